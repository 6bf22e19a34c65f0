using System.Net;
using Tarvex.Host.Web;

namespace Tarvex.HTTPClient.Manager;

/// <summary>A reply that has arrived in full, whatever its status.</summary>
public sealed class HttpReply(HttpStatusCode status, string body, TimeSpan? retryAfter = null)
{
    public HttpStatusCode Status => status;

    public string Body => body;

    /// <summary>How long the server asks to be left alone; null when it does not say.</summary>
    public TimeSpan? RetryAfter => retryAfter;

    /// <exception cref="RefusedReplyException">
    /// The status is not one of success; a redirect is not followed, and says so. The message never quotes the reply.
    /// </exception>
    public HttpReply EnsureSuccess() => ConnectionRules.IsSuccess(status)
        ? this
        : throw new RefusedReplyException(
            ConnectionRules.IsRedirect(status)
                ? ConnectionRules.RedirectRefused((int)status)
                : $"The server answered with status {(int)status}.",
            status,
            retryAfter);
}

/// <summary>A reply that came whole but does not say success.</summary>
public sealed class RefusedReplyException(string message, HttpStatusCode status, TimeSpan? retryAfter)
    : HttpRequestException(message, inner: null, status)
{
    /// <summary>How long the server asks to be left alone; null when it does not say.</summary>
    public TimeSpan? RetryAfter => retryAfter;
}
