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

    /// <summary>The bound of an answer when its call names none: far above any reply or picture of the servers.</summary>
    public const int LargestAnswer = 32 << 20;

    // Long enough to reuse a connection, short enough to follow a change of address.
    private static readonly TimeSpan ConnectionLifetime = TimeSpan.FromMinutes(5);

    private readonly Task _exchange = Task.CompletedTask;

    private WebTransfer(
        string url, WebForm? form, int timeoutSeconds, int maxAnswerBytes, Func<string, object?> read, Func<string, bool> saysSuccess)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
        {
            Error = Unreachable;
            return;
        }

        HttpClient client = Client;
        TimeSpan timeout = timeoutSeconds > 0 ? TimeSpan.FromSeconds(timeoutSeconds) : Timeout.InfiniteTimeSpan;
        var deadline = new CancellationTokenSource(timeout, GameTime.Clock);
        _exchange = Task.Run(() => ExchangeAsync(client, address, form, maxAnswerBytes, read, saysSuccess, deadline));
    }

    public bool IsDone => _exchange.IsCompleted;

    /// <summary>
    /// Once done: what went wrong on the network, an answer too long for its call, a redirect, which is never followed, the
    /// status line of any other answer that is not a success, or <see cref="ConnectionRules.Unsaid"/> for a body that does not
    /// say success; null after a success.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>Once done with success: what the reader made of the body, off the main thread.</summary>
    public object? Value { get; private set; }

    /// <summary>The connections of all transfers: set up at the first, on the main thread, and closed at the exit.</summary>
    private static HttpClient Client => field ??= CreateClient();

    /// <param name="timeoutSeconds">
    /// For the whole exchange, the body's last byte included, so that a body that never ends fails; 0 sets no limit.
    /// </param>
    /// <param name="read">Turns the body of a success into <see cref="Value"/>, off the main thread; its failure is the transfer's.</param>
    /// <param name="maxAnswerBytes">The longest answer that this call can use; a longer one is a failure, and is not read on.</param>
    public static WebTransfer Get(string url, int timeoutSeconds, Func<string, object?> read, int maxAnswerBytes = LargestAnswer) =>
        new(url, form: null, timeoutSeconds, maxAnswerBytes, read, AnyBody);

    /// <param name="form">Must not change any more.</param>
    /// <param name="timeoutSeconds">For the whole exchange; 0 sets no limit.</param>
    /// <param name="read">Turns the body of a success into <see cref="Value"/>, off the main thread; its failure is the transfer's.</param>
    /// <param name="maxAnswerBytes">The longest answer that this call can use; a longer one is a failure, and is not read on.</param>
    /// <param name="saysSuccess">Whether a body that comes with a status of success is the call's answer of success; any by default.</param>
    public static WebTransfer Post(
        string url, WebForm form, int timeoutSeconds, Func<string, object?> read, int maxAnswerBytes = LargestAnswer,
        Func<string, bool>? saysSuccess = null) =>
        new(url, form, timeoutSeconds, maxAnswerBytes, read, saysSuccess ?? AnyBody);

    private static bool AnyBody(string body) => true;

    private static HttpClient CreateClient()
    {
        SocketsHttpHandler handler = ConnectionRules.Apply(new SocketsHttpHandler
        {
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = ConnectionLifetime,
        });
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        Application.Exiting += client.Dispose;
        return client;
    }

    private async Task ExchangeAsync(
        HttpClient client, Uri address, WebForm? form, int maxAnswerBytes, Func<string, object?> read,
        Func<string, bool> saysSuccess, CancellationTokenSource deadline)
    {
        try
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address);
            request.Content = form?.Encode();
            ServerAnswer answer = await ServerAnswer.Exchange(client, request, maxAnswerBytes, deadline.Token);
            if (ConnectionRules.IsRedirect(answer.Status))
            {
                Error = ConnectionRules.RedirectRefused((int)answer.Status);
            }
            else if (!answer.IsSuccess)
            {
                Error = ConnectionRules.StatusLine(answer.Version, answer.Status);
            }
            else if (!ConnectionRules.SaysSuccess(answer.Status, answer.Text, saysSuccess))
            {
                Error = ConnectionRules.Unsaid;
            }
            else
            {
                Value = read(answer.Text);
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
                HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded } => failure.Message,
                _ => failure.GetBaseException().Message,
            };
        }
        finally
        {
            deadline.Dispose();
        }
    }
}
