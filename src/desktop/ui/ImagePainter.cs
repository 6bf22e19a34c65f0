/*
 * Turns an image element into quads. SpriteRecipe.For makes a key from the sprite, size and scale,
 * the stamp cache answers with a piece of the atlas, and DrawSlices lays that out as a three by
 * three grid with the border apart from the middle. Order and Draw build the key the same way, so
 * that Draw finds what was ordered ahead.
 */
using Raylib_cs;
using Tarvex.Host.UI;
using Image = Tarvex.Host.UI.Image;

namespace GhoulDash.Desktop.UI;

/// <summary>Draws images, an artwork's pixels one to one on the screen's.</summary>
internal sealed class ImagePainter(Atlas atlas)
{
    private readonly StampCache<SpriteRecipe> _stamps = new(atlas);

    public void Order(Image image, float scale, BitmapWorker worker)
    {
        if (image.Sprite is { Artwork: not null } sprite)
        {
            _stamps.Order(SpriteRecipe.For(sprite, image.UIRect.Rect.Size, scale), worker);
        }
    }

    public void Draw(Image image, in DrawItem item, in Quads quads)
    {
        Rect rect = image.UIRect.Rect;
        var place = new Rect(quads.Snap(rect.Min * item.Scale), Vector2.Round(rect.Size * item.Scale));
        Color color = image.Color with { A = image.Color.A * item.Alpha };
        if (place.Width <= 0f || place.Height <= 0f)
        {
            return;
        }

        if (image.Sprite is not { } sprite)
        {
            quads.Add(Rlgl.GetTextureIdDefault(), place with { Width = place.Width * image.FillAmount }, default, color, color);
            return;
        }

        Stamp stamp = _stamps[SpriteRecipe.For(sprite, rect.Size, item.Scale)];
        var border = Vector2.Truncate(sprite.Border * item.Scale);
        // Brings the border into the atlas's fractions: a border of 8 on a stamp 32 pixels wide,
        // whose area spans 0.5, becomes 8 * 0.5 / 32 = 0.125.
        Vector2 areaBorder = (sprite.Artwork is null ? sprite.Border : border) * stamp.Area.Size / stamp.Bounds.Size;
        DrawSlices(stamp, place, border, areaBorder, place.X + MathF.Round(place.Width * image.FillAmount), color, quads);
    }

    public void Clear() => _stamps.Clear();

    /// <param name="cut">Nothing to the right of this is drawn.</param>
    private static void DrawSlices(Stamp stamp, Rect place, Vector2 border, Vector2 areaBorder, float cut, Color color, in Quads quads)
    {
        // At most half of each side, or the inner lines would cross in a small rectangle.
        border = Vector2.Min(border, place.Size / 2f);
        ReadOnlySpan<Vector2> at = [place.Min, place.Min + border, place.Max - border, place.Max];
        ReadOnlySpan<Vector2> from = [stamp.Area.Min, stamp.Area.Min + areaBorder, stamp.Area.Max - areaBorder, stamp.Area.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // The share of this column left of the cut: from 10 to 30 with the cut at 25,
                // 0.75. It narrows the quad and its texture area alike, so the picture is cut off,
                // not squeezed.
                float shown = Scalar.Progress(at[column].X, at[column + 1].X, cut);
                Rect slice = Slice(at, column, row, shown);
                if (slice is { Width: > 0f, Height: > 0f })
                {
                    quads.Add(stamp.Texture, slice, Slice(from, column, row, shown), color, color);
                }
            }
        }
    }

    private static Rect Slice(ReadOnlySpan<Vector2> lines, int column, int row, float shown) =>
        new(lines[column].X, lines[row].Y, (lines[column + 1].X - lines[column].X) * shown, lines[row + 1].Y - lines[row].Y);
}
