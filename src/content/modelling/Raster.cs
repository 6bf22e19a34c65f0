namespace GhoulDash.Content.Modelling;

/// <summary>
/// A square of samples with a depth buffer, on which a <see cref="Portrait"/> is drawn. Rows run from the bottom up.
/// </summary>
/// <remarks>
/// Pictures are painted in bursts, and each raster's arrays run to megabytes: once disposed, they are lent to the next
/// raster, and between bursts the collector may take them back.
/// </remarks>
internal sealed class Raster : IDisposable
{
    /// <summary>Each thread that paints keeps its own, so that none waits for another.</summary>
    [ThreadStatic]
    private static WeakReference<Buffers>? t_spare;

    private readonly int _size;
    private readonly Buffers _buffers;
    private readonly ByteColor[] _samples;
    private readonly float[] _depths;
    private bool _returned;

    public Raster(int size)
    {
        _size = size;
        _buffers = Buffers.Borrow(size * size);
        (_samples, _depths) = (_buffers.Samples, _buffers.Depths);
    }

    /// <summary>The samples that this raster draws on; they may be longer than it needs.</summary>
    internal ByteColor[] Samples => _samples;

    public ByteColor this[int x, int y] => _samples[(y * _size) + x];

    /// <summary>Lends the arrays to the next raster: this one must not be read after.</summary>
    public void Dispose()
    {
        if (!_returned)
        {
            _returned = true;
            Buffers.Return(_buffers);
        }
    }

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
        var max = Vector2.Min(Vector2.Max(pa, Vector2.Max(pb, pc)), new Vector2(_size - 1));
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
                    Plot((y * _size) + x, depth, (a.Color * share.X) + (b.Color * share.Y) + (c.Color * share.Z));
                }
            }
        }
    }

    /// <summary>Colours every empty sample within a distance of a drawn one.</summary>
    public void Surround(float distance, ByteColor color)
    {
        // The edge is that of the drawing before any stamp, so it is all found first.
        List<int> edge = [];
        for (int i = _size; i < (_size * _size) - _size; i++)
        {
            if (_samples[i].A > 0
                && (_samples[i - 1].A & _samples[i + 1].A & _samples[i - _size].A & _samples[i + _size].A) == 0)
            {
                edge.Add(i);
            }
        }

        foreach (int i in edge)
        {
            Stamp(i % _size, i / _size, distance, color);
        }
    }

    private void Plot(int index, float depth, Vector3 color)
    {
        if (_samples[index].A == 0 || depth < _depths[index])
        {
            _depths[index] = depth;
            _samples[index] = Color.FromVector(new Vector4(color, 1f)).ToByteColor();
        }
    }

    private void Stamp(int centerX, int centerY, float radius, ByteColor color)
    {
        for (int y = Math.Max(0, centerY - (int)radius); y <= Math.Min(_size - 1, centerY + (int)radius); y++)
        {
            int reach = (int)MathF.Sqrt((radius * radius) - ((y - centerY) * (y - centerY)));
            for (int x = Math.Max(0, centerX - reach); x <= Math.Min(_size - 1, centerX + reach); x++)
            {
                ref ByteColor sample = ref _samples[(y * _size) + x];
                sample = sample.A == 0 ? color : sample;
            }
        }
    }

    /// <summary>A position in samples, whose z grows away from the viewer, and the colour there.</summary>
    internal readonly record struct Corner(Vector3 Position, Vector3 Color);

    /// <summary>The arrays of a raster, and the one spare set that the last disposed raster left.</summary>
    private sealed class Buffers(int length)
    {
        public ByteColor[] Samples { get; } = new ByteColor[length];

        /// <summary>Read only where a sample has been drawn, so a borrowed set needs no clearing here.</summary>
        public float[] Depths { get; } = new float[length];

        /// <summary>The spare set, cleared, if it is long enough; otherwise a new one.</summary>
        public static Buffers Borrow(int length)
        {
            Buffers? spare = null;
            if (t_spare?.TryGetTarget(out spare) == true)
            {
                t_spare = null;
            }

            if (spare is null || spare.Samples.Length < length)
            {
                return new Buffers(length);
            }

            Array.Clear(spare.Samples, 0, length);
            return spare;
        }

        /// <summary>Keeps the longer of this set and the spare.</summary>
        public static void Return(Buffers buffers)
        {
            if (t_spare?.TryGetTarget(out Buffers? spare) != true || spare!.Samples.Length < buffers.Samples.Length)
            {
                t_spare = new WeakReference<Buffers>(buffers);
            }
        }
    }
}
