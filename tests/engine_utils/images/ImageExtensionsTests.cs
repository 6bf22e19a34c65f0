/*
 * Checks rescaling, cutting, reading and tinting of textures and sprites on tiny pictures whose
 * pixels can be worked out by hand. Several tests also check whether a call answers with the same
 * texture or with a copy, which matters to callers that change the result.
 */
using Tarvex.Host.Images;
using Tarvex.Tools.Extensions;

namespace Tarvex.EngineUtils.Tests;

public sealed class ImageExtensionsTests
{
    /// <summary>
    /// Fitting 97 x 291 into 100 x 100 scales by 100 / 291, to 33 x 100; covering scales by 100 /
    /// 97, to 100 x 300. A height of 0.1, as in the last case, is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(200, 100, RESCALE_MODE.FIT, 100, 50)]
    [InlineData(200, 100, RESCALE_MODE.COVER, 200, 100)]
    [InlineData(97, 291, RESCALE_MODE.FIT, 33, 100)]
    [InlineData(97, 291, RESCALE_MODE.COVER, 100, 300)]
    [InlineData(1000, 1, RESCALE_MODE.FIT, 100, 1)]
    public void Rescaling_keeps_the_proportions_and_the_sprite_inside_its_texture(
        int width, int height, RESCALE_MODE mode, int newWidth, int newHeight)
    {
        var texture = new Texture(width, height);

        Sprite sprite = new Sprite(texture).Rescale(100, 100, mode);

        Assert.Same(texture, sprite.Texture);
        Assert.Equal((newWidth, newHeight), (texture.Width, texture.Height));
        // When covering makes the texture larger than asked, the sprite shows at most 100 x 100 of
        // it.
        Assert.Equal(new Rect(0, 0, Math.Min(newWidth, 100), Math.Min(newHeight, 100)), sprite.Rect);
    }

    [Fact]
    public void Rescaling_resamples_the_picture_and_invisible_pixels_do_not_tint_it()
    {
        var corners = new Texture(2, 2) { [1, 0] = new ByteColor(200, 0, 0, 255), [0, 1] = new ByteColor(0, 255, 0, 0) };

        // Works on a copy, so that corners still has its four pixels for the next line.
        Texture large = corners.Copy(corners.Area).Rescale(8, 8);
        Texture small = corners.Rescale(1, 1);

        Assert.Equal((new ByteColor(200, 0, 0, 255), 0), (large[7, 0], (int)large[0, 7].A));
        Assert.InRange(large[4, 0].A, 128, 192);
        // One opaque pixel in four gives an alpha of 255 / 4, rounded to 64. Colours are weighted
        // by alpha, so the red stays 200 and the invisible green adds nothing.
        Assert.Equal(new ByteColor(200, 0, 0, 64), small[0, 0]);
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.PVRTC)]
    public void Only_a_sprite_that_fills_its_texture_is_answered_without_a_copy(TextureFormat format)
    {
        var atlas = new Texture(4, 4) { Format = format, [3, 2] = new ByteColor(1, 2, 3, 4) };

        // The strip is as wide as the atlas but one row high, so comparing widths alone would not
        // do. Its row 0 is row 2 of the atlas.
        Texture strip = new Sprite(atlas, new Rect(0, 2, 4, 1), Vector2.Zero).GetSpecificTexture()!;

        Assert.Equal((4, 1, atlas[3, 2], true), (strip.Width, strip.Height, strip[3, 0], strip.IsReadable));
        Assert.Same(atlas, new Sprite(atlas).GetSpecificTexture());
    }

    [Fact]
    public void An_unreadable_texture_yields_its_pixels_only_to_a_read_back() => TestHost.Run(host =>
    {
        var packed = new Texture(2, 2) { Name = "atlas", Format = TextureFormat.PVRTC, [1, 1] = new ByteColor(1, 2, 3, 4) };
        var corner = new Rect(1, 1, 1, 1);

        Assert.Null(new Sprite(new Texture(2, 2) { IsReadable = false }, corner, Vector2.Zero).GetSpecificTexture());
        Assert.Null(new Sprite(packed, corner, Vector2.Zero).GetSpecificTexture(canDecompress: false));
        // A texture that cannot be read comes back untinted, with an error in the log.
        Assert.Same(packed, packed.Colorize(Color.Red));
        Assert.Equal(["Sprite's texture 'atlas' is compressed!", "The texture 'atlas' is not readable."], host.Errors);
        Assert.StartsWith("Problem with image.", Assert.Throws<InvalidOperationException>(packed.GetBytes).Message);

        // The sprite covers one pixel, yet the read-back gives the full texture, which must
        // survive the way through the file bytes.
        byte[] file = new Sprite(packed, corner, Vector2.Zero).DecompressFullTexture2D().GetBytes();
        Assert.Equal(packed.Pixels, ImageExtensions.LoadTexture(file)!.Pixels);
    });

    [Fact]
    public void Tinting_multiplies_the_colours_of_a_copy_and_keeps_alpha()
    {
        var pixel = new ByteColor(201, 100, 33, 77);
        var target = new OffscreenTarget(2, 2);
        target.Draw(new Texture(1, 1) { [0, 0] = pixel });
        Texture source = target.GetTexture2D();

        // The tint's own alpha of 0.5 is ignored and 77 stays. The next line finds the source
        // unchanged, so the tint went to a copy.
        Assert.Equal(new ByteColor(201, 0, 0, 77), source.Colorize(new Color(1f, 0f, 0f, 0.5f))[1, 1]);
        Assert.Equal(pixel, source.Colorize(Color.White)[1, 1]);
    }
}
