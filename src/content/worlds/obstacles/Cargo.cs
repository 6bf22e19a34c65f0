/*
 * Models crates and containers out of boxes, with thin panels laid over their faces. Crates fills
 * any box with a grid of unit crates, each scaled to its cell, and draws colours from a source
 * seeded by the variant, so the same arguments give the same stack. Container has one fixed size,
 * ContainerSize, by which TrackLooks divides to stretch it to its box. DistantContainer is a
 * separate, simpler model whose length runs along x, not z.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>Stacks of crates and shipping containers.</summary>
internal static class Cargo
{
    public static readonly Vector3 ContainerSize = new(3f, 3f, 6f);

    /// <summary>The edge of one crate; a stack of them measures a whole number of crates each way.</summary>
    public const float CrateSize = 1.5f;

    private static readonly Color[] ContainerColors =
        [Palette.Red, Palette.Blue, Palette.Orange, Palette.Teal, Palette.Gold, Palette.Green];

    public static void Crates(this Modeller m, Vector3 size, int variant)
    {
        var random = new RandomSource(variant);
        Color[] woods = [Palette.Gold.Lighter(0.25f), Palette.Heartwood, Color.Mix(Palette.Orange, Palette.Heartwood, 0.45f)];
        Color painted = random.Pick([Palette.Teal, Palette.Red, Palette.Blue]);
        (float[] xs, float[] ys, float[] zs) =
            (Markings.Bays(size.X, CrateSize), Markings.Bays(size.Y, CrateSize), Markings.Bays(size.Z, CrateSize));
        // Dividing by the number of crates makes the stack fill the box exactly, even if size is
        // not a whole multiple of CrateSize.
        Vector3 cell = size / new Vector3(xs.Length, ys.Length, zs.Length);
        foreach ((float x, float y, float z) in from x in xs from y in ys from z in zs select (x, y, z))
        {
            // The order must match the turns in Crate: front, left, back, right, then lid. The
            // underside is left out. Comparing floats is exact here, as both sides come from the
            // same array.
            bool[] open = [z == zs[0], x == xs[0], z == zs[^1], x == xs[^1], y == ys[^1]];
            // Crates with no open face are skipped, as nothing would show: a stack of 3 x 3 x 3
            // leaves out the two in the core below the top layer.
            if (open.Contains(true))
            {
                using (m.At(x, y + (size.Y / 2f), z))
                using (m.Scaled(cell.X, cell.Y, cell.Z))
                {
                    bool supplies = random.Value() < 0.2f;
                    Crate(m, supplies ? painted : random.Pick(woods), supplies, open);
                }
            }
        }
    }

    public static void Container(this Modeller m, int variant)
    {
        // The variant must not be negative. TrackLooks passes 0 to 5, one for each colour.
        Color color = ContainerColors[variant % ContainerColors.Length];
        Color frame = color.Darker(0.22f);
        m.Block(Vector3.Zero, new(2.8f, 2.92f, 5.8f), color.Darker(0.12f));
        foreach (float z in Markings.Bays(5.4f, 0.6f))
        {
            // The ribs stand 0.07 out from the core at the sides and end at 2.99, above its top at
            // 2.92.
            m.Block(new(0f, 0.1f, z), new(2.94f, 2.89f, 0.32f), color.Lighter(0.06f));
        }

        m.EachWall(ContainerSize, (width, wall) =>
        {
            // Each wall adds only the post at its right end, so going round all four gives every
            // corner one.
            m.Block(new((width / 2f) - 0.13f, 0f, 0.14f), new(0.28f, 3.02f, 0.28f), frame, 0.05f);
            m.Block(new(0f, 2.8f, 0.11f), new(width - 0.4f, 0.21f, 0.2f), frame);
            m.Block(new(0f, 0f, 0.11f), new(width - 0.4f, 0.22f, 0.2f), frame);
            // Even walls are the ends, 3 wide, and get doors. The return leaves only this wall's
            // callback; the sides, 6 wide, go on to the sign, which is too wide for an end.
            if (wall % 2 == 0)
            {
                Doors(m, color);
                return;
            }

            m.Panel(new(0f, 1.6f, 0.02f), new Vector2(3.4f, 1.15f), Palette.White);
            m.Write(variant % 2 == 0 ? "ORCA" : "ZULU", new(0f, 1.6f, 0f), 0.75f, frame);
        });
    }

    /// <summary>A container with painted ribs, cheap enough to stack by the dozen in the scenery.</summary>
    public static void DistantContainer(this Modeller m, Vector3 foot, int variant, float yaw = 0f)
    {
        Color color = ContainerColors[variant % ContainerColors.Length];
        using (m.At(foot, yaw: yaw))
        {
            m.Block(Vector3.Zero, new(5.8f, 2.6f, 2.6f), color);
            // The height is left at zero because the callback uses only the width and sets its own
            // heights.
            m.EachWall(new(5.8f, 0f, 2.6f), (width, _) =>
                Array.ForEach(Markings.Bays(width - 0.4f, 0.7f), x =>
                    m.Panel(new(x, 1.3f, 0f), new Vector2(0.28f, 2.2f), color.Darker(0.2f))));
            Array.ForEach(Markings.Bays(5.4f, 0.7f), x =>
                m.Decal(new(x, 2.62f, 0f), new Vector2(0.28f, 2.2f), color.Darker(0.12f)));
        }
    }

    /// <summary>A unit crate around the origin. Only its open faces are detailed: four walls, then the lid.</summary>
    private static void Crate(Modeller m, Color wood, bool supplies, bool[] open)
    {
        m.Box(Vector3.Zero, new(0.99f), wood, 0.035f);
        for (int face = 0; face < open.Length; face++)
        {
            if (!open[face])
            {
                continue;
            }

            // The turn must come before the shift, so that the shift runs along the turned axis
            // and puts the origin on the face. From there, more negative z lies further out.
            using (face < 4 ? m.Turned(yaw: face * 90f) : m.Turned(pitch: 90f))
            using (m.At(0f, 0f, -0.5f))
            {
                Color plank = supplies ? wood.Darker(0.2f) : Color.Mix(wood, Palette.Rust, 0.6f);
                m.Panel(Vector3.Zero, new Vector2(0.72f), plank.Darker(0.4f));
                // Three planks in 0.7 are about 0.233 apart but 0.21 high, so the dark panel
                // behind shows as narrow gaps.
                Array.ForEach(Markings.Bays(0.7f, 0.23f), y => m.Panel(new(0f, y, -0.004f), new Vector2(0.68f, 0.21f), plank));
                using (m.At(0f, 0f, -0.009f))
                {
                    if (supplies)
                    {
                        m.Cross(Vector3.Zero, 0.46f, Palette.White.LitAtNight(0.4f));
                    }
                    else
                    {
                        m.Line([new(-0.32f, -0.32f), new(0.32f, 0.32f)], 0.15f, wood.Lighter(0.1f));
                    }
                }
            }
        }
    }

    private static void Doors(Modeller m, Color color)
    {
        m.Mirrored(() =>
        {
            m.Block(new(0.62f, 0.28f, 0.1f), new(1.16f, 2.46f, 0.1f), color);
            m.Block(new(0.3f, 0.2f, 0.03f), new(0.08f, 2.62f, 0.08f), Palette.Silver);
            m.Box(new(0.45f, 1.1f, 0.02f), new(0.36f, 0.09f, 0.08f), Palette.Silver);
        });
        // Placed outside the mirrored part, so that the diamond and the number each appear once,
        // on opposite leaves.
        m.Panel(new(0.8f, 2.1f, 0.03f), Outlines.Circle(0.32f, 4), Palette.Yellow.LitAtNight(0.6f));
        m.Write("47", new(-0.78f, 2.2f, 0.03f), 0.38f, Palette.White);
    }
}
