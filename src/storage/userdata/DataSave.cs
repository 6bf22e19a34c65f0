using System.Text.Json;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.CustomUserData;

/// <summary>
/// The user's own data: JSON texts by key, each mirrored into the cache as it is written and pushed to the back end now and
/// then. Main thread only.
/// </summary>
public sealed partial class DataSave
{
    /// <summary>The cache key of the list of keys.</summary>
    public const string CACHE_KEY = "data_save_key";
    public const string CACHE_USER_KEY = "user_data";

    private const string NullText = "null";

    private readonly List<string> _cachedKey = DataCache.GetJSONArray(CACHE_KEY).ToTexts();
    private readonly Dictionary<string, string?> _cachedData = [];

    private DataSave()
    {
    }

    public static DataSave _Instance => field ??= new DataSave();

    /// <summary>The JSON texts of the keys written, read or pulled in this process.</summary>
    public static IReadOnlyDictionary<string, string?> Values => _Instance._cachedData;

    public static T Set<T>(string key, T data)
    {
        _Instance.Store(key, StoredJson.Write(data), keepKeysOnLogout: true);
        _Instance.CountWrite();
        return data;
    }

    /// <summary>Takes in the JSON text of a value that came from the back end. It does not count towards a push.</summary>
    public static void StorePulled(string key, string jsonText) => _Instance.Store(key, jsonText, keepKeysOnLogout: false);

    /// <exception cref="UndefinedKeyException">The key holds nothing, or null.</exception>
    /// <exception cref="JsonException">The value is not a <typeparamref name="T"/>.</exception>
    public static T Get<T>(string key) => StoredJson.Read<T>(FindText(key) ?? throw new UndefinedKeyException(key))!;

    /// <summary>Gives the default when the key holds nothing, null or something unreadable.</summary>
    public static T Get<T>(string key, T defaultValue)
    {
        try
        {
            return FindText(key) is { } text ? StoredJson.Read<T>(text) ?? defaultValue : defaultValue;
        }
        catch (JsonException error)
        {
            return UnreadableValues.GiveDefault(key, defaultValue, error);
        }
    }

    /// <summary>
    /// Whether the value stored under the key could not be read at this start, so that what was read stands for the default
    /// rather than for the player's progress.
    /// </summary>
    public static bool WasUnreadable(string key) =>
        UnreadableValues.WasUnreadable(key) || UnreadableValues.WasUnreadable(DataCacheKey(key));

    public static bool Exist(string key) => ExistInRam(key) || ExistInCache(key);

    public static bool ExistInRam(string key) => Values.GetValueOrDefault(key) is not (null or NullText);

    public static bool ExistInCache(string key) => DataCache.HasDataKey(DataCacheKey(key));

    public static string? RetrieveFromCache(string key) =>
        _Instance._cachedData[key] = (string?)DataCache.GetValue(DataCacheKey(key));

    public static string DataCacheKey(string key) => $"{CACHE_USER_KEY}_{key}";

    /// <summary>Removes the value and pushes. The key stays in the list of keys.</summary>
    public static void Clear(string key)
    {
        _Instance._cachedData.Remove(key);
        DataCache.RemoveOne(DataCacheKey(key));
        RequestPush();
    }

    public static void ClearCache()
    {
        _Instance._cachedData.Clear();
        foreach (string key in _Instance._cachedKey.ToArray())
        {
            Clear(key);
        }
    }

    private static string? FindText(string key)
    {
        if (!ExistInRam(key) && ExistInCache(key))
        {
            RetrieveFromCache(key);
        }

        return ExistInRam(key) ? Values[key] : null;
    }

    private void Store(string key, string jsonText, bool keepKeysOnLogout)
    {
        _cachedData[key] = jsonText;
        DataCache.CacheValue(DataCacheKey(key), new JSONString(jsonText));
        if (!_cachedKey.Contains(key))
        {
            _cachedKey.Add(key);
            DataCache.CacheJSONArray(CACHE_KEY, _cachedKey.ToJSONArray(), keepOnLogout: keepKeysOnLogout);
        }
    }
}
