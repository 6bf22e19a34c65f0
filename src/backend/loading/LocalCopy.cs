using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Tools.Extensions;
using Tarvex.Tools.TholmData;
using static Tarvex.Services.Nimbrel.WorkspaceSettings;

namespace Tarvex.Services.DevTools;

/// <summary>What one load may find on the device, and where it keeps its result. Without a key nothing is cached.</summary>
/// <param name="isIgnored">Reads nothing, but still keeps the result.</param>
internal sealed class LocalCopy(
    string? cacheKey, string? packagedKey, bool isIgnored, int lifetime, TIME_UNIT unit, ENVIRONMENT? environment)
{
    /// <summary>The cache record, expired or not.</summary>
    public CachedData? Record => isIgnored ? null : Stored;

    public JSONNode? Packaged => isIgnored ? null : TholmStaticData.Instance.GetJSON(packagedKey);

    private CachedData? Stored
    {
        get
        {
            CachedData? record = null;
            if (cacheKey is not null)
            {
                DataCache.GetJSONObject(cacheKey, out record, environment: environment);
            }

            return record?.Data is JSONArray ? record : null;
        }
    }

    /// <summary>Null unless the record is valid.</summary>
    public Dictionary<string, T>? ReadMap<T>()
        where T : JSONBasedClass, new() =>
        isIgnored || cacheKey is null ? null : DataCache.GetDictionary<T>(cacheKey, environment: environment);

    public JSONArray Keep(JSONArray array)
    {
        if (cacheKey is not null)
        {
            DataCache.CacheJSONArray(cacheKey, array, lifetime, unit, environment: environment);
        }

        return array;
    }

    public Dictionary<string, T> Keep<T>(Dictionary<string, T> map)
    {
        if (cacheKey is not null)
        {
            DataCache.CacheDictionary(cacheKey, map, lifetime, unit, environment: environment);
        }

        return map;
    }

    /// <summary>
    /// An object that callers may hold already takes the values of its newer copy, and stays in the list in its place.
    /// </summary>
    public List<T> Keep<T>(List<T> fresh)
        where T : JSONBasedClass, new()
    {
        List<T> held = Stored?.ConvertToList<T>() ?? [];
        for (int i = 0; i < fresh.Count; i++)
        {
            if (held.Find(fresh[i].IsSame) is { } known)
            {
                known.Update(fresh[i]);
                fresh[i] = known;
            }
        }

        Keep(fresh.SetIntoJSONArray());
        return fresh;
    }
}
