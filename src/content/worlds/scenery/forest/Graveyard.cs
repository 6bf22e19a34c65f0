/*
 * Builds the scene behind the start of the forest, and a few props as Modeller extensions that
 * other scenery can call. Model turns the frame about once, and Gate, Chapel and the props then
 * work in that turned frame with their fronts toward -z. Props open a frame of their own at the
 * foot they are given, so their inner coordinates are local and the outer frame returns when the
 * using ends. Gate builds both its fence and its open leaves from Railings.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>Behind the start in the forest: the graveyard that the dead have left, its gate burst open.</summary>
internal static class Graveyard
{
    public static void Model(Modeller m, RandomSource random)
    {
        // Turned about, so that the fronts face the menu's camera and z counts the distance behind the start.
        using (m.Turned(yaw: 180f))
        {
            m.Dome(new(0f, -0.05f, 38f), new(15f, 2.2f, 16f), Palette.Moss.UpTo(Palette.Grass), 12);
            Gate(m, 19f);
            Chapel(m, new(-2.5f, 1.8f, 41f), random);
            for (int i = 0; i < 10; i++)
            {
                // The stones alternate sides, at least 1.2 from the middle so that a path stays
                // open, and climb with the mound: i = 0 stands at y = 0, z = 22 and i = 9 at y =
                // 1.08, z = 30.1.
                m.Headstone(
                    new((i % 2 == 0 ? 1f : -1f) * random.Range(1.2f, 5.5f), i * 0.12f, 22f + (i * 0.9f)),
                    i,
                    random.Range(-20f, 20f));
            }

            m.DeadTree(new(-7.5f, 0.3f, 27f), 8f);
            m.Tree(new(6f, 0.8f, 31f), 7.5f, Palette.Orange, 4);
            // Firs further from the middle stand further back, and height grows from left to
            // right: x = -11 gives z = 47.3 and height 11.35, x = 12 gives z = 47.6 and height
            // 14.8.
            Array.ForEach([-11f, -6f, 6.5f, 12f], x =>
                m.Fir(new(x, 0f, 44f + MathF.Abs(x * 0.3f)), 13f + (x * 0.15f), Palette.Pine));
            m.Pumpkin(new(3.3f, 0f, 17.5f), 0.6f, yaw: 10f);
            m.Pumpkin(new(4.4f, 0f, 17f), 0.4f, yaw: 25f);
            m.Pumpkin(new(-3.4f, 0f, 17.6f), 0.5f, yaw: -15f);
            m.Mushroom(new(-4.6f, 0f, 17f), 0.8f);
        }
    }

    /// <summary>
    /// The variant modulo 3 picks shape, shade and lean together: 0 is a slab rolled by -9 degrees,
    /// 1 an upright cross, 2 a lighter slab rolled by 9. Pass zero or more, since a negative
    /// remainder would fall outside these cases; -1 would roll by -18.
    /// </summary>
    public static void Headstone(this Modeller m, Vector3 foot, int variant, float yaw)
    {
        Color stone = Palette.Stone.Lighter(0.1f + (variant % 3 * 0.1f));
        using (m.At(foot, yaw: yaw, roll: ((variant % 3) - 1) * 9f))
        {
            if (variant % 3 == 1)
            {
                m.Block(Vector3.Zero, new(0.28f, 1.6f, 0.24f), stone);
                m.Box(new(0f, 1.1f, 0f), new(0.95f, 0.28f, 0.22f), stone);
                return;
            }

            // The outline starts at -0.2, below the foot, so that a leaning slab doesn't lift a
            // corner out of the ground.
            m.Extrude(
                Vector3.Zero,
                [new(-0.45f, -0.2f), new(0.45f, -0.2f), new(0.45f, 0.9f), new(0.22f, 1.2f), new(-0.22f, 1.2f), new(-0.45f, 0.9f)],
                0.26f,
                stone);
            m.Write("RIP", new(0f, 0.72f, -0.15f), 0.26f, Palette.Slate);
        }
    }

    /// <summary>A carved pumpkin that grins toward -z.</summary>
    public static void Pumpkin(this Modeller m, Vector3 foot, float radius, float yaw)
    {
        Paint candle = Palette.Yellow.Glowing();
        // The pumpkin is modelled with a widest radius of 1 and scaled, so radius sizes the face
        // and stalk too. At 0.6 the stalk ends at 1.9 * 0.6 = 1.14.
        using (m.At(foot, yaw: yaw, scale: radius))
        {
            m.Lathe(
                Vector3.Zero,
                [new(0.65f, 0f), new(1f, 0.35f), new(1f, 1.15f), new(0.6f, 1.5f)],
                Palette.Orange.LitAtNight(0.5f),
                8);
            m.Cylinder(new(0f, 1.5f, 0f), 0.18f, 0.4f, Palette.Pine, 4, topRadius: 0.1f);
            // With 8 sides a flat face lies about cos(22.5°) = 0.924 from the axis, so -0.94 puts
            // the eyes and mouth just in front of it. Both stay between heights 0.35 and 1.15,
            // where the wall is vertical; fewer sides or a taller face would need new offsets.
            m.Mirrored(() => m.Panel(new(0.3f, 0.9f, -0.94f), [new(-0.2f, -0.1f), new(0.2f, -0.1f), new(0.08f, 0.22f)], candle));
            m.Panel(
                new(0f, 0.52f, -0.94f),
                [new(-0.5f, 0.14f), new(-0.25f, -0.14f), new(0.25f, -0.14f), new(0.5f, 0.14f), new(0f, 0.02f)],
                candle);
        }
    }

    /// <summary>A lantern on a post, hanging toward -z.</summary>
    public static void Lantern(this Modeller m, Vector3 foot)
    {
        using (m.At(foot))
        {
            m.Block(Vector3.Zero, new(0.2f, 2.9f, 0.2f), Palette.Bark);
            m.Box(new(0f, 2.7f, -0.2f), new(0.14f, 0.14f, 0.8f), Palette.Bark);
            // The parts are stacked to touch: the lamp ends at 2 + 0.42 = 2.42, where its cap
            // starts, and the cap ends at 2.64, just inside the arm's underside at 2.63.
            m.Block(new(0f, 2.42f, -0.42f), new(0.5f, 0.22f, 0.5f), Palette.Charcoal, taper: new(0.2f));
            m.Block(new(0f, 2f, -0.42f), new(0.26f, 0.42f, 0.26f), Palette.Lamplight.LitAtNight(), taper: new(1.4f));
        }
    }

    private static void Gate(Modeller m, float z)
    {
        m.Mirrored(side =>
        {
            m.Block(new(2.5f, 0f, z), new(0.9f, 3.2f, 0.9f), Palette.Stone, 0.08f);
            m.Block(new(2.5f, 3.2f, z), new(1.2f, 0.3f, 1.2f), Palette.Concrete, 0.08f);
            m.Ball(new(2.5f, 3.85f, z), 0.38f, Palette.Lime.Glowing(0.8f));
            m.Block(new(5.2f, 0f, z), new(4.6f, 0.8f, 0.6f), Palette.Stone.Darker(0.1f), 0.08f);
            Railings(m, new(3f, 0.8f, z), 4.4f, 1.4f, yaw: 0f);
            // This leaf hinges on the pillar's inner face and swings well past a right angle. The
            // side value enters the yaw, so the two leaves don't hang open at matching angles.
            Railings(m, new(2f, 0.1f, z - 0.3f), 1.9f, 2.3f, yaw: 118f + (side * 14f));
        });
        Vector2[] arch = Rings.Arc(Vector2.Zero, 1f, 0f, 180f, steps: 8);
        // The unit half circle is stretched to 2.2 across and 1.3 up from 3.4, so its ends meet
        // the pillars and its peak is at 4.7, where the bird perches.
        m.Tube([.. arch.Select(point => new Vector3(point.X * 2.2f, 3.4f + (point.Y * 1.3f), z))], 0.1f, Palette.Charcoal, 4);
        m.Bird(new(0.3f, 4.72f, z), Palette.Ink, 110f);
    }

    /// <summary>
    /// The hinge is the left end of the railing at its foot, so yaw swings the whole length about
    /// that point.
    /// </summary>
    private static void Railings(Modeller m, Vector3 hinge, float width, float height, float yaw)
    {
        using (m.At(hinge, yaw: yaw))
        {
            Array.ForEach([0.2f, 0.8f], share =>
                m.Box(new(width / 2f, height * share, 0f), new(width, 0.08f, 0.08f), Palette.Charcoal));
            foreach (float x in Markings.Bays(width, 0.38f))
            {
                // Bays are centred on zero, hence the shift by half the width. The profile widens
                // from 0.05 to 0.12 at one height and then closes to a point 0.3 higher, which
                // makes a spearhead.
                m.Lathe(
                    new(x + (width / 2f), 0f, 0f),
                    [new(0.05f, 0f), new(0.05f, height), new(0.12f, height), new(0f, height + 0.3f)],
                    Palette.Charcoal,
                    4);
            }
        }
    }

    private static void Chapel(Modeller m, Vector3 foot, RandomSource random)
    {
        Color wall = Palette.Concrete.Lighter(0.2f);
        Color tiles = Palette.Purple.Darker(0.3f);
        Paint ghostly = Palette.Lime.Glowing(0.9f);
        using (m.At(foot, roll: -2f))
        {
            // Hall and tower both start at y = -1, so the building stays rooted in the mound
            // despite its roll and the slope.
            m.Block(new(0f, -1f, 3f), new(7f, 5f, 7f), wall);
            m.GableRoof(new(0f, 4f, 3f), new(7f, 3.2f, 7f), tiles, wall);
            m.Block(new(0f, -1f, -0.6f), new(3f, 10f, 3f), wall.Lighter(0.2f), 0.1f, new(0.9f));
            m.Block(new(0f, 8.9f, -0.6f), new(3.6f, 4.4f, 3.6f), tiles, taper: new(0.02f));
            // Panels must clear the wall behind them. The tower's front is at -0.6 - 1.5 = -2.1 at
            // the base and leans back as it tapers, so the door layers sit at -2.14 and -2.17
            // while the higher window can sit at -2.05.
            m.Panel(new(0f, 0f, -2.14f), Arch(0.95f, 3.2f), Palette.Slate);
            m.Panel(new(0f, 0f, -2.17f), Arch(0.7f, 2.8f), new Paint(Palette.Lime, Palette.Pine, Glow: 1f));
            m.Panel(new(0f, 6.6f, -2.05f), Arch(0.55f, 1.8f), Palette.Ink);
            m.Cylinder(new(0f, 6.9f, -2f), 0.4f, 0.7f, Palette.Gold, 6, topRadius: 0.2f);
            m.Panel(new(0f, 4.8f, -2.1f), Outlines.Circle(0.6f, 8), ghostly);
            m.Mirrored(() => m.Panel(new(2.5f, 1.3f, -0.54f), Arch(0.42f, 1.8f), ghostly));
            m.Bush(new(3f, 0f, -1.5f), 1f, Palette.Green, random.Range(0, 99));
        }

        // Origin at the middle of the sill; the sides rise straight to 70% of the height and then
        // meet in a point.
        static Vector2[] Arch(float half, float height) =>
            [new(-half, 0f), new(half, 0f), new(half, height * 0.7f), new(0f, height), new(-half, height * 0.7f)];
    }
}
