using System.Diagnostics.CodeAnalysis;
using Tarvex.Host.Images;

namespace Tarvex.Tools.Extensions;

/// <summary>Scaling, cutting, tinting and encoding of textures and sprites. Main thread only.</summary>
public static class ImageExtensions
{
    /// <summary>The pivot of the sprites made here: the centre.</summary>
    public static readonly Vector2 PIVOT = new(0.5f, 0.5f);

    /// <summary>Resamples the texture in place, keeping its proportions. No side falls below one pixel.</summary>
    public static Texture Rescale(this Texture texture, int width, int height, RESCALE_MODE mode = RESCALE_MODE.FIT)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);

        // In whole numbers, so that rounding never costs the side that meets the box a pixel.
        bool boxIsNarrower = (long)width * texture.Height < (long)height * texture.Width;
        (long to, long from) = boxIsNarrower == (mode == RESCALE_MODE.FIT) ? (width, texture.Width) : (height, texture.Height);
        texture.Resize(Scale(texture.Width), Scale(texture.Height));
        return texture;

        int Scale(int side) => (int)Math.Max(side * to / from, 1);
    }

    /// <summary>Rescales the sprite's texture in place, and gives a new sprite over as much of the box as that fills.</summary>
    public static Sprite Rescale(this Sprite sprite, int width, int height, RESCALE_MODE mode = RESCALE_MODE.FIT)
    {
        Texture texture = sprite.Texture.Rescale(width, height, mode);
        return new Sprite(texture, new Rect(0f, 0f, Math.Min(width, texture.Width), Math.Min(height, texture.Height)), PIVOT);
    }

    /// <summary>The texture as a PNG file.</summary>
    /// <exception cref="InvalidOperationException">There is no texture, or it is empty or not readable.</exception>
    public static byte[] GetBytes(this Texture? texture) => texture is { IsReadable: true, Width: > 0, Height: > 0 }
        ? Png.Encode(texture)
        : throw new InvalidOperationException("Problem with image. Go to the Console to get details.");

    /// <summary>Null when there are no bytes, or they are no image.</summary>
    public static Texture? LoadTexture(byte[]? bytes) => bytes is null ? null : Png.Decode(bytes);

    /// <summary>
    /// A texture with exactly the sprite's pixels: its own when the sprite fills it, else a copy. Null when they cannot be read.
    /// </summary>
    public static Texture? GetSpecificTexture(this Sprite? sprite, bool canDecompress = true) => sprite switch
    {
        null => null,
        _ when sprite.Rect.Size == sprite.Texture.Area.Size => sprite.Texture,
        { Texture.Format: TextureFormat.PVRTC } => CutCompressed(sprite, canDecompress),
        _ => Cut(sprite),
    };

    /// <summary>A readable copy of the sprite's pixels.</summary>
    [return: NotNullIfNotNull(nameof(sprite))]
    public static Texture? DecompressTexture2D(this Sprite? sprite) => sprite?.Texture.DecompressTexture2D(sprite.Rect);

    /// <summary>A readable copy of the sprite's whole texture.</summary>
    [return: NotNullIfNotNull(nameof(sprite))]
    public static Texture? DecompressFullTexture2D(this Sprite? sprite) => sprite?.Texture.DecompressTexture2D();

    /// <summary>
    /// A readable copy of any texture, or of a rectangle of it, made by drawing it and reading the result back.
    /// </summary>
    [return: NotNullIfNotNull(nameof(texture))]
    public static Texture? DecompressTexture2D(this Texture? texture, Rect? rect = null)
    {
        if (texture is null)
        {
            return null;
        }

        var target = new OffscreenTarget(texture.Width, texture.Height);
        target.Draw(texture);
        return target.ReadBack(rect ?? target.Area);
    }

    /// <summary>A copy whose colours are multiplied by the tint; alpha stays. An unreadable texture comes back itself.</summary>
    [return: NotNullIfNotNull(nameof(texture))]
    public static Texture? Colorize(this Texture? texture, Color color)
    {
        try
        {
            return texture is null ? null : Tint(texture.Copy(texture.Area), color with { A = 1f });
        }
        catch (InvalidOperationException unreadable)
        {
            Log.Error(unreadable.Message);
            return texture;
        }
    }

    [return: NotNullIfNotNull(nameof(target))]
    public static Texture? GetTexture2D(this OffscreenTarget? target) => target?.ReadBack(target.Area);

    private static Texture Tint(Texture texture, Color tint)
    {
        foreach (ref ByteColor pixel in texture.Pixels)
        {
            pixel = (pixel.ToColor() * tint).ToByteColor();
        }

        texture.Apply();
        return texture;
    }

    private static Texture? Cut(Sprite sprite)
    {
        try
        {
            return sprite.Texture.Copy(sprite.Rect);
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static Texture? CutCompressed(Sprite sprite, bool canDecompress)
    {
        if (!canDecompress)
        {
            Log.Error($"Sprite's texture '{sprite.Texture.Name}' is compressed!");
            return null;
        }

        try
        {
            return sprite.DecompressTexture2D();
        }
        catch (ArgumentOutOfRangeException failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }
}
