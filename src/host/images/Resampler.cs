namespace Tarvex.Host.Images;

/// <summary>
/// Scales pictures with a tent filter: enlarging interpolates, and shrinking averages all the pixels it covers.
/// </summary>
internal static class Resampler
{
    public static ByteColor[] Resample(Texture source, int width, int height)
    {
        // Colours are weighted by their alpha, so that invisible pixels do not tint their neighbours.
        var colors = new Vector4[source.Pixels.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            Vector4 color = source.Pixels[i].ToColor().ToVector();
            colors[i] = color * new Vector4(new Vector3(color.W), 1f);
        }

        Vector4[] columns = ScaleRowsIntoColumns(colors, source.Width, source.Height, width);
        return Array.ConvertAll(ScaleRowsIntoColumns(columns, source.Height, width, height), ToByteColor);
    }

    /// <summary>Scales every row and transposes the picture, so that two passes scale both axes and turn it back.</summary>
    private static Vector4[] ScaleRowsIntoColumns(Vector4[] colors, int length, int rows, int newLength)
    {
        var scaled = new Vector4[newLength * rows];
        float step = length / (float)newLength;
        for (int row = 0; row < rows; row++)
        {
            for (int i = 0; i < newLength; i++)
            {
                float centre = ((i + 0.5f) * step) - 0.5f;
                scaled[(i * rows) + row] = Average(colors.AsSpan(row * length, length), centre, radius: MathF.Max(step, 1f));
            }
        }

        return scaled;
    }

    private static Vector4 Average(ReadOnlySpan<Vector4> row, float centre, float radius)
    {
        (Vector4 sum, float weights) = (Vector4.Zero, 0f);
        int last = Math.Min((int)(centre + radius), row.Length - 1);
        for (int i = Math.Max((int)MathF.Ceiling(centre - radius), 0); i <= last; i++)
        {
            float weight = radius - MathF.Abs(i - centre);
            sum += row[i] * weight;
            weights += weight;
        }

        return weights > 0f ? sum / weights : Vector4.Zero;
    }

    private static ByteColor ToByteColor(Vector4 weighted) =>
        weighted.W > 0f ? Color.FromVector((weighted / weighted.W) with { W = weighted.W }).ToByteColor() : default;
}
