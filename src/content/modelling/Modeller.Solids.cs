namespace GhoulDash.Content.Modelling;

// The closed shapes. Upright ones (Block, Cylinder, Cone, Lathe) are placed by their foot, the others by their centre or ends.
public sealed partial class Modeller
{
    /// <summary>A box around a centre.</summary>
    /// <param name="bevel">How much is cut off every edge.</param>
    /// <param name="taper">The top's width and depth as shares of the bottom's.</param>
    /// <param name="steps">Facets across a bevel: 1 is a chamfer, 2 or 3 look round.</param>
    public void Box(Vector3 center, Vector3 size, Paint paint, float bevel = 0f, Vector2? taper = null, int steps = 1)
    {
        Vector3 half = size / 2f;
        Vector3[][] rings = Rings.OfBox(half, MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z))), steps);
        foreach (Vector3[] ring in rings)
        {
            var scale = Vector2.Lerp(Vector2.One, taper ?? Vector2.One, Scalar.Progress(-half.Y, half.Y, ring[0].Y));
            for (int i = 0; i < ring.Length; i++)
            {
                ring[i] = center + (ring[i] * new Vector3(scale.X, 1f, scale.Y));
            }
        }

        Loft(rings, paint);
    }

    /// <summary>A box that stands on a point.</summary>
    public void Block(Vector3 foot, Vector3 size, Paint paint, float bevel = 0f, Vector2? taper = null) =>
        Box(foot + (Axes.Up * size.Y / 2f), size, paint, bevel, taper);

    /// <summary>A smoothly shaded box with round edges.</summary>
    public void RoundedBox(Vector3 center, Vector3 size, Paint paint, float radius, int steps = 2)
    {
        using (Smooth())
        {
            Box(center, size, paint, radius, taper: null, steps);
        }
    }

    public void Cylinder(
        Vector3 foot, float radius, float height, Paint paint, int sides = 8, float? topRadius = null, float bevel = 0f)
    {
        float top = topRadius ?? radius;
        Lathe(
            foot,
            [new(radius - bevel, 0f), new(radius, bevel), new(top, height - bevel), new(top - bevel, height)],
            paint,
            sides);
    }

    public void Cone(Vector3 foot, float radius, float height, Paint paint, int sides = 8) =>
        Lathe(foot, [new(radius, 0f), new(0f, height)], paint, sides);

    /// <summary>A profile of (radius, height) points, listed from the bottom up, spun about the upright through the foot.</summary>
    public void Lathe(Vector3 foot, ReadOnlySpan<Vector2> profile, Paint paint, int sides = 8) =>
        Loft(Rings.OfProfile(foot, profile, sides), paint);

    public void Ball(Vector3 center, float radius, Paint paint, int sides = 8) =>
        Ellipsoid(center, new Vector3(radius), paint, sides);

    public void Ellipsoid(Vector3 center, Vector3 radii, Paint paint, int sides = 8)
    {
        using (At(center))
        using (Scaled(radii.X, radii.Y, radii.Z))
        {
            Lathe(Vector3.Zero, Rings.Arc(Vector2.Zero, 1f, -90f, 90f, Math.Max(2, (sides * 2) / 3)), paint, sides);
        }
    }

    /// <summary>The upper half of an ellipsoid, closed below.</summary>
    public void Dome(Vector3 foot, Vector3 radii, Paint paint, int sides = 8)
    {
        using (At(foot))
        using (Scaled(radii.X, radii.Y, radii.Z))
        {
            Lathe(Vector3.Zero, Rings.Arc(Vector2.Zero, 1f, 0f, 90f, Math.Max(2, sides / 3)), paint, sides);
        }
    }

    /// <summary>A lumpy, faceted ball for rocks, bushes and clouds. The seed picks the lumps.</summary>
    public void Blob(Vector3 center, Vector3 radii, Paint paint, int seed = 0, float roughness = 0.15f, int sides = 6)
    {
        var random = new RandomSource(seed);
        Vector3[][] rings = Rings.OfProfile(Vector3.Zero, Rings.Arc(Vector2.Zero, 1f, -62f, 66f, Math.Max(2, sides / 2)), sides);
        for (int level = 0; level < rings.Length; level++)
        {
            Quaternion twist = Rotations.About(Axes.Up, (seed * 47f) - (level * 180f / sides));
            for (int i = 0; i < sides; i++)
            {
                rings[level][i] =
                    center + (Vector3.Transform(rings[level][i], twist) * radii * (1f + random.Range(-roughness, roughness)));
            }
        }

        Add(Shell.Loft(rings).Triangulated(), paint);
    }

    /// <summary>A cylinder between two points; an end radius of 0 makes it a spike.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, Paint paint, int sides = 6, float? endRadius = null, float bevel = 0f)
    {
        using (Along(from, to))
        {
            Cylinder(Vector3.Zero, radius, Vector3.Distance(from, to), paint, sides, endRadius, bevel);
        }
    }

    /// <summary>A plank between two points. Its section is (width, thickness), and the width stays level.</summary>
    public void Beam(Vector3 from, Vector3 to, Vector2 section, Paint paint)
    {
        using (Along(from, to))
        {
            Block(Vector3.Zero, new(section.X, Vector3.Distance(from, to), section.Y), paint);
        }
    }

    /// <summary>A limb: two balls around the points, and the skin between them.</summary>
    public void Capsule(Vector3 from, Vector3 to, float radius, Paint paint, int sides = 8, float? endRadius = null)
    {
        int steps = Math.Max(2, sides / 4);
        Vector2[] start = Rings.Arc(Vector2.Zero, radius, -90f, 0f, steps);
        Vector2[] end = Rings.Arc(new(0f, Vector3.Distance(from, to)), endRadius ?? radius, 0f, 90f, steps);
        using (Along(from, to))
        {
            Lathe(Vector3.Zero, [.. start, .. end], paint, sides);
        }
    }

    /// <summary>A hose through points, for ropes, tails and branches. It narrows evenly to the end radius.</summary>
    public void Tube(ReadOnlySpan<Vector3> path, float radius, Paint paint, int sides = 5, float? endRadius = null) =>
        Loft(Rings.AlongPath(path, radius, endRadius ?? radius, sides), paint);

    /// <summary>A ring that lies flat. The radius reaches the middle of its tube.</summary>
    public void Torus(Vector3 center, float radius, float tubeRadius, Paint paint, int sides = 12, int tubeSides = 6)
    {
        Vector2[] section = Rings.Arc(new(radius, 0f), tubeRadius, 0f, 360f, tubeSides);
        section[^1] = section[0];
        Add(Shell.Loft(Rings.OfProfile(center, section, sides), capped: false), paint);
    }

    /// <summary>An outline in x and y, concave or not and in either direction, given a thickness along z.</summary>
    public void Extrude(Vector3 center, ReadOnlySpan<Vector2> outline, float depth, Paint paint, float bevel = 0f)
    {
        Vector2[] rim = Outlines.Anticlockwise(outline);
        Vector2[] face = Outlines.Inset(rim, bevel);
        float half = depth / 2f;
        Vector3[][] rings = [Layer(face, half), Layer(rim, half - bevel), Layer(rim, bevel - half), Layer(face, -half)];
        var shell = Shell.Loft(rings, capped: false);
        foreach ((int a, int b, int c) in Outlines.Triangulate(face))
        {
            shell.Add([rings[0][a], rings[0][b], rings[0][c]]);
            shell.Add([rings[^1][c], rings[^1][b], rings[^1][a]]);
        }

        Add(shell, paint);

        Vector3[] Layer(Vector2[] points, float z) => Array.ConvertAll(points, point => center + new Vector3(point, z));
    }

    /// <summary>
    /// A skin over convex rings of equally many points, listed from the bottom up, each running from +x toward +z.
    /// </summary>
    public void Loft(Vector3[][] rings, Paint paint) => Add(Shell.Loft(rings), paint);

    /// <summary>Like <see cref="Loft"/>, but open at both ends.</summary>
    public void Skin(Vector3[][] rings, Paint paint) => Add(Shell.Loft(rings, capped: false), paint);

    /// <summary>A scope whose origin is one point and whose y axis points at another.</summary>
    public Scope Along(Vector3 from, Vector3 to) => Transformed(
        Matrix4x4.CreateRotationX(MathF.PI / 2f)
        * Matrix4x4.CreateFromQuaternion(Rotations.Facing(to - from))
        * Matrix4x4.CreateTranslation(from));
}
