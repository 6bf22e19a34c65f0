using System.Text;
using Tarvex.Host.Web;

namespace Tarvex.HTTPClient.Manager;

/// <summary>One exchange with a server, kept off the main thread and limited in time and size.</summary>
internal static class HttpTransfer
{
    private const int MaxReplyBytes = 1 << 20;

    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(100);

    /// <summary>A client that holds to <see cref="ConnectionRules"/>: it follows no redirect, for one.</summary>
    public static HttpClient CreateClient(SocketsHttpHandler handler) => new(ConnectionRules.Apply(handler))
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    /// <summary>Sends the request and disposes of it.</summary>
    /// <exception cref="HttpRequestException">No whole reply came. The message never quotes what did.</exception>
    public static async Task<HttpReply> Send(HttpClient client, HttpRequestMessage request)
    {
        using var deadline = new CancellationTokenSource(TimeLimit, GameTime.Clock);
        try
        {
            // Before its first await a send loads the network stack and looks for a proxy, which would cost a frame.
            return await Task.Run(() => Exchange(client, request, deadline.Token));
        }
        catch (OperationCanceledException)
        {
            throw new HttpRequestException($"The server did not answer within {TimeLimit.TotalSeconds} s.");
        }
        catch (HttpRequestException failure) when (failure.HttpRequestError == HttpRequestError.InvalidResponse)
        {
            throw new HttpRequestException(HttpRequestError.InvalidResponse, ConnectionRules.NotHttp);
        }
        finally
        {
            request.Dispose();
        }
    }

    private static async Task<HttpReply> Exchange(HttpClient client, HttpRequestMessage request, CancellationToken deadline)
    {
        using HttpResponseMessage response = await client.SendAsync(request, deadline);
        return new HttpReply(response.StatusCode, Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(deadline)));
    }
}
