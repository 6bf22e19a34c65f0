/*
 * Test doubles for analytics providers: they store events, transaction ids and user properties in
 * memory, so that a test can read back what reached them. Each new instance adds itself to the
 * static Made list, which is how a test finds a provider that it did not construct. The two
 * configs repeat the Name of their recorder and turn on UseForGamePlay.
 */
using Tarvex.Cloud.Sdk.Google;
using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Analytics.Tests;

/// <summary>A provider that keeps what it is given.</summary>
internal class Recorder : IAnalyticsProvider
{
    public Recorder() => Made.Add(this);

    public static List<Recorder> Made { get; } = [];

    public override string Name => "Recorder";

    /// <summary>
    /// IsBusy starts false, so a recorder is ready from its construction. FinishStarting flushes
    /// the waiting callbacks but leaves IsBusy alone; a test that wants both must clear it itself.
    /// </summary>
    public override bool IsReady => !IsBusy;

    public bool IsBusy { get; set; }

    public bool Throws { get; set; }

    public AnalyticsConfigTemplate? Configuration => configuration;

    public List<AnalyticsEvent> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(sent => sent.Name);

    public Dictionary<string, object?> Properties { get; } = [];

    public List<string> TransactionIds { get; } = [];

    public override void Init(AnalyticsConfigTemplate config) => configuration = config;

    /// <summary>
    /// The throw expression is evaluated before Add runs, so a call that fails leaves no entry in
    /// Events.
    /// </summary>
    public override void SendEvent(string key, float value, Dictionary<string, object?>? parameters) =>
        Events.Add(Throws ? throw new InvalidOperationException("The provider broke.") : new(key, value, parameters!));

    public override void SendTransaction(
        string productId, string currencyCode, int quantity, double unitPrice,
        string transactionId, string? receipt, string? signature, string? otherInfos) => TransactionIds.Add(transactionId);

    public override void SetUserProperty(string name, int value) => Properties[name] = value;

    public override void SetUserProperty(string name, float value) => Properties[name] = value;

    public override void SetUserProperty(string name, string? value) => Properties[name] = value;

    /// <summary>
    /// Of the property overloads, only this one heeds Throws, and it throws before the assignment,
    /// so an earlier value stays.
    /// </summary>
    public override void SetUserProperty(string name, bool value) =>
        Properties[name] = Throws ? throw new InvalidOperationException("The provider broke.") : value;

    public void FinishStarting() => FlushInitCallBacks();
}

internal sealed class RecorderConfig : AnalyticsConfigTemplate
{
    public RecorderConfig() => (Name, UseForGamePlay) = ("Recorder", true);
}

/// <summary>A second recorder, under the name that some stock events leave out.</summary>
internal sealed class OtherRecorder : Recorder
{
    public override string Name => ProvidersNaming.AMPLITUDE;
}

internal sealed class OtherRecorderConfig : AnalyticsConfigTemplate
{
    public OtherRecorderConfig() => (Name, UseForGamePlay) = (ProvidersNaming.AMPLITUDE, true);
}
