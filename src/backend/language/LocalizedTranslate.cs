using Tarvex.Libs.JSON;
using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.TholmData;

namespace Tarvex.Services.DevTools.Language;

/// <summary>
/// The translation table, read once from a packaged file of words and groups. A word's key is its name, after the name of
/// the group directly around it: "menu_play".
/// </summary>
public sealed class LocalizedTranslate
{
    private static LocalizedTranslate? _instance;

    private readonly Dictionary<string, WordTranslation> _translates = [];
    private readonly string? _routeToBack;

    private LocalizedTranslate(string? route, string? path)
    {
        _routeToBack = route;
        try
        {
            FillDictionary(TholmStaticData.Instance.GetJSON(path) as JSONObject ?? throw new FormatException("Invalid Content."));
        }
        catch (FormatException failure)
        {
            TholmLog.LogError(failure);
        }
    }

    /// <summary>The back-end route given at creation. No request is made with it.</summary>
    public string? RouteToBack => _routeToBack;

    /// <summary>
    /// Creates the table unless it exists or both arguments are null. A fault in the file is logged, and the words before it stay.
    /// </summary>
    /// <param name="path">The file's key in the static data.</param>
    public static LocalizedTranslate? Init(string? route, string? path = null) =>
        _instance ??= route is null && path is null ? null : new LocalizedTranslate(route, path);

    public static bool IsInitialized() => _instance is not null;

    /// <summary>The text in that language, by default the device's. An unknown key is its own text.</summary>
    /// <exception cref="InvalidOperationException">There is no table yet.</exception>
    public static string GetLocalized(string key, string? language = null)
    {
        LocalizedTranslate table = _instance ?? throw new InvalidOperationException("LocalizedTranslate not initialized.");
        return table._translates.TryGetValue(key, out WordTranslation? word)
            ? word.TryGetTranslation(language ?? LanguageConverter.GetSystemLanguageFormated())
            : key;
    }

    private void FillDictionary(JSONObject js, string? upperKey = null)
    {
        foreach ((string name, JSONNode value) in js)
        {
            string key = string.IsNullOrEmpty(upperKey) ? name : $"{upperKey}_{name}";
            if (value is not JSONObject { Count: > 0 } entry)
            {
                throw new FormatException($"The translation '{key}' is neither a word nor a group.");
            }

            if (entry[0] is JSONObject)
            {
                FillDictionary(entry, name);
            }
            else if (!_translates.TryAdd(key, new WordTranslation(entry)))
            {
                throw new FormatException($"The translation '{key}' is given twice.");
            }
        }
    }
}
