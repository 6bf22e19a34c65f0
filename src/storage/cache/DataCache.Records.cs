/*
 * Enters JSON records in memory and then has them stored. The other writers wrap or convert their
 * value and end in CacheJSONArray, which sets lifetime and time stamp; CacheList turns aside for a
 * null list, to remove the key. In _cacheData, written under RecordsLock, a record goes by the key
 * that GetCacheKey makes, while StoreRecord gets the caller's key and environment.
 */
using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;
using static Tarvex.Services.Nimbrel.WorkspaceSettings;

namespace Tarvex.Services.DevTools.Cache;

// Writing JSON records, from any thread. A negative time never ends; a key not kept on logout is removed by RemoveAll.
public static partial class DataCache
{
    /// <summary>
    /// The record holds the caller's array itself. It is stored at once on the main thread, else in the next frame.
    /// </summary>
    public static void CacheJSONArray(
        string key, JSONArray? array, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null)
    {
        CheckIfInitialized();
        string storeKey = GetCacheKey(key, environment);
        // The lifetime is kept in milliseconds: 2 with Minutes gives 2 * 60000 = 120000. The
        // default of -1 stays negative in any unit.
        var record = new CachedData(array, time * (long)timeUnit, GetTimeStamp());
        lock (RecordsLock)
        {
            _cacheData[storeKey] = record;
        }

        // The call carries the key but not the record, so the record is entered in _cacheData
        // first.
        ExecuteOnMainThread(() => StoreRecord(key, keepOnLogout, environment));
    }

    public static void CacheJSONObject(
        string key, JSONObject? obj, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        CacheJSONArray(key, [obj], time, timeUnit, keepOnLogout, environment);

    /// <summary>
    /// The node is stored as [{ValueMember: node}], since a record is an array at its root.
    /// </summary>
    public static void CacheValue(
        string key, JSONNode? node, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        CacheJSONObject(key, new JSONObject { { ValueMember, node } }, time, timeUnit, keepOnLogout, environment);

    /// <summary>Caching no list removes the key.</summary>
    public static void CacheList<T>(
        string key, IEnumerable<T?>? list, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass
    {
        if (list is null)
        {
            RemoveOne(key, environment);
        }
        else
        {
            CacheJSONArray(key, list.SetIntoJSONArray(), time, timeUnit, keepOnLogout, environment);
        }
    }

    /// <summary>
    /// A null object does not remove the key as a null list does: [obj] is then a list of one null,
    /// which is cached.
    /// </summary>
    public static void CacheOne<T>(
        string key, T? obj, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass => CacheList(key, [obj], time, timeUnit, keepOnLogout, environment);

    public static void CacheDictionary<T>(
        string key, IReadOnlyDictionary<string, T>? dictionary, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        CacheJSONObject(key, dictionary.ConvertToJSON(), time, timeUnit, keepOnLogout, environment);

    /// <summary>
    /// The whole dictionary is one record, so its lists share one lifetime and are replaced
    /// together.
    /// </summary>
    public static void CacheListedDictionary<T>(
        string key, IReadOnlyDictionary<string, List<T>> dictionary, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass =>
        CacheJSONObject(key, dictionary.ConvertToJSON<T>(), time, timeUnit, keepOnLogout, environment);
}
