using Tarvex.Libs.JSON;

namespace Tarvex.Services.DevTools.Language;

/// <summary>The texts of one key, by language code. It is only ever read from JSON.</summary>
public sealed class WordTranslation() : JSONBasedClass
{
    private const string FallbackLanguage = "en";

    private OrderedDictionary<string, string> translations = [];

    public WordTranslation(JSONObject json)
        : this() => Init(json);

    public override void Init(JSONObject json) =>
        translations = new(json.Select(member => KeyValuePair.Create(member.Key, member.Value.Value ?? "")));

    /// <summary>The text in that language; failing that in English; failing that in the word's first language.</summary>
    public string TryGetTranslation(string key) => translations.GetValueOrDefault(key)
        ?? translations.GetValueOrDefault(FallbackLanguage)
        ?? translations.Values.FirstOrDefault("");

    public override string ToString() => string.Concat(translations.Select(entry => $"{{{entry.Key}, {entry.Value}}} "));

    public override JSONObject ToJSON() => throw new NotImplementedException("A translation is never written back.");
}
