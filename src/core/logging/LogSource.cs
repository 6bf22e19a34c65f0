namespace Tarvex.Services.UI.DevConsole;

/// <summary>Where a log line comes from. Its tag is the name in lower case.</summary>
public enum LogSource
{
    ABTesting,
    Ads,
    Analytics,
    ChestRoom,
    CrossPromotion,
    GDPR,
    IAP,
    Notifications,
    PatternManager,
    PopupsManager,
    Sequence,
    Tholm,
    Shop,
    Web,
}
