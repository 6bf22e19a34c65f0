using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>Paint and other flat detail. It is drawn upright, facing -z; <see cref="Flat"/> lays it on a floor.</summary>
internal static class Markings
{
    /// <summary>How far a coat of paint stands off what is under it, so that the two never flicker.</summary>
    public const float Coat = 0.012f;

    /// <summary>A scope in which x and y run along the floor's x and z.</summary>
    public static Modeller.Scope Flat(this Modeller m, float x, float y, float z, float yaw = 0f) => m.At(x, y, z, 90f, yaw);

    /// <summary>Visits the four walls of a box that stands on the origin, front first, telling each one's width and number.</summary>
    public static void EachWall(this Modeller m, Vector3 size, Action<float, int> dress) => m.Around(4, wall =>
    {
        (float width, float depth) = wall % 2 == 0 ? (size.X, size.Z) : (size.Z, size.X);
        using (m.At(0f, 0f, (-depth / 2f) - Coat))
        {
            dress(width, wall);
        }
    });

    /// <summary>The middles of as many equal bays, of about the given size, as fit in a length centred on 0.</summary>
    public static float[] Bays(float length, float bay)
    {
        int count = Math.Max(1, (int)MathF.Round(length / bay));
        return [.. Enumerable.Range(0, count).Select(i => ((i + 0.5f) * length / count) - (length / 2f))];
    }

    public static void Line(this Modeller m, ReadOnlySpan<Vector2> points, float width, Paint paint, float? endWidth = null)
    {
        for (int i = 1; i < points.Length; i++)
        {
            var along = Vector2.Normalize(points[i] - points[i - 1]);
            var across = new Vector2(-along.Y, along.X);
            float start = Scalar.Mix(width, endWidth ?? width, (i - 1f) / (points.Length - 1)) / 2f;
            float end = Scalar.Mix(width, endWidth ?? width, i / (points.Length - 1f)) / 2f;
            (Vector2 from, Vector2 to) = (points[i - 1] - (along * start * 0.7f), points[i] + (along * end * 0.7f));
            m.Panel(Vector3.Zero, [from - (across * start), to - (across * end), to + (across * end), from + (across * start)], paint);
        }
    }

    /// <summary>A band of slanted warning stripes.</summary>
    public static void Stripes(this Modeller m, Vector3 center, Vector2 size, Paint first, Paint second, float stripe = 0.4f)
    {
        Vector2 half = size / 2f;
        float slant = MathF.Min(size.Y, stripe);
        for (int i = 0; (i * stripe) - slant < size.X; i++)
        {
            float x = (i * stripe) - slant - half.X;
            m.Face([Corner(x, -1f), Corner(x + slant, 1f), Corner(x + slant + stripe, 1f), Corner(x + stripe, -1f)], i % 2 == 0 ? first : second);
        }

        Vector3 Corner(float x, float side) => center + new Vector3(Math.Clamp(x, -half.X, half.X), side * half.Y, 0f);
    }

    public static void Chevron(this Modeller m, Vector3 center, float width, Paint paint)
    {
        Vector2[] unit = [new(0f, 0.3f), new(0.5f, -0.05f), new(0.5f, -0.3f), new(0f, 0.05f), new(-0.5f, -0.3f), new(-0.5f, -0.05f)];
        m.Panel(center, Array.ConvertAll(unit, point => point * width), paint);
    }

    public static void Arrow(this Modeller m, Vector3 center, Vector2 size, Paint paint)
    {
        Vector2[] unit = [new(0f, 0.5f), new(0.5f, 0.1f), new(0.17f, 0.1f), new(0.17f, -0.5f), new(-0.17f, -0.5f), new(-0.17f, 0.1f), new(-0.5f, 0.1f)];
        m.Panel(center, Array.ConvertAll(unit, point => point * size), paint);
    }

    public static void Cross(this Modeller m, Vector3 center, float size, Paint paint)
    {
        m.Panel(center, new Vector2(size, size / 3f), paint);
        m.Panel(center, new Vector2(size / 3f, size), paint);
    }

    /// <summary>A forked crack that starts at the origin.</summary>
    public static void Crack(this Modeller m, RandomSource random, float length, Paint paint)
    {
        float step = length / 4f;
        Vector2[] path = [.. Enumerable.Range(0, 5).Select(i => new Vector2(random.Range(0.1f, 0.4f) * (i % 2 == 0 ? step : -step), i * step))];
        m.Line(path, 0.11f, paint, endWidth: 0.015f);
        m.Line([path[2], path[2] + new Vector2(step * 0.8f, step * 0.2f), path[2] + new Vector2(step * 1.2f, step)], 0.06f, paint, endWidth: 0.015f);
    }
}
