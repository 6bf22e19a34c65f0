using Tarvex.Libs.JSON;
using Tarvex.Services.Nimbrel;
using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.Engine;
using Tarvex.Tools.Extensions;
using static Tarvex.Services.Nimbrel.WorkspaceSettings;

namespace Tarvex.Services.DevTools.Cache;

// Where JSON records are kept: the memory map, the store, and each environment's list of keys to remove on logout.
public static partial class DataCache
{
    public const string KEY_FOR_KEYS = "key_for_keys";

    private static readonly Lock RecordsLock = new();

    /// <summary>By store key. Null marks a record whose removal has yet to reach the store.</summary>
    private static readonly Dictionary<string, CachedData?> _cacheData = [];

    /// <summary>The logout lists, by their store keys.</summary>
    private static readonly Dictionary<string, List<string>> _keysToRemove = [];

    /// <summary>The thread that writes the store: the engine's, even when a worker is the first to use the cache.</summary>
    public static Thread? MainThread => Application.EngineThread;

    /// <summary>Whether the logout list of the current environment has been loaded.</summary>
    public static bool IsInitiliazed
    {
        get
        {
            lock (RecordsLock)
            {
                return _keysToRemove.ContainsKey(GetCacheKey(KEY_FOR_KEYS));
            }
        }
    }

    /// <summary>The key in the store: outside production it begins with the environment's name.</summary>
    public static string GetCacheKey(string key, ENVIRONMENT? environment = null)
    {
        ENVIRONMENT chosen = environment ?? GetEnvironment();
        return chosen == ENVIRONMENT.PRODUCTION || NeedProdKey(key) ? key : $"{chosen}_{key}";
    }

    public static bool HasDataKey(string key, ENVIRONMENT? environment = null) =>
        Preferences.HasKey(GetCacheKey(key, environment));

    public static string? GetData(string key, ENVIRONMENT? environment = null) =>
        HasDataKey(key, environment) ? Preferences.GetString(GetCacheKey(key, environment)) : null;

    public static void StoreData(string key, string text, ENVIRONMENT? environment = null)
    {
        Preferences.SetString(GetCacheKey(key, environment), text);
        Preferences.Flush();
    }

    public static void OldDeleteKey(string key, ENVIRONMENT? environment = null)
    {
        Preferences.Delete(GetCacheKey(key, environment));
        Preferences.Flush();
    }

    /// <summary>Removes a record from memory, the store and the logout list. One that was never stored stays.</summary>
    public static void RemoveOne(string key, ENVIRONMENT? environment = null)
    {
        CheckIfInitialized();
        if (!HasDataKey(key, environment))
        {
            return;
        }

        lock (RecordsLock)
        {
            _cacheData[GetCacheKey(key, environment)] = null;
        }

        ExecuteOnMainThread(() => DeleteRecord(key, environment));
    }

    /// <summary>Removes every record that is not kept on logout.</summary>
    public static void RemoveAll(ENVIRONMENT? environment = null)
    {
        foreach (string key in WithLogoutList(environment, keys => keys.ToArray()).Reverse())
        {
            try
            {
                RemoveOne(key, environment);
            }
            catch (Exception error)
            {
                TholmLog.LogError(error.GetBaseException());
            }
        }
    }

    /// <summary>Forgets the records in memory, so that they are read from the store again.</summary>
    public static void ClearLists()
    {
        lock (RecordsLock)
        {
            _cacheData.Clear();
        }
    }

    /// <summary>Runs the action at once on the main thread; from any other, in the next frame.</summary>
    public static void ExecuteOnMainThread(Action action)
    {
        if (Thread.CurrentThread == MainThread)
        {
            action();
        }
        else
        {
            MainThreadExecutor.ExecuteInUpdate(action);
        }
    }

    public static void CheckIfInitialized()
    {
        if (!IsInitiliazed)
        {
            Initialize();
        }
    }

    /// <summary>Loads the current logout list, once; without this call it is loaded when first needed.</summary>
    public static void Initialize() => WithLogoutList(environment: null, keys => keys.Count);

    private static bool NeedProdKey(string key) => key is WorkspaceSettings.CACHE_KEY or SymbolsManager.CACHE_KEY;

    private static bool TryGetInMemory(string storeKey, out CachedData? record)
    {
        lock (RecordsLock)
        {
            return _cacheData.TryGetValue(storeKey, out record);
        }
    }

    // Stores what memory holds now, which may be newer than what the write that asked for this held.
    private static void StoreRecord(string key, bool keepOnLogout, ENVIRONMENT? environment)
    {
        if (!TryGetInMemory(GetCacheKey(key, environment), out CachedData? record) || record is null)
        {
            return;
        }

        StoreData(key, record.ToString(), environment);
        if (!keepOnLogout && WithLogoutList(environment, keys => AddOnce(keys, key)))
        {
            StoreLogoutList(environment);
        }
    }

    private static void DeleteRecord(string key, ENVIRONMENT? environment)
    {
        string storeKey = GetCacheKey(key, environment);
        lock (RecordsLock)
        {
            bool wasWrittenAgain = _cacheData.GetValueOrDefault(storeKey) is not null;
            if (wasWrittenAgain)
            {
                return;
            }

            _cacheData.Remove(storeKey);
            Preferences.Delete(storeKey);
        }

        WithLogoutList(environment, keys => keys.Remove(key));
        StoreLogoutList(environment);
    }

    private static T WithLogoutList<T>(ENVIRONMENT? environment, Func<List<string>, T> operation)
    {
        string listKey = GetCacheKey(KEY_FOR_KEYS, environment);
        lock (RecordsLock)
        {
            if (!_keysToRemove.TryGetValue(listKey, out List<string>? keys))
            {
                keys = _keysToRemove[listKey] = LoadLogoutList(environment);
            }

            return operation(keys);
        }
    }

    private static List<string> LoadLogoutList(ENVIRONMENT? environment)
    {
        try
        {
            return JSON.Parse(GetData(KEY_FOR_KEYS, environment)).ToTexts();
        }
        catch (FormatException error)
        {
            TholmLog.LogError($"Error : the list '{KEY_FOR_KEYS}' is unreadable and starts afresh: {error.Message}");
            return [];
        }
    }

    private static void StoreLogoutList(ENVIRONMENT? environment) =>
        StoreData(KEY_FOR_KEYS, WithLogoutList(environment, keys => keys.ToJSONArray()).ToString(), environment);

    private static bool AddOnce(List<string> keys, string key)
    {
        bool isNew = !keys.Contains(key);
        if (isNew)
        {
            keys.Add(key);
        }

        return isNew;
    }
}
