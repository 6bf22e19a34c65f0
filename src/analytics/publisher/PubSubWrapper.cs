using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using Tarvex.Configuration;
using Tarvex.HTTPClient.Manager;
using Tarvex.Host.Web;
using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Cloud.Sdk.Google;

/// <summary>
/// Publishes events and user properties to their Pub/Sub topics, one publish at a time and in the order made. Whatever has
/// not gone out waits in the <see cref="Outbox"/>, across restarts: a publish that failed in a way that a later try may mend
/// (no connection, no answer in time, an answer that does not say that the service took it, 408, 429, a server error, no
/// token, a refused token or headers too large for the server) is tried again, spaced out; one that the server refuses for
/// what it holds goes again in halves, until only the single messages that the server will not take are dropped, each with
/// one log line. A push that fails leaves the publisher not ready, so that the next try gets a new token first. Main
/// thread only.
/// </summary>
public sealed class PubSubWrapper
{
    private enum Push
    {
        /// <summary>The server has it.</summary>
        Taken,

        /// <summary>To be tried again.</summary>
        Kept,

        /// <summary>Refused for good.</summary>
        Dropped,

        /// <summary>Refused for what it holds, and now two halves that go next.</summary>
        Halved,
    }

    private const string EventTopic = "user_event";
    private const string PropertyTopic = "user_property";
    private const string MissingKeyError = "Couldn't find the private key for the Orlimetry PubSubWrapper, events won't be sent.";
    private const int RenewalMarginSeconds = 5 * 60;

    // The service takes at most this many messages in one publish, and refuses the whole publish beyond.
    private const int MostMessages = 1000;

    // The ids of the messages taken, one for each of at most a thousand.
    private const int PublishReplyBytes = 64 << 10;

    private static PubSubWrapper? _instance;

    private readonly ServiceAccount _account = new(Settings);
    private readonly AttemptPacer _pacer = new();
    private readonly AttemptPacer _pushPacer = new();

    // Null while the settings name no servers: then nothing is kept either, and what an earlier start kept stays as it is.
    private readonly Outbox? _outbox;

    private Task _attempt = Task.CompletedTask;
    private Task _draining = Task.CompletedTask;
    private bool _isReady;
    private string? _accessToken;
    private long _tokenExpiracy;

    private PubSubWrapper()
    {
        if (IsEnabled)
        {
            _outbox = Outbox.Load(EventTopic, PropertyTopic);
        }
    }

    public static PubSubWrapper Instance =>
        _instance ?? throw new InvalidOperationException("You must call PubSubWrapper.Init() before using its other static methods");

    /// <summary>Whether the settings name both servers. Without them nothing is read, sent or tried.</summary>
    public static bool IsEnabled => Settings is { ApiUrl.Length: > 0, PublishUrl.Length: > 0 };

    /// <summary>Whether <see cref="Init"/> has run, after which publishes are taken, with or without a token.</summary>
    public static bool IsInitialized => _instance is not null;

    /// <summary>
    /// Whether a token is held and the last push did not fail. If not, asking starts an attempt, unless one runs or none is
    /// due yet.
    /// </summary>
    public static bool IsReady
    {
        get
        {
            if (_instance is { _isReady: false })
            {
                _instance.Setup().Forget();
            }

            return _instance is { _isReady: true };
        }
    }

    private static LaunchSettings.PubSubSection Settings => LaunchSettings.Current.PubSub;

    private bool _isInitializing => !_attempt.IsCompleted;

    /// <summary>Also sends on what an earlier start left unsent.</summary>
    public static void Init()
    {
        if (_instance is not null)
        {
            return;
        }

        _instance = new PubSubWrapper();
        _instance.Setup().Forget();
        _instance.Drain();
        if (!IsEnabled)
        {
            Log.Info("Analytics is off: it needs the settings PubSub:ApiUrl and PubSub:PublishUrl.");
        }
    }

    /// <summary>
    /// Queues the events as one publish, or as many as the service's limit of messages a publish asks, which take the place
    /// of the events gathered for them.
    /// </summary>
    /// <param name="flushing">Marks the send made as the focus is lost, which logs nothing unless it fails.</param>
    /// <param name="debugLogs">What to call this publish in the log; null to leave it out.</param>
    public static void SendEvents(IEnumerable<AnalyticsEvent> events, bool flushing = false, string? debugLogs = null)
    {
        PubSubMessage[] messages = [.. events.Select(PubSubMessages.OfEvent)];
        int index = 0;
        do
        {
            Instance.Queue(EventTopic, messages[index..Math.Min(index + MostMessages, messages.Length)], flushing ? null : debugLogs);
            index += MostMessages;
        }
        while (index < messages.Length);
    }

    /// <summary>Queues the properties as one publish.</summary>
    /// <param name="debugLogs">What to call this publish in the log; null to leave it out.</param>
    public static void SetUserProperty(IReadOnlyDictionary<string, object?> properties, string? debugLogs = null) =>
        Instance.Queue(PropertyTopic, [PubSubMessages.OfProperties(properties)], debugLogs);

    /// <summary>Keeps an event on the disk while its batch is being gathered, until <see cref="SendEvents"/> queues the batch.</summary>
    public static void GatherEvent(AnalyticsEvent gathered) => Instance._outbox?.Gather(PubSubMessages.OfEvent(gathered));

    private static void LogProgress(string? debugLogs, string line)
    {
        if (!string.IsNullOrEmpty(debugLogs))
        {
            Log.Info("PubSubWrapper: " + line);
        }
    }

    private static string Describe(PendingPublish publish) => publish.Topic != EventTopic
        ? "A publish of user properties"
        : publish.Messages.Count == 1
        ? "A publish of 1 event"
        : string.Create(CultureInfo.InvariantCulture, $"A publish of {publish.Messages.Count} events");

    // A failed push asks for a new token, but only once its own wait is over: so a push that keeps failing never makes the
    // token requests come faster than the pushes.
    private bool IsAttemptDue => _pacer.IsDue && _pushPacer.IsDue;

    private bool IsRenewalDue => Stamps.GetCurrentUtcTimestampInSeconds() + RenewalMarginSeconds >= _tokenExpiracy;

    /// <summary>
    /// Whether a publish that was not taken may be taken later: unless the server refuses what it holds. A refused token, or
    /// headers too large for the server, are no fault of the publish: a new token may mend them.
    /// </summary>
    private static bool IsWorthTryingAgain(HttpStatusCode status) => status is < HttpStatusCode.BadRequest
        or HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests or >= HttpStatusCode.InternalServerError
        || ConnectionRules.BlamesCredentials(status);

    /// <summary>The attempt under way, or a new one if one is due.</summary>
    private Task Setup() => IsEnabled && !_isInitializing && IsAttemptDue ? _attempt = GetAccessToken() : _attempt;

    private async Task GetAccessToken()
    {
        try
        {
            (_accessToken, _tokenExpiracy) = await _account.RequestToken();
            _isReady = true;
            _pacer.Succeeded();
        }
        catch (Exception failure)
        {
            _isReady = false;
            _pacer.Failed(
                failure is FileNotFoundException ? MissingKeyError : "GetAccessToken failed : " + failure.Message,
                (failure as RefusedReplyException)?.RetryAfter);
        }
    }

    private Task UntilAttemptDue() => Task.WhenAll(_pacer.UntilDue(), _pushPacer.UntilDue());

    private void Queue(string topic, IReadOnlyList<PubSubMessage> messages, string? debugLogs)
    {
        if (_outbox is not null)
        {
            _outbox.Add(topic, messages, debugLogs);
            Drain();
        }
    }

    private void Drain()
    {
        if (_outbox is { Next: not null } && _draining.IsCompleted)
        {
            _draining = DrainOutbox(_outbox);
        }
    }

    private async Task DrainOutbox(Outbox outbox)
    {
        while (outbox.Next is { } publish)
        {
            if (!_isReady || IsRenewalDue)
            {
                await Setup();
            }

            // Whatever the outcome of a renewal, the push goes on with the token held, which may have minutes left. Without
            // any there is nothing to push with.
            if (_accessToken is not { } token)
            {
                await UntilAttemptDue();
                continue;
            }

            publish.IsUnderWay = true;
            Task<Push> push = PushMessage(outbox, publish, token);
            Application.HoldExitFor(push);
            Push outcome = await push;
            publish.IsUnderWay = false;
            if (outcome is Push.Taken or Push.Dropped)
            {
                outbox.Remove(publish);
            }

            if (outcome is Push.Kept or Push.Dropped)
            {
                _isReady = false;
                await UntilAttemptDue();
            }
            else if (outcome is Push.Halved)
            {
                // The token was not at fault: the halves go with it, spaced out as any failed push.
                await _pushPacer.UntilDue();
            }
        }
    }

    /// <summary>Sends one publish.</summary>
    private async Task<Push> PushMessage(Outbox outbox, PendingPublish publish, string token)
    {
        string endpoint = $"{Settings.PublishUrl.TrimEnd('/')}/v1/projects/tarvex-api/topics/{publish.Topic}:publish";
        HttpRequestHeaders headers = HttpClientManager.RequestHeaders;
        headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        LogProgress(publish.DebugLogs, $"Sending {publish.DebugLogs}");
        HttpReply reply;
        try
        {
            reply = await HttpClientManager.Instance.PostJsonAsync(
                endpoint, PubSubMessages.JsonFormatter(publish.Messages), headers, PublishReplyBytes);
        }
        catch (Exception failure)
        {
            _pushPacer.Failed("PushMessage failed : " + failure.Message);
            return Push.Kept;
        }

        var status = (int)reply.Status;
        string answer = ConnectionRules.IsRedirect(reply.Status)
            ? ConnectionRules.RedirectRefused(status)
            : string.Create(CultureInfo.InvariantCulture, $"The server answered with status {status}.");
        int count = publish.Messages.Count;
        if (ConnectionRules.SaysSuccess(reply.Status, reply.Body, body => PubSubMessages.SaysPublished(body, count)))
        {
            _pushPacer.Succeeded();
            LogProgress(publish.DebugLogs, $"Message containing {publish.DebugLogs} was sent");
            return Push.Taken;
        }

        // Not the service's answer, whatever its status: a portal's page or a proxy's. Nothing says that the events arrived.
        if (ConnectionRules.IsSuccess(reply.Status))
        {
            _pushPacer.Failed("PushMessage failed : " + ConnectionRules.Unsaid, reply.RetryAfter);
            return Push.Kept;
        }

        if (IsWorthTryingAgain(reply.Status))
        {
            _pushPacer.Failed("PushMessage failed : " + answer, reply.RetryAfter);
            return Push.Kept;
        }

        // The server refuses the whole publish for what any one of its messages holds, or for its size: the halves go
        // instead, until each refusal comes down to a single message, and only the messages that the server will not take
        // are lost. A publish of n messages costs at most 2n - 1 tries that way.
        if (publish.Messages.Count > 1)
        {
            _pushPacer.Failed(error: null, reply.RetryAfter);
            outbox.Split(publish);
            return Push.Halved;
        }

        _pushPacer.Failed(error: null, reply.RetryAfter);
        Log.Error($"PushMessage failed : {answer} {Describe(publish)} is dropped, since the server refuses it.");
        return Push.Dropped;
    }
}
