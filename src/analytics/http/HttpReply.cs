using System.Net;
using Tarvex.Host.Web;

namespace Tarvex.HTTPClient.Manager;

/// <summary>A reply that has arrived in full, whatever its status.</summary>
public sealed class HttpReply(HttpStatusCode status, string body)
{
    public HttpStatusCode Status => status;

    public string Body => body;

    /// <exception cref="HttpRequestException">
    /// The status is not one of success; a redirect is not followed, and says so. The message never quotes the reply.
    /// </exception>
    public HttpReply EnsureSuccess() => status is >= HttpStatusCode.OK and < HttpStatusCode.MultipleChoices
        ? this
        : throw new HttpRequestException(
            ConnectionRules.IsRedirect(status)
                ? ConnectionRules.RedirectRefused((int)status)
                : $"The server answered with status {(int)status}.",
            inner: null,
            status);
}
