/*
 * Draws each glyph of a text as one quad, with a backing of outline and shadow behind it where the
 * text has either. Face and Backing turn a glyph into the recipe that keys its stamp, and Order
 * and Draw both go through them, so that Draw finds what was ordered ahead.
 */
using Tarvex.Host.UI;

namespace GhoulDash.Desktop.UI;

/// <summary>Draws texts from characters that were rasterised at the size shown, each set on whole pixels.</summary>
internal sealed class TextPainter(Atlas atlas)
{
    private readonly StampCache<GlyphRecipe> _stamps = new(atlas);

    /// <summary>A number is bound to change, so one digit orders all ten.</summary>
    public void Order(Text text, float scale, BitmapWorker worker)
    {
        foreach (Glyph glyph in text.Glyphs)
        {
            ReadOnlySpan<char> characters = char.IsAsciiDigit(glyph.Character) ? "0123456789" : [glyph.Character];
            foreach (char character in characters)
            {
                _stamps.Order(Face(glyph with { Character = character }, scale), worker);
                // Without outline or shadow this equals the face's recipe, and the cache ignores
                // the second order.
                _stamps.Order(Backing(glyph with { Character = character }, text, scale), worker);
            }
        }
    }

    /// <summary>All outlines go first, so that none covers the character before it.</summary>
    public void Draw(Text text, in DrawItem item, in Quads quads)
    {
        float alpha = text.Color.A * item.Alpha;
        if (text.OutlineWidth > 0f || text.ShadowDepth > 0f)
        {
            foreach (ref readonly Glyph glyph in text.Glyphs)
            {
                Color ink = text.OutlineColor with { A = text.OutlineColor.A * glyph.Alpha * alpha };
                Add(Backing(glyph, text, item.Scale), glyph.Origin * item.Scale, ink, ink, quads);
            }
        }

        foreach (ref readonly Glyph glyph in text.Glyphs)
        {
            // The text's own alpha is already in the factor above, so a glyph without a colour
            // counts as 1 here: a text at 0.5 gives 0.5, not 0.25.
            Color color = (glyph.Color ?? text.Color) with { A = (glyph.Color?.A ?? 1f) * glyph.Alpha * alpha };
            Add(Face(glyph, item.Scale), glyph.Origin * item.Scale, color, color * text.FootTint, quads);
        }
    }

    public void Clear() => _stamps.Clear();

    private static GlyphRecipe Face(in Glyph glyph, float scale) => new(glyph.Character, Typeface.LineHeightOf(glyph.Size * scale));

    private static GlyphRecipe Backing(in Glyph glyph, Text text, float scale) =>
        Face(glyph, scale) with { OutlineWidth = text.OutlineWidth * scale, ShadowDepth = (int)MathF.Round(text.ShadowDepth * scale) };

    private void Add(GlyphRecipe recipe, Vector2 pen, Color top, Color bottom, in Quads quads)
    {
        Stamp stamp = _stamps[recipe];
        // The pen is snapped rather than the stamp's corner, so a face and its backing, which
        // share a pen but differ in bounds, stay aligned.
        quads.Add(stamp.Texture, new Rect(quads.Snap(pen) + stamp.Bounds.Min, stamp.Bounds.Size), stamp.Area, top, bottom);
    }
}
