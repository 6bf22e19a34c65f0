using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Characters;

/// <summary>The small shapes that characters need beyond the modelling kit.</summary>
internal static class BodyShapes
{
    public static void Pebble(
        this Modeller m, Vector3 center, Vector3 radii, Paint paint, int sides = 8, float squareness = 2.5f) =>
        new Pebble(center, radii, squareness).Model(m, paint, sides);

    /// <summary>A flat oval that faces -z.</summary>
    public static void Spot(this Modeller m, Vector3 center, Vector2 radii, Paint paint, int sides = 10) =>
        m.Panel(center, Array.ConvertAll(Outlines.Circle(1f, sides), point => point * radii), paint);

    /// <summary>A dome that bulges toward -z by the third radius.</summary>
    public static void Bulge(this Modeller m, Vector3 center, Vector3 radii, Paint paint, int sides = 8)
    {
        using (m.At(center, pitch: -90f))
        using (m.Smooth())
        {
            m.Dome(Vector3.Zero, new(radii.X, radii.Z, radii.Y), paint, sides);
        }
    }

    /// <summary>A lock of hair, an ear or a flame: fat near its root and pointed at its tip.</summary>
    public static void Tuft(this Modeller m, Vector3 root, Vector3 tip, float radius, Paint paint, int sides = 5)
    {
        float length = Vector3.Distance(root, tip);
        using (m.Along(root, tip))
        {
            m.Lathe(Vector3.Zero, [new(radius * 0.75f, 0f), new(radius, length * 0.4f), new(0f, length)], paint, sides);
        }
    }

    /// <summary>A lathed shape without caps, for where its ends are hidden in something else.</summary>
    public static void Sleeve(this Modeller m, Vector3 foot, ReadOnlySpan<Vector2> profile, Paint paint, int sides = 8) =>
        m.Skin(Rings.OfProfile(foot, profile, sides), paint);
}
