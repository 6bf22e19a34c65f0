using Tarvex.Tools.Engine;

namespace Tarvex.Services.DevTools.Cache;

/// <summary>
/// The persistent cache over the preference store. Typed values go under their keys as given, are listed in a key index and
/// reach the disk at the next <see cref="Save"/>; JSON records go under keys of their environment and are flushed at once.
/// </summary>
public static partial class DataCache
{
    public const string CacheKeysKey = "DataCache_Keys";

    public static readonly DateTime JAN1_ST1970 = DateTime.UnixEpoch;

    public static bool IsDebugging;

    private static List<string> dataCacheKeysList = [];
    private static bool updatedKeysList;

    /// <summary>The start-of-game hook: loads the key index, and saves whenever the focus is lost.</summary>
    public static void OnGameStart()
    {
        cache.Clear();
        dataCacheKeysList = LoadIndex();
        MainThreadExecutor.ExecuteOnEachApplicationFocus(hasFocus =>
        {
            if (!hasFocus)
            {
                SaveOnUnfocus();
            }
        });
        if (IsDebugging)
        {
            Log.Info("DataCache Initialized!");
        }
    }

    /// <summary>Now, in Unix milliseconds.</summary>
    public static long GetTimeStamp() => GameTime.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static long GetTimeStamp(int duration, TIME_UNIT timeUnit) => GetTimeStamp(duration * (long)timeUnit);

    public static long GetTimeStamp(long offset) => GetTimeStamp() + offset;

    public static double GetOldTimeStamp() => Math.Truncate((GameTime.Clock.GetUtcNow() - JAN1_ST1970).TotalMilliseconds);

    public static void AddCacheKey(string key)
    {
        if (!dataCacheKeysList.Contains(key))
        {
            dataCacheKeysList.Add(key);
            updatedKeysList = true;
        }
    }

    /// <summary>The keys of the typed values, in the order they were first written.</summary>
    public static List<string> GetSavedKeys() => dataCacheKeysList;

    /// <summary>Writes the key index when it has changed, and flushes the store.</summary>
    public static void Save()
    {
        if (updatedKeysList)
        {
            SetObject(CacheKeysKey, dataCacheKeysList);
            updatedKeysList = false;
        }

        Preferences.Flush();
    }

    public static void SaveOnUnfocus()
    {
        if (IsDebugging)
        {
            Log.Info("DataCache is saving because the focus was lost.");
        }

        Save();
    }

    /// <summary>Deletes a typed value. Its expiry, if it has one, stays.</summary>
    public static void DeleteKey(string key)
    {
        updatedKeysList |= dataCacheKeysList.Remove(key);
        cache.Remove(key);
        Preferences.Delete(key);
    }

    /// <summary>Deletes every typed value. JSON records are not in the index, and stay.</summary>
    public static void DeleteDataCache()
    {
        dataCacheKeysList.ForEach(Preferences.Delete);
        Preferences.Delete(CacheKeysKey);
        dataCacheKeysList.Clear();
        updatedKeysList = false;
        cache.Clear();
        Preferences.Flush();
    }

    // The index is only housekeeping: a damaged one starts afresh rather than keep the game from starting.
    private static List<string> LoadIndex() => GetObject<List<string>>(CacheKeysKey) ?? [];
}
