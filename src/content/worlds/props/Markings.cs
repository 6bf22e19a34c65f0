using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>Paint and other flat detail. It is drawn upright, facing -z; <see cref="Flat"/> lays it on a floor.</summary>
internal static class Markings
{
    /// <summary>How far a coat of paint stands off what is under it, so that the two never flicker.</summary>
    public const float Coat = 0.012f;

    /// <summary>A scope in which x and y run along the floor's x and z.</summary>
    public static Modeller.Scope Flat(this Modeller m, float x, float y, float z, float yaw = 0f) => m.At(x, y, z, 90f, yaw);

    /// <summary>
    /// Visits the four walls of a box that stands on the origin, front first, telling each one's width and number.
    /// </summary>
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

    /// <summary>The middles of the cells that <see cref="Bays"/> makes of an area in both directions.</summary>
    public static IEnumerable<(float X, float Y)> Cells(Vector2 area, Vector2 cell) =>
        Bays(area.X, cell.X).SelectMany(_ => Bays(area.Y, cell.Y), (x, y) => (x, y));

    public static void Line(this Modeller m, ReadOnlySpan<Vector2> points, float width, Paint paint, float? endWidth = null)
    {
        for (int i = 1; i < points.Length; i++)
        {
            var along = Vector2.Normalize(points[i] - points[i - 1]);
            (Vector2 startLeft, Vector2 startRight) = Joint(points, i - 1, -along, HalfWidth(i - 1, points.Length), step: -1);
            (Vector2 endLeft, Vector2 endRight) = Joint(points, i, along, HalfWidth(i, points.Length), step: 1);
            m.Panel(Vector3.Zero, [startLeft, startRight, endLeft, endRight], paint);
        }

        float HalfWidth(int index, int count) => Scalar.Mix(width, endWidth ?? width, index / (count - 1f)) / 2f;
    }

    /// <summary>A band of slanted warning stripes.</summary>
    public static void Stripes(this Modeller m, Vector3 center, Vector2 size, Paint first, Paint second, float stripe = 0.4f)
    {
        Vector2 half = size / 2f;
        float slant = MathF.Min(size.Y, stripe);
        for (int i = 0; (i * stripe) - slant < size.X; i++)
        {
            float x = (i * stripe) - slant - half.X;
            m.Face(
                [Corner(x, -1f), Corner(x + slant, 1f), Corner(x + slant + stripe, 1f), Corner(x + stripe, -1f)],
                i % 2 == 0 ? first : second);
        }

        Vector3 Corner(float x, float side) => center + new Vector3(Math.Clamp(x, -half.X, half.X), side * half.Y, 0f);
    }

    public static void Chevron(this Modeller m, Vector3 center, float width, Paint paint)
    {
        Vector2[] unit =
            [new(0f, 0.3f), new(0.5f, -0.05f), new(0.5f, -0.3f), new(0f, 0.05f), new(-0.5f, -0.3f), new(-0.5f, -0.05f)];
        m.Panel(center, Array.ConvertAll(unit, point => point * width), paint);
    }

    public static void Arrow(this Modeller m, Vector3 center, Vector2 size, Paint paint)
    {
        Vector2[] unit =
        [
            new(0f, 0.5f), new(0.5f, 0.1f), new(0.17f, 0.1f), new(0.17f, -0.5f), new(-0.17f, -0.5f), new(-0.17f, 0.1f),
            new(-0.5f, 0.1f),
        ];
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
        Vector2[] path =
        [
            .. Enumerable.Range(0, 5).Select(i => new Vector2(random.Range(0.1f, 0.4f) * (i % 2 == 0 ? step : -step), i * step)),
        ];
        m.Line(path, 0.11f, paint, endWidth: 0.015f);
        m.Line(
            [path[2], path[2] + new Vector2(step * 0.8f, step * 0.2f), path[2] + new Vector2(step * 1.2f, step)],
            0.06f,
            paint,
            endWidth: 0.015f);
    }

    /// <summary>
    /// The corners at one end of a line's segment: mitred with the next one, or square where there is none or it turns sharply.
    /// </summary>
    private static (Vector2 Left, Vector2 Right) Joint(
        ReadOnlySpan<Vector2> points, int index, Vector2 outward, float half, int step)
    {
        Vector2 point = points[index];
        var side = new Vector2(-outward.Y, outward.X);
        bool isEnd = index + step < 0 || index + step == points.Length;
        Vector2 onward = isEnd ? -outward : Vector2.Normalize(points[index + step] - point);
        float straightness = Vector2.Dot(outward, onward);
        if (straightness < -0.01f)
        {
            point += outward * half * (isEnd ? 1f : 0.6f);
        }
        else
        {
            side = (side + new Vector2(-onward.Y, onward.X)) / (1f + straightness);
        }

        return (point + (side * half), point - (side * half));
    }
}
