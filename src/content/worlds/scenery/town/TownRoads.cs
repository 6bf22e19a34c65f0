/*
 * Draws the road pieces that Town lists for its street. Each public method calls Street first for
 * the asphalt, lane lines, gutters, cracks and litter, and then adds what sets its stretch apart.
 * Markings are drawn inside m.OnRoad, where x runs across the road, y runs along it and a small
 * negative z lifts a panel off the one beneath. Upright things such as tufts use ordinary
 * coordinates outside that scope.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>The town's main street: three lanes of cracked asphalt.</summary>
internal static class TownRoads
{
    private static Color Worn => Color.Mix(Palette.RoadPaint, Palette.Asphalt, 0.18f);

    public static void Crossing(Modeller m, RandomSource random)
    {
        Street(m, random, crossing: true);
        using (m.OnRoad(2))
        {
            Array.ForEach(Markings.Bays(10.2f, 1.15f), x =>
                m.Panel(new(x, 0f, 0f), new Vector2(0.66f, 3.2f), Worn.Darker(random.Range(0f, 0.1f))));
        }

        m.Manhole(-1.3f, 2.8f, Palette.Asphalt);
        m.Leaves(new(0.3f, 0f, 2.6f), random);
        m.Leaves(new(1.5f, 0f, -2f), random);
        Weeds(m, new(1.5f, 0f, 1.9f), random);
        m.Puddle(-3.9f, 7.5f, 0.8f, Palette.Asphalt.Darker(0.2f));
    }

    public static void Arrows(Modeller m, RandomSource random)
    {
        Street(m, random);
        using (m.OnRoad(2))
        {
            // The dashes at 1.85 either side of the middle make lanes 3.7 wide. Three arrows at
            // that spacing, 11.1 in all, put one in the centre of each lane.
            Array.ForEach(Markings.Bays(11.1f, 3.7f), x => m.Arrow(new(x, -4f, 0f), new(1.3f, 3.2f), Worn));
        }

        m.Skid(1f, 2f, 2.6f, Palette.Asphalt.Darker(0.22f));
        m.Manhole(-3.6f, 6f, Palette.Asphalt);
    }

    public static void Potholes(Modeller m, RandomSource random)
    {
        Street(m, random);
        m.Puddle(3.5f, -6f, 1.05f, Palette.Asphalt.Darker(0.2f));
        m.Puddle(4.3f, -3.6f, 0.45f, Palette.Asphalt.Darker(0.2f));
        m.Manhole(0f, 3f, Palette.Asphalt);
        m.Footprints(new(-4.4f, 0f, -5f), 9, 0.12f, Color.Mix(Palette.Lime, Palette.Asphalt, 0.45f));
        using (m.OnRoad(1, 3.6f, 7f, yaw: 4f))
        {
            m.Panel(Vector3.Zero, new Vector2(2.2f, 3.2f), Palette.Asphalt.Darker(0.12f));
            m.Panel(new(-0.5f, 1.7f, -0.004f), new Vector2(1.6f, 1.5f), Palette.Asphalt.Lighter(0.08f));
        }
    }

    /// <summary>Where the asphalt has come away, down to the old cobbles.</summary>
    public static void Roadworks(Modeller m, RandomSource random)
    {
        Street(m, random);
        Cobbles(m, new(-1.6f, -5f), new(2f, 2.8f), random);
        Cobbles(m, new(2.6f, 6f), new(1.5f, 2f), random);
    }

    public static void Warning(Modeller m, RandomSource random)
    {
        Street(m, random);
        // Stretching along the road keeps the letters legible from a low angle. The scale also
        // acts on the position, so the text at -2 ends up at -3.4, and its size of 1.2 becomes
        // 2.04 long.
        using (m.OnRoad(2, yaw: -3f))
        using (m.Scaled(1f, 1.7f, 1f))
        {
            m.Write("RUN", new(0f, -2f, 0f), 1.2f, Color.Mix(Palette.Yellow, Palette.Asphalt, 0.2f));
        }

        m.Skid(-1.6f, 1f, -2.2f, Palette.Asphalt.Darker(0.22f));
        m.Manhole(3.5f, -8f, Palette.Asphalt);
    }

    private static void Street(Modeller m, RandomSource random, bool crossing = false)
    {
        using (m.At(0f, Litter.Bed, 0f))
        {
            m.Facets(Landscape.RoadArea, new(2f, 2.4f), random, _ => Palette.Asphalt.Lighter(random.Range(0f, 0.055f)));
        }

        // A crossing drops the dashes centred within 3 of the middle. The bars reach 1.6 and a
        // dash is 1.9 long, so the nearest one left ends beyond 2.05 and stays clear of them.
        float[] dashes = Array.FindAll(Markings.Bays(Landscape.StretchLength, 4f), z => !crossing || MathF.Abs(z) > 3f);
        m.Mirrored(() =>
        {
            using (m.OnRoad(2))
            {
                m.Panel(new(5.3f, 0f, 0f), new Vector2(0.14f, Landscape.StretchLength), Palette.Gold.LitAtNight(0.3f));
                m.Panel(new(5.8f, 0f, 0f), new Vector2(0.44f, Landscape.StretchLength), Palette.Asphalt.Darker(0.15f));
                Array.ForEach(dashes, z => m.Panel(new(1.85f, z, 0f), new Vector2(0.17f, 1.9f), Worn.LitAtNight(0.2f)));
                Array.ForEach(Markings.Bays(1f, 0.2f), z =>
                    m.Panel(new(5.7f, z + 2f, -0.006f), new Vector2(0.5f, 0.11f), Palette.Ink));
            }
        });
        m.Cracks(random, 7, Palette.Asphalt.Darker(0.35f));
        Litter.Strew(random, 6, 0.8f, 5.4f, m.Newspaper);
        Litter.Strew(random, 4, 4.6f, 5.3f, spot => m.Leaves(spot, random));
        Litter.Strew(random, 10, 5.4f, 5.9f, spot => m.Tuft(spot, random.Range(0.3f, 0.5f)));
        Litter.Strew(random, 6, 1.5f, 5f, spot => Weeds(m, spot, random));
    }

    private static void Cobbles(Modeller m, Vector2 middle, Vector2 radii, RandomSource random)
    {
        using (m.OnRoad(4, middle.X, middle.Y))
        {
            m.Panel(Vector3.Zero, Outlines.Splat(radii * 1.08f, 3, 16, 0.1f), Palette.Asphalt.Darker(0.22f));
            foreach ((float x, float y) in Markings.Cells(radii * 2f, new(0.62f, 0.45f)))
            {
                // Staggers the rows like laid stone. A row at y 0.225 has a sine of 1 and moves by
                // 0.15, and the next, at 0.675, moves by -0.15. This relies on rows at odd
                // multiples of 0.225; one at a whole multiple of 0.45 stays put.
                var spot = new Vector2(x + (MathF.Sin(y * MathF.PI / 0.45f) * 0.15f), y);
                // Dividing by the radii turns the ellipse into a unit circle. With radii of 2 and
                // 2.8, a stone at (1.2, 1.4) measures 0.78 and is kept, while one at (1.5, 1.4)
                // measures 0.90 and is dropped, which leaves a bare rim.
                if ((spot / radii).Length() < 0.88f)
                {
                    m.Panel(
                        new(spot, -0.005f),
                        new Vector2(0.46f, 0.36f),
                        Color.Mix(Palette.Asphalt, Palette.Pavement, random.Range(0.12f, 0.4f)));
                }
            }
        }
    }

    private static void Weeds(Modeller m, Vector3 spot, RandomSource random)
    {
        // The road's y is the spot's z, so the flat patch lands under the tuft. The tuft is drawn
        // after the scope closes because it takes the spot itself.
        using (m.OnRoad(3, spot.X, spot.Z))
        {
            m.Panel(Vector3.Zero, Outlines.Splat(new(0.3f, 0.4f), random.Range(0, 99), 8, 0.45f), Palette.Asphalt.Darker(0.3f));
        }

        m.Tuft(spot, 0.32f);
    }
}
