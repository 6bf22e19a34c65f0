namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>The base of every provider's configuration: whose it is, and which traffic that provider takes.</summary>
public abstract class AnalyticsConfigTemplate : SettingsAsset
{
    public string LinkToMenu { get; init; } = "";

    public bool UseForGamePlay { get; init; }

    /// <summary>Whether the provider takes user-acquisition traffic.</summary>
    public bool UseForUA { get; init; }
}
