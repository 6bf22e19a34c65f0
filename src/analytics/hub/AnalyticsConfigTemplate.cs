namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>The base of every provider's configuration: whose it is, by name, and which traffic that provider takes.</summary>
public abstract class AnalyticsConfigTemplate : SettingsAsset
{
    private readonly string linkToMenu = "";
    private readonly bool useForGamePlay;
    private readonly bool useForUA;

    public string LinkToMenu { get => linkToMenu; init => linkToMenu = value; }

    public bool UseForGamePlay { get => useForGamePlay; init => useForGamePlay = value; }

    /// <summary>Whether the provider takes user-acquisition traffic.</summary>
    public bool UseForUA { get => useForUA; init => useForUA = value; }
}
