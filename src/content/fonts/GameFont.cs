namespace GhoulDash.Content.Fonts;

/// <summary>
/// The one typeface of the game, Noto Sans SC Black, as <c>scripts/cut-font</c> cuts it: ASCII, common symbols, Chinese
/// punctuation and the characters of GB2312 level 1.
/// </summary>
public static class GameFont
{
    private const string ResourceName = "NotoSansSC-Black.ttf";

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
