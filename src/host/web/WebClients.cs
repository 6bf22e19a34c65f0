using System.Net;

namespace Tarvex.Host.Web;

/// <summary>
/// The connections of all transfers. They are set up at the first request and closed at the exit. Main thread only.
/// </summary>
internal static class WebClients
{
    // Long enough to reuse a connection, short enough to follow a change of address.
    private static readonly TimeSpan ConnectionLifetime = TimeSpan.FromMinutes(5);

    private static HttpClient Direct => field ??= Create(useProxy: false);

    private static HttpClient Proxied => field ??= Create(useProxy: true);

    /// <summary>The system's proxy, if there is one, serves every address but this machine's own.</summary>
    public static HttpClient For(Uri address) => address.IsLoopback ? Direct : Proxied;

    private static HttpClient Create(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = ConnectionLifetime,
        };
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        Application.Exiting += client.Dispose;
        return client;
    }
}
