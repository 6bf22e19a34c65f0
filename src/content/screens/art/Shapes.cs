/*
 * Builds signed-distance figures, each a distance function with a box around it. Circle, Oval and
 * Box work from formulas, while Stroke and Arc thicken the line that Path measures. Polygon, Blob
 * and Star go through Enclosed, which takes the distance from Path and the sign from IsInside.
 * Nothing is kept between calls, since each figure holds its own points.
 */
using System.Runtime.InteropServices;

namespace GhoulDash.Content.Screens;

/// <summary>The figures that all pictures are put together from. A list of points is written x, y, x, y and so on.</summary>
internal static class Shapes
{
    private const int CurveSteps = 10;

    public static Shape Circle(float x, float y, float radius)
    {
        var centre = new Vector2(x, y);
        return new(point => Vector2.Distance(point, centre) - radius, centre - new Vector2(radius), centre + new Vector2(radius));
    }

    public static Shape Oval(float x, float y, float radiusX, float radiusY)
    {
        (Vector2 centre, Vector2 radii) = (new(x, y), new(radiusX, radiusY));
        return new(Distance, centre - radii, centre + radii);

        float Distance(Vector2 point)
        {
            Vector2 unit = (point - centre) / radii;
            float length = unit.Length();
            // The inner form also covers the centre, where the outer one would be 0 / 0. With
            // radii 4 and 2 the centre gives -2, and a point 8 to the right gives 2 * 1 / 0.5 = 4.
            return length < 1f ? (length - 1f) * MathF.Min(radiusX, radiusY) : length * (length - 1f) / (unit / radii).Length();
        }
    }

    /// <summary>A rectangle about its centre, with rounded corners.</summary>
    public static Shape Box(float x, float y, float width, float height, float radius = 0f)
    {
        (Vector2 centre, Vector2 half) = (new(x, y), new(width / 2f, height / 2f));
        // An oversized radius gives a lozenge: 40 on a box 30 high becomes 15. The outer Max keeps
        // the upper bound from going below zero, on which Clamp would throw.
        float corner = Math.Clamp(radius, 0f, MathF.Max(MathF.Min(half.X, half.Y), 0f));
        return new(Distance, centre - half, centre + half);

        float Distance(Vector2 point)
        {
            // Measured from a smaller box, whose corners are the centres of the rounding. For 10
            // by 6 with radius 1, the middle gives (-4, -2), so the result is 0 - 2 - 1 = -3.
            Vector2 beyond = Vector2.Abs(point - centre) - half + new Vector2(corner);
            float inside = float.MinNative(float.MaxNative(beyond.X, beyond.Y), 0f);
            return Vector2.MaxNative(beyond, Vector2.Zero).Length() + inside - corner;
        }
    }

    /// <summary>A line through the points, with round ends and joints.</summary>
    public static Shape Stroke(float width, params ReadOnlySpan<float> points) => Path(Pairs(points)).Grown(width / 2f);

    public static Shape Polygon(params ReadOnlySpan<float> points) => Enclosed(Pairs(points));

    /// <summary>A closed curve that rounds off the polygon of its points; a point written twice stays a corner.</summary>
    public static Shape Blob(params ReadOnlySpan<float> points)
    {
        Vector2[] guides = Pairs(points);
        var outline = new Vector2[guides.Length * CurveSteps];
        for (int i = 0; i < outline.Length; i++)
        {
            (int guide, int step) = Math.DivRem(i, CurveSteps);
            // Each guide point pulls one quadratic curve between the middles of its two sides, so
            // neighbouring curves meet in the same direction. The remainders wrap round: with 4
            // guides, i = 37 is step 7 about guides[0]. When a point is written twice, one curve
            // ends on it and the next starts there.
            Vector2 corner = guides[(guide + 1) % guides.Length];
            Vector2 from = (guides[guide] + corner) / 2f;
            Vector2 to = (corner + guides[(guide + 2) % guides.Length]) / 2f;
            float along = step / (float)CurveSteps;
            outline[i] = Vector2.Lerp(Vector2.Lerp(from, corner, along), Vector2.Lerp(corner, to, along), along);
        }

        return Enclosed(outline);
    }

    /// <summary>A stretch of a ring about the origin, with round ends; 0 degrees is to the right.</summary>
    public static Shape Arc(float radius, float width, float fromDegrees, float toDegrees)
    {
        const int steps = 2 * CurveSteps;
        // One more point than steps, so that the last angle is exactly toDegrees.
        IEnumerable<float> angles = Enumerable.Range(0, steps + 1).Select(i => float.Lerp(fromDegrees, toDegrees, i / (float)steps));
        return Path([.. angles.Select(angle => Polar(radius, angle))]).Grown(width / 2f);
    }

    /// <summary>
    /// Outer and inner corners take turns from the top: 5 points give 10 corners, 36 degrees apart.
    /// </summary>
    public static Shape Star(int points, float outer, float inner) =>
        Enclosed([.. Enumerable.Range(0, points * 2).Select(i => Polar(i % 2 == 0 ? outer : inner, 90f + (i * 180f / points)))]);

    /// <summary>
    /// The copy is needed because a distance function outlives the call and cannot capture a span.
    /// A odd number left at the end is dropped by the cast.
    /// </summary>
    private static Vector2[] Pairs(ReadOnlySpan<float> points) => MemoryMarshal.Cast<float, Vector2>(points).ToArray();

    private static Vector2 Polar(float radius, float degrees) =>
        new Vector2(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f)) * radius;

    /// <summary>
    /// An open line without width, so its distance is never negative and it has no inside until it
    /// is grown. It needs two points, and Aggregate throws on none.
    /// </summary>
    private static Shape Path(Vector2[] points)
    {
        return new(Distance, points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

        float Distance(Vector2 point)
        {
            float nearest = float.MaxValue;
            for (int i = 1; i < points.Length; i++)
            {
                (Vector2 offset, Vector2 edge) = (point - points[i - 1], points[i] - points[i - 1]);
                // Clamping to the segment's ends makes them round once grown: for an edge (10, 0)
                // and an offset (13, 4), 1.3 becomes 1 and the distance is 5. The small addend
                // avoids 0 / 0 when a point is repeated.
                float along = float.ClampNative(Vector2.Dot(offset, edge) / (edge.LengthSquared() + 1e-6f), 0f, 1f);
                nearest = float.MinNative(nearest, (offset - (edge * along)).LengthSquared());
            }

            return MathF.Sqrt(nearest);
        }
    }

    private static Shape Enclosed(Vector2[] corners)
    {
        Vector2[] loop = [.. corners, corners[0]];
        Shape edge = Path(loop);
        return edge with { Distance = point => IsInside(loop, point) ? -edge.Distance(point) : edge.Distance(point) };
    }

    /// <summary>
    /// Even-odd rule: counts the edges crossed on the way to the right, so the direction of the
    /// corners doesn't matter. Comparing both ends with &gt; counts a shared corner once and skips
    /// level edges, which would otherwise divide by zero.
    /// </summary>
    private static bool IsInside(Vector2[] loop, Vector2 point)
    {
        bool inside = false;
        for (int i = 1; i < loop.Length; i++)
        {
            (Vector2 from, Vector2 to) = (loop[i - 1], loop[i]);
            inside ^= (from.Y > point.Y) != (to.Y > point.Y)
                && point.X < from.X + ((point.Y - from.Y) * (to.X - from.X) / (to.Y - from.Y));
        }

        return inside;
    }
}
