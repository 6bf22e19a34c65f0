using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.DevTools.Cache;

// Moving a key from a JSON record to a typed value. Each throws KeyNotFoundException unless the key holds a valid record.
public static partial class DataCache
{
    public static void ConvertIntKey(string key) => Migrate(key, record => SetInt(key, (int)record[ValueMember]));

    public static void ConvertFloatKey(string key) => Migrate(key, record => SetFloat(key, (float)record[ValueMember]));

    public static void ConvertLongKey(string key) => Migrate(key, record => SetLong(key, (long)record[ValueMember]));

    public static void ConvertStringKey(string key) => Migrate(key, record => SetString(key, (string?)record[ValueMember] ?? ""));

    public static void ConvertBoolKey(string key) => Migrate(key, record => SetBool(key, (bool)record[ValueMember]));

    public static void ConvertListKey(string key) => ConvertSerializableTypeKey(key);

    public static void ConvertArrayKey(string key) => ConvertSerializableTypeKey(key);

    public static void ConvertSerializableTypeKey(string key) =>
        Migrate(key, record => SetString(key, $$"""{"value":{{record[ValueMember]}}}"""));

    /// <summary>Keys are written quoted; the typed reader takes a quoted number for a numeric key.</summary>
    public static void ConvertDictionaryKey(string key) => Migrate(key, record =>
    {
        JSONObject entries = record[ValueMember] as JSONObject ?? record;
        SetString(key, $$"""{"keys":{{entries.Keys.ToJSONArray()}},"values":{{entries.Children.SetIntoJSONArray()}}}""");
    });

    private static void Migrate(string key, Action<JSONObject> writeTyped)
    {
        JSONObject record = GetJSONObject(key) ?? throw new KeyNotFoundException($"There is no valid record under '{key}'.");
        cache.Remove(key);
        writeTyped(record);
    }
}
