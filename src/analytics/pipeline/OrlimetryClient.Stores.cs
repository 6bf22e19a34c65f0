using Tarvex.IDFA;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Services.ExternalServices.Location;

namespace Tarvex.Services.Analytics;

// The common store: loaded at its first use, which counts the session, and completed by the other services.
public abstract partial class OrlimetryClient
{
    public const string COMMON_DATASTORE = "CommonOrlimetryDataStore";

    private static CommonOrlimetryDataStore? _commonDataStore;

    private static CommonOrlimetryDataStore Common => _commonDataStore ?? RetrieveCommonDataStore();

    /// <summary>Null until a client has been initialised.</summary>
    public static string? GetUserId() => _commonDataStore?.userId;

    private static CommonOrlimetryDataStore RetrieveCommonDataStore()
    {
        CommonOrlimetryDataStore store = _commonDataStore =
            DataCache.GetOne<CommonOrlimetryDataStore>(COMMON_DATASTORE) is { userId.Length: > 0 } saved ? saved : NewInstall();
        store.nb_sessions = int.CreateSaturating(Math.Max((long)store.nb_sessions, 0) + 1);
        (store.lastSessionDate, store.currentSessionDate) = (store.currentSessionDate, Stamps.GetCurrentUtcDateTime());
        store.abTestName = store.abTestName is "" ? null : store.abTestName;
        store.abGroupName = store.abGroupName is "" ? null : store.abGroupName;
        SaveCommonDataStore();

        Registry.WhenInitialized(OnServicesInit);
        return store;
    }

    private static CommonOrlimetryDataStore NewInstall()
    {
        string now = Stamps.GetCurrentUtcDateTime();
        return new CommonOrlimetryDataStore
        {
            userId = Stamps.NewId(),
            appSlug = Nimbrel.ApplicationController.GetSelectedApplication()?.Slug ?? "",
            installDate = now,
            installVersion = Application.Manifest.Version,
            currentSessionDate = now,
            deviceModel = Application.Device.Model,
        };
    }

    private static void OnServicesInit()
    {
        Common.idfa = Registry.Find<IdfaManager>()?.GetIdfa() ?? "";
        GetLocationData().Forget();
    }

    private static async Task GetLocationData()
    {
        if (Registry.Find<DeviceLocationManager>() is not { } location
            || !(location.IsDataAlreadyAvailable || await location.FetchLocationDataForCurrentDevice()))
        {
            return;
        }

        Common.country = location.CountryName ?? Common.country;
        Common.countryCode = location.CountryCode ?? Common.countryCode;
        Common.continent = location.ContinentName ?? Common.continent;
        Common.region = location.Region ?? Common.region;
        Common.city = location.ApproxCity ?? Common.city;
        SaveCommonDataStore();
        await Registry.Hub.SetUserProperty("location", null, [ProvidersNaming.G_ORLIMETRY]);
    }

    private static void SaveCommonDataStore() => DataCache.CacheOne(COMMON_DATASTORE, Common);

    private void SaveDataStoreState()
    {
        DataCache.CacheOne(DATASTORE, dataStore);
        SaveCommonDataStore();
    }
}
