using System.Net;
using System.Security.Authentication;

namespace Tarvex.Host.Web;

/// <summary>What every HTTP connection of the game holds to, whichever client makes it.</summary>
public static class ConnectionRules
{
    /// <summary>The versions of TLS that a secure connection may use; older ones are refused.</summary>
    public const SslProtocols TlsVersions = SslProtocols.Tls12 | SslProtocols.Tls13;

    /// <summary>Gives the handler the system's proxy, the TLS versions above and no redirects, and returns it.</summary>
    public static SocketsHttpHandler Apply(SocketsHttpHandler handler)
    {
        handler.Proxy = new SystemProxy();

        // A redirect would post the whole request again, tokens and all, to a host that nobody configured, and the
        // answer of that host would pass for the server's.
        handler.AllowAutoRedirect = false;
        handler.SslOptions.EnabledSslProtocols = TlsVersions;
        return handler;
    }

    public static bool IsRedirect(HttpStatusCode status) => status is >= HttpStatusCode.Ambiguous and < HttpStatusCode.BadRequest;

    /// <summary>Whether the status says that the request was done: nothing else does, not a redirect, not an unusual code.</summary>
    public static bool IsSuccess(HttpStatusCode status) => status is >= HttpStatusCode.OK and < HttpStatusCode.Ambiguous;

    /// <summary>
    /// Whether an answer says that the request was done. A status of success alone does not: a portal, a proxy or a server
    /// in trouble answers 200 with a page of its own. The body must also be the call's own answer of success.
    /// </summary>
    /// <param name="isSuccessBody">Whether the body is what the server answers when it did what the call asked.</param>
    public static bool SaysSuccess(HttpStatusCode status, string body, Func<string, bool> isSuccessBody) =>
        IsSuccess(status) && isSuccessBody(body);

    /// <summary>The failure of an answer of success whose body does not say so. It never quotes the body.</summary>
    public const string Unsaid = "The server's answer does not say that the request was done.";

    /// <summary>
    /// Whether the server blames what the request carried beside its body: its credentials, or headers too large for it. New
    /// credentials may mend that; the request itself is not at fault.
    /// </summary>
    public static bool BlamesCredentials(HttpStatusCode status) => status is HttpStatusCode.Unauthorized
        or HttpStatusCode.ProxyAuthenticationRequired or HttpStatusCode.RequestHeaderFieldsTooLarge or RequestHeaderTooLarge;

    // What some proxies answer for headers too large, in place of 431.
    private const HttpStatusCode RequestHeaderTooLarge = (HttpStatusCode)494;

    /// <summary>How long the server asks to be left alone, in seconds or until a date; null when it does not say.</summary>
    public static TimeSpan? RetryAfterOf(HttpResponseMessage response) => response.Headers.RetryAfter switch
    {
        { Delta: { } delta } => delta,
        { Date: { } date } => TimeSpan.FromTicks(Math.Max(0, (date - GameTime.Clock.GetUtcNow()).Ticks)),
        _ => null,
    };

    /// <summary>
    /// The failure of an answer that breaks the protocol. The library's own message quotes the offending line, in which a
    /// server may have echoed a secret that was sent to it.
    /// </summary>
    public const string NotHttp = "The server's answer is not HTTP.";

    /// <summary>The failure of an answer that sends the request elsewhere. It never names where, which the server chose.</summary>
    public static string RedirectRefused(int status) =>
        $"The server answered with status {status}, a redirect, which is not followed.";

    /// <summary>
    /// The status line of an error, as "HTTP/1.1 500 Internal Server Error". Its phrase is the standard one for the code: the
    /// server's own may carry anything, an echoed secret too.
    /// </summary>
    public static string StatusLine(Version version, HttpStatusCode status)
    {
        using var standard = new HttpResponseMessage(status);
        return $"HTTP/{version} {(int)status} {standard.ReasonPhrase}".TrimEnd();
    }
}
