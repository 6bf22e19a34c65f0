using System.Runtime.InteropServices;

namespace Tarvex.Host.UI;

/// <summary>One character of a text, in its place.</summary>
/// <param name="Origin">The pen's position on the baseline.</param>
/// <param name="Color">The colour of its tag, or null for that of the text.</param>
public record struct Glyph(char Character, Vector2 Origin, float Size, float Advance, Color? Color, float Alpha);

/// <summary>All that a text's layout depends on, apart from its characters.</summary>
internal readonly record struct TextFormat(
    Rect Area, float FontSize, TextAlign Horizontal, TextAlign Vertical, TextFit Fit, bool ReadsTags);

/// <summary>Breaks a text into lines and places its characters, in buffers that it keeps.</summary>
internal sealed class TextLayout
{
    /// <summary>How far above the baseline the middle of a Chinese character lies, as a fraction of the font size.</summary>
    private const float MidHeight = 0.38f;

    /// <summary>The height of a line over its font size.</summary>
    private const float LineSpacing = 1.3f;

    private const string NeverStartsLine = "，。、：；！？）》”,.:;!?) ";

    private readonly List<Glyph> _glyphs = [];
    private readonly TextStyles _styles = new();

    public Span<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public Vector2 Size { get; private set; }

    public static bool IsIdeographic(char character) => character >= '\u2E80';

    public void Arrange(ReadOnlySpan<char> text, TextFormat format, ITextMeasure measure)
    {
        Read(text, format, measure);
        PlaceLines(format);
        if (format.Fit == TextFit.Shrink && Size.X > format.Area.Width && format.Area.Width > 0f)
        {
            Shrink(format.Area.Width / Size.X);
            PlaceLines(format);
        }

        var corner = new Vector2(format.Area.X, format.Area.Max.Y - ((format.Area.Height - Size.Y) * Share(format.Vertical)));
        foreach (ref Glyph glyph in Glyphs)
        {
            glyph.Origin += corner;
        }

        _glyphs.RemoveAll(static glyph => char.IsWhiteSpace(glyph.Character) || char.IsControl(glyph.Character));
    }

    private static float Share(TextAlign align) => (int)align / 2f;

    private static bool MayBreakBetween(char before, char after) =>
        !NeverStartsLine.Contains(after) && (before == ' ' || IsIdeographic(before) || IsIdeographic(after));

    /// <summary>How many glyphs go on the next line: never none, so that even a word too wide for it makes progress.</summary>
    private static int MeasureLine(ReadOnlySpan<Glyph> rest, float room)
    {
        float width = 0f;
        int lastBreak = 0;
        for (int i = 0; i < rest.Length; i++)
        {
            if (rest[i].Character == '\n')
            {
                return i + 1;
            }

            lastBreak = i > 0 && MayBreakBetween(rest[i - 1].Character, rest[i].Character) ? i : lastBreak;
            width += rest[i].Advance;
            if (width > room && i > 0 && rest[i].Character != ' ')
            {
                return lastBreak > 0 ? lastBreak : i;
            }
        }

        return rest.Length;
    }

    /// <returns>The line's width and height.</returns>
    private static Vector2 PlaceLine(Span<Glyph> line, float top, TextFormat format)
    {
        (float width, float size) = (0f, 0f);
        foreach (Glyph glyph in line)
        {
            width += glyph.Advance;
            size = MathF.Max(size, glyph.Size);
        }

        width -= line[^1].Character == ' ' ? line[^1].Advance : 0f;
        float height = size * LineSpacing;
        var pen = new Vector2((format.Area.Width - width) * Share(format.Horizontal), top - (height / 2f) - (size * MidHeight));
        foreach (ref Glyph glyph in line)
        {
            glyph.Origin = pen;
            pen.X += glyph.Advance;
        }

        return new Vector2(width, height);
    }

    private void Read(ReadOnlySpan<char> text, TextFormat format, ITextMeasure measure)
    {
        _glyphs.Clear();
        _styles.Begin(format.FontSize);
        while (!text.IsEmpty)
        {
            int tagLength = format.ReadsTags ? _styles.Read(text) : 0;
            if (tagLength == 0)
            {
                float advance = char.IsControl(text[0]) ? 0f : measure.Advance(text[0]) * _styles.Size;
                _glyphs.Add(new Glyph(text[0], default, _styles.Size, advance, _styles.Color, _styles.Alpha));
            }

            text = text[Math.Max(tagLength, 1)..];
        }
    }

    private void PlaceLines(TextFormat format)
    {
        Size = Vector2.Zero;
        float room = format.Fit == TextFit.Wrap ? format.Area.Width : float.PositiveInfinity;
        for (Span<Glyph> rest = Glyphs; !rest.IsEmpty;)
        {
            int count = MeasureLine(rest, room);
            Vector2 line = PlaceLine(rest[..count], -Size.Y, format);
            Size = new Vector2(MathF.Max(Size.X, line.X), Size.Y + line.Y);
            rest = rest[count..];
        }
    }

    private void Shrink(float factor)
    {
        foreach (ref Glyph glyph in Glyphs)
        {
            glyph.Size *= factor;
            glyph.Advance *= factor;
        }
    }
}
