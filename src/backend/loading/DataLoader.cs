using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.DevTools.Request;
using static Tarvex.Services.Nimbrel.WorkspaceSettings;

namespace Tarvex.Services.DevTools;

/// <summary>
/// Reads from the back end without making the caller wait where it can. A valid cache record answers alone; an expired one,
/// or else packaged JSON, answers while the network refreshes the cache; only failing those does the network answer.
/// </summary>
public static partial class DataLoader
{
    private const int DefaultCacheTime = 3;

    /// <summary>Only admin calls and routes with "public" in them are sent; any other is refused as offline.</summary>
    /// <param name="dataKey">
    /// The member of the reply's data that holds the payload; except for a list, null takes all of it.
    /// </param>
    /// <param name="serverUrl">For admin calls only, as are the two slug switches.</param>
    /// <param name="cacheKey">Null neither reads nor writes the cache.</param>
    /// <param name="pathInStreamingAssets">The key of the packaged JSON in the static data.</param>
    /// <param name="poolRequest">Replays the pool first, and joins it when the server cannot be reached.</param>
    /// <param name="forceReset">With <paramref name="adminUse"/> only: passes over the cache and the packaged JSON.</param>
    /// <param name="environment">Of the cache record; the request always goes to the current one.</param>
    public static Promise<List<T>> GetList<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null, bool adminUse = false,
        bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true, FormFile? file = null,
        int nbCacheTime = DefaultCacheTime, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => GetData<T>(
            new(route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, adminUse, poolRequest, needSDKInitialized, file),
            new(cacheKey, pathInStreamingAssets, isIgnored: adminUse && forceReset, nbCacheTime, timeUnit, environment),
            isList: true);

    /// <summary>One record, or null when the payload is no object. The options are those of <see cref="GetList"/>.</summary>
    public static Promise<T?> GetOne<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null, bool adminUse = false,
        bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true, FormFile? file = null,
        int nbCacheTime = DefaultCacheTime, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => GetData<T>(
            new(route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, adminUse, poolRequest, needSDKInitialized, file),
            new(cacheKey, pathInStreamingAssets, isIgnored: adminUse && forceReset, nbCacheTime, timeUnit, environment),
            isList: false).Map(list => list.FirstOrDefault());

    /// <summary>The payload as it came. The options are those of <see cref="GetList"/>.</summary>
    public static Promise<JSONArray> GetJSONArray(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null, bool adminUse = false,
        bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true, FormFile? file = null,
        int nbCacheTime = DefaultCacheTime, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null) =>
        LoadArray(
            new(route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, adminUse, poolRequest, needSDKInitialized, file),
            new(cacheKey, pathInStreamingAssets, isIgnored: adminUse && forceReset, nbCacheTime, timeUnit, environment));

    /// <summary>Records by name; an expired map is not served. The options are those of <see cref="GetList"/>.</summary>
    public static Promise<Dictionary<string, T>> GetMap<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null, bool adminUse = false,
        bool poolRequest = false, bool needSDKInitialized = true, bool forceReset = false,
        int nbCacheTime = DefaultCacheTime, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => LoadMap<T>(
            new(route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, adminUse, poolRequest, needSDKInitialized, null),
            new(cacheKey, pathInStreamingAssets, isIgnored: adminUse && forceReset, nbCacheTime, timeUnit, environment));
}
