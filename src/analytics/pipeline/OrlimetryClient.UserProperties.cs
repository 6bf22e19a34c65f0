using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Services.Analytics;

// User properties. Every set pushes all of them; one without a value stores nothing and only pushes.
public abstract partial class OrlimetryClient
{
    public override void SetUserProperty(string name, int value) => StoreAndPush(name, value);

    public override void SetUserProperty(string name, float value) => StoreAndPush(name, value);

    public override void SetUserProperty(string name, string? value) => StoreAndPush(name, value);

    public override void SetUserProperty(string name, bool value) => StoreAndPush(name, value);

    protected string? GenerateUserPropLogs() => debugLogEvents ? $"userProperty_{Guid.NewGuid()}" : null;

    private static string RenameUserPropForbiddenKey(string name)
    {
        if (!Keys.userPropReservedKeys.Contains(name))
        {
            return name;
        }

        string renamed = EventParametersKeys.CustomPrefix + name;
        Log.Warning($"The key '{name}' can't be used for an user property, it will be renamed '{renamed}'.");
        return renamed;
    }

    private void StoreAndPush(string name, object? value) => SendAllUserProperties(AddUserPropToGenericPayload(name, value));

    /// <summary>Saves a property that it stores at once: it may be set only once, and every later set must carry it.</summary>
    private Dictionary<string, object?> AddUserPropToGenericPayload(string name, object? value)
    {
        if (value is not null && !string.IsNullOrEmpty(name))
        {
            dataStore.userProperties[RenameUserPropForbiddenKey(name)] = ValueText.Of(value);
            SaveDataStoreState();
        }

        return GenerateUserPropPayload();
    }

    private void PushUserProperties() => SendAllUserProperties(GenerateUserPropPayload());

    private Dictionary<string, object?> GenerateUserPropPayload()
    {
        var payload = new Dictionary<string, object?>
        {
            [Keys.USER_ID] = Common.userId,
            [Keys.APP_SLUG] = Common.appSlug,
            [Keys.PLATFORM] = Platform,
            [Keys.IDFA] = Common.idfa,
            [Keys.ADID] = Common.adid,
            [Keys.COUNTRY] = Common.country,
            [Keys.COUNTRY_CODE] = Common.countryCode,
            [Keys.CONTINENT] = Common.continent,
            [Keys.REGION] = Common.region,
            [Keys.CITY] = Common.city,
            [Keys.GENDER] = Common.gender,
            [Keys.NB_SESSIONS] = Common.nb_sessions,
            [Keys.TOTAL_PLAY_TIME] = (int)GetAndUpdateTotalPlayTime(),
            [Keys.LTV_IAP] = dataStore.ltv_iap,
            [Keys.LAST_SESSION_DATE] = Common.lastSessionDate,
            [Keys.INSTALL_DATE] = Common.installDate,
            [Keys.APP_VERSION] = Application.Manifest.Version,
            [Keys.INSTALL_VERSION] = Common.installVersion,
            [Keys.CLIENT_TMSTP] = Stamps.GetCurrentUtcTimestampInSeconds(),
            [Keys.DEVICE_MODEL] = Common.deviceModel,
        };
        foreach ((string key, string text) in dataStore.userProperties)
        {
            payload[key] = text;
        }

        return WithoutNulls(payload);
    }
}
