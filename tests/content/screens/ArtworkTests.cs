/*
 * Measures painted pixels to check that shapes keep their area at any resolution and that icons
 * fit inside their pictures.
 */
using GhoulDash.Content.Screens;
using Tarvex.Host.Images;

namespace GhoulDash.Content.Tests.Screens;

public sealed class ArtworkTests
{
    [Theory]
    [InlineData(40)]
    [InlineData(400)]
    public void A_shape_covers_its_true_area_at_any_size(int side)
    {
        Shape frame = (Shapes.Polygon(-30, -30, 30, -30, 30, 30, -30, 30) - Shapes.Circle(0, 0, 20)).Turned(30).Moved(5, 0);

        Texture picture = new Easel(new Vector2(100f)).Fill(frame, Color.White).Paint(side, side);

        // Sums coverage, so half-covered edge pixels count by their share, then scales pixels to
        // the easel's 100 by 100 units. The expected area is 3600 - 1256.6 = 2343.4; at side 40 a
        // pixel covers 6.25 units, so the tolerance is about two pixels.
        float area = picture.Pixels.ToArray().Sum(pixel => pixel.A / 255f) * 100f * 100f / (side * side);
        Assert.Equal((60f * 60f) - (MathF.PI * 20f * 20f), area, tolerance: 12f);
    }

    [Fact]
    public void No_icon_is_empty_or_cut_off_by_the_edge_of_its_picture() => Assert.All(typeof(Icons).GetProperties(), property =>
    {
        Texture icon = ((Sprite)property.GetValue(null)!).Texture;
        int last = icon.Width - 1;

        Assert.Contains(icon.Pixels.ToArray(), pixel => pixel.A == byte.MaxValue);
        Assert.DoesNotContain(
            Enumerable.Range(0, icon.Width).SelectMany(i => new[] { icon[i, 0], icon[i, last], icon[0, i], icon[last, i] }),
            pixel => pixel.A == byte.MaxValue);
    });
}
