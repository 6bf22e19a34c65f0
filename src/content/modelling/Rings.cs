/*
 * Computes stacks of rings for turned solids, boxes and tubes, with Arc supplying the round parts.
 * Shell.Loft joins corner i of one ring to corner i of the next, so all rings of a stack have the
 * same number of corners. Each ring turns from +x toward +z as the stack rises along y; reversing
 * either order would turn the faces inside out.
 */
namespace GhoulDash.Content.Modelling;

/// <summary>The cross-sections of the kit's solids, in the order that <see cref="Shell.Loft"/> expects.</summary>
internal static class Rings
{
    /// <summary>Points on a circle between two angles in degrees, both ends included.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float from, float to, int steps)
    {
        // Both ends count, so 2 steps from 0 to 90 give 3 points, at 0, 45 and 90 degrees. Steps
        // must be at least 1, or the angle becomes NaN.
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            // SinCosPi is exact at right angles, so that the points of a pole coincide.
            (float sin, float cos) = float.SinCosPi((from + ((to - from) * i / steps)) / 180f);
            points[i] = center + (new Vector2(cos, sin) * radius);
        }

        return points;
    }

    public static Vector3[][] OfProfile(Vector3 foot, ReadOnlySpan<Vector2> profile, int sides)
    {
        // Starting half a side round puts a flat toward each axis: four sides make an aligned square.
        float start = 180f / sides;
        // The last point of the full circle repeats the first, and the loop below leaves it out.
        Vector2[] circle = Arc(Vector2.Zero, 1f, start, start + 360f, sides);
        var rings = new Vector3[profile.Length][];
        for (int level = 0; level < rings.Length; level++)
        {
            (float radius, float height) = (profile[level].X, profile[level].Y);
            rings[level] = new Vector3[sides];
            for (int i = 0; i < sides; i++)
            {
                // The radius reaches the corners, not the flats: 4 sides at radius 1 make a square
                // about 1.41 wide.
                rings[level][i] = foot + new Vector3(circle[i].X * radius, height, circle[i].Y * radius);
            }
        }

        return rings;
    }

    public static Vector3[][] OfBox(Vector3 half, float bevel, int steps)
    {
        if (bevel <= 0f)
        {
            return [Square(-half.Y), Square(half.Y)];
        }

        Vector3 core = half - new Vector3(bevel);
        // Here x is the rounding radius at a level and y its height. With a half height of 1 and a
        // bevel of 0.2, the levels climb from -1 to -0.8, then from 0.8 to 1.
        Vector2[] profile = [.. Arc(new(0f, -core.Y), bevel, -90f, 0f, steps), .. Arc(new(0f, core.Y), bevel, 0f, 90f, steps)];
        // Four quarter circles around the corners of the core make one ring. Where the radius is 0
        // each quarter shrinks to a repeated point, which Shell.Add drops.
        return Array.ConvertAll(profile, level => Array.ConvertAll<Vector2, Vector3>(
            [
                .. Arc(new(core.X, core.Z), level.X, 0f, 90f, steps),
                .. Arc(new(-core.X, core.Z), level.X, 90f, 180f, steps),
                .. Arc(new(-core.X, -core.Z), level.X, 180f, 270f, steps),
                .. Arc(new(core.X, -core.Z), level.X, 270f, 360f, steps),
            ],
            point => new(point.X, level.Y, point.Y)));

        Vector3[] Square(float y) =>
            [new(half.X, y, half.Z), new(-half.X, y, half.Z), new(-half.X, y, -half.Z), new(half.X, y, -half.Z)];
    }

    /// <summary>
    /// The path needs at least two points: the first step sets the starting side, and the radius is
    /// divided by the number of steps.
    /// </summary>
    public static Vector3[][] AlongPath(ReadOnlySpan<Vector3> path, float startRadius, float endRadius, int sides)
    {
        Vector2[] circle = Arc(Vector2.Zero, 1f, 0f, 360f, sides);
        var rings = new Vector3[path.Length][];
        var side = Vector3.Transform(Axes.Right, Rotations.Facing(path[1] - path[0]));
        for (int level = 0; level < rings.Length; level++)
        {
            // Runs from the previous point to the next, so a ring at a bend tilts between both
            // stretches; the ends use their single neighbour.
            Vector3 ahead = (path[Math.Min(level + 1, path.Length - 1)] - path[Math.Max(level - 1, 0)]).Normalized();
            // Carries the last ring's side over, less its part along the path. Choosing a side
            // afresh at each level could twist the tube between rings.
            side = (side - (ahead * Vector3.Dot(side, ahead))).Normalized();
            var across = Vector3.Cross(side, ahead);
            float radius = Scalar.Mix(startRadius, endRadius, level / (rings.Length - 1f));
            rings[level] = new Vector3[sides];
            for (int i = 0; i < sides; i++)
            {
                rings[level][i] = path[level] + (((side * circle[i].X) + (across * circle[i].Y)) * radius);
            }
        }

        return rings;
    }
}
