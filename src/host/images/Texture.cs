namespace Tarvex.Host.Images;

/// <summary>An image in memory. Its rows run from the bottom up, so (0, 0) is the lower-left pixel.</summary>
public sealed class Texture
{
    private Pixel[] _pixels;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        _pixels = new Pixel[width * height];
    }

    public string Name { get; set; } = "";

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Rises with every <see cref="Apply"/>; a renderer uploads the pixels again when it has.</summary>
    public int Revision { get; private set; }

    public Span<Pixel> Pixels => _pixels;

    public ref Pixel this[int x, int y] => ref _pixels[(y * Width) + x];

    /// <summary>A copy of the pixels with the top row first, as image files and windows want them.</summary>
    public Pixel[] TopDownPixels()
    {
        var flipped = new Pixel[_pixels.Length];
        for (int row = 0; row < Height; row++)
        {
            Array.Copy(_pixels, row * Width, flipped, (Height - 1 - row) * Width, Width);
        }

        return flipped;
    }

    /// <summary>Announces that the pixels have been changed.</summary>
    public void Apply() => Revision++;

    /// <summary>Takes another size and content while staying the same texture to all who hold it.</summary>
    public void Replace(int width, int height, Pixel[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        Width = width;
        Height = height;
        _pixels = pixels;
        Apply();
    }
}
