/*
 * Reads and writes typed values in the preference store. Numbers of 32 bits, strings and flags go
 * straight to Preferences; 64-bit numbers, objects and dictionaries become text through
 * SetWithCopy, which also keeps the value itself in memory. GetCopyOrStored takes that copy first
 * and parses the text only without one, as after a restart.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvex.Services.DevTools.Cache;

// Typed values. Main thread only. These readers ignore lifetimes, and give the default for a value they cannot read.
public static partial class DataCache
{
    /// <summary>The 64-bit, object and dictionary values written in this process, as they were handed in.</summary>
    private static readonly Dictionary<string, object?> cache = [];

    public static void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        // DeleteDataCache deletes the typed values by this index, so a key left out of it would
        // survive there.
        AddCacheKey(key);
    }

    public static void SetFloat(string key, float value)
    {
        Preferences.SetFloat(key, value);
        AddCacheKey(key);
    }

    public static void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        AddCacheKey(key);
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>
    /// The invariant culture on both sides lets a text written under one locale be read under
    /// another.
    /// </summary>
    public static void SetLong(string key, long value) => SetWithCopy(key, value, value.ToString(CultureInfo.InvariantCulture));

    public static void SetObject<T>(string key, T value) => SetWithCopy(key, value, StoredJson.Write(new Cache<T>(value)));

    public static void SetDictionary<TKey, TValue>(string key, Dictionary<TKey, TValue> dictionary)
        where TKey : notnull
    {
        var stored = new DictionaryCache<TKey, TValue>([.. dictionary.Keys], [.. dictionary.Values]);
        SetWithCopy(key, dictionary, StoredJson.Write(stored));
    }

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    /// <summary>
    /// Any number but 0 reads as true, so a stored 2 does too.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public static long GetLong(string key, long defaultValue = 0) =>
        GetCopyOrStored(key, defaultValue, text => long.Parse(text, CultureInfo.InvariantCulture));

    /// <summary>
    /// A stored text of null gives the default, but a Cache whose value is null gives that null.
    /// </summary>
    public static T? GetObject<T>(string key, T? defaultValue = default) =>
        GetCopyOrStored(key, defaultValue, text => StoredJson.Read<Cache<T>>(text) is { } stored ? stored.value : defaultValue);

    /// <summary>
    /// dict is rebuilt inside the parser, so the JsonException of a damaged dictionary is caught in
    /// GetCopyOrStored and ends in the default.
    /// </summary>
    public static Dictionary<TKey, TValue>? GetDictionary<TKey, TValue>(string key, Dictionary<TKey, TValue>? defaultValue = null)
        where TKey : notnull => GetCopyOrStored(
            key, defaultValue, text => StoredJson.Read<DictionaryCache<TKey, TValue>>(text)?.dict ?? defaultValue);

    private static void SetWithCopy(string key, object? value, string text)
    {
        cache[key] = value;
        SetString(key, text);
    }

    private static T GetCopyOrStored<T>(string key, T defaultValue, Func<string, T> parse)
    {
        if (cache.TryGetValue(key, out object? copy))
        {
            // The caller gets the very instance that was written, so changes to it show in later
            // reads without a new write. The cast needs the type of the write: a key set by
            // SetLong cannot be read by GetObject<int>.
            return (T)copy!;
        }

        if (GetString(key) is not { Length: > 0 } text)
        {
            return defaultValue;
        }

        try
        {
            return parse(text);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            // Text such as 9223372036854775808, one above the largest long, overflows and ends
            // here. Exceptions of other kinds go on to the caller.
            return UnreadableValues.GiveDefault(key, defaultValue, error);
        }
    }

    /// <summary>The stored form of an object.</summary>
    private sealed record Cache<T>(T value);

    /// <summary>The stored form of a dictionary.</summary>
    private sealed record DictionaryCache<TKey, TValue>(TKey[]? keys, TValue[]? values)
        where TKey : notnull
    {
        /// <summary>
        /// Without this the serializer would call the getter and write the entries a second time,
        /// beside keys and values.
        /// </summary>
        [JsonIgnore]
        public Dictionary<TKey, TValue> dict => Rebuild();

        private Dictionary<TKey, TValue> Rebuild()
        {
            // Three keys with two values are refused; two keys with three values pass, and Zip
            // drops the third value.
            if (keys is null || values is null || values.Length < keys.Length)
            {
                throw new JsonException("A stored dictionary needs a value for each of its keys.");
            }

            Dictionary<TKey, TValue> entries = [];
            foreach ((TKey key, TValue value) in keys.Zip(values))
            {
                // The indexer lets the last of two equal keys win, where Add would throw an
                // ArgumentException, which GetCopyOrStored does not catch.
                entries[key] = value;
            }

            return entries;
        }
    }
}
