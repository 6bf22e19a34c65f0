using System.Net.Http.Headers;
using System.Net.Mime;
using System.Text;

namespace Tarvex.HTTPClient.Manager;

/// <summary>
/// Sends posts strictly one at a time, in the order given, over one client that keeps its connections. A reply with an
/// error status is a reply like any other. Main thread only.
/// </summary>
public sealed class HttpClientManager
{
    // A name is resolved again when its connection is replaced.
    private static readonly HttpClient _httpClientInstance =
        HttpTransfer.CreateClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(1) });

    /// <summary>The bound of a reply when its post names none.</summary>
    public const int DefaultReplyBytes = 1 << 20;

    private readonly Queue<QueueModel> _requestQueue = new();
    private bool _processingQueue;

    private HttpClientManager()
    {
    }

    public static HttpClientManager Instance => field ??= new HttpClientManager();

    /// <summary>A new, empty collection to fill and hand to a post.</summary>
    public static HttpRequestHeaders RequestHeaders => new HttpRequestMessage().Headers;

    public static HttpRequestMessage CreatePostMessage(Uri endpoint, HttpRequestHeaders headers, HttpContent content)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, endpoint) { Content = content };
        foreach ((string name, IEnumerable<string> values) in headers)
        {
            request.Headers.Add(name, values);
        }

        return request;
    }

    /// <inheritdoc cref="PostJsonAsync(Uri, string, HttpRequestHeaders?, int)"/>
    public async Task<HttpReply> PostJsonAsync(
        string endpoint, string json, HttpRequestHeaders? headers = null, int maxReplyBytes = DefaultReplyBytes) =>
        await PostJsonAsync(new Uri(endpoint, UriKind.Absolute), json, headers, maxReplyBytes);

    /// <summary>Adds JSON to what the headers accept. The body itself is declared as plain text.</summary>
    /// <param name="maxReplyBytes">The longest reply that the call can use; a longer one fails, and is not read on.</param>
    public Task<HttpReply> PostJsonAsync(
        Uri endpoint, string json, HttpRequestHeaders? headers = null, int maxReplyBytes = DefaultReplyBytes)
    {
        headers ??= RequestHeaders;
        headers.Accept.Add(new MediaTypeWithQualityHeaderValue(MediaTypeNames.Application.Json));
        return PostAsync(endpoint, new StringContent(json, Encoding.UTF8), headers, maxReplyBytes);
    }

    /// <inheritdoc cref="PostAsync(Uri, HttpContent, HttpRequestHeaders?, int)"/>
    public async Task<HttpReply> PostAsync(
        string endpoint, HttpContent content, HttpRequestHeaders? headers = null, int maxReplyBytes = DefaultReplyBytes) =>
        await PostAsync(new Uri(endpoint, UriKind.Absolute), content, headers, maxReplyBytes);

    /// <param name="maxReplyBytes">The longest reply that the call can use; a longer one fails, and is not read on.</param>
    public Task<HttpReply> PostAsync(
        Uri endpoint, HttpContent content, HttpRequestHeaders? headers = null, int maxReplyBytes = DefaultReplyBytes)
    {
        var entry = new QueueModel(CreatePostMessage(endpoint, headers ?? RequestHeaders, content), maxReplyBytes);
        _requestQueue.Enqueue(entry);
        FlushRequestsQueue().Forget();
        return entry.Task;
    }

    private async Task FlushRequestsQueue()
    {
        if (_processingQueue)
        {
            return;
        }

        _processingQueue = true;
        while (_requestQueue.TryDequeue(out QueueModel? entry))
        {
            await entry.SendWith(_httpClientInstance);
        }

        _processingQueue = false;
    }
}
