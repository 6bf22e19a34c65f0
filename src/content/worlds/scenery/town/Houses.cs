/*
 * Builds the town's buildings as extension methods that draw straight into the Modeller they are
 * given. Gabled and Shop first call Body for walls, door and windows, then add their own roof,
 * chimney, awning or sign, while Ruin and Tower raise their own walls. Positions are relative to
 * the current transform, so a caller places a house by opening m.At around the call. Chance comes
 * from the caller's random source, so an added draw shifts the later ones.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>The town's buildings. Each stands on the origin with its front toward -z.</summary>
internal static class Houses
{
    /// <summary>
    /// Spacing of the window rows in Body and Tower. Body starts its upper rows at 4.3 and stops
    /// 0.7 below the top, so a wall 3.2 high gets none, 5.6 gets one, and 7.8 gets two, at 4.3 and
    /// 6.7.
    /// </summary>
    private const float Storey = 2.4f;

    /// <summary>A house with its gable to the street.</summary>
    public static void Gabled(this Modeller m, Vector3 size, Color wall, Color roof, RandomSource random)
    {
        Body(m, size, wall, random, shop: false);
        m.GableRoof(new(0f, size.Y, 0f), size with { Y = size.X * 0.42f }, roof, wall);
        m.Panel(new(0f, size.Y + 0.8f, (-size.Z / 2f) - 0.03f), Outlines.Circle(0.5f, 8), Palette.White);
        m.Panel(new(0f, size.Y + 0.8f, (-size.Z / 2f) - 0.05f), Outlines.Circle(0.36f, 8), Palette.Lamplight.LitAtNight());
        // The chimney starts inside the roof so that no gap shows. On a house 6 wide the ridge is
        // 2.52 up, and a straight slope is still about 0.97 up at the chimney's outer edge.
        m.Block(new(size.X * 0.25f, size.Y + 0.8f, -0.5f), new(0.7f, 2f, 0.7f), Palette.Brick);
        m.Block(new(size.X * 0.25f, size.Y + 2.8f, -0.5f), new(0.9f, 0.2f, 0.9f), Palette.Cream);
    }

    /// <summary>A flat-roofed shop with an awning, and a sign that juts out so that it is read from along the street.</summary>
    public static void Shop(this Modeller m, Vector3 size, Color wall, Color trim, string name, RandomSource random)
    {
        Body(m, size, wall, random, shop: true);
        m.Block(new(0f, size.Y, 0f), new(size.X + 0.5f, 0.45f, size.Z + 0.5f), Palette.Cream, 0.12f);
        m.Decal(new(0f, size.Y + 0.47f, 0f), new Vector2(size.X - 0.4f, size.Z - 0.4f), Palette.Slate.Lighter(0.15f));
        m.Block(new(-size.X * 0.2f, size.Y + 0.45f, 0.6f), new(1.3f, 0.8f, 1.1f), Palette.Silver);
        m.Awning(new(0f, 3f, -size.Z / 2f), size.X - 0.6f, 1.5f, trim);
        // Each letter takes 0.68 and the ends share 0.3, so CAFE needs a board 3.02 high. Raising
        // the centre by half of that keeps the lower edge at 3.3 for a name of any length.
        float height = (name.Length * 0.68f) + 0.3f;
        using (m.At(0f, 3.3f + (height / 2f), (-size.Z / 2f) - 0.75f, yaw: 90f))
        {
            m.Box(Vector3.Zero, new(1.05f, height, 0.26f), trim.Darker(0.1f).LitAtNight(0.7f), 0.08f);
            m.Around(2, _ =>
            {
                // Letters run downward: for CAFE their centres are at 1.02, 0.34, -0.34 and -1.02.
                // The depth of -0.15 lies just outside the board, whose face is at -0.13.
                for (int i = 0; i < name.Length; i++)
                {
                    m.Write(
                        name[i..(i + 1)],
                        new(0f, (((name.Length - 1) / 2f) - i) * 0.68f, -0.15f),
                        0.54f,
                        Palette.White.LitAtNight());
                }
            });
        }
    }

    /// <summary>The broken walls of a burnt-out house, with rubble between them.</summary>
    public static void Ruin(this Modeller m, Vector3 size, Color wall, RandomSource random)
    {
        m.EachWall(size, (width, side) =>
        {
            // The outline takes the bottom corners first, right then left, and the loop adds the
            // broken top from left to right. Keep that order, or the edges cross.
            List<Vector2> outline = [new(width / 2f, 0f), new(-width / 2f, 0f)];
            for (int step = 0; step < 5; step++)
            {
                // Even sides fall from left to right and odd ones rise, so neighbouring walls meet
                // at like heights. Before the random loss of up to 0.12, shares of 0, 0.5 and 1
                // leave 1, 0.845 and 0.38 of size.Y.
                float share = side % 2 == 0 ? step / 4f : 1f - (step / 4f);
                float height = size.Y * (1f - (0.62f * share * share) - random.Range(0f, 0.12f));
                outline.AddRange(new(width * ((step / 5f) - 0.5f), height), new(width * (((step + 0.85f) / 5f) - 0.5f), height));
            }

            m.Extrude(new(0f, 0f, 0.25f), [.. outline], 0.45f, wall);
            Array.ForEach(Markings.Bays(width - 1f, 2.2f), x => m.Window(x, 1.3f, Palette.Cream, random));
            using (m.At(width * (side % 2 == 0 ? -0.28f : 0.28f), 0f, 0f))
            {
                m.Bricks(1.8f, size.Y * 0.5f, size.Y * 0.72f, Palette.Brick, random);
            }
        });
        m.Blob(Vector3.Zero, new(size.X * 0.42f, 2f, size.Z * 0.42f), Palette.Charcoal.UpTo(Palette.Stone), 3);
        m.Beam(new(-1f, 1f, 0f), new(1.6f, size.Y, -1.5f), new(0.3f, 0.3f), Palette.Charcoal);
        m.Beam(new(1f, 1f, 1f), new(-2f, size.Y * 0.9f, -0.5f), new(0.3f, 0.3f), Palette.Bark);
        m.Flame(new(0.4f, 1.6f, -1f), 3f);
        m.Flame(new(-1f, 1.4f, -0.4f), 2.2f);
        m.Rubble(new(size.X * 0.3f, 0.15f, (-size.Z / 2f) - 0.6f), random);
    }

    public static void Rubble(this Modeller m, Vector3 foot, RandomSource random)
    {
        m.Blob(foot, new(1.3f, 0.6f, 0.8f), Palette.Stone.UpTo(Palette.Concrete), 2, sides: 5);
        for (int i = 0; i < 6; i++)
        {
            var offset = new Vector3(random.Range(-1.4f, 1.4f), random.Range(0.1f, 0.45f), random.Range(-0.7f, 0.3f));
            using (m.At(foot + offset, pitch: 20f, yaw: i * 50f))
            {
                m.Box(Vector3.Zero, new(0.55f, 0.24f, 0.3f), Palette.Brick.Lighter(i * 0.04f));
            }
        }
    }

    /// <summary>A tower block for the skyline.</summary>
    public static void Tower(this Modeller m, Vector3 foot, Vector3 size, Color wall, RandomSource random)
    {
        using (m.At(foot))
        {
            m.Block(Vector3.Zero, size, wall);
            m.Block(new(0f, size.Y, 0f), new(size.X * 0.55f, 1.4f, size.Z * 0.55f), wall.Darker(0.15f));
            m.EachWall(size, (width, side) =>
            {
                // Side 2 stays blank, as in Body. A tower 11.4 high gets rows at 6 and 8.4, since
                // 10.8 is past the limit of 10.4.
                for (float y = 6f; y < size.Y - 1f && side != 2; y += Storey)
                {
                    foreach (float x in Markings.Bays(width - 0.8f, 2.2f))
                    {
                        Paint glass = random.Value() < 0.3f ? Palette.Lamplight.LitAtNight() : Color.Mix(wall, Palette.Glass, 0.7f);
                        m.Panel(new(x, y, -0.05f), new Vector2(1.3f), glass);
                    }
                }
            });
        }
    }

    private static void Body(Modeller m, Vector3 size, Color wall, RandomSource random, bool shop)
    {
        m.Block(Vector3.Zero, size, wall);
        m.Block(Vector3.Zero, new(size.X + 0.08f, 0.65f, size.Z + 0.08f), wall.Darker(0.3f));
        m.Block(new(0f, 3f, 0f), new(size.X + 0.2f, 0.18f, size.Z + 0.2f), Palette.Cream);
        m.EachWall(size, (width, side) =>
        {
            float[] bays = side switch
            {
                0 => Markings.Bays(width - 0.4f, 2f),
                2 => [],
                _ => [width * 0.25f, width * -0.25f],
            };
            for (int i = 0; i < bays.Length; i++)
            {
                // The second front bay holds the door, so a front with fewer than two bays has
                // none. The upper rows still put a window above it.
                if (side == 0 && i == 1)
                {
                    m.Door(bays[i], shop ? Palette.Navy : Palette.Red, Palette.White);
                }
                else
                {
                    m.Window(bays[i], 1.7f, Palette.White, random, shop && side == 0 ? 1.5f : 1f);
                }

                for (float y = 4.3f; y < size.Y - 0.7f; y += Storey)
                {
                    m.Window(bays[i], y, Palette.White, random);
                }
            }
        });
    }
}
