/*
 * Turns a language tag into a SystemLanguage by lower-casing it, splitting it at hyphens and
 * underscores, and matching the parts against a list of patterns.
 */
using static Tarvex.Host.SystemLanguage;

namespace Tarvex.Host;

/// <summary>Reads language tags such as "de" and "zh-Hant-TW".</summary>
internal static class LanguageTags
{
    /// <summary>
    /// The first pattern that fits wins, so the narrower Chinese ones must precede the general one:
    /// "zh" alone gives Chinese, "zh-TW" and "zh-Hant-TW" give ChineseTraditional, and "zh-CN"
    /// falls through to ChineseSimplified. Elsewhere the parts after the first are ignored, so
    /// "pt_BR" gives Portuguese. An empty tag splits into one empty part and gives Unknown.
    /// </summary>
    public static SystemLanguage Read(string tag) => tag.ToLowerInvariant().Split('-', '_') switch
    {
        ["af", ..] => Afrikaans,
        ["ar", ..] => Arabic,
        ["eu", ..] => Basque,
        ["be", ..] => Belarusian,
        ["bg", ..] => Bulgarian,
        ["ca", ..] => Catalan,
        ["zh"] => Chinese,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => ChineseTraditional,
        ["zh", ..] => ChineseSimplified,
        ["cs", ..] => Czech,
        ["da", ..] => Danish,
        ["nl", ..] => Dutch,
        ["en", ..] => English,
        ["et", ..] => Estonian,
        ["fo", ..] => Faroese,
        ["fi", ..] => Finnish,
        ["fr", ..] => French,
        ["de", ..] => German,
        ["el", ..] => Greek,
        ["he", ..] => Hebrew,
        ["hu", ..] => Hungarian,
        ["is", ..] => Icelandic,
        ["id", ..] => Indonesian,
        ["it", ..] => Italian,
        ["ja", ..] => Japanese,
        ["ko", ..] => Korean,
        ["lv", ..] => Latvian,
        ["lt", ..] => Lithuanian,
        ["no" or "nb" or "nn", ..] => Norwegian,
        ["pl", ..] => Polish,
        ["pt", ..] => Portuguese,
        ["ro", ..] => Romanian,
        ["ru", ..] => Russian,
        ["sr" or "hr" or "bs", ..] => SerboCroatian,
        ["sk", ..] => Slovak,
        ["sl", ..] => Slovenian,
        ["es", ..] => Spanish,
        ["sv", ..] => Swedish,
        ["th", ..] => Thai,
        ["tr", ..] => Turkish,
        ["uk", ..] => Ukrainian,
        ["vi", ..] => Vietnamese,
        _ => Unknown,
    };
}
