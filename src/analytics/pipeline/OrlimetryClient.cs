using Tarvex.Cloud.Sdk.Google;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Tools.Engine;

namespace Tarvex.Services.Analytics;

/// <summary>
/// The provider of the maker's own event pipeline. It completes events and gathers them into batches, pushes all user
/// properties whenever one is set, and keeps the totals. A subclass does the publishing. Main thread only.
/// </summary>
public abstract partial class OrlimetryClient : IAnalyticsProvider
{
    private const string Platform = "android";
    private const int SessionTimeoutSeconds = 10 * 60;
    private const double HundredthsPerUnit = 100.0;

    private static long? _lostFocusTsInSeconds;
    private static string _sessionId = Stamps.NewId();

    protected bool debugLogEvents;

    private SpecificOrlimetryDataStore dataStore = new();
    private AnalyticsCenter? _analyticsCenter;
    private float _previousSessionTime;

    /// <summary>The cache key of this provider's own store.</summary>
    protected abstract string DATASTORE { get; }

    public override void Init(AnalyticsConfigTemplate config)
    {
        MainThreadExecutor.ExecuteOnEachApplicationFocus(OnAppFocusChanged);

        // A window that is closed while in the background loses no focus.
        Application.Closing += FlushBatching;

        configuration = config;
        dataStore = DataCache.GetOne<SpecificOrlimetryDataStore>(DATASTORE) ?? new SpecificOrlimetryDataStore();
        SaveDataStoreState();
        Registry.WhenInitialized(OnServicesManagerInitialized);
    }

    public override void SendTransaction(
        string productId, string currencyCode, int quantity, double unitPrice,
        string transactionId, string? receipt, string? signature, string? otherInfos)
    {
        double unit = unitPrice * HundredthsPerUnit;
        _analyticsCenter?.SendEvent(Keys.TRANSAC_EVENT_NAME, [Name], value: 0f, new()
        {
            [Keys.PROD_ID] = productId,
            [Keys.CURR_CODE] = currencyCode,
            [Keys.QTY] = quantity,
            [Keys.U_PRICE] = unit,
            [Keys.IAP_REVENUE] = unit * quantity,
            [Keys.TRANSAC_ID] = transactionId,
            [Keys.TRANSAC_OTHER_INFOS] = otherInfos,
        });
        dataStore.ltv_iap += unit * quantity;
        SaveDataStoreState();
        PushUserProperties();
    }

    protected virtual void OnServicesManagerInitialized()
    {
        _analyticsCenter = Registry.Hub;
        _analyticsCenter.SetUserProperty("init", null, [Name]).Forget();
        _analyticsCenter.SendEvent(Keys.INIT_EVENT_NAME, [Name]);
    }

    /// <summary>Keeps a queued event where it outlives the program, until its batch is sent.</summary>
    protected virtual void KeepUntilSent(AnalyticsEvent queued)
    {
    }

    /// <param name="flushing">True for the send that is made as the focus is lost.</param>
    protected abstract void SendFinalEvents(IReadOnlyList<AnalyticsEvent> eventTuples, bool flushing = false);

    protected abstract void SendAllUserProperties(Dictionary<string, object?> userProp);

    private static Dictionary<string, object?> WithoutNulls(Dictionary<string, object?> record) =>
        record.Where(entry => entry.Value is not null).ToDictionary();

    private float GetAndUpdateTotalPlayTime()
    {
        float now = GameTimer.GetTime();
        dataStore.totalPlayTime += now - _previousSessionTime;
        _previousSessionTime = now;
        return dataStore.totalPlayTime;
    }

    private void OnAppFocusChanged(bool focusIsOn)
    {
        if (!focusIsOn)
        {
            FlushBatching();
            _lostFocusTsInSeconds = Stamps.GetCurrentUtcTimestampInSeconds();
        }
        else if (Stamps.GetCurrentUtcTimestampInSeconds() - _lostFocusTsInSeconds >= SessionTimeoutSeconds)
        {
            LogIfDebugging("Updating the Orlimetry session_id because the app was on background for more than 10 min.");
            _sessionId = Stamps.NewId();
            _lostFocusTsInSeconds = null;
        }
    }

    private void LogIfDebugging(string line)
    {
        if (debugLogEvents)
        {
            Log.Info(line);
        }
    }
}
