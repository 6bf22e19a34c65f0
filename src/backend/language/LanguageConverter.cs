using static Tarvex.Host.SystemLanguage;

namespace Tarvex.Services.DevTools.Language;

/// <summary>The two-letter code of the device's language: from one table for texts, and from another for the back end.</summary>
public static class LanguageConverter
{
    private static Dictionary<SystemLanguage, string>? supportedLanguageByBack;
    private static Dictionary<SystemLanguage, string>? supportedLanguageLocal;

    public static SystemLanguage SystemLanguage => Application.Device.SystemLanguage;

    public static string GetSystemLanguageFormated() => GetFromDictionnary(local: true);

    public static string GetSystemLanguageFormatedForBack() => GetFromDictionnary(local: false);

    /// <summary>A language that the table lacks counts as English.</summary>
    public static string GetFromDictionnary(bool local)
    {
        if (GetDictionary(local) is null)
        {
            Initialize();
        }

        IReadOnlyDictionary<SystemLanguage, string> codes = GetDictionary(local)!;
        return codes.GetValueOrDefault(SystemLanguage) ?? codes[English];
    }

    /// <summary>Null until the tables have been built.</summary>
    public static IReadOnlyDictionary<SystemLanguage, string>? GetDictionary(bool local) =>
        local ? supportedLanguageLocal : supportedLanguageByBack;

    public static void Initialize()
    {
        supportedLanguageByBack = new() { [French] = "fr", [English] = "en" };

        // Translation files rely on these codes, also on "by", "iw", "in" and "sh", which are not today's ISO ones.
        supportedLanguageLocal = new()
        {
            [Afrikaans] = "af",
            [Arabic] = "ar",
            [Basque] = "eu",
            [Belarusian] = "by",
            [Bulgarian] = "bg",
            [Catalan] = "ca",
            [Chinese] = "zh",
            [Czech] = "cs",
            [Danish] = "da",
            [Dutch] = "nl",
            [English] = "en",
            [Estonian] = "et",
            [Faroese] = "fo",
            [Finnish] = "fi",
            [French] = "fr",
            [German] = "de",
            [Greek] = "el",
            [Hebrew] = "iw",
            [Hungarian] = "hu",
            [Icelandic] = "is",
            [Indonesian] = "in",
            [Italian] = "it",
            [Japanese] = "ja",
            [Korean] = "ko",
            [Latvian] = "lv",
            [Lithuanian] = "lt",
            [Norwegian] = "no",
            [Polish] = "pl",
            [Portuguese] = "pt",
            [Romanian] = "ro",
            [Russian] = "ru",
            [SerboCroatian] = "sh",
            [Slovak] = "sk",
            [Slovenian] = "sl",
            [Spanish] = "es",
            [Swedish] = "sv",
            [Thai] = "th",
            [Turkish] = "tr",
            [Ukrainian] = "uk",
            [Vietnamese] = "vi",
            [Unknown] = "en",
        };
    }
}
