/*
 * Builds the forest's Landscape once, when the class is initialised, and keeps it for all callers.
 * Create pairs five near meshes with two far ones and arranges the plots on both sides of the
 * road. Each near builder starts with Wayside, which draws on the piece's random source, and then
 * sets its props at fixed spots; DeepWoods models the ground and distant trees behind them.
 * Positions are in plot space, with x from -12 to 12 along the track and z leading away from its
 * edge.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>A road through firs and autumn trees, past a camp, a sawmill's cabin and an old graveyard.</summary>
internal static class Forest
{
    public static Landscape Landscape { get; } = Create();

    private static Landscape Create()
    {
        // The same builder gives two different woods, because Piece seeds its random source from
        // the name. Renaming a piece therefore changes its chance details.
        var even = Landscape.Piece("Deep woods", DeepWoods);
        var odd = Landscape.Piece("More deep woods", DeepWoods);
        var firs = new Plot(Landscape.Piece("Firs", Firs), even);
        var camp = new Plot(Landscape.Piece("Campsite", Campsite), odd);
        var grove = new Plot(Landscape.Piece("Grove", Grove), even, Ambience.AddLeaves);
        var cabin = new Plot(Landscape.Piece("Woodcutter", Woodcutter), odd);
        var graves = new Plot(Landscape.Piece("Old graves", OldGraves), even, Ambience.AddWisps);
        // With 4 roads, 5 plots on the left and 7 on the right, lengths without a common factor,
        // the same view returns only after 140 stretches.
        return new Landscape
        {
            Roads =
            [
                Landscape.Piece("Forest flagstones", ForestRoads.Flagstones),
                Landscape.Piece("Forest bridge", ForestRoads.Bridge),
                Landscape.Piece("Forest ruts", ForestRoads.Ruts),
                Landscape.Piece("Forest trail", ForestRoads.Trail),
            ],
            Left = [firs, camp, grove, cabin, graves],
            Right = [grove, firs, cabin, grove, graves, camp, firs],
            Lamplight = Modeller.Mesh("Forest lamplight", m => m.Lamplight(new(-3f, 2.05f, 0.08f))),
            Backdrop = Landscape.Piece("Graveyard", Graveyard.Model),
            Skyline = Landscape.Piece("Forest skyline", Skylines.Mountains, groundShade: 0f),
        };
    }

    private static void Firs(Modeller m, RandomSource random)
    {
        Wayside(m, random);
        // The taller firs stand further back, from 5.5 at z = 2.4 to 9 at z = 4.6, so the short
        // ones are not hidden. Their different x also gives each its own lean.
        m.Fir(new(-9.5f, 0f, 2.8f), 7.5f, Palette.Pine);
        m.Fir(new(-5f, 0f, 4.6f), 9f, Palette.Pine);
        m.Fir(new(4.4f, 0f, 2.4f), 5.5f, Palette.Green.Darker(0.12f));
        m.Fir(new(9f, 0f, 3.6f), 8.5f, Palette.Pine);
        m.Rock(new(-5.5f, 0f, 1.8f), 1.2f, 1);
        m.Rock(new(6f, 0f, 6.5f), 2.2f, 2);
        m.Mushroom(new(6.8f, 0f, 1.1f), 0.9f);
        m.Mushroom(new(7.6f, 0f, 0.9f), 0.55f);
    }

    private static void Campsite(Modeller m, RandomSource random)
    {
        Wayside(m, random);
        // Lies 0.024 above the meadow, which DeepWoods puts at -0.012.
        m.Decal(new(-6.5f, 0.012f, 3.6f), Outlines.Splat(new(4f, 2.6f), 2), Palette.Dirt);
        m.Tent(new(-8.6f, 0f, 4.2f), Palette.Orange, -50f);
        m.Campfire(new(-5f, 0f, 2.2f));
        m.Log(new(-4.6f, 0.28f, 3.8f), new(-3.2f, 0.28f, 2.8f), 0.28f, Palette.Brown);
        m.Fir(new(-5f, 0f, 7.5f), 8.5f, Palette.Pine);
        m.Tree(new(5f, 0f, 3f), 6f, Palette.Gold, 8);
        m.Fir(new(9.6f, 0f, 3f), 7f, Palette.Pine);
        m.Parcel(new(-10.8f, 0f, 1.6f), 0.8f, 30f);
    }

    private static void Grove(Modeller m, RandomSource random)
    {
        Wayside(m, random);
        // The seeds 1, 2 and 3 also turn the trees, by 71, 142 and 213 degrees.
        m.Tree(new(-9f, 0f, 2.8f), 6.2f, Palette.Orange, 1);
        m.Tree(new(-4.4f, 0f, 4.8f), 7.2f, Palette.Green, 2);
        m.Tree(new(4.6f, 0f, 2.6f), 5.2f, Palette.Red.Lighter(0.08f), 3);
        m.Fir(new(9.4f, 0f, 4f), 8f, Palette.Pine);
        m.Stump(new(-5f, 0f, 1.4f), 0.5f);
        m.Mushroom(new(-6.2f, 0f, 1f), 0.7f);
        m.Log(new(6.5f, 0.4f, 1.2f), new(10.5f, 0.4f, 1.8f), 0.42f, Palette.Brown);
    }

    private static void Woodcutter(Modeller m, RandomSource random)
    {
        // Wayside draws from the same source as the windows below, so a change in its number of
        // draws changes them as well.
        Wayside(m, random);
        using (m.At(7.4f, 0f, 5f))
        {
            // Walls, roof, windows and door all follow from this size. The roof keeps the width
            // and depth but has its own height of 2, starting at the top of the walls.
            var size = new Vector3(5f, 2.8f, 5f);
            m.LogWalls(size);
            m.GableRoof(new(0f, size.Y, 0f), size with { Y = 2f }, Palette.Red.Darker(0.1f), Palette.Timber);
            m.EachWall(size, (_, wall) => m.Window(wall == 0 ? 1.1f : 0f, 1.5f, Palette.Cream, random));
            m.Block(new(1.3f, 3f, 0.8f), new(0.8f, 2.4f, 0.8f), Palette.Stone);
            // The wall toward the track is at negative z, since z leads away from the edge.
            using (m.At(0f, 0f, -size.Z / 2f))
            {
                m.Door(-0.9f, Palette.Teal, Palette.Cream);
            }
        }

        // Each pair holds z and height. The third log rests midway above the other two, and the
        // distances are a little under the diameter of 0.74, so no gaps show in the pile.
        foreach (Vector2 end in (ReadOnlySpan<Vector2>)[new(1.4f, 0.35f), new(2.1f, 0.35f), new(1.75f, 0.95f)])
        {
            m.Log(new(-7f, end.Y, end.X), new(-3.5f, end.Y, end.X), 0.37f, Palette.Brown);
        }

        m.Stump(new(3.4f, 0f, 1.5f), 0.45f);
        m.Fir(new(-10f, 0f, 3.2f), 7.5f, Palette.Pine);
        m.Tree(new(-5f, 0f, 6f), 6.5f, Palette.Gold, 5);
    }

    private static void OldGraves(Modeller m, RandomSource random)
    {
        Wayside(m, random);
        m.DeadTree(new(-7f, 0f, 3.6f), 6f);
        for (int i = 0; i < 5; i++)
        {
            m.Headstone(new(-10.5f + (i * 1.8f), 0f, 1.6f + (i % 2 * 0.8f)), i, yaw: 70f);
        }

        m.Pumpkin(new(3.4f, 0f, 1.2f), 0.55f, yaw: 0f);
        m.Pumpkin(new(4.5f, 0f, 1.5f), 0.38f, yaw: 40f);
        m.Tree(new(8.5f, 0f, 3f), 6f, Palette.Orange, 9);
        m.Fir(new(4.5f, 0f, 6f), 9f, Palette.Pine);
        m.Fir(new(-10f, 0f, 7f), 8f, Palette.Pine);
    }

    /// <summary>The rail fence that marks the track's edge, with a lantern and undergrowth behind it.</summary>
    private static void Wayside(Modeller m, RandomSource random)
    {
        // Each bay sets a post at its start and runs its rails to its end, where the next post
        // stands. The last rails reach the stretch's end and meet the neighbouring plot's first
        // post.
        foreach (float x in Markings.Bays(Landscape.StretchLength, 3f))
        {
            m.Block(new(x - 1.5f, 0f, 0.18f), new(0.28f, 0.95f, 0.28f), Palette.Brown.UpTo(Palette.Timber), taper: new(0.8f));
            // About one top rail in five has dropped at its far end, to 0.12.
            m.Beam(
                new(x - 1.5f, 0.7f, 0.1f),
                new(x + 1.5f, random.Value() < 0.2f ? 0.12f : 0.66f, 0.1f),
                new(0.12f, 0.18f),
                Palette.Timber);
            m.Beam(new(x - 1.5f, 0.3f, 0.2f), new(x + 1.5f, 0.34f, 0.2f), new(0.1f, 0.16f), Palette.Timber.Darker(0.12f));
        }

        // Create builds a single lamplight mesh for all plots, with its lamp at x = -3. The
        // lantern must keep that x in every plot, or light and lamp part.
        m.Lantern(new(-3f, 0f, 0.5f));
        foreach (float x in (ReadOnlySpan<float>)[-11f, 3.2f, 11f])
        {
            m.Bush(
                new(x, 0f, random.Range(1.2f, 1.8f)),
                random.Range(0.6f, 0.9f),
                random.Pick([Palette.Green, Palette.Moss, Palette.Lime.Darker(0.1f)]),
                (int)x);
        }
    }

    private static void DeepWoods(Modeller m, RandomSource random)
    {
        const float Meadow = 12f;
        // Facets are laid around the origin, so a shift by half the depth makes the meadow start
        // at the track's edge.
        using (m.At(0f, -0.012f, Meadow / 2f))
        {
            m.Facets(new(Landscape.StretchLength, Meadow), new(3f), random, spot =>
                Color.Mix(Palette.Grass, Palette.Moss, (spot.Z / Meadow) + random.Range(0.3f, 0.7f)));
        }

        // Centred at 12 + 27 = 39, so it begins at z = 12, just where the meadow ends and at the
        // same height.
        m.Decal(
            new(0f, -0.012f, Meadow + (Landscape.PlotDepth / 2f)),
            new Vector2(Landscape.StretchLength, Landscape.PlotDepth),
            Palette.Moss);
        // Three rows of four: i % 4 picks the column and the whole-number division i / 4 the row.
        // Fir 6 stands near x = 3, z = 15, before its random shift.
        for (int i = 0; i < 12; i++)
        {
            var foot = new Vector3(
                (((i % 4) - 1.5f) * 6f) + random.Range(-1.2f, 1.2f), 0f, 9.5f + (i / 4 * 5.5f) + random.Range(-1.5f, 1.5f));
            // Each row is a unit taller than the one before, to show above it. Firs 0, 5 and 10
            // tend to gold, one in each row.
            m.Fir(
                foot,
                random.Range(8f, 11f) + (i / 4),
                Color.Mix(Palette.Pine, i % 5 == 0 ? Palette.Gold : Palette.Teal, random.Range(0f, 0.4f)),
                tiers: 3);
        }

        // A hill with its centre at ground level, so only the upper half shows. It is 17 to each
        // side, wider than the stretch's 12, so hills of neighbouring plots merge into a ridge,
        // and it starts at about z = 26, behind the last firs.
        m.Blob(
            new(0f, 0f, 40f),
            new(17f, random.Range(15f, 21f), 14f),
            Palette.Pine.UpTo(Palette.Stone.Lighter(0.3f)),
            random.Range(0, 99),
            sides: 7);
    }
}
