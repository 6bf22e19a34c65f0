using System.Globalization;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>The times and ids that analytics records carry.</summary>
internal static class Stamps
{
    public static long GetCurrentUtcTimestampInSeconds() => GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Such as 2024-03-05T14:07:09Z.</summary>
    public static string GetCurrentUtcDateTime() => GameTime.Clock.GetUtcNow().ToString("s", CultureInfo.InvariantCulture) + "Z";

    /// <summary>32 hex digits.</summary>
    public static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>The Unix seconds, an underscore and 32 hex digits.</summary>
    public static string NewTimedId() =>
        string.Create(CultureInfo.InvariantCulture, $"{GetCurrentUtcTimestampInSeconds()}_{NewId()}");
}
