/*
 * Models three road surfaces for the harbour. LoadingBay and Emblem lay Slabs first and paint
 * their markings on it, while Boardwalk lays its own planks; in all three Flotsam scatters the
 * sea's leavings. Markings are flat shapes drawn inside OnRoad, where x runs across the road, y
 * along it, and small negative z offsets separate layers. Anchor is an extension that draws in
 * whatever plane the caller has opened.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>The harbour's quay: concrete slabs with crane rails, and stretches of boardwalk.</summary>
internal static class HarbourRoads
{
    private static Color Faded => Color.Mix(Palette.Yellow, Palette.Quay, 0.15f);

    public static void LoadingBay(Modeller m, RandomSource random)
    {
        Slabs(m, random);
        using (m.OnRoad(2, z: -4f))
        {
            // One stroke goes round the box and, from its starting corner, on across the first
            // diagonal. The second diagonal joins the other two corners, so it needs a stroke of
            // its own.
            m.Line([new(-2.6f, -3f), new(2.6f, -3f), new(2.6f, 3f), new(-2.6f, 3f), new(-2.6f, -3f), new(2.6f, 3f)], 0.16f, Faded);
            m.Line([new(2.6f, -3f), new(-2.6f, 3f)], 0.16f, Faded);
            m.Write("47", new(0f, 8f, 0f), 2.4f, Palette.White);
        }

        m.Puddle(2.2f, 9f, 0.7f, Palette.Quay.Darker(0.15f));
    }

    public static void Boardwalk(Modeller m, RandomSource random)
    {
        using (m.At(0f, Litter.Bed + 0.004f, 0f))
        {
            m.Paving(
                Landscape.RoadArea, new(4f, 0.75f), Color.Mix(Palette.Driftwood, Palette.Cream, 0.45f), random, variation: 0.15f);
        }

        using (m.OnRoad(2))
        {
            // The spacing of 0.75 equals the plank depth given to Paving, so a row of nails
            // belongs to a plank. Change both together.
            foreach (float z in Markings.Bays(Landscape.StretchLength, 0.75f))
            {
                Array.ForEach([-2.2f, -1.8f, 1.8f, 2.2f], x => m.Panel(new(x, z, 0f), new Vector2(0.07f), Palette.Slate));
            }
        }

        Flotsam(m, random);
    }

    public static void Emblem(Modeller m, RandomSource random)
    {
        Slabs(m, random);
        Color ink = Color.Mix(Palette.Blue, Palette.Quay, 0.4f);
        using (m.OnRoad(2))
        {
            Vector2[] ring = Outlines.Circle(2.4f, 24);
            // The circle's points don't repeat the first one, so it is appended to close the line.
            m.Line([.. ring, ring[0]], 0.2f, Palette.White);
            m.Anchor(3.4f, ink);
            Array.ForEach([6f, 8f, 10f], z => m.Chevron(new(0f, z, 0f), 2.4f, Faded));
        }

        m.Manhole(-2f, -9.5f, Palette.Quay);
    }

    /// <summary>
    /// The shape is drawn about one unit tall, from -0.45 to 0.53, and scaled by height. Stroke
    /// widths scale too: at 3.4 the 0.1 shank becomes 0.34 wide, and the anchor fits within the
    /// emblem's ring of radius 2.4.
    /// </summary>
    public static void Anchor(this Modeller m, float height, Paint paint)
    {
        using (m.At(Vector3.Zero, scale: height))
        {
            m.Line([new(0f, 0.35f), new(0f, -0.42f)], 0.1f, paint);
            m.Line([new(-0.18f, 0.2f), new(0.18f, 0.2f)], 0.08f, paint);
            m.Line(
                [new(-0.38f, -0.12f), new(-0.24f, -0.35f), new(0f, -0.45f), new(0.24f, -0.35f), new(0.38f, -0.12f)], 0.1f, paint);
            m.Panel(new(0f, 0.42f, 0f), Outlines.Circle(0.11f, 8), paint);
        }
    }

    private static void Slabs(Modeller m, RandomSource random)
    {
        using (m.At(0f, Litter.Bed + 0.004f, 0f))
        {
            m.Paving(Landscape.RoadArea, new(3f), Palette.Quay, random, variation: 0.08f);
        }

        m.Mirrored(() =>
        {
            using (m.OnRoad(2, x: 4.1f))
            {
                // Three layers share the rail's centre line: the dark groove at 0, rust plates at
                // -0.006 and the silver rail at -0.012. The plates are wider than the groove, so
                // without the offsets they would clash with both.
                m.Panel(Vector3.Zero, new Vector2(0.44f, Landscape.StretchLength), Palette.Slate);
                m.Panel(new(0f, 0f, -0.012f), new Vector2(0.14f, Landscape.StretchLength), Palette.Silver);
                Array.ForEach(Markings.Bays(Landscape.StretchLength, 1.5f), z =>
                    m.Panel(new(0f, z, -0.006f), new Vector2(0.62f, 0.2f), Palette.Rust));
            }
        });
        m.Cracks(random, 4, Palette.Quay.Darker(0.3f));
        m.Puddle(random.Range(-3f, -2f), random.Range(2f, 9f), 0.6f, Palette.Quay.Darker(0.15f));
        Flotsam(m, random);
    }

    private static void Flotsam(Modeller m, RandomSource random)
    {
        Litter.Strew(random, 4, 2f, 5.4f, spot =>
        {
            // The turn is taken from the spot's own z, 60 degrees per unit, so z = 1.5 gives 90.
            // Things lie at varied angles without using another random draw.
            using (m.OnRoad(4, spot.X, spot.Z, spot.Z * 60f))
            {
                m.Panel(Vector3.Zero, Outlines.Star(0.3f, 0.12f), Palette.Coral);
            }
        });
        Litter.Strew(random, 3, 2f, 5.2f, spot =>
        {
            using (m.OnRoad(4, spot.X, spot.Z, spot.Z * 60f))
            {
                m.Panel(
                    Vector3.Zero,
                    [
                        new(-0.35f, 0f), new(-0.1f, 0.15f), new(0.25f, 0.03f), new(0.42f, 0.16f), new(0.42f, -0.16f),
                        new(0.25f, -0.03f), new(-0.1f, -0.15f),
                    ],
                    Palette.Blue);
                // The eye is lifted 0.005 off the body so that it isn't lost in the same plane.
                m.Panel(new(-0.2f, 0.02f, -0.005f), Outlines.Circle(0.04f, 4), Palette.White);
            }
        });
        // Moss keeps to the outer strip from 5.2 to 5.8, beyond the crane rails at 4.1.
        Litter.Strew(random, 6, 5.2f, 5.8f, spot =>
            m.Decal(spot, Outlines.Splat(new(0.3f, 0.6f), (int)spot.Z, 10, 0.5f), Palette.Moss));
    }
}
