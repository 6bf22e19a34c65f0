/*
 * Assembles the town's Landscape from named pieces, each a builder method that draws with a
 * Modeller and a random source. Create pairs every front row with one of two block pieces, which
 * supply the paving, the ground and the towers behind. A row calls Pavement for kerb and lamps,
 * places its houses through Site, and then adds street furniture by hand. In these builders x runs
 * along the street and z leads away from it, with the kerb at z 0 to 0.4 and the house fronts from
 * 2.4 on.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>A pretty town, left in a hurry: shops boarded up, houses burning, the quarantine line broken.</summary>
internal static class Town
{
    private const float KerbHeight = 0.2f;
    private const float PavementWidth = 2.4f;

    /// <summary>
    /// Read both by Pavement, which stands the lamps, and by the lamplight mesh in Create, so post
    /// and light move together. The lamplight is one mesh for the whole town, so the posts must
    /// stand at the same x in every row.
    /// </summary>
    private static readonly float[] LampPosts = [-6.2f, 5.8f];

    /// <summary>
    /// Keep this below LampPosts. Static initializers run in the order written, so above it Create
    /// would run while the array is still null, and Array.ForEach throws on a null array.
    /// </summary>
    public static Landscape Landscape { get; } = Create();

    private static Landscape Create()
    {
        var even = Landscape.Piece("Town blocks", Blocks);
        var odd = Landscape.Piece("More town blocks", Blocks);
        // The same Plot instances are listed several times on the left and right below, so a
        // change to one row shows wherever it is used.
        var cafe = new Plot(Landscape.Piece("Cafe row", CafeRow), even);
        // The smoke has its own coordinates and does not follow the house. Here x 0 matches the
        // ruin in BurntRow, and -8.4 further down matches the one in FillingStation, so move them
        // in pairs.
        var burnt = new Plot(Landscape.Piece("Burnt row", BurntRow), odd, Ambience.SmokeAt(new(0f, 4f, 5f)));
        var park = new Plot(Landscape.Piece("Park", Park), even, Ambience.AddLeaves);
        var hotel = new Plot(Landscape.Piece("Hotel row", HotelRow), odd);
        var station = new Plot(Landscape.Piece("Filling station", FillingStation), odd, Ambience.SmokeAt(new(-8.4f, 4f, 5f)));
        return new Landscape
        {
            Roads =
            [
                Landscape.Piece("Town crossing", TownRoads.Crossing),
                Landscape.Piece("Town potholes", TownRoads.Potholes),
                Landscape.Piece("Town arrows", TownRoads.Arrows),
                Landscape.Piece("Town roadworks", TownRoads.Roadworks),
                Landscape.Piece("Town warning", TownRoads.Warning),
            ],
            Left = [cafe, burnt, park, hotel, station, burnt],
            Right = [hotel, park, cafe, station, burnt, cafe, park],
            Lamplight = Modeller.Mesh("Town lamplight", m => Array.ForEach(LampPosts, x => m.Lamplight(new(x, 4f, 0.35f)))),
            Backdrop = Landscape.Piece("Town hall", TownSquare.Model),
            Skyline = Landscape.Piece("Town skyline", Skylines.Towers, groundShade: 0f),
        };
    }

    private static void CafeRow(Modeller m, RandomSource random)
    {
        Pavement(m, random);
        Site(m, -8f, 0f, () => m.Shop(new(7f, 5.6f, 6f), Palette.Coral, Palette.Teal, "CAFE", random));
        Site(m, 0f, 0.8f, () => m.Gabled(new(6f, 5.3f, 6f), Palette.Cream, Palette.Blue, random));
        Site(m, 8f, 0f, () => m.Shop(new(6.4f, 7.8f, 6f), Palette.Mint.Darker(0.08f), Palette.Red, "SHOP", random));
        m.Tree(new(-2.5f, 0f, 1.7f), 4.2f, Palette.Green, 1);
        Hydrant(m, new(-10.5f, KerbHeight, 0.7f));
        Bin(m, new(3.6f, KerbHeight, 1.2f));
        m.Parcel(new(10.6f, KerbHeight, 1.5f), 0.9f, 20f);
    }

    private static void BurntRow(Modeller m, RandomSource random)
    {
        Pavement(m, random);
        Site(m, -8f, 0.4f, () => m.Gabled(new(6f, 3.2f, 6f), Palette.Sky, Palette.Red, random));
        Site(m, 0f, 0f, () => m.Ruin(new(7f, 5.6f, 6f), Palette.Sand, random));
        Site(m, 8f, 0.2f, () => m.Gabled(new(6f, 5.3f, 6f), Palette.Pink.Lighter(0.15f), Palette.Slate, random));
        m.Sandbags(new(-7.5f, KerbHeight, 0.9f), 3);
        m.TrafficCone(new(-2.6f, KerbHeight, 0.6f));
        m.TrafficCone(new(-1.2f, KerbHeight, 0.8f));
        m.Barrel(new(10f, KerbHeight, 1f), Palette.Rust);
        // The fire burns 1.05 above the barrel's foot, which stands on the pavement at 0.2.
        m.Flame(new(10f, 1.25f, 1f), 1f);
    }

    private static void Park(Modeller m, RandomSource random)
    {
        Pavement(m, random);
        // The grass covers z 2.3 to 11.7 and x -12 to 5, which stops short of the bookshop's wall
        // at 5.2. At 0.05 it lies above the ground decal from Blocks and below the paving at 0.2,
        // so the paving hides the overlap up to z 2.7.
        m.Decal(new(-3.5f, 0.05f, 7f), new Vector2(17f, 9.4f), Palette.Grass);
        m.Tree(new(-9.5f, 0f, 3.4f), 5.6f, Palette.Orange, 2);
        m.Tree(new(2.6f, 0f, 3.2f), 5f, Palette.Gold, 3);
        m.Tree(new(-3f, 0f, 8.5f), 6.5f, Palette.Green, 4);
        m.Tent(new(-3.6f, 0f, 4.8f), Palette.Teal, 15f);
        m.Bush(new(-6.8f, 0f, 2.8f), 0.8f, Palette.Green, 5);
        m.Bush(new(-0.4f, 0f, 2.8f), 0.7f, Palette.Green, 7);
        Site(m, 8.4f, 0f, () => m.Shop(new(6.4f, 5.6f, 6f), Palette.Gold.Lighter(0.2f), Palette.Purple, "BOOK", random));
        Bench(m, new(-2.5f, KerbHeight, 1.5f));
        Bin(m, new(-9f, KerbHeight, 1f));
        // The bird perches on the backrest of the bench, whose top is at 0.2 + 0.82 + 0.2 = 1.22
        // and which stands at z 1.8. Move the two together.
        m.Bird(new(-2f, 1.2f, 1.8f), Palette.Ink, 120f);
    }

    private static void HotelRow(Modeller m, RandomSource random)
    {
        Pavement(m, random);
        Site(m, -8.4f, 0.6f, () => m.Gabled(new(6f, 3.2f, 6f), Palette.Yellow.Lighter(0.3f), Palette.Teal, random));
        Site(m, 0f, 0f, () => m.Shop(new(8f, 8f, 6f), Palette.Brick, Palette.Navy, "HOTEL", random));
        Site(m, 8.4f, 0.6f, () => m.Gabled(new(6f, 5.3f, 6f), Palette.Purple.Lighter(0.5f), Palette.Coral, random));
        m.Tree(new(10f, 0f, 1.6f), 4f, Palette.Orange, 6);
        m.Bush(new(-10f, KerbHeight, 2.2f), 0.7f, Palette.Green, 2);
        Hydrant(m, new(2f, KerbHeight, 0.7f));
        m.Rubble(new(-4.4f, KerbHeight, 1.5f), random);
    }

    private static void FillingStation(Modeller m, RandomSource random)
    {
        Pavement(m, random);
        Site(m, -8.4f, 0f, () => m.Ruin(new(6f, 4.8f, 6f), Palette.Sky.Darker(0.1f), random));
        m.Box(new(3f, 4f, 5.4f), new(9f, 0.7f, 6f), Palette.Red.LitAtNight(0.6f), 0.15f);
        m.Decal(new(3f, 4.37f, 5.4f), new Vector2(8.2f, 5.2f), Palette.White);
        foreach (float x in (ReadOnlySpan<float>)[0f, 6f])
        {
            // The pillars end at 3.8 and the canopy's underside is at 3.65, so they run into it
            // and leave no gap.
            m.Block(new(x, 0f, 4.6f), new(0.35f, 3.8f, 0.35f), Palette.White);
            m.Block(new(x, 0f, 3.4f), new(0.9f, 1.7f, 0.8f), Palette.Red, 0.12f);
            m.Block(new(x, 1f, 3.4f), new(0.94f, 0.45f, 0.55f), Palette.Lamplight.LitAtNight());
        }

        using (m.At(9.8f, 0.1f, 3f, yaw: 28f, roll: 5f))
        {
            m.Car(variant: 2);
        }

        m.Tyre(new(-3f, KerbHeight, 1.2f));
        m.Tyre(new(-2.9f, KerbHeight + 0.32f, 1.3f));
        m.Barrel(new(-1.8f, KerbHeight, 1.5f), Palette.Blue);
    }

    /// <summary>
    /// Puts a house's front wall at PavementWidth + setback. The 3 is half the depth of 6 that the
    /// houses in these rows share, so a deeper one would reach out over the pavement. The house
    /// comes as an action because it has to be drawn while the transform is open.
    /// </summary>
    private static void Site(Modeller m, float x, float setback, Action house)
    {
        using (m.At(x, 0f, PavementWidth + 3f + setback))
        {
            house();
        }
    }

    /// <summary>
    /// Lays only the kerb and the lamps; the paving itself comes from Blocks. Stones 2 long at a
    /// spacing of 2 form an unbroken line of alternating colours. They start at -0.03 and are 0.28
    /// high, so the kerb stands 0.05 above the paving.
    /// </summary>
    private static void Pavement(Modeller m, RandomSource random)
    {
        float[] stones = Markings.Bays(Landscape.StretchLength, 2f);
        for (int i = 0; i < stones.Length; i++)
        {
            m.Block(
                new(stones[i], -0.03f, 0.2f),
                new(2f, KerbHeight + 0.08f, 0.4f),
                i % 2 == 0 ? Palette.White : Palette.Red.Lighter(0.12f),
                taper: new(0.98f, 0.7f));
        }

        Array.ForEach(LampPosts, x => m.StreetLamp(new(x, KerbHeight, 1.2f), Palette.Navy, lean: random.Range(-2.5f, 2.5f)));
    }

    private static void Blocks(Modeller m, RandomSource random)
    {
        // The paving reaches from z 0.3 to 2.7. It tucks under the kerb in front, and runs 0.3
        // past the front of a house without setback, so no seam opens at either edge.
        using (m.At(0f, KerbHeight, 0.3f + (PavementWidth / 2f)))
        {
            m.Paving(new(Landscape.StretchLength, PavementWidth), new(1.5f, 1.2f), Palette.Pavement, random, variation: 0.09f);
        }

        m.Decal(
            new(0f, 0f, PavementWidth + (Landscape.PlotDepth / 2f)),
            new Vector2(Landscape.StretchLength, Landscape.PlotDepth),
            Palette.Pavement.Darker(0.15f));
        Color[] walls = [Palette.Steel, Palette.Sand, Palette.Coral.Lighter(0.25f), Palette.Sky.Darker(0.12f), Palette.Silver];
        // The third tower fills the gap between x -2 and 2 that the nearer two leave. Height grows
        // with distance so that the far one shows above them: z 16 adds 2.4 to the random 9 to 13,
        // and z 29 adds 4.35.
        foreach (Vector3 foot in (ReadOnlySpan<Vector3>)[new(-6f, 0f, 16f), new(6f, 0f, 18f), new(0f, 0f, 29f)])
        {
            m.Tower(foot, new(8f, random.Range(9f, 13f) + (foot.Z * 0.15f), 8f), random.Pick(walls), random);
        }
    }

    private static void Hydrant(Modeller m, Vector3 foot)
    {
        m.Lathe(foot, [new(0.2f, 0f), new(0.2f, 0.6f), new(0.28f, 0.62f), new(0.08f, 0.9f)], Palette.Red, 6);
        m.Box(foot + new Vector3(0f, 0.42f, 0f), new(0.18f, 0.18f, 0.62f), Palette.Gold);
    }

    private static void Bin(Modeller m, Vector3 foot)
    {
        m.Block(foot, new(0.65f, 0.95f, 0.65f), Palette.Pine, taper: new(1.2f));
        m.Block(foot + new Vector3(0f, 0.95f, 0f), new(0.88f, 0.14f, 0.88f), Palette.Green, taper: new(0.8f));
        m.Blob(foot + new Vector3(0.85f, 0.3f, 0f), new(0.42f), Palette.Charcoal, 1, sides: 5);
    }

    private static void Bench(Modeller m, Vector3 foot)
    {
        using (m.At(foot))
        {
            m.Box(new(0f, 0.45f, 0f), new(2f, 0.1f, 0.6f), Palette.Timber);
            // The backrest is on the +z side, so the bench faces the street. Its lower edge, at
            // 0.62, meets the top of the legs.
            m.Box(new(0f, 0.82f, 0.3f), new(2f, 0.4f, 0.1f), Palette.Timber);
            m.Mirrored(() => m.Block(new(0.8f, 0f, 0.05f), new(0.12f, 0.62f, 0.62f), Palette.Navy));
        }
    }
}
