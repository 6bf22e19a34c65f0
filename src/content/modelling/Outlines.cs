/*
 * Builds outlines as arrays of corners and prepares them for meshing. The public shapes run
 * anticlockwise for positive sizes with y up, and Radial places the corners of the round ones. An
 * outline of unknown direction has to go through Anticlockwise first, because IsConvex, Inset and
 * Triangulate take a left turn to be a corner that bulges outward.
 */
namespace GhoulDash.Content.Modelling;

/// <summary>Flat polygons to extrude or to lay down as decals, and the geometry that those need.</summary>
public static class Outlines
{
    public static Vector2[] Rectangle(Vector2 size)
    {
        Vector2 half = size / 2f;
        return [-half, new(half.X, -half.Y), half, new(-half.X, half.Y)];
    }

    public static Vector2[] Circle(float radius, int sides = 10) => Radial(sides, _ => new Vector2(radius));

    /// <summary>A star with one point straight up.</summary>
    public static Vector2[] Star(float radius, float innerRadius, int points = 5) =>
        Radial(points * 2, i => new Vector2(i % 2 == 0 ? radius : innerRadius));

    /// <summary>An uneven oval for puddles, stains and patches. The seed picks the shape.</summary>
    public static Vector2[] Splat(Vector2 radii, int seed, int sides = 9, float roughness = 0.2f)
    {
        var random = new RandomSource(seed);
        // Radial asks once per corner, in order, so the draws from the seed always fall on the
        // same corners. One draw scales both axes: at roughness 0.2 a corner lies at 0.8 to 1.2
        // times its place on the oval.
        return Radial(sides, _ => radii * (1f + random.Range(-roughness, roughness)));
    }

    /// <summary>A lightning bolt of the given height.</summary>
    public static Vector2[] Bolt(float height)
    {
        Vector2[] unit = [new(-0.12f, 0.5f), new(-0.3f, -0.08f), new(-0.04f, -0.08f), new(-0.14f, -0.5f), new(0.32f, 0.14f),
            new(0.06f, 0.14f), new(0.22f, 0.5f)];
        return Array.ConvertAll(unit, point => point * height);
    }

    internal static Vector2[] Anticlockwise(ReadOnlySpan<Vector2> outline)
    {
        Vector2[] points = [.. outline];
        // This sums to twice the signed area: a 4 by 2 rectangle listed clockwise gives -16 and is
        // reversed. The reversal works on a copy, so the caller's points keep their order.
        float area = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            area += Vector2.Cross(points[i], points[(i + 1) % points.Length]);
        }

        if (area < 0f)
        {
            Array.Reverse(points);
        }

        return points;
    }

    internal static bool IsConvex(Vector2[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            // A straight corner turns by zero and still counts as convex.
            if (Turn(points[i], points[(i + 1) % points.Length], points[(i + 2) % points.Length]) < 0f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>An anticlockwise outline with every edge moved inward.</summary>
    internal static Vector2[] Inset(Vector2[] points, float distance)
    {
        const float SharpestMitre = 0.25f;
        var inset = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 before = Inward(points[(i + points.Length - 1) % points.Length], points[i]);
            Vector2 after = Inward(points[i], points[(i + 1) % points.Length]);
            // At a right angle the dot product is 0, so the corner moves the full distance along
            // both normals. The floor holds back corners sharper than about 41 degrees and avoids
            // a division by zero where the outline doubles back.
            inset[i] = points[i] + ((before + after) * distance / MathF.Max(SharpestMitre, 1f + Vector2.Dot(before, after)));
        }

        return inset;

        // Turns the edge a quarter to the left, which is inward only on an anticlockwise outline.
        // A repeated point gives zero, since normalizing it would give NaN.
        static Vector2 Inward(Vector2 from, Vector2 to) =>
            from == to ? Vector2.Zero : Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));
    }

    /// <summary>Cuts an anticlockwise outline into triangles, one ear at a time.</summary>
    internal static List<(int A, int B, int C)> Triangulate(Vector2[] points)
    {
        List<(int, int, int)> triangles = [];
        List<int> left = [.. Enumerable.Range(0, points.Length)];
        while (left.Count >= 3)
        {
            // An outline that crosses itself may have no ear; cutting any corner still gets to the end.
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)));
            // Read the corner before removing it, as removal shifts the later positions in the
            // list.
            triangles.Add(Corner(ear));
            left.RemoveAt(ear);
        }

        return triangles;

        (int, int, int) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) corner)
        {
            (Vector2 a, Vector2 b, Vector2 c) = (points[corner.A], points[corner.B], points[corner.C]);
            // Positions are compared, not indices, so a point that repeats a corner does not block
            // the ear; one on an edge does.
            return Turn(a, b, c) > 0f && !left.Select(i => points[i]).Any(p =>
                p != a && p != b && p != c && Turn(a, b, p) >= 0f && Turn(b, c, p) >= 0f && Turn(c, a, p) >= 0f);
        }
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - b);

    /// <summary>
    /// Starts at the top and runs anticlockwise: 4 corners of radius 1 are (0, 1), (-1, 0), (0, -1)
    /// and (1, 0).
    /// </summary>
    private static Vector2[] Radial(int count, Func<int, Vector2> radii)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / count);
            points[i] = new Vector2(-sin, cos) * radii(i);
        }

        return points;
    }
}
