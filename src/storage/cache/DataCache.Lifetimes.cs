/*
 * Gives a typed value an end by writing a second entry beside it that holds the moment of expiry.
 * The setters go through SetTemporary, which writes the value and then its expiry; the getters ask
 * IsAlive first and read the value only if it says yes. Nothing is removed here when a value
 * expires: it is only passed over in favour of the default.
 */
namespace Tarvex.Services.DevTools.Cache;

// Typed values with a lifetime. The expiry is kept under a companion key; a value without one counts as expired.
public static partial class DataCache
{
    /// <summary>
    /// The value under "x" has its expiry under "x_date", so no other value may use that key. With
    /// another suffix, expiries already stored would no longer be found.
    /// </summary>
    public const string TemporaryKeySuffix = "_date";

    /// <summary>
    /// The SetInt passed on is the overload of key and value alone, since it must fit
    /// Action&lt;string, int&gt;; so this does not call itself.
    /// </summary>
    public static void SetInt(string key, int value, int duration, TIME_UNIT timeUnit) =>
        SetTemporary(SetInt, key, value, duration, timeUnit);

    public static void SetLong(string key, long value, int duration, TIME_UNIT timeUnit) =>
        SetTemporary(SetLong, key, value, duration, timeUnit);

    public static void SetFloat(string key, float value, int duration, TIME_UNIT timeUnit) =>
        SetTemporary(SetFloat, key, value, duration, timeUnit);

    public static void SetString(string key, string value, int duration, TIME_UNIT timeUnit) =>
        SetTemporary(SetString, key, value, duration, timeUnit);

    public static void SetBool(string key, bool value, int duration, TIME_UNIT timeUnit) =>
        SetTemporary(SetBool, key, value, duration, timeUnit);

    public static void SetObject<T>(string key, T value, int duration, TIME_UNIT timeUnit) =>
        SetTemporary(SetObject, key, value, duration, timeUnit);

    public static void SetDictionary<TKey, TValue>(
        string key, Dictionary<TKey, TValue> dictionary, int duration, TIME_UNIT timeUnit)
        where TKey : notnull => SetTemporary(SetDictionary, key, dictionary, duration, timeUnit);

    /// <summary>
    /// An expired value and an absent one both give the default, so a caller cannot tell them
    /// apart.
    /// </summary>
    public static int GetTemporaryInt(string key, int defaultValue = 0) =>
        IsAlive(key) ? GetInt(key, defaultValue) : defaultValue;

    public static long GetTemporaryLong(string key, long defaultValue = 0) =>
        IsAlive(key) ? GetLong(key, defaultValue) : defaultValue;

    public static float GetTemporaryFloat(string key, float defaultValue = 0f) =>
        IsAlive(key) ? GetFloat(key, defaultValue) : defaultValue;

    public static string? GetTemporaryString(string key) => IsAlive(key) ? GetString(key) : null;

    public static string GetTemporaryString(string key, string defaultValue) =>
        IsAlive(key) ? GetString(key, defaultValue) : defaultValue;

    public static bool GetTemporaryBool(string key, bool defaultValue = false) =>
        IsAlive(key) ? GetBool(key, defaultValue) : defaultValue;

    public static T? GetTemporaryObject<T>(string key, T? defaultValue = default) =>
        IsAlive(key) ? GetObject(key, defaultValue) : defaultValue;

    public static Dictionary<TKey, TValue>? GetTemporaryDictionary<TKey, TValue>(
        string key, Dictionary<TKey, TValue>? defaultValue = null)
        where TKey : notnull => IsAlive(key) ? GetDictionary(key, defaultValue) : defaultValue;

    /// <summary>
    /// These are two separate writes: a reader that comes between them judges the new value by the
    /// old expiry.
    /// </summary>
    private static void SetTemporary<T>(Action<string, T> set, string key, T value, int duration, TIME_UNIT timeUnit)
    {
        set(key, value);
        SetLong(key + TemporaryKeySuffix, GetTimeStamp(duration, timeUnit));
    }

    /// <summary>
    /// The end is exclusive: with an expiry of 1000 the value is alive at 999 and expired at 1000.
    /// </summary>
    private static bool IsAlive(string key) => GetTimeStamp() < GetLong(key + TemporaryKeySuffix);
}
