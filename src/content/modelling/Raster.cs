namespace GhoulDash.Content.Modelling;

/// <summary>
/// A square of samples with a depth buffer, on which a <see cref="Portrait"/> is drawn. Rows run from the bottom up.
/// </summary>
internal sealed class Raster(int size)
{
    private readonly Pixel[] _samples = new Pixel[size * size];
    private readonly float[] _depths = new float[size * size];

    public Pixel this[int x, int y] => _samples[(y * size) + x];

    /// <summary>Draws a triangle if its corners run clockwise.</summary>
    public void Fill(Corner a, Corner b, Corner c)
    {
        (Vector2 pa, Vector2 pb, Vector2 pc) = (a.Position.AsVector2(), b.Position.AsVector2(), c.Position.AsVector2());
        float area = Vector2.Cross(pb - pa, pc - pa);
        if (area >= 0f)
        {
            return;
        }

        var min = Vector2.Max(Vector2.Min(pa, Vector2.Min(pb, pc)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(pa, Vector2.Max(pb, pc)), new Vector2(size - 1));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                Vector3 share = new Vector3(
                    Vector2.Cross(pb - p, pc - p), Vector2.Cross(pc - p, pa - p), Vector2.Cross(pa - p, pb - p)) / area;
                if (share is { X: >= 0f, Y: >= 0f, Z: >= 0f })
                {
                    float depth = Vector3.Dot(share, new(a.Position.Z, b.Position.Z, c.Position.Z));
                    Plot((y * size) + x, depth, (a.Color * share.X) + (b.Color * share.Y) + (c.Color * share.Z));
                }
            }
        }
    }

    /// <summary>Colours every empty sample within a distance of a drawn one.</summary>
    public void Surround(float distance, Pixel color)
    {
        Pixel[] drawn = [.. _samples];
        for (int i = size; i < drawn.Length - size; i++)
        {
            if (drawn[i].A > 0 && (drawn[i - 1].A & drawn[i + 1].A & drawn[i - size].A & drawn[i + size].A) == 0)
            {
                Stamp(i % size, i / size, distance, color);
            }
        }
    }

    private void Plot(int index, float depth, Vector3 color)
    {
        if (_samples[index].A == 0 || depth < _depths[index])
        {
            _depths[index] = depth;
            _samples[index] = Color.FromVector(new Vector4(color, 1f)).ToPixel();
        }
    }

    private void Stamp(int centerX, int centerY, float radius, Pixel color)
    {
        for (int y = Math.Max(0, centerY - (int)radius); y <= Math.Min(size - 1, centerY + (int)radius); y++)
        {
            int reach = (int)MathF.Sqrt((radius * radius) - ((y - centerY) * (y - centerY)));
            for (int x = Math.Max(0, centerX - reach); x <= Math.Min(size - 1, centerX + reach); x++)
            {
                ref Pixel sample = ref _samples[(y * size) + x];
                sample = sample.A == 0 ? color : sample;
            }
        }
    }

    /// <summary>A position in samples, whose z grows away from the viewer, and the colour there.</summary>
    internal readonly record struct Corner(Vector3 Position, Vector3 Color);
}
