using Tarvex.Host.Images;

namespace GhoulDash.Desktop.UI;

/// <summary>Pixels that are ready for the graphics card: multiplied by their alpha, in rows from the bottom up.</summary>
/// <param name="Offset">Of a character: its lower-left corner as seen from the pen.</param>
internal sealed record Bitmap(int Width, int Height, ByteColor[] Pixels, Vector2 Offset = default)
{
    /// <summary>A copy of a rectangle of a texture.</summary>
    public static Bitmap Of(Texture texture, Rect area)
    {
        (int left, int bottom) = (Math.Clamp((int)area.X, 0, texture.Width), Math.Clamp((int)area.Y, 0, texture.Height));
        int width = Math.Min((int)area.Width, texture.Width - left);
        int height = Math.Min((int)area.Height, texture.Height - bottom);
        var pixels = new ByteColor[width * height];
        for (int y = 0; y < height; y++)
        {
            texture.Pixels.Slice(((bottom + y) * texture.Width) + left, width).CopyTo(pixels.AsSpan(y * width));
        }

        foreach (ref ByteColor pixel in pixels.AsSpan())
        {
            if (pixel.A < byte.MaxValue)
            {
                pixel = new ByteColor(Times(pixel.R, pixel.A), Times(pixel.G, pixel.A), Times(pixel.B, pixel.A), pixel.A);
            }
        }

        return new Bitmap(width, height, pixels);
    }

    public static Bitmap Of(Texture texture) => Of(texture, new Rect(0f, 0f, texture.Width, texture.Height));

    private static byte Times(byte channel, byte alpha) => (byte)(channel * alpha / byte.MaxValue);
}
