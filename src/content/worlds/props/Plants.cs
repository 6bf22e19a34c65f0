/*
 * Builds plants, rocks, mushrooms and logs out of a few simple solids on a Modeller. Some methods
 * open a scope at the foot and scale a model of fixed proportions to the wanted height; the others
 * work out sizes from a radius and add them to the foot. No random source is drawn on here:
 * variety comes from the seed or from the position, so moving a tuft, fir or mushroom can also
 * turn it.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>What grows and lies about in the open. Each thing stands on the given foot.</summary>
internal static class Plants
{
    public static void Tuft(this Modeller m, Vector3 foot, float height = 0.4f)
    {
        using (m.At(foot, yaw: foot.Z * 97f, scale: height))
        {
            // Even blades reach the full height and odd ones 0.7 of it: 0.4 and 0.28 at the
            // default height.
            m.Around(4, blade => m.Leaf(
                [new(-0.2f, 0f, 0.05f), new(0.05f, blade % 2 == 0 ? 1f : 0.7f, 0.55f), new(0.2f, 0f, 0.05f)],
                Palette.Green.UpTo(Palette.Lime)));
        }
    }

    public static void Flower(this Modeller m, Vector3 foot, Color petals)
    {
        // The three layers lie at rising heights, so that the petals cover the middle of the
        // leaves and the gold centre stays clear of the petals' plane.
        m.Decal(foot + new Vector3(0f, 0.05f, 0f), Outlines.Star(0.26f, 0.09f, 3), Palette.Moss);
        m.Decal(foot + new Vector3(0f, 0.14f, 0f), Outlines.Circle(0.14f, 5), petals.LitAtNight(0.4f));
        m.Decal(foot + new Vector3(0f, 0.16f, 0f), Outlines.Circle(0.06f, 4), Palette.Gold);
    }

    public static void Bush(this Modeller m, Vector3 foot, float radius, Color leaves, int seed)
    {
        Paint paint = leaves.Darker(0.2f).UpTo(leaves.Lighter(0.12f));
        // The centre lies lower than the blob's own half-height, so the underside sinks into the
        // ground: with radius 1 the bush spans about -0.3 to 1.4.
        m.Blob(foot + new Vector3(0f, radius * 0.55f, 0f), new Vector3(1f, 0.85f, 1f) * radius, paint, seed, sides: 5);
        m.Blob(foot + new Vector3(radius * 0.85f, radius * 0.35f, -radius * 0.2f), new(radius * 0.62f), paint, seed + 1, sides: 5);
    }

    public static void Tree(this Modeller m, Vector3 foot, float height, Color leaves, int seed)
    {
        Paint paint = leaves.Darker(0.25f).UpTo(Color.Mix(leaves, Palette.Yellow, 0.3f));
        // The model is about 5 units tall, as the crown's centre at 3.7 plus its 1.35 makes 5.05.
        // A height of 6 thus gives a scale of 1.2.
        using (m.At(foot, yaw: seed * 71f, scale: height / 5f))
        {
            // The trunk ends at 2.8, inside the main crown, which starts near 2.35, so its top
            // never shows.
            m.Lathe(Vector3.Zero, [new(0.42f, 0f), new(0.24f, 0.5f), new(0.18f, 2.8f)], Palette.Brown, 5);
            m.Blob(new(0f, 3.7f, 0f), new(1.45f, 1.35f, 1.45f), paint, seed, 0.1f, 7);
            m.Blob(new(0.95f, 2.8f, 0.2f), new(0.95f, 0.8f, 0.95f), paint, seed + 1, 0.1f, 5);
            m.Blob(new(-0.85f, 2.9f, -0.3f), new(0.9f, 0.8f, 0.9f), paint, seed + 2, 0.1f, 5);
        }
    }

    public static void Fir(this Modeller m, Vector3 foot, float height, Color needles, int tiers = 4)
    {
        // Modelled one unit tall. The lean stays within 2.5 degrees either way, and firs with the
        // same x turn and lean alike.
        using (m.At(foot, yaw: foot.X * 53f, roll: MathF.Sin(foot.X * 3f) * 2.5f, scale: height))
        {
            m.Cone(Vector3.Zero, 0.05f, 0.6f, Palette.Bark, 4);
            for (int tier = 0; tier < tiers; tier++)
            {
                float share = tier / (float)tiers;
                var color = Color.Mix(needles, Palette.Lime, share * 0.25f);
                // Tiers start 0.72 / tiers apart but are taller than that, so they overlap. With 4
                // tiers the last starts at 0.68 and is 0.35 tall, which ends near 1; other counts
                // end there too.
                using (m.At(0f, 0.14f + (share * 0.72f), 0f, yaw: tier * 27f))
                {
                    // Each tier darkens toward its top, where the next one covers it; the last
                    // keeps its colour up to the tip.
                    m.Cone(
                        Vector3.Zero,
                        0.27f - (share * 0.19f),
                        0.14f + (0.85f / tiers),
                        color.UpTo(color.Darker(tier == tiers - 1 ? 0f : 0.3f)),
                        7);
                }
            }
        }
    }

    public static void DeadTree(this Modeller m, Vector3 foot, float height)
    {
        using (m.At(foot, scale: height / 5f))
        {
            m.Tube(
                [Vector3.Zero, new(0.15f, 1.3f, 0f), new(-0.2f, 2.6f, 0.1f), new(0.2f, 3.8f, 0f), new(-0.1f, 5f, 0f)],
                0.42f,
                Palette.Bark,
                5,
                0.03f);
            m.Tube(
                [new(0f, 1.9f, 0f), new(1.1f, 2.5f, 0.2f), new(1.3f, 3.4f, 0.1f), new(1.9f, 3.8f, 0f)],
                0.2f,
                Palette.Bark,
                4,
                0.02f);
            m.Tube(
                [new(-0.1f, 2.6f, 0f), new(-1f, 3f, -0.2f), new(-1.3f, 3.9f, 0f), new(-1.8f, 4.1f, 0f)],
                0.17f,
                Palette.Bark,
                4,
                0.02f);
        }
    }

    public static void Rock(this Modeller m, Vector3 foot, float radius, int seed) => m.Blob(
        foot + new Vector3(0f, radius * 0.35f, 0f),
        new Vector3(1f, 0.75f, 0.9f) * radius,
        Palette.Stone.Darker(0.15f).UpTo(Palette.Stone.Lighter(0.25f)),
        seed,
        0.18f,
        radius < 1f ? 5 : 6);

    public static void Mushroom(this Modeller m, Vector3 foot, float height)
    {
        using (m.At(foot, yaw: foot.X * 80f, roll: 8f, scale: height))
        {
            m.Cylinder(Vector3.Zero, 0.2f, 0.6f, Palette.Cream, 4, topRadius: 0.15f);
            m.Lathe(new(0f, 0.55f, 0f), [new(0.62f, 0f), new(0.5f, 0.28f), new(0.26f, 0.42f)], Palette.Red.LitAtNight(0.6f), 7);
            m.Around(3, _ => m.Decal(new(0f, 0.99f, 0.2f), Outlines.Circle(0.1f, 5), Palette.White.LitAtNight()));
        }
    }

    /// <summary>A felled trunk between two points, with pale sawn ends.</summary>
    public static void Log(this Modeller m, Vector3 from, Vector3 to, float radius, Paint bark)
    {
        float length = Vector3.Distance(from, to);
        // Inside this scope y runs along the log. The two points lie on its axis, so a log on
        // level ground needs them one radius up.
        using (m.Along(from, to))
        {
            m.Cylinder(Vector3.Zero, radius, length, bark, 8);
            m.Decal(new(0f, length + Markings.Coat, 0f), Outlines.Circle(radius * 0.76f, 7), Palette.Heartwood);
            // Turned over, so that this end's decal faces out of the trunk and not into it.
            using (m.Turned(pitch: 180f))
            {
                m.Decal(new(0f, Markings.Coat, 0f), Outlines.Circle(radius * 0.76f, 7), Palette.Heartwood);
            }
        }
    }

    public static void Stump(this Modeller m, Vector3 foot, float radius)
    {
        m.Lathe(foot, [new(radius * 1.4f, 0f), new(radius * 1.05f, radius * 0.4f), new(radius, radius * 1.2f)], Palette.Brown, 7);
        m.Decal(foot + new Vector3(0f, (radius * 1.2f) + Markings.Coat, 0f), Outlines.Circle(radius * 0.78f, 7), Palette.Heartwood);
    }
}
