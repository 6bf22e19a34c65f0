using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.Analytics;

/// <summary>What one pipeline client keeps for itself: its totals and the custom user properties.</summary>
public sealed class SpecificOrlimetryDataStore : JSONBasedClass
{
    public const string USER_PROPERTIES = "user_properties";

    /// <summary>Seconds of play with the focus, over all runs.</summary>
    public float totalPlayTime;

    /// <summary>The sum of all purchases, in hundredths of the currency unit.</summary>
    public double ltv_iap;

    public Dictionary<string, string> userProperties = [];

    public override void Init(JSONObject? json)
    {
        json ??= [];
        // A damaged record may hold a number beyond any sum, which every later addition would keep.
        float playTime = (float)json[Keys.TOTAL_PLAY_TIME];
        double lifetimeValue = (double)json[Keys.LTV_IAP];
        totalPlayTime = float.IsFinite(playTime) ? playTime : 0f;
        ltv_iap = double.IsFinite(lifetimeValue) ? lifetimeValue : 0;
        userProperties = (json[USER_PROPERTIES] as JSONObject ?? [])
            .ToDictionary(property => property.Key, property => (string?)property.Value ?? "");
    }

    public override JSONObject ToJSON() => new()
    {
        { Keys.TOTAL_PLAY_TIME, totalPlayTime },
        { Keys.LTV_IAP, ltv_iap },
        { USER_PROPERTIES, userProperties.ConvertToJSON() },
    };
}
