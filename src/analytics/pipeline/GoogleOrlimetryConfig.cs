using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Services.Analytics;

/// <summary>The configuration of <see cref="GoogleOrlimetry"/>, which takes all traffic unless told otherwise.</summary>
public sealed class GoogleOrlimetryConfig : AnalyticsConfigTemplate
{
    /// <summary>Has every publish named in the log.</summary>
    public bool debugLogEvents;

    public GoogleOrlimetryConfig()
    {
        Name = ProvidersNaming.G_ORLIMETRY;
        UseForGamePlay = true;
        UseForUA = true;
    }
}
