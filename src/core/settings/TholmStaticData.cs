using Tarvex.Libs.JSON;
using Tarvex.Services.UI.DevConsole;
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

    /// <summary>The text under the key, parsed; the default when there is none, or when it is broken, which is logged.</summary>
    public JSONNode? GetJSON(string? key, JSONObject? defaultValue = null)
    {
        try
        {
            return Get(key) is { } text ? JSON.Parse(text) : defaultValue;
        }
        catch (FormatException error)
        {
            TholmLog.LogError($"The packaged text '{key}' is broken, so it is left out: {error.Message}");
            return defaultValue;
        }
    }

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
