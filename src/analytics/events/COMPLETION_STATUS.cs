namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>How a run ended. It is reported by name.</summary>
public enum COMPLETION_STATUS
{
    FAIL,
    COMPLETE,
}
