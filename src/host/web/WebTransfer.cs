using System.Net;

namespace Tarvex.Host.Web;

/// <summary>
/// One HTTP exchange, under way from its creation and carried out off the main thread. It never throws, and it lets go of
/// its connection by itself, whether or not anybody still waits for it.
/// </summary>
public sealed class WebTransfer
{
    /// <summary>
    /// The error when nothing was sent: the address has no host, or the host is unknown or takes no connection.
    /// </summary>
    public const string Unreachable = "Cannot resolve destination host";
    public const string TimedOut = "Request timeout";

    // Far above any reply or picture of the servers, far below what would exhaust the memory.
    private const int MaxAnswerBytes = 32 << 20;

    // Long enough to reuse a connection, short enough to follow a change of address.
    private static readonly TimeSpan ConnectionLifetime = TimeSpan.FromMinutes(5);

    private readonly Task _exchange = Task.CompletedTask;

    private WebTransfer(string url, WebForm? form, int timeoutSeconds)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
        {
            Error = Unreachable;
            return;
        }

        HttpClient client = Client;
        TimeSpan timeout = timeoutSeconds > 0 ? TimeSpan.FromSeconds(timeoutSeconds) : Timeout.InfiniteTimeSpan;
        var deadline = new CancellationTokenSource(timeout, GameTime.Clock);
        _exchange = Task.Run(() => ExchangeAsync(client, address, form, deadline));
    }

    public bool IsDone => _exchange.IsCompleted;

    /// <summary>
    /// Once done: what went wrong on the network, a redirect, which is never followed, or the status line from 400 up; null
    /// after a success.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>Once done: the body of the answer.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The connections of all transfers: set up at the first, on the main thread, and closed at the exit.</summary>
    private static HttpClient Client => field ??= CreateClient();

    public static WebTransfer Get(string url) => new(url, form: null, timeoutSeconds: 0);

    /// <param name="form">Must not change any more.</param>
    /// <param name="timeoutSeconds">For the whole exchange; 0 sets no limit.</param>
    public static WebTransfer Post(string url, WebForm form, int timeoutSeconds) => new(url, form, timeoutSeconds);

    private static HttpClient CreateClient()
    {
        SocketsHttpHandler handler = ConnectionRules.Apply(new SocketsHttpHandler
        {
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = ConnectionLifetime,
        });
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxAnswerBytes };
        Application.Exiting += client.Dispose;
        return client;
    }

    private async Task ExchangeAsync(HttpClient client, Uri address, WebForm? form, CancellationTokenSource deadline)
    {
        try
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address);
            request.Content = form?.Encode();
            using HttpResponseMessage response = await client.SendAsync(request, deadline.Token);
            Text = await response.Content.ReadAsStringAsync(deadline.Token);
            if (ConnectionRules.IsRedirect(response.StatusCode))
            {
                Error = ConnectionRules.RedirectRefused((int)response.StatusCode);
            }
            else if (response.StatusCode >= HttpStatusCode.BadRequest)
            {
                Error = ConnectionRules.StatusLine(response.Version, response.StatusCode);
            }
        }
        catch (Exception failure)
        {
            Error = failure switch
            {
                _ when deadline.IsCancellationRequested => TimedOut,
                HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => Unreachable,
                HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => Unreachable,
                HttpRequestException { HttpRequestError: HttpRequestError.InvalidResponse } => ConnectionRules.NotHttp,
                HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded } =>
                    $"The answer is larger than {MaxAnswerBytes >> 20} MiB.",
                _ => failure.GetBaseException().Message,
            };
        }
        finally
        {
            deadline.Dispose();
        }
    }
}
