/*
 * Finds a JSON record by its key and hands it out as JSON, as a single value or as typed records.
 * The readers all end in ValidRecord, which looks in the memory map first and lets LoadRecord
 * parse the stored text only when the map has no entry. A loaded record stays in the map, so later
 * reads share it. RecordsLock guards the map, not the contents of the records handed out.
 */
using Tarvex.Libs.JSON;
using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.Extensions;
using static Tarvex.Services.Nimbrel.WorkspaceSettings;

namespace Tarvex.Services.DevTools.Cache;

// Reading JSON records. A missing or expired record reads as null, but an expired one is still handed out through `record`.
// forceReset is accepted so that callers can pass their options on, and has no effect.
public static partial class DataCache
{
    private const string ValueMember = "value";

    public static JSONArray? GetJSONArray(string key, bool forceReset = false, ENVIRONMENT? environment = null) =>
        GetJSONArray(key, out _, forceReset, environment);

    /// <summary>
    /// A deep copy of a record that was in memory; the record's own array when it has just come from the store.
    /// </summary>
    public static JSONArray? GetJSONArray(
        string key, out CachedData? record, bool forceReset = false, ENVIRONMENT? environment = null)
    {
        // Must be asked before ValidRecord, which puts a loaded record into memory and would make
        // the answer true for it as well.
        bool wasInMemory = TryGetInMemory(GetCacheKey(key, environment), out _);
        JSONArray? array = ValidRecord(key, environment, out record)?.GetJSONArray();
        // The copy is made by writing the array as text and parsing it again. The first reader
        // after a load gets the shared array instead, so its changes show in the cached record.
        return wasInMemory ? JSON.Parse(array?.ToString()) as JSONArray : array;
    }

    public static JSONObject? GetJSONObject(string key, bool forceReset = false, ENVIRONMENT? environment = null) =>
        GetJSONObject(key, out _, forceReset, environment);

    /// <summary>The record's own first object, not a copy.</summary>
    public static JSONObject? GetJSONObject(
        string key, out CachedData? record, bool forceReset = false, ENVIRONMENT? environment = null) =>
        ValidRecord(key, environment, out record)?.GetJSONArray() is { Count: > 0 } array ? array[0].AsObject : null;

    /// <summary>
    /// The default stands in for a missing or expired record as well as for a record without this
    /// member.
    /// </summary>
    public static JSONNode? GetValue(
        string key, JSONNode? defaultValue = null, bool forceReset = false, ENVIRONMENT? environment = null) =>
        GetJSONObject(key, forceReset, environment)?[ValueMember] ?? defaultValue;

    public static List<T>? GetList<T>(string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => GetList<T>(key, out _, forceReset, environment);

    public static List<T>? GetList<T>(
        string key, out CachedData? record, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => ValidRecord(key, environment, out record)?.ConvertToList<T>();

    public static T? GetOne<T>(string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => GetOne<T>(key, out _, forceReset, environment);

    /// <summary>
    /// GetList runs first for its effect: it turns the elements into records and clears FromCache,
    /// so Extract only casts the first element and its id plays no part. An empty array gives null.
    /// </summary>
    public static T? GetOne<T>(string key, out CachedData? record, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() =>
        GetList<T>(key, out record, forceReset, environment) is null ? null : record?.Extract<T>(id: null);

    public static Dictionary<string, T>? GetDictionary<T>(string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => GetJSONObject(key, forceReset, environment)?.ConvertIntoDictionary<T>();

    public static Dictionary<string, List<T>>? GetListedDictionary<T>(
        string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => GetJSONObject(key, forceReset, environment)?.ConvertIntoListedDictionary<T>();

    private static CachedData? ValidRecord(string key, ENVIRONMENT? environment, out CachedData? record)
    {
        CheckIfInitialized();
        // A null entry counts as found. It marks a removal that the store has yet to see, and
        // loading here would bring the removed record back.
        if (!TryGetInMemory(GetCacheKey(key, environment), out record))
        {
            record = LoadRecord(key, environment);
        }

        // A record dated 5000 with a lifetime of 1000 is valid at 5999 and no longer at 6000; a
        // negative lifetime never ends.
        return record?.IsValid() == true ? record : null;
    }

    private static CachedData? LoadRecord(string key, ENVIRONMENT? environment)
    {
        // Empty text counts as no record, so it is neither reported nor removed.
        if (GetData(key, environment) is not { Length: > 0 } text)
        {
            return null;
        }

        try
        {
            // Text that parses to something other than an object is thrown into the same path as
            // text that does not parse.
            JSONObject json = JSON.Parse(text) as JSONObject ?? throw new FormatException($"{key} holds no JSON object.");
            var record = new CachedData(json);
            string storeKey = GetCacheKey(key, environment);
            lock (RecordsLock)
            {
                // Another thread may have written a newer record meanwhile.
                return _cacheData.TryAdd(storeKey, record) ? record : _cacheData[storeKey];
            }
        }
        catch (FormatException error)
        {
            TholmLog.LogError($"Error : the record '{key}' is unreadable and removed: {error.Message}");
            UnreadableValues.Note(key);
            // This sets the map entry to null at once, so further reads give null without parsing
            // the bad text again while the deletion waits for the main thread.
            RemoveOne(key, environment);
            return null;
        }
    }
}
