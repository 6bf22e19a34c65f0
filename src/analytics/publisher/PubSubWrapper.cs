using System.Net.Http.Headers;
using Tarvex.Configuration;
using Tarvex.HTTPClient.Manager;
using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Cloud.Sdk.Google;

/// <summary>
/// Publishes events and user properties to their Pub/Sub topics. A publish that fails is logged and not sent again; asking
/// for <see cref="IsReady"/> is what gets a new token afterwards. Main thread only.
/// </summary>
public sealed class PubSubWrapper
{
    private const string EventTopic = "user_event";
    private const string PropertyTopic = "user_property";
    private const string MissingKeyError = "Couldn't find the private key for the Orlimetry PubSubWrapper, events won't be sent.";
    private const int RenewalMarginSeconds = 5 * 60;

    private static PubSubWrapper? _instance;

    private readonly ServiceAccount _account = new(Settings);
    private readonly AttemptPacer _pacer = new();

    private Task _attempt = Task.CompletedTask;
    private bool _isReady;
    private string? _unaccessiblePrivateKeyError;
    private string? _accessToken;
    private long _tokenExpiracy;

    private PubSubWrapper()
    {
    }

    public static PubSubWrapper Instance =>
        _instance ?? throw new InvalidOperationException("You must call PubSubWrapper.Init() before using its other static methods");

    /// <summary>Whether the settings name both servers. Without them nothing is read, sent or tried.</summary>
    public static bool IsEnabled => Settings is { ApiUrl.Length: > 0, PublishUrl.Length: > 0 };

    /// <summary>Whether a token is held. If not, asking starts an attempt, unless one runs or none is due yet.</summary>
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

    public static void Init()
    {
        if (_instance is not null)
        {
            return;
        }

        _instance = new PubSubWrapper();
        _instance.Setup().Forget();
        if (!IsEnabled)
        {
            Log.Info("Analytics is off: it needs the settings PubSub:ApiUrl and PubSub:PublishUrl.");
        }
    }

    /// <param name="flushing">Marks the send made as the focus is lost, which logs nothing unless it fails.</param>
    /// <param name="debugLogs">What to call this publish in the log; null to leave it out.</param>
    public static void SendEvents(IEnumerable<AnalyticsEvent> events, bool flushing = false, string? debugLogs = null) =>
        Instance.Publish(PubSubMessages.OfEvents(events), EventTopic, flushing ? null : debugLogs);

    /// <param name="debugLogs">What to call this publish in the log; null to leave it out.</param>
    public static void SetUserProperty(IReadOnlyDictionary<string, object?> properties, string? debugLogs = null) =>
        Instance.Publish(PubSubMessages.OfProperties(properties), PropertyTopic, debugLogs);

    private static void LogProgress(string? debugLogs, string line)
    {
        if (!string.IsNullOrEmpty(debugLogs))
        {
            Log.Info("PubSubWrapper: " + line);
        }
    }

    /// <summary>The attempt under way, or a new one if one is due.</summary>
    private Task Setup() => IsEnabled && !_isInitializing && _pacer.IsDue ? _attempt = GetAccessToken() : _attempt;

    private async Task GetAccessToken()
    {
        try
        {
            (_accessToken, _tokenExpiracy) = await _account.RequestToken();
            _unaccessiblePrivateKeyError = null;
            _isReady = true;
            _pacer.Succeeded();
        }
        catch (Exception failure)
        {
            _unaccessiblePrivateKeyError = failure is FileNotFoundException ? MissingKeyError : null;
            _isReady = false;
            _pacer.Failed(_unaccessiblePrivateKeyError ?? "GetAccessToken failed : " + failure.Message);
        }
    }

    private void Publish(string body, string topic, string? debugLogs)
    {
        if (IsEnabled)
        {
            Task publish = PreparePushMessage(body, topic, debugLogs);
            Application.HoldExitFor(publish);
            publish.Forget();
        }
    }

    private async Task PreparePushMessage(string body, string topic, string? debugLogs)
    {
        if (_unaccessiblePrivateKeyError is { } keyError)
        {
            _unaccessiblePrivateKeyError = null;
            Log.Error(keyError);
            return;
        }

        // A batch may fall due just after a refusal; sending it with the refused token would lose it too.
        if (!_isReady || Stamps.GetCurrentUtcTimestampInSeconds() + RenewalMarginSeconds >= _tokenExpiracy)
        {
            await Setup();
        }

        try
        {
            await PushMessage(body, topic, debugLogs);
        }
        catch (Exception failure)
        {
            _isReady = false;
            Log.Error("PushMessage failed : " + failure.Message);
        }
    }

    private async Task PushMessage(string body, string topic, string? debugLogs)
    {
        string endpoint = $"{Settings.PublishUrl.TrimEnd('/')}/v1/projects/tarvex-api/topics/{topic}:publish";
        string token = _accessToken ?? throw new InvalidOperationException("There is no access token.");
        HttpRequestHeaders headers = HttpClientManager.RequestHeaders;
        headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        LogProgress(debugLogs, $"Sending {debugLogs}");
        HttpReply reply = await HttpClientManager.Instance.PostJsonAsync(endpoint, body, headers);
        reply.EnsureSuccess();
        LogProgress(debugLogs, $"Message containing {debugLogs} was sent");
    }
}
