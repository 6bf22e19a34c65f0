using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Characters;

/// <summary>A shape between a ball and a box, for heads, hands and shoes, with ways to put things on its surface.</summary>
/// <param name="Squareness">2 is an ellipsoid; by 4 it is a soft cube.</param>
internal readonly record struct Pebble(Vector3 Center, Vector3 Radii, float Squareness = 2.5f)
{
    private const float Top = 90f;

    // A cover's rim is tucked this far under the surface.
    private const float Tuck = -0.05f;

    public void Model(Modeller m, Paint paint, int sides = 8, int? levels = null)
    {
        Pebble self = this;
        int bands = levels ?? Math.Max(3, sides * 5 / 8);
        IEnumerable<float> elevations = Enumerable.Range(0, bands + 1).Select(i => float.Lerp(-Top, Top, (float)i / bands));
        using (m.Smooth())
        {
            m.Loft([.. elevations.Select(elevation => self.Ring(sides, _ => elevation, 0f))], paint);
        }
    }

    /// <summary>Hair, a hood or a band: a layer between two edges, given as elevations by bearing (0 to 180).</summary>
    /// <param name="to">Without one, the layer closes over the top.</param>
    public void Cover(
        Modeller m, Paint paint, float lift, Func<float, float> from, Func<float, float>? to = null, int sides = 16, int levels = 4)
    {
        Pebble self = this;
        Func<float, float> upper = to ?? (_ => Top);
        IEnumerable<Vector3[]> layer = Enumerable.Range(0, levels + 1)
            .Select(i => self.Ring(sides, bearing => float.Lerp(from(bearing), upper(bearing), (float)i / levels), lift));
        Vector3[][] upperRim = to is null ? [] : [Ring(sides, to, Tuck)];
        using (m.Smooth())
        {
            m.Skin([Ring(sides, from, Tuck), .. layer, .. upperRim], paint);
        }
    }

    /// <summary>A point of the surface, or above it. Bearings are degrees from the front toward the right.</summary>
    public Vector3 Point(float bearing, float elevation, float lift = 0f)
    {
        (float east, float north) = float.SinCosPi(bearing / 180f);
        (float up, float level) = float.SinCosPi(elevation / 180f);
        var direction = new Vector3(east * level, up, north * level);
        float norm = MathF.Pow(Vector3.Sum(Power(direction, Squareness)), 1f / Squareness);
        return Center + (direction / norm * (Radii + new Vector3(lift)));
    }

    /// <summary>A scope on the surface in which -z points outward, so that panels lie on it, and y is up.</summary>
    public Modeller.Scope On(Modeller m, float bearing, float elevation, float lift = 0f, float roll = 0f)
    {
        Vector3 point = Point(bearing, elevation);
        Vector3 unit = (point - Center) / Radii;
        Vector3 normal = (Vector3.CopySign(Power(unit, Squareness - 1f), unit) / Radii).Normalized();
        return m.Transformed(
            Matrix4x4.CreateRotationZ(float.DegreesToRadians(roll))
            * Matrix4x4.CreateFromQuaternion(Rotations.Facing(-normal))
            * Matrix4x4.CreateTranslation(point + (normal * lift)));
    }

    private static Vector3 Power(Vector3 vector, float exponent)
    {
        var size = Vector3.Abs(vector);
        return new Vector3(MathF.Pow(size.X, exponent), MathF.Pow(size.Y, exponent), MathF.Pow(size.Z, exponent));
    }

    private Vector3[] Ring(int sides, Func<float, float> elevationAt, float lift)
    {
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float bearing = 180f - (360f * i / sides);
            ring[i] = Point(bearing, elevationAt(MathF.Abs(bearing)), lift);
        }

        return ring;
    }
}
