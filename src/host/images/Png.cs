/*
 * Converts between textures, whose rows run from the bottom up, and the bytes of image files. Both
 * directions share one row flip and reinterpret pixels as raw bytes, so ByteColor must stay four
 * bytes in the order red, green, blue, alpha.
 */
using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Tarvex.Host.Images;

/// <summary>Textures as image files, whose rows run from the top down.</summary>
public static class Png
{
    public static byte[] Encode(Texture texture)
    {
        using var file = new MemoryStream();
        byte[] rows = MemoryMarshal.AsBytes(Flipped(texture.Pixels, texture.Width).AsSpan()).ToArray();
        new ImageWriter().WritePng(
            rows, texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    /// <summary>Reads a PNG, or another common kind of image file; null when the bytes are no image.</summary>
    public static Texture? Decode(byte[] file)
    {
        ImageResult image;
        try
        {
            // Four channels are asked for whatever the file holds, so that a picture without alpha
            // still fits the cast to ByteColor.
            image = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (InvalidOperationException)
        {
            return null;
        }

        var texture = new Texture(image.Width, image.Height);
        Flipped(MemoryMarshal.Cast<byte, ByteColor>(image.Data), image.Width).CopyTo(texture.Pixels);
        return texture;
    }

    private static ByteColor[] Flipped(ReadOnlySpan<ByteColor> pixels, int width)
    {
        var flipped = new ByteColor[pixels.Length];
        for (int start = 0; start < pixels.Length; start += width)
        {
            // Rows fill the copy from its end: with width 2 and 6 pixels, starts 0, 2 and 4 land
            // at 4, 2 and 0.
            pixels.Slice(start, width).CopyTo(flipped.AsSpan(pixels.Length - start - width));
        }

        return flipped;
    }
}
