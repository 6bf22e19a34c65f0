using Tarvex.Host.Web;

namespace Tarvex.HTTPClient.Manager;

/// <summary>One exchange with a server, kept off the main thread and limited in time and size.</summary>
internal static class HttpTransfer
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(100);

    /// <summary>A client that holds to <see cref="ConnectionRules"/>: it follows no redirect, for one.</summary>
    public static HttpClient CreateClient(SocketsHttpHandler handler) =>
        new(ConnectionRules.Apply(handler)) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Sends the request and disposes of it.</summary>
    /// <param name="maxReplyBytes">The longest reply that the call can use; a longer one fails, and is not read on.</param>
    /// <exception cref="HttpRequestException">No whole reply came. The message never quotes what did.</exception>
    public static async Task<HttpReply> Send(HttpClient client, HttpRequestMessage request, int maxReplyBytes)
    {
        using var deadline = new CancellationTokenSource(TimeLimit, GameTime.Clock);
        try
        {
            // Before its first await a send loads the network stack and looks for a proxy, which would cost a frame.
            ServerAnswer answer = await Task.Run(() => ServerAnswer.Exchange(client, request, maxReplyBytes, deadline.Token));
            return new HttpReply(answer.Status, answer.Text, answer.RetryAfter);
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
}
