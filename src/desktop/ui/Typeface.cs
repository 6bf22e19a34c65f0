using GhoulDash.Content.Fonts;
using Raylib_cs;
using Tarvex.Host.UI;

namespace GhoulDash.Desktop.UI;

/// <summary>Measures and rasterises the characters of the game's font. It needs no window, and may rasterise on any thread.</summary>
internal sealed unsafe class Typeface : ITextMeasure
{
    /// <summary>Widths come in whole pixels, so they are measured large.</summary>
    private const float MeasuringSize = 200f;

    /// <summary>In a lower line, widths round to nothing, which reads as a missing glyph, and the rasteriser floods the log.</summary>
    private const int LowestLine = 7;

    /// <summary>A size tag in a log line could otherwise ask for a bitmap of any size.</summary>
    private const int TallestLine = 1000;

    private readonly byte[] _file = GameFont.Read();
    private readonly Dictionary<char, float> _advances = [];

    public static Typeface Game { get; } = new();

    /// <summary>The rasteriser counts sizes as whole line heights.</summary>
    public static int LineHeightOf(float fontPixels) =>
        Math.Clamp((int)MathF.Round(fontPixels * GameFont.LineHeight), LowestLine, TallestLine);

    public float Advance(char character)
    {
        if (GameFont.IsFullWidth(character))
        {
            return 1f;
        }

        if (!_advances.TryGetValue(character, out float advance))
        {
            _advances[character] = advance = Measure(character);
        }

        return advance;
    }

    /// <summary>A character that the font lacks comes out as a question mark.</summary>
    public Mask Rasterise(char character, int lineHeight)
    {
        GlyphInfo* glyph = Load(character, lineHeight);
        (int width, int height) = glyph->Image.Data is null ? (0, 0) : (glyph->Image.Width, glyph->Image.Height);
        int ascent = (int)(lineHeight * GameFont.Ascent / GameFont.LineHeight);
        var mask = new Mask(width, height, glyph->OffsetX, ascent - glyph->OffsetY - height);
        for (int y = 0; y < height; y++)
        {
            new ReadOnlySpan<byte>((byte*)glyph->Image.Data + (y * width), width).CopyTo(mask.Row(height - 1 - y));
        }

        Raylib.UnloadFontData(glyph, 1);
        return mask;
    }

    private float Measure(char character)
    {
        GlyphInfo* glyph = Load(character, LineHeightOf(MeasuringSize));
        int advance = glyph->AdvanceX;
        Raylib.UnloadFontData(glyph, 1);
        return advance / MeasuringSize;
    }

    /// <summary>The caller unloads the glyph.</summary>
    private GlyphInfo* Load(int codePoint, int lineHeight)
    {
        GlyphInfo* glyph;
        fixed (byte* file = _file)
        {
            glyph = Raylib.LoadFontData(file, _file.Length, lineHeight, &codePoint, 1, FontType.Default);
        }

        if (glyph->AdvanceX != 0 || codePoint == '?')
        {
            return glyph;
        }

        Raylib.UnloadFontData(glyph, 1);
        return Load('?', lineHeight);
    }
}
