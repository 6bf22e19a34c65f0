using Tarvex.Configuration;
using Tarvex.ServicesManager;

namespace Tarvex.Services.ExternalServices.Location;

/// <summary>
/// Finds out roughly where the device is, with no permission needed: one web service tells its public address, and another
/// where that is. Every text is null until it is known.
/// </summary>
public sealed partial class DeviceLocationManager : IServiceAsync
{
    private const string CITY = "geoplugin_city";
    private const string REGION = "geoplugin_region";
    private const string COUNTRY_CODE = "geoplugin_countryCode";
    private const string COUNTRY_NAME = "geoplugin_countryName";
    private const string CONTINENT_CODE = "geoplugin_continentCode";
    private const string CONTINENT_NAME = "geoplugin_continentName";
    private const string TIMEZONE = "geoplugin_timezone";
    private const string CURRENCY_CODE = "geoplugin_currencyCode";

    private static readonly string[] AnswerKeys =
        [CITY, REGION, COUNTRY_CODE, COUNTRY_NAME, CONTINENT_CODE, CONTINENT_NAME, TIMEZONE, CURRENCY_CODE];

    private readonly Dictionary<string, string> _known = [];

    public event Action<IServiceAsync, ServiceStatus>? OnInitialized;

    /// <summary>Whether the settings name both services. Without them no look-up is tried.</summary>
    public static bool IsEnabled => Settings is { EchoUrl.Length: > 0, LookupUrl.Length: > 0 };

    public bool IsDataAlreadyAvailable => _known.Count > 0;

    public string? Ip { get; private set; }

    public string? ApproxCity => _known.GetValueOrDefault(CITY);

    public string? Region => _known.GetValueOrDefault(REGION);

    public string? CountryCode => _known.GetValueOrDefault(COUNTRY_CODE);

    public string? CountryName => _known.GetValueOrDefault(COUNTRY_NAME);

    public string? ContinentCode => _known.GetValueOrDefault(CONTINENT_CODE);

    public string? ContinentName => _known.GetValueOrDefault(CONTINENT_NAME);

    public string? Timezone => _known.GetValueOrDefault(TIMEZONE);

    public string? CurrencyCode => _known.GetValueOrDefault(CURRENCY_CODE);

    private static LaunchSettings.LocationSection Settings => LaunchSettings.Current.Location;

    public ServiceStatus Init()
    {
        if (IsEnabled)
        {
            RetrieveIpAndLocationData().Forget();
            return ServiceStatus.IN_PROGRESS;
        }

        Log.Info("Location is off: it needs the settings Location:EchoUrl and Location:LookupUrl.");
        OnInitialized?.Invoke(this, ServiceStatus.SUCCESS);
        return ServiceStatus.SUCCESS;
    }

    public void Reset()
    {
        Ip = null;
        _known.Clear();
    }

    public async Task<string?> GetIp() => Ip ?? await FetchPublicIPv4();

    public Task<string?> GetApproxCity() => GetOrFetch(CITY);

    public Task<string?> GetRegionName() => GetOrFetch(REGION);

    public Task<string?> GetCountryCode() => GetOrFetch(COUNTRY_CODE);

    public Task<string?> GetCountryName() => GetOrFetch(COUNTRY_NAME);

    public Task<string?> GetContinentCode() => GetOrFetch(CONTINENT_CODE);

    public Task<string?> GetContinentName() => GetOrFetch(CONTINENT_NAME);

    public Task<string?> GetTimezone() => GetOrFetch(TIMEZONE);

    public Task<string?> GetCurrencyCode() => GetOrFetch(CURRENCY_CODE);

    private async Task<string?> GetOrFetch(string key)
    {
        if (!_known.ContainsKey(key))
        {
            await FetchLocationDataForCurrentDevice();
        }

        return _known.GetValueOrDefault(key);
    }

    private async Task RetrieveIpAndLocationData()
    {
        bool isFound = await FetchLocationDataForCurrentDevice();
        OnInitialized?.Invoke(this, isFound ? ServiceStatus.SUCCESS : ServiceStatus.FAILURE);
    }
}
