using Tarvex.Libs.JSON;
using Tholm.Tools.SerializableDictionary;

namespace Tarvex.Tools.TholmData;

/// <summary>Texts packaged with the game, by key: JSON files, translations and images.</summary>
public sealed class TholmStaticData : SettingsAssetSingleton<TholmStaticData>
{
    public StringStringDictionary data = [];

    public override void OnInit()
    {
    }

    public string? Get(string? key, string? defaultValue = null) =>
        !string.IsNullOrEmpty(key) && data.TryGetValue(key, out string? text) ? text : defaultValue;

    public JSONNode? GetJSON(string? key, JSONObject? defaultValue = null) =>
        Get(key) is { } text ? JSON.Parse(text) : defaultValue;

    public void Set(string? key, string value)
    {
        if (!string.IsNullOrEmpty(key))
        {
            data[key] = value;
        }
    }

    public bool hasKey(string key) => data.ContainsKey(key);

    public void Remove(string key) => data.Remove(key);
}
