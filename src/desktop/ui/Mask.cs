namespace GhoulDash.Desktop.UI;

/// <summary>How much of each pixel a character covers, in rows from the bottom up.</summary>
/// <param name="left">With <paramref name="bottom"/>, its lower-left corner as seen from the pen on the baseline.</param>
internal sealed class Mask(int width, int height, int left, int bottom)
{
    private readonly byte[] _cover = new byte[width * height];

    public Span<byte> Row(int y) => _cover.AsSpan(y * width, width);

    /// <summary>The same shape, thicker all round by a radius and drawn out downward by a depth, both in pixels.</summary>
    public Mask Thickened(float radius, int depth)
    {
        int margin = (int)MathF.Ceiling(radius);
        var thick = new Mask(width + (2 * margin), height + (2 * margin) + depth, left - margin, bottom - margin - depth);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (IsBuried(x, y))
                {
                    thick.Row(y + margin + depth)[x + margin] = byte.MaxValue;
                }
                else if (At(x, y) > 0)
                {
                    thick.Dab(x + margin, y + margin + depth, margin, radius + (At(x, y) / (float)byte.MaxValue));
                }
            }
        }

        thick.DragDown(depth);
        return thick;
    }

    public Bitmap ToBitmap() =>
        new(width, height, Array.ConvertAll(_cover, cover => new ByteColor(cover, cover, cover, cover)), new(left, bottom));

    private byte At(int x, int y) => x >= 0 && x < width && y >= 0 && y < height ? _cover[(y * width) + x] : (byte)0;

    private bool IsBuried(int x, int y) => (At(x, y) & At(x - 1, y) & At(x + 1, y) & At(x, y - 1) & At(x, y + 1)) == byte.MaxValue;

    /// <summary>Adds a disc whose cover falls to nothing over the last pixel before its reach.</summary>
    private void Dab(int x, int y, int margin, float reach)
    {
        for (int up = -margin; up <= margin; up++)
        {
            Span<byte> row = Row(y + up);
            for (int across = -margin; across <= margin; across++)
            {
                if (row[x + across] < byte.MaxValue)
                {
                    float cover = Scalar.Clamp01(reach - MathF.Sqrt((across * across) + (up * up)));
                    row[x + across] = Math.Max(row[x + across], (byte)(cover * byte.MaxValue));
                }
            }
        }
    }

    private void DragDown(int depth)
    {
        for (int step = 0; step < depth; step++)
        {
            for (int i = width; i < _cover.Length; i++)
            {
                _cover[i - width] = Math.Max(_cover[i - width], _cover[i]);
            }
        }
    }
}
