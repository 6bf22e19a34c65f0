/*
 * Assembles the harbour landscape: Create wraps the modelling methods in named pieces, pairs them
 * with shared sea or yard ground, and lists them for the road, the two sides, the backdrop and the
 * skyline. The plot methods all start with Edge, which builds the quay along z = 0 to 0.8, and
 * then fill the space behind it, with z growing away from the road. Craft are placed through
 * Afloat, and SeaLevel ties boats, buoys, rocks, piles and the water surface together. Wreck is
 * the exception, working in a frame turned to face back along the road.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>A long quay with the open sea on the left, and on the right container yards, cranes and fishermen's huts.</summary>
internal static class Harbour
{
    private const float SeaLevel = -0.55f;

    /// <summary>
    /// The property shares its type's name. Inside Create, Landscape.Piece still means the static
    /// method of the type, so it works although the property hasn't been assigned yet.
    /// </summary>
    public static Landscape Landscape { get; } = Create();

    private static Landscape Create()
    {
        // Ground pieces are made once and shared by the plots that stand on them.
        var sea = Landscape.Piece("Sea", Sea);
        var yard = Landscape.Piece("Yard", Yard);
        // Moorings keeps its sea ground even where it is listed on the right, so that side gets a
        // gap of open water among the yards.
        var moorings = new Plot(Landscape.Piece("Moorings", Moorings), sea);
        var marina = new Plot(Landscape.Piece("Marina", Marina), sea, Ambience.AddGulls);
        var beacon = new Plot(Landscape.Piece("Beacon", Beacon), sea);
        var berth = new Plot(Landscape.Piece("Berth", Berth), sea);
        var market = new Plot(Landscape.Piece("Fish market", FishMarket), yard, Ambience.AddGulls);
        var cranes = new Plot(Landscape.Piece("Crane yard", CraneYard), yard);
        var containers = new Plot(Landscape.Piece("Container yard", ContainerYard), yard);
        // Marina is listed twice by reusing one Plot, so no second piece is made. The lamplight's
        // x of 4 matches the street lamp that Edge puts up in each plot; move them together.
        return new Landscape
        {
            Roads =
            [
                Landscape.Piece("Harbour emblem", HarbourRoads.Emblem),
                Landscape.Piece("Harbour boardwalk", HarbourRoads.Boardwalk),
                Landscape.Piece("Harbour loading bay", HarbourRoads.LoadingBay),
            ],
            Left = [moorings, marina, beacon, marina, berth],
            Right = [market, containers, cranes, moorings],
            Lamplight = Modeller.Mesh("Harbour lamplight", m => m.Lamplight(new(4f, 3.8f, 0.15f))),
            Backdrop = Landscape.Piece("Wreck", Wreck),
            Skyline = Landscape.Piece("Harbour skyline", Skylines.Docks, groundShade: 0f),
        };
    }

    private static void Moorings(Modeller m, RandomSource random)
    {
        Edge(m, random);
        Afloat(m, new(-5f, 3.4f), 84f, () => m.Tug(Palette.Red));
        Afloat(m, new(6f, 2.4f), -75f, () => m.Dinghy(Palette.Gold));
        Afloat(m, new(5f, 9f), -120f, () => m.Yacht(Palette.Orange));
        m.Buoy(new(-8f, SeaLevel, 11f), Palette.Green);
    }

    private static void Marina(Modeller m, RandomSource random)
    {
        Edge(m, random);
        // The jetty is 7.6 long about z = 4.6, so it starts at 0.8, exactly where the quay's
        // concrete ends.
        using (m.At(0f, 0f, 4.6f))
        {
            m.Paving(new(2f, 7.6f), new(2f, 0.5f), Palette.Timber, random, variation: 0.16f);
            m.Box(new(0f, -0.15f, 0f), new(2f, 0.24f, 7.6f), Palette.Bark);
            // The piles rise from the sea to -0.55 + 1.3 = 0.75, which is the height of the bird
            // sitting on one of them.
            m.Mirrored(() => Array.ForEach([-1f, 3.4f], z => m.Cylinder(new(1f, SeaLevel, z), 0.2f, 1.3f, Palette.Brown, 5)));
            m.Barrel(new(0.2f, 0f, 2.4f), Palette.Blue);
            m.Bird(new(1f, 0.75f, -1f), Palette.White, 200f);
        }

        Afloat(m, new(-6f, 3.4f), 110f, () => m.Yacht(Palette.Red));
        Afloat(m, new(2.6f, 4.2f), 8f, () => m.Dinghy(Palette.Coral));
        Afloat(m, new(8f, 6f), -60f, () => m.Tug(Palette.Teal));
    }

    private static void Beacon(Modeller m, RandomSource random)
    {
        Edge(m, random);
        m.Decal(new(2f, SeaLevel + 0.05f, 7.5f), Outlines.Splat(new(4.8f), 3, 12, 0.1f), Palette.Foam);
        m.Lighthouse(new(2f, SeaLevel, 7.5f));
        m.Rock(new(-3f, SeaLevel, 4f), 1.2f, 5);
        m.Rock(new(6f, SeaLevel, 3.4f), 0.9f, 6);
        m.Buoy(new(-8f, SeaLevel, 3f), Palette.Red);
    }

    private static void Berth(Modeller m, RandomSource random)
    {
        Edge(m, random);
        // Turned by -90 degrees, the 23 long ship lies along the quay. Its half beam of 3.7 about
        // z = 7 leaves its near side at 3.3, clear of the edge at 0.8.
        Afloat(m, new(0f, 7f), -90f, m.Freighter);
        m.Buoy(new(9f, SeaLevel, 2f), Palette.Gold);
    }

    private static void ContainerYard(Modeller m, RandomSource random)
    {
        Edge(m, random);
        // Entries at y = 2.6 rest on the container listed just before them, so they must move
        // together. The bird further down stands at the same height on the last one.
        Vector3[] stacks =
            [
                new(-8f, 0f, 3.6f), new(-8f, 0f, 6.4f), new(-7.6f, 2.6f, 6.2f), new(0f, 0f, 5f), new(0.3f, 2.6f, 5.2f),
                new(8f, 0f, 3.8f),
            ];
        foreach (Vector3 foot in stacks)
        {
            m.DistantContainer(foot, random.Range(0, 60), random.Range(-4f, 4f));
        }

        m.Barrel(new(-2f, 0f, 1.8f), Palette.Red);
        m.Barrel(new(-1f, 0f, 2.2f), Palette.Blue);
        m.Parcel(new(2.4f, 0f, 2f), 1.2f, 15f);
        m.Bird(new(8f, 2.6f, 3f), Palette.White, 160f);
    }

    private static void CraneYard(Modeller m, RandomSource random)
    {
        Edge(m, random);
        Crane(m, new(-3f, 0f, 4.4f), yaw: 105f, Palette.Gold);
        m.Parcel(new(3f, 0f, 2.2f), 1.4f);
        m.Parcel(new(4.6f, 0f, 2.4f), 1.4f, 12f);
        // Rests on the two parcels below: its foot is at their height of 1.4 and its x is midway
        // between 3 and 4.6.
        m.Parcel(new(3.8f, 1.4f, 2.3f), 1.2f, 30f);
        m.DistantContainer(new(8.5f, 0f, 6f), 3, 90f);
        m.Tyre(new(-9f, 0f, 1.8f));
        m.TrafficCone(new(-7.5f, 0f, 1.4f));
    }

    private static void FishMarket(Modeller m, RandomSource random)
    {
        Edge(m, random);
        (float, Color)[] huts = [(-8f, Palette.Red), (0f, Palette.Sky), (8f, Palette.Gold)];
        foreach ((float x, Color color) in huts)
        {
            using (m.At(x, 0f, 5.4f))
            {
                m.Gabled(new(5f, 3.2f, 5f), color, Palette.Navy.Lighter(0.15f), random);
                m.Awning(new(0f, 2.9f, -2.6f), 4.6f, 1.3f, Palette.Blue);
            }

            // The turn comes from the hut's x, giving -40, 0 and 40 degrees, so the parcels differ
            // without a random draw.
            m.Parcel(new(x + 3.4f, 0f, 2f), 0.9f, x * 5f);
            m.Barrel(new(x - 2.6f, 0f, 1.7f), Palette.Teal);
        }
    }

    /// <summary>Behind the start: the ship that brought the plague, run aground across the quay.</summary>
    private static void Wreck(Modeller m, RandomSource random)
    {
        // After this turn z counts the distance behind the start, and the yaws below are relative
        // to the turned frame.
        using (m.Turned(yaw: 180f))
        {
            // Pitch and roll tip the whole ship, and -0.3 sinks it a little into the ground. The
            // fire is placed outside this frame, so it won't follow if the ship is moved.
            using (m.At(-0.5f, -0.3f, 37f, pitch: -5f, yaw: 215f, roll: 9f))
            {
                m.Freighter();
            }

            m.Rubble(new(-3.5f, 0f, 25.5f), random);
            m.Rubble(new(-0.6f, 0f, 26f), random);
            using (m.At(4.4f, 0f, 22f, yaw: 35f))
            {
                m.Container(variant: 2);
            }

            m.Flame(new(-4f, 3.9f, 31f), 2.4f);
            m.Parcel(new(-4.6f, 0f, 18.5f), 1.4f, 20f);
            m.Parcel(new(-3.2f, 0f, 19.4f), 1.1f, -15f);
            m.Bird(new(-4.6f, 1.4f, 18.4f), Palette.White, 120f);
            m.Barrel(new(1.4f, 0f, 18.6f), Palette.Green);
            m.Decal(new(0.8f, 0.004f, 17.6f), Outlines.Splat(new(1.5f, 1.3f), 4, 11), Palette.Lime.Glowing(0.7f));
            m.Signboard(new(0.4f, 0f, 21f), "PIER", 2.4f, Palette.Navy, Palette.White);
            Crane(m, new(-9.5f, 0f, 48f), yaw: 60f, Palette.Red);
        }
    }

    /// <summary>
    /// The foot is the middle of the base. Only the upper part takes the yaw, so the legs stay
    /// square to the quay while cab, jib and load swing together, with the jib pointing to local
    /// -z.
    /// </summary>
    private static void Crane(Modeller m, Vector3 foot, float yaw, Color color)
    {
        using (m.At(foot))
        {
            m.Around(4, _ =>
            {
                m.Beam(new(2f, 0f, -2f), new(0.9f, 5f, -0.9f), new(0.42f, 0.42f), color);
                // The brace crosses from one leg to the next. Its ends lie on the legs' slope: at
                // y = 3.6 a leg has come in from 2 to 2 - 1.1 * 0.72, about 1.2. A new leg angle
                // needs new brace ends.
                m.Beam(new(-1.8f, 0.8f, -1.8f), new(1.2f, 3.6f, -1.2f), new(0.16f, 0.16f), color.Darker(0.15f));
                m.Block(new(2f, 0f, -2f), new(0.9f, 0.5f, 0.9f), Palette.Charcoal);
            });
            using (m.At(0f, 5f, 0f, yaw: yaw))
            {
                m.Block(new(0f, 0f, 0.4f), new(2.6f, 2f, 3.6f), color, 0.2f);
                // Slightly larger than the cab, it stands out by 0.05 at the front and sides and
                // so shows as a band of windows.
                m.Box(new(0f, 1.2f, -0.8f), new(2.7f, 0.8f, 1.3f), Palette.Lamplight.LitAtNight());
                m.Beam(new(0f, 1.6f, -0.8f), new(0f, 5.4f, -7f), new(0.7f, 0.6f), color);
                m.Beam(new(0f, 2f, 1.8f), new(0f, 5.6f, -7f), new(0.08f, 0.08f), Palette.Charcoal);
                m.Rod(new(0f, 5.4f, -6.8f), new(0f, 0.8f, -6.8f), 0.05f, Palette.Charcoal, 3);
                // The load's top is at -0.6 + 1.5 = 0.9, so the cable ending at 0.8 runs into it.
                // All of this is measured from the cab floor, 5 above the ground.
                m.Parcel(new(0f, -0.6f, -6.8f), 1.5f, 25f);
            }
        }
    }

    /// <summary>
    /// Draws a craft with its waterline at SeaLevel. The spot's Y is the distance from the road,
    /// not a height. The callback must do its drawing before it returns, since the frame closes
    /// right after.
    /// </summary>
    private static void Afloat(Modeller m, Vector2 spot, float yaw, Action craft)
    {
        using (m.At(spot.X, SeaLevel, spot.Y, yaw: yaw))
        {
            craft();
        }
    }

    /// <summary>The striped edge of the quay, with mooring posts and the rope between them.</summary>
    private static void Edge(Modeller m, RandomSource random)
    {
        // The box spans y = -0.75 to 0.15, so the quay wall goes on below the water at -0.55 and
        // its top is where the stripes are laid.
        m.Box(new(0f, -0.3f, 0.4f), new(Landscape.StretchLength, 0.9f, 0.8f), Palette.Concrete);
        using (m.Flat(0f, 0.15f + Markings.Coat, 0.25f))
        {
            m.Stripes(Vector3.Zero, new(Landscape.StretchLength, 0.5f), Palette.Charcoal, Palette.Yellow.LitAtNight(0.4f), 0.75f);
        }

        foreach (float x in Markings.Bays(Landscape.StretchLength, 4f))
        {
            // A bay has one post, at its left end, and its rope runs on to x + 2, where the next
            // bay's post stands. The last rope therefore ends at the first post of the
            // neighbouring stretch.
            m.Cylinder(new(x - 2f, 0f, 0.7f), 0.22f, 1f, Palette.Brown, 6);
            m.Cylinder(new(x - 2f, 0.98f, 0.7f), 0.25f, 0.12f, Palette.White, 6);
            m.Tube(
                [new(x - 2f, 0.85f, 0.7f), new(x - 0.8f, 0.5f, 0.7f), new(x + 0.8f, 0.5f, 0.7f), new(x + 2f, 0.85f, 0.7f)],
                0.06f,
                Palette.Cream,
                3);
        }

        m.StreetLamp(new(4f, 0f, 1f), Palette.Teal.Darker(0.3f));
        // A post's cap ends at 0.98 + 0.12 = 1.1, the height the bird needs. These x values, like
        // the -4 of the life rings below, have to fall on posts, so check them if the spacing
        // changes.
        m.Bird(new(random.Pick([-8f, 0f, 8f]), 1.1f, 0.7f), Palette.White, random.Range(90f, 270f));
        using (m.At(-4f, 0.65f, 0.7f, yaw: 90f))
        {
            m.Around(2, _ => m.LifeRing(new(0f, 0f, -0.28f), 0.3f));
        }
    }

    private static void Sea(Modeller m, RandomSource random)
    {
        using (m.At(0f, SeaLevel, Landscape.PlotDepth / 2f))
        {
            // The spot is measured from the middle of the plot, so its z runs from minus to plus
            // half the depth. Adding 0.5 turns that into a blend from 0 at the quay, the lighter
            // sea colour's end, to 1 far out.
            m.Facets(new(Landscape.StretchLength, Landscape.PlotDepth), new(3f), random, spot =>
                Color.Mix(
                    Palette.Sea,
                    Palette.Blue,
                    (spot.Z / Landscape.PlotDepth) + 0.5f).Lighter(random.Range(0f, 0.12f)).Glowing(0.25f));
        }

        for (int i = 0; i < 30; i++)
        {
            // Distance grows with the square of i, so foam is dense near the quay and sparse far
            // out: i = 0 lies at 1.8, i = 10 at 5.3 and i = 29 at about 31.2. The 0.02 keeps it
            // off the water's surface.
            using (m.Flat(random.Range(-12f, 12f), SeaLevel + 0.02f, 1.8f + (i * i * 0.035f), yaw: 90f))
            {
                m.Panel(Vector3.Zero, Outlines.Splat(new(random.Range(0.4f, 0.9f), 0.14f), i, 4), Palette.Foam.Glowing(0.25f));
            }
        }
    }

    private static void Yard(Modeller m, RandomSource random)
    {
        using (m.At(0f, 0f, Landscape.PlotDepth / 2f))
        {
            m.Paving(new(Landscape.StretchLength, Landscape.PlotDepth), new(6f), Palette.Pavement, random);
        }

        for (int i = 0; i < 5; i++)
        {
            // Three containers side by side and two on top: i = 4 gives x = 0, y = 2.6. They stand
            // in front of the shed, which begins at z = 22 - 6 = 16.
            m.DistantContainer(new(-7f + (i % 3 * 7f), i / 3 * 2.6f, 12f), i + 1);
        }

        m.Block(new(0f, 0f, 22f), new(14f, 7f, 12f), Palette.Silver);
        m.GableRoof(new(0f, 7f, 22f), new(14f, 3f, 12f), Palette.Rust, Palette.Silver);
    }
}
