using Tarvex.Cloud.Sdk.Google;
using Tarvex.Services.Analytics;
using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Analytics.Tests;

/// <summary>A pipeline client that keeps what it would publish.</summary>
internal sealed class RecordingClient : OrlimetryClient
{
    private static RecordingClient? _made;

    public RecordingClient() => _made = this;

    public override bool IsReady => true;

    public override string Name => "Recorder";

    public List<(IReadOnlyList<AnalyticsEvent> Events, bool Flushing)> Batches { get; } = [];

    public List<Dictionary<string, object?>> PropertySets { get; } = [];

    protected override string DATASTORE => "RecorderDataStore";

    /// <summary>Starts the hub and lets the traffic of the start go by.</summary>
    public static RecordingClient Start(TestHost host)
    {
        ProviderCatalog.Register<RecordingClient, RecorderConfig>();
        Rig.StartHub();
        host.Skip(6);

        Assert.Equal("session start", _made!.Batches.Single().Events.Single().Name);
        _made.Batches.Clear();
        _made.PropertySets.Clear();
        return _made;
    }

    /// <summary>What becomes of an event that is sent through the hub.</summary>
    public AnalyticsEvent Pass(string name, Dictionary<string, object?>? parameters = null)
    {
        Registry.Hub.SendGamePlayEvent(name, parameters: parameters);
        FlushBatching();
        return Batches[^1].Events[^1];
    }

    protected override void SendFinalEvents(IReadOnlyList<AnalyticsEvent> eventTuples, bool flushing = false) =>
        Batches.Add((eventTuples, flushing));

    protected override void SendAllUserProperties(Dictionary<string, object?> userProp) => PropertySets.Add(userProp);
}
