using System.Net;

namespace Tarvex.HTTPClient.Manager;

/// <summary>A reply that has arrived in full, whatever its status.</summary>
public sealed class HttpReply(HttpStatusCode status, string body)
{
    public HttpStatusCode Status => status;

    public string Body => body;

    /// <exception cref="HttpRequestException">The status is not one of success. The message never quotes the reply.</exception>
    public HttpReply EnsureSuccess() => status is >= HttpStatusCode.OK and < HttpStatusCode.MultipleChoices
        ? this
        : throw new HttpRequestException($"The server answered with status {(int)status}.", inner: null, status);
}
