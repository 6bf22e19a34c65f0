/*
 * Keeps the device's public address and the place texts looked up from it. Init starts the look-up
 * without waiting for it and reports the outcome through OnInitialized. The asynchronous getters
 * answer from the stored fields and start a look-up only when their own text is still null. One
 * reply can fill all the place fields, so asking for the city may also make the country known.
 */
using Tarvex.Configuration;
using Tarvex.ServicesManager;

namespace Tarvex.Services.ExternalServices.Location;

/// <summary>
/// Finds out roughly where the device is, with no permission needed: one web service tells its public address, and another
/// where that is. Every text is null until it is known.
/// </summary>
public sealed partial class DeviceLocationManager : IServiceAsync
{
    /// <summary>
    /// Member names in the look-up's reply. They are matched with case, and a wrong one leaves its
    /// field null without an error.
    /// </summary>
    private const string CITY = "geoplugin_city";
    private const string REGION = "geoplugin_region";
    private const string COUNTRY_CODE = "geoplugin_countryCode";
    private const string COUNTRY_NAME = "geoplugin_countryName";
    private const string CONTINENT_CODE = "geoplugin_continentCode";
    private const string CONTINENT_NAME = "geoplugin_continentName";
    private const string TIMEZONE = "geoplugin_timezone";
    private const string CURRENCY_CODE = "geoplugin_currencyCode";

    private bool _isDataAlreadyAvailable;
    /// <summary>
    /// Kept when the place look-up fails, so that the next try repeats only the second request.
    /// </summary>
    private string? _ip;
    private string? _approxCity;
    private string? _region;
    private string? _countryCode;
    private string? _countryName;
    private string? _continentCode;
    private string? _continentName;
    private string? _timezone;
    private string? _currencyCode;

    /// <summary>
    /// Subscribe before calling Init: with location off, it is raised inside Init, before that
    /// returns.
    /// </summary>
    public event Action<IServiceAsync, ServiceStatus>? OnInitialized;

    /// <summary>Whether the settings name both services. Without them no look-up is tried.</summary>
    public static bool IsEnabled => Settings is { EchoUrl.Length: > 0, LookupUrl.Length: > 0 };

    public bool IsDataAlreadyAvailable => _isDataAlreadyAvailable;

    public string? Ip => _ip;

    public string? ApproxCity => _approxCity;

    public string? Region => _region;

    public string? CountryCode => _countryCode;

    public string? CountryName => _countryName;

    public string? ContinentCode => _continentCode;

    public string? ContinentName => _continentName;

    public string? Timezone => _timezone;

    public string? CurrencyCode => _currencyCode;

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
        _isDataAlreadyAvailable = false;
        _ip = _approxCity = _region = _countryCode = _countryName = null;
        _continentCode = _continentName = _timezone = _currencyCode = null;
    }

    /// <summary>
    /// Null when the address is unknown and could not be fetched; the next call then tries again.
    /// </summary>
    public async Task<string?> GetIp() => _ip ?? await FetchPublicIPv4();

    public Task<string?> GetApproxCity() => GetOrFetch(() => _approxCity);

    public Task<string?> GetRegionName() => GetOrFetch(() => _region);

    public Task<string?> GetCountryCode() => GetOrFetch(() => _countryCode);

    public Task<string?> GetCountryName() => GetOrFetch(() => _countryName);

    public Task<string?> GetContinentCode() => GetOrFetch(() => _continentCode);

    public Task<string?> GetContinentName() => GetOrFetch(() => _continentName);

    public Task<string?> GetTimezone() => GetOrFetch(() => _timezone);

    public Task<string?> GetCurrencyCode() => GetOrFetch(() => _currencyCode);

    /// <summary>
    /// Takes a function and not a value, because the field must be read again after the fetch has
    /// filled it. With _ip known and _region null, GetRegionName makes one look-up request, then
    /// returns the new region, or null if the reply had none.
    /// </summary>
    private async Task<string?> GetOrFetch(Func<string?> known)
    {
        if (known() is null)
        {
            await FetchLocationDataForCurrentDevice();
        }

        return known();
    }

    private async Task RetrieveIpAndLocationData()
    {
        // False when no address was found, the request failed or the reply held no usable text.
        // One text is enough for SUCCESS, so listeners must still expect null in the others.
        bool isFound = await FetchLocationDataForCurrentDevice();
        OnInitialized?.Invoke(this, isFound ? ServiceStatus.SUCCESS : ServiceStatus.FAILURE);
    }
}
