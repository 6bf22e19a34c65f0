using Tarvex.Cloud.Sdk.Google;
using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Services.Analytics;

/// <summary>The pipeline client that publishes through Pub/Sub, which keeps every event and user property until sent.</summary>
public sealed class GoogleOrlimetry : OrlimetryClient
{
    private const string AttributionProvider = "Adjust";

    /// <summary>Ready as soon as it has started, token or not: the publisher keeps what it cannot send yet.</summary>
    public override bool IsReady => PubSubWrapper.IsInitialized;

    public override bool IsEnabled => PubSubWrapper.IsEnabled;

    public override string Name => ProvidersNaming.G_ORLIMETRY;

    protected override string DATASTORE => "GoogleOrlimetryDataStore";

    public override void Init(AnalyticsConfigTemplate config)
    {
        debugLogEvents = ((GoogleOrlimetryConfig)config).debugLogEvents;
        PubSubWrapper.Init();
        base.Init(config);
        FlushInitCallBacks();
    }

    /// <summary>Unlike the base it keeps no hub, and so sends neither a session start nor purchase events.</summary>
    protected override void OnServicesManagerInitialized()
    {
        if (IsEnabled)
        {
            Registry.Hub.RegisterProvidersInitCallBack(AttributionProvider, static () => { });
        }
    }

    protected override void KeepUntilSent(AnalyticsEvent queued) => PubSubWrapper.GatherEvent(queued);

    protected override void SendFinalEvents(IReadOnlyList<AnalyticsEvent> eventTuples, bool flushing = false) =>
        PubSubWrapper.SendEvents(eventTuples, flushing, GenerateEventsLogs(eventTuples));

    protected override void SendAllUserProperties(Dictionary<string, object?> userProp) =>
        PubSubWrapper.SetUserProperty(userProp, GenerateUserPropLogs());
}
