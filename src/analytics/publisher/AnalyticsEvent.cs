namespace Tarvex.Cloud.Sdk.Google;

/// <summary>An event as it is queued and published.</summary>
public readonly record struct AnalyticsEvent(string Name, float Value, IReadOnlyDictionary<string, object?> Parameters);
