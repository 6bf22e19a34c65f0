namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>The names by which traffic is routed to providers.</summary>
public static class ProvidersNaming
{
    public const string AMPLITUDE = "Amplitude";
    public const string G_ORLIMETRY = "GoogleOrlimetry";
    public const string EDITOR = "EditorProvider";
}
