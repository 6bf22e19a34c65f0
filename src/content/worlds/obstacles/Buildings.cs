/*
 * Models a building that fills a given box, with its walls dressed one at a time and a deck on top
 * at the box's height. Building picks the builder by world; each builder makes the body, then the
 * openings, then the roof and what lies on it. EachWall hands its callback a wall's width and
 * index in a frame where positive z leads into the building, and wall 0 is the front with the
 * door. One RandomSource, seeded by the variant, passes through all the steps, so a change in the
 * number or order of draws alters the details that come after it.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>The long obstacle whose flat roof is run on: a shop, a log cabin or a warehouse.</summary>
internal static class Buildings
{
    private const float RimWidth = 0.35f;

    private static readonly Color[] ShopColors = [Palette.Coral, Palette.Teal, Palette.Gold, Palette.Blue];
    private static readonly Color[] CabinRoofs = [Palette.Teal.Darker(0.1f), Palette.Brick, Palette.Khaki];
    private static readonly Color[] ShedColors = [Palette.Red, Palette.Blue, Palette.Teal];

    /// <summary>
    /// The variant must not be negative, as the builders use its remainder as an array index.
    /// </summary>
    public static void Building(this Modeller m, Vector3 size, World world, int variant)
    {
        Action<Modeller, Vector3, int> model = world switch
        {
            World.Town => Shop,
            World.Forest => Cabin,
            World.Harbour => Warehouse,
            _ => throw new ArgumentOutOfRangeException(nameof(world), world, null),
        };
        model(m, size, variant);
    }

    /// <summary>Walls of round logs that cross at the corners.</summary>
    public static void LogWalls(this Modeller m, Vector3 size)
    {
        float[] courses = Markings.Bays(size.Y, 0.55f);
        // A radius of 0.56 of a course is more than half, so each log overlaps the next and leaves
        // no slit. Six courses in 3.3 are 0.55 apart and get a radius of 0.308.
        float radius = size.Y / courses.Length * 0.56f;
        // The core is inset by one radius on each side, which puts its faces on the axes of the
        // logs and closes the wall behind them.
        m.Block(Vector3.Zero, size - new Vector3(radius * 2f, 0f, radius * 2f), Palette.Bark);
        m.EachWall(size, (width, wall) =>
        {
            for (int i = 0; i < courses.Length; i++)
            {
                var middle = new Vector3(0f, courses[i] + (size.Y / 2f), radius);
                // On alternate courses the log is a radius shorter at both ends. Adding the wall
                // index swaps the pattern on the adjoining wall, so at each corner one log runs
                // through while the other stops at its axis.
                Vector3 reach = Axes.Right * ((width / 2f) - ((i + wall) % 2 * radius));
                m.Log(middle - reach, middle + reach, radius, Color.Mix(Palette.Brown, Palette.Timber, i % 2 == 0 ? 0.45f : 0.8f));
            }
        });
    }

    private static void Shop(Modeller m, Vector3 size, int variant)
    {
        var random = new RandomSource(variant);
        Color color = ShopColors[variant % ShopColors.Length];
        // The body stays 0.1 inside the box on each side and below its top, leaving the rim to
        // overhang it.
        Vector3 body = size - new Vector3(0.2f, 0.1f, 0.2f);
        m.Block(Vector3.Zero, body, color);
        m.Block(Vector3.Zero, new(body.X + 0.08f, 0.45f, body.Z + 0.08f), color.Darker(0.35f));
        m.EachWall(body, (width, wall) =>
        {
            float[] bays = Markings.Bays(width - 0.4f, wall == 0 ? 1.8f : 2.6f);
            Openings(m, bays, size.Y, Palette.Cream, random, door: wall == 0);
            if (wall == 0)
            {
                m.Awning(new(0f, 2.62f, 0f), width - 0.3f, 0.35f, variant % 2 == 0 ? Palette.Navy : Palette.Red);
            }
        });
        Roof(m, size, Palette.Cream, new(2f, 2f), Palette.Pavement.Darker(0.16f), random);
        RoofFittings(m, size, random);
    }

    private static void Cabin(Modeller m, Vector3 size, int variant)
    {
        var random = new RandomSource(variant);
        m.LogWalls(size - new Vector3(0.06f, 0.3f, 0.06f));
        // The openings are set out on the full size, 0.03 outside the log walls, which were made
        // 0.06 smaller.
        m.EachWall(size, (width, wall) =>
            Openings(m, Markings.Bays(width - 0.8f, wall == 0 ? 2f : 3.4f), size.Y, Palette.Cream, random, door: wall == 0));
        Roof(m, size, Palette.Timber, new(1.1f, 1.3f), CabinRoofs[variant % CabinRoofs.Length], random);
        foreach (float z in Markings.Bays(size.Z - 2f, 4f))
        {
            // Keeps the patch at least 1.3 from the side edges. At a width of 3 only 0.2 either
            // way is left, and a narrower roof would turn the range round.
            var spot = new Vector3(random.Range(-1f, 1f) * ((size.X / 2f) - 1.3f), size.Y + Markings.Coat, z);
            m.Decal(spot, Outlines.Splat(new(0.6f, 0.8f), (int)z, 14, 0.3f), Palette.Moss);
            m.Leaves(spot with { X = -spot.X * 0.7f }, random, count: 9);
            m.Tuft(spot, 0.3f);
            m.Flower(spot + new Vector3(0.3f, 0f, -0.4f), Palette.White);
        }
    }

    private static void Warehouse(Modeller m, Vector3 size, int variant)
    {
        var random = new RandomSource(variant);
        Color color = ShedColors[variant % ShedColors.Length];
        Vector3 body = size - new Vector3(0.2f, 0.1f, 0.2f);
        m.Block(Vector3.Zero, body, color);
        m.EachWall(body, (width, wall) =>
        {
            Array.ForEach(Markings.Bays(width, 0.6f), x =>
                m.Panel(new(x, body.Y / 2f, 0f), new Vector2(0.2f, body.Y), color.Darker(0.18f)));
            m.Block(new((width / 2f) - 0.06f, 0f, 0.07f), new(0.3f, body.Y, 0.3f), Palette.White);
            foreach (float x in Markings.Bays(width - 0.4f, wall == 0 ? 3.6f : 6f))
            {
                m.RollerDoor(x, new(1.9f, 2.1f), Palette.Yellow.Darker(0.05f));
                // Only a tall shed has room for windows over its doors: above 4.2 their centres
                // are higher than 2.95, while the doors are 2.1 high.
                if (size.Y > 4.2f)
                {
                    m.Window(x, size.Y - 1.25f, Palette.White, random, 1.5f);
                }
            }
        });
        Roof(m, size, Palette.White, new(0.7f, 4f), Palette.Slate.Lighter(0.12f), random);
        RoofFittings(m, size, random);
    }

    private static void Openings(Modeller m, float[] bays, float height, Color frame, RandomSource random, bool door)
    {
        for (int i = 0; i < bays.Length; i++)
        {
            // Integer division gives the middle bay of an odd number and the one after the middle
            // of an even number: index 1 of 3, but 2 of 4.
            if (door && i == bays.Length / 2)
            {
                m.Door(bays[i], Palette.Navy, frame);
            }
            else
            {
                m.Window(bays[i], 1.5f, frame, random);
            }

            // An upper row is centred midway between 2.4 and the top, so a height of 6 puts it at
            // 4.2. It also goes over the door.
            if (height >= 4.5f)
            {
                m.Window(bays[i], (height + 2.4f) / 2f, frame, random);
            }
        }
    }

    /// <summary>A deck of panels within a pale rim, which shows where the drop is.</summary>
    private static void Roof(Modeller m, Vector3 size, Color rim, Vector2 panel, Color color, RandomSource random)
    {
        // The rim rises 0.04 above the deck. Odd walls get another 0.01, so that the tops do not
        // coincide where two rims cross at a corner.
        m.EachWall(size, (width, wall) => m.Block(
            new(0f, size.Y - 0.33f, (RimWidth / 2f) + Markings.Coat),
            new(width, 0.37f + (wall % 2 * 0.01f), RimWidth),
            rim.LitAtNight(0.25f),
            bevel: 0.06f));
        using (m.At(0f, size.Y, 0f))
        {
            // Taking off one rim width in all, half on each side, lets the deck's edge end under
            // the rim without a gap.
            m.Paving(new Vector2(size.X, size.Z) - new Vector2(RimWidth), panel, color, random, variation: 0.15f);
        }
    }

    /// <summary>Skylights, vents and arrows, all low enough to run over.</summary>
    private static void RoofFittings(Modeller m, Vector3 size, RandomSource random)
    {
        int count = 0;
        foreach (float z in Markings.Bays(size.Z - 1f, 3.2f))
        {
            // In this frame negative z points up from the roof. Panels are therefore placed just
            // beyond half the thickness of the box below: 0.07 over a box 0.12 thick, 0.09 over
            // one of 0.16.
            using (m.Flat(random.Range(-1f, 1f) * ((size.X / 2f) - 1.4f), size.Y + Markings.Coat, z))
            {
                // The fittings take turns along the roof, starting with a skylight.
                switch (count++ % 3)
                {
                    case 0:
                        m.Box(Vector3.Zero, new(1.6f, 1.8f, 0.12f), Palette.White, 0.04f);
                        m.Mirrored(() => m.Panel(new(0.36f, 0f, -0.07f), new Vector2(0.62f, 1.5f), Palette.Sky.LitAtNight(0.8f)));
                        break;
                    case 1:
                        m.Chevron(new(0f, -0.4f, 0f), 1.4f, Palette.Yellow.LitAtNight(0.4f));
                        m.Chevron(new(0f, 0.4f, 0f), 1.4f, Palette.Yellow.LitAtNight(0.4f));
                        break;
                    default:
                        m.Box(Vector3.Zero, new(1.2f, 1.2f, 0.16f), Palette.Silver, 0.05f);
                        m.Panel(new(0f, 0f, -0.09f), Outlines.Circle(0.47f), Palette.Charcoal);
                        m.Panel(new(0f, 0f, -0.1f), Outlines.Star(0.44f, 0.13f, 4), Palette.Steel);
                        break;
                }
            }
        }
    }
}
