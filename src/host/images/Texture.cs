namespace Tarvex.Host.Images;

/// <summary>An image in memory. Its rows run from the bottom up, so (0, 0) is the lower-left pixel.</summary>
public sealed class Texture
{
    private ByteColor[] _pixels;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        _pixels = new ByteColor[width * height];
    }

    public string Name { get; set; } = "";

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; init; } = TextureFormat.RGBA32;

    /// <summary>
    /// False for a texture that is only meant to be drawn, as every compressed one is. An <see cref="OffscreenTarget"/> can
    /// still make a readable copy of it.
    /// </summary>
    public bool IsReadable { get => field && Format == TextureFormat.RGBA32; init; } = true;

    /// <summary>The whole texture, in pixels.</summary>
    public Rect Area => new(0f, 0f, Width, Height);

    /// <summary>Rises with every <see cref="Apply"/>; a renderer uploads the pixels again when it has.</summary>
    public int Revision { get; private set; }

    public Span<ByteColor> Pixels => _pixels;

    public ref ByteColor this[int x, int y] => ref _pixels[(y * Width) + x];

    /// <summary>A copy of the pixels with the top row first, as image files and windows want them.</summary>
    public ByteColor[] TopDownPixels()
    {
        var flipped = new ByteColor[_pixels.Length];
        for (int row = 0; row < Height; row++)
        {
            Array.Copy(_pixels, row * Width, flipped, (Height - 1 - row) * Width, Width);
        }

        return flipped;
    }

    /// <summary>A new texture with the pixels of a rectangle of this one.</summary>
    /// <exception cref="InvalidOperationException">The texture is not readable.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The rectangle reaches beyond the texture.</exception>
    public Texture Copy(Rect area)
    {
        RequireReadable();
        (int left, int bottom, int width, int height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        if (left < 0 || bottom < 0 || left + width > Width || bottom + height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(area), $"The rectangle reaches beyond the texture '{Name}'.");
        }

        var copy = new Texture(width, height);
        for (int row = 0; row < height; row++)
        {
            Array.Copy(_pixels, ((bottom + row) * Width) + left, copy._pixels, row * width, width);
        }

        return copy;
    }

    /// <summary>Resamples the picture to another size, in place.</summary>
    /// <exception cref="InvalidOperationException">The texture is not readable.</exception>
    public void Resize(int width, int height)
    {
        RequireReadable();
        Replace(width, height, Resampler.Resample(this, width, height));
    }

    /// <summary>Announces that the pixels have been changed.</summary>
    public void Apply() => Revision++;

    /// <summary>Takes another size and content while staying the same texture to all who hold it.</summary>
    public void Replace(int width, int height, ByteColor[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        Width = width;
        Height = height;
        _pixels = pixels;
        Apply();
    }

    private void RequireReadable()
    {
        if (!IsReadable)
        {
            throw new InvalidOperationException($"The texture '{Name}' is not readable.");
        }
    }
}
