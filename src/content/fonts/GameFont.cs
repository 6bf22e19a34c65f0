namespace GhoulDash.Content.Fonts;

/// <summary>
/// The one typeface of the game, Noto Sans SC Black, as <c>scripts/cut-font</c> cuts it: ASCII, common symbols, Chinese
/// punctuation and the characters of GB2312 level 1.
/// </summary>
public static class GameFont
{
    /// <summary>From the lowest descender to the highest ascender, over the font size.</summary>
    public const float LineHeight = 1.448f;

    /// <summary>The part of <see cref="LineHeight"/> that lies above the baseline.</summary>
    public const float Ascent = 1.16f;

    private const string ResourceName = "NotoSansSC-Black.ttf";

    /// <summary>Whether a character is as wide as the font size: Chinese ones and their punctuation.</summary>
    public static bool IsFullWidth(char character) => character >= '\u3000';

    /// <summary>The bytes of the TrueType file, in a new array at every call.</summary>
    public static byte[] Read()
    {
        using Stream stream = typeof(GameFont).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"{ResourceName} is not embedded in this build.");
        byte[] file = new byte[stream.Length];
        stream.ReadExactly(file);
        return file;
    }
}
