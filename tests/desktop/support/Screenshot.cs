using System.Buffers.Binary;

namespace GhoulDash.Desktop.Tests.Support;

/// <summary>What a window showed at one moment; (0, 0) is its upper-left pixel.</summary>
public sealed class Screenshot(int width, int height, ByteColor[] pixels)
{
    public int Width => width;

    public int Height => height;

    public IReadOnlyList<ByteColor> Pixels => pixels;

    public ByteColor this[int x, int y] => pixels[(y * width) + x];

    /// <summary>The pixel at a place given in shares of the width and the height.</summary>
    public ByteColor At(double x, double y) => this[(int)(x * (width - 1)), (int)(y * (height - 1))];

    /// <summary>The share of all pixels that pass a test, from 0 to 1.</summary>
    public double Share(Func<ByteColor, bool> test) => pixels.Count(test) / (double)pixels.Length;

    /// <summary>Cuts a rectangle out of an X window dump of 32 bits a pixel.</summary>
    internal static Screenshot FromDump(byte[] dump, int left, int top, int width, int height)
    {
        const int HeaderSize = 0, BytesPerLine = 12, ColorCount = 19, BytesPerColor = 12;
        int start = Field(HeaderSize) + (Field(ColorCount) * BytesPerColor);
        var pixels = new ByteColor[width * height];
        for (int index = 0; index < pixels.Length; index++)
        {
            int at = start + ((top + (index / width)) * Field(BytesPerLine)) + ((left + (index % width)) * 4);
            pixels[index] = new ByteColor(dump[at + 2], dump[at + 1], dump[at], byte.MaxValue);
        }

        return new Screenshot(width, height, pixels);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }
}
