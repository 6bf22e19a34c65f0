/*
 * Builds small props from the modeller's primitives, each call complete in itself and keeping no
 * state. Simple props add the foot to every coordinate, while compound ones open a scope with At
 * and work in local coordinates, so that turn, lean or scale applies to the whole. Repeated parts
 * come from Mirrored and Around, and lettering and spacing from Write and Bays. Variation comes
 * from position or index rather than from a random source, so the same arguments give the same
 * prop.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>Small man-made things that turn up in every world. Each stands on the given foot.</summary>
internal static class Clutter
{
    public static void Barrel(this Modeller m, Vector3 foot, Color color)
    {
        m.Cylinder(foot, 0.42f, 1.1f, color, 8);
        m.Cylinder(foot + new Vector3(0f, 0.42f, 0f), 0.45f, 0.26f, Palette.Cream, 8);
        m.Decal(foot + new Vector3(0f, 1.11f, 0f), Outlines.Circle(0.32f, 8), color.Darker(0.25f));
    }

    public static void TrafficCone(this Modeller m, Vector3 foot)
    {
        m.Block(foot, new(0.52f, 0.07f, 0.52f), Palette.Orange.Darker(0.15f));
        m.Cone(foot, 0.22f, 0.8f, Palette.Orange, 6);
        // The cone's radius is 0.132 at height 0.32 and 0.088 at 0.48, so a band going from 0.145
        // to 0.1 stays just outside it.
        m.Cylinder(foot + new Vector3(0f, 0.32f, 0f), 0.145f, 0.16f, Palette.White.LitAtNight(0.5f), 6, topRadius: 0.1f);
    }

    public static void Tyre(this Modeller m, Vector3 foot) =>
        m.Torus(foot + new Vector3(0f, 0.16f, 0f), 0.36f, 0.18f, Palette.Charcoal, 8, 4);

    /// <summary>A cheap crate for the scenery; the ones on the track are <see cref="Cargo.Crates"/>.</summary>
    public static void Parcel(this Modeller m, Vector3 foot, float size, float yaw = 0f)
    {
        // The crate is modelled as a unit cube, so the scale is its edge length.
        using (m.At(foot, yaw: yaw, scale: size))
        {
            m.Block(Vector3.Zero, Vector3.One, Palette.Timber);
            m.Decal(new(0f, 1.01f, 0f), new Vector2(0.72f), Palette.Timber.Lighter(0.2f));
            m.EachWall(Vector3.One, (_, _) =>
            {
                // The two dark triangles leave a diagonal strip of the timber bare between them,
                // which reads as a brace.
                m.Panel(new(0f, 0.5f, 0f), [new(-0.37f, -0.37f), new(0.25f, -0.37f), new(-0.37f, 0.25f)], Palette.Brown);
                m.Panel(new(0f, 0.5f, 0f), [new(0.37f, 0.37f), new(-0.25f, 0.37f), new(0.37f, -0.25f)], Palette.Brown);
            });
        }
    }

    /// <summary>A low wall of sandbags along x.</summary>
    public static void Sandbags(this Modeller m, Vector3 foot, int count, int rows = 2)
    {
        for (int row = 0; row < rows; row++)
        {
            // Each row is one bag shorter and centred, so it sits over the joints below: a count
            // of 4 puts bags at -1.35, -0.45, 0.45 and 1.35, then at -0.9, 0 and 0.9. Bays returns
            // at least one place, so a row at or above the count still gets one bag in the middle.
            foreach (float x in Markings.Bays((count - row) * 0.9f, 0.9f))
            {
                // The sine of the position gives a shade between 0 and 0.14 without needing a
                // random source.
                Color cloth = Palette.Sand.Darker(0.07f + (0.07f * MathF.Sin((x * 9f) + row)));
                // Bags are 0.92 by 0.36 on a spacing of 0.9 by 0.31, so they press into each other
                // without gaps.
                m.Box(foot + new Vector3(x, 0.17f + (row * 0.31f), 0f), new(0.92f, 0.36f, 0.6f), cloth, 0.13f);
            }
        }
    }

    /// <summary>A board on two posts that faces both ways along z.</summary>
    public static void Signboard(this Modeller m, Vector3 foot, string text, float height, Color board, Color ink)
    {
        // Letters at height 0.55 advance by about 0.49, so 0.5 each plus a margin holds the text:
        // four letters make a board 2.5 wide.
        var size = new Vector3((text.Length * 0.5f) + 0.5f, 0.95f, 0.14f);
        using (m.At(foot))
        {
            m.Mirrored(() => m.Block(new((size.X / 2f) - 0.3f, 0f, 0f), new(0.14f, height, 0.1f), Palette.Bark));
            m.Box(new(0f, height, 0f), size, board, 0.05f);
            // The half turn writes the text on the back too, so it reads correctly from both
            // sides.
            m.Around(2, _ => m.Write(text, new(0f, height, -0.09f), 0.55f, ink.LitAtNight(0.7f)));
        }
    }

    /// <summary>A ridge tent whose door faces -z.</summary>
    public static void Tent(this Modeller m, Vector3 foot, Color cloth, float yaw = 0f, float scale = 1f)
    {
        using (m.At(foot, yaw: yaw, scale: scale))
        {
            m.Extrude(Vector3.Zero, [new(-1.35f, 0f), new(1.35f, 0f), new(0f, 1.85f)], 2.7f, cloth.Lighter(0.45f));
            // The body ends at z = -1.35, so the door lies 0.02 in front of it.
            m.Panel(new(0f, 0f, -1.37f), [new(-0.55f, 0f), new(0.55f, 0f), new(0f, 1.45f)], Palette.Gold.Darker(0.2f).LitAtNight());
            m.Mirrored(() =>
            {
                // One half of the roof cloth, just above the body's slope. At 3 deep against 2.7,
                // it overhangs by 0.15 at each end.
                m.Extrude(Vector3.Zero, [new(0f, 1.86f), new(1.35f, 0.08f), new(1.5f, 0.12f), new(0f, 2.02f)], 3f, cloth);
                m.Rod(new(0f, 1.95f, -1.5f), new(1f, 0f, -2.2f), 0.025f, Palette.Cream, 3);
            });
        }
    }

    public static void Campfire(this Modeller m, Vector3 foot)
    {
        using (m.At(foot))
        {
            m.Decal(new(0f, 0.03f, 0f), Outlines.Circle(0.7f, 7), Palette.Rust.LitAtNight());
            m.Around(7, stone =>
                m.Block(new(0f, 0f, 0.75f), new(0.5f, 0.24f, 0.3f), Palette.Stone.Darker(stone % 2 * 0.15f), taper: new(0.7f)));
            // Three logs lean from a ring of radius 0.55 to meet above the centre.
            m.Around(3, _ => m.Rod(new(0f, 0.05f, 0.55f), new(0f, 0.45f, 0f), 0.09f, Palette.Bark, 4));
            m.Flame(new(0f, 0.15f, 0f), 1f);
        }
    }

    public static void Flame(this Modeller m, Vector3 foot, float height)
    {
        var paint = new Paint(Palette.Yellow, Palette.Red, Glow: 1f);
        // The flame is modelled 1 high, so the scale is its height. The yaw depends on x, so
        // flames in a row don't all look alike.
        using (m.At(foot, yaw: foot.X * 130f, scale: height))
        {
            m.Lathe(Vector3.Zero, [new(0.16f, 0f), new(0.3f, 0.25f), new(0f, 1f)], paint, 5);
            m.Around(2, _ => m.Rod(new(0.12f, 0.05f, 0f), new(0.38f, 0.6f, 0f), 0.17f, paint, 4, endRadius: 0f));
        }
    }

    /// <summary>A sagging string of little flags, which shine at night.</summary>
    public static void Bunting(this Modeller m, Vector3 from, Vector3 to, float sag = 0.6f)
    {
        Color[] colors = [Palette.Red, Palette.Yellow, Palette.Cyan, Palette.White, Palette.Lime];
        // Rounds down, so flags are at least 0.6 wide. A distance under 0.6 gives 0 and nothing is
        // drawn.
        int count = (int)(Vector3.Distance(from, to) / 0.6f);
        // One more point than there are flags, as each flag hangs between two neighbouring points.
        Vector3[] path = [.. Enumerable.Range(0, count + 1).Select(i => Hang(i / (float)count))];
        for (int i = 0; i < count; i++)
        {
            Vector3 tip = ((path[i] + path[i + 1]) / 2f) + (Axes.Down * 0.55f);
            m.Leaf([path[i], path[i + 1], tip], new Paint(colors[i % colors.Length], colors[i % colors.Length], 0.4f, 1f));
        }

        // A parabola that is 0 at both ends and equals the sag in the middle: a sag of 0.6 lowers
        // the string by 0.45 at a share of 0.25 and by 0.6 at 0.5.
        Vector3 Hang(float share) => Vector3.Lerp(from, to, share) + (Axes.Down * sag * 4f * share * (1f - share));
    }

    /// <summary>A lamp whose arm reaches toward -z.</summary>
    public static void StreetLamp(this Modeller m, Vector3 foot, Color metal, float lean = 0f)
    {
        using (m.At(foot, roll: lean))
        {
            m.Cylinder(Vector3.Zero, 0.22f, 0.8f, metal, 5, topRadius: 0.14f);
            m.Tube([Vector3.Zero, new(0f, 3.9f, 0f), new(0f, 4.4f, -0.3f), new(0f, 4.4f, -0.8f)], 0.1f, metal, 4, 0.07f);
            m.Block(new(0f, 4.15f, -0.85f), new(0.66f, 0.26f, 0.66f), metal, taper: new(0.3f));
            // The light widens upward and ends at 3.75 + 0.4 = 4.15, where the hood begins.
            m.Block(new(0f, 3.75f, -0.85f), new(0.3f, 0.4f, 0.3f), Palette.Lamplight.Lighter(0.4f).LitAtNight(), taper: new(1.6f));
        }
    }

    public static void Bird(this Modeller m, Vector3 foot, Color feathers, float yaw)
    {
        using (m.At(foot, yaw: yaw))
        {
            // The tail tapers toward -z, so at yaw 0 the bird looks toward +z.
            m.Rod(new(0f, 0.2f, 0.16f), new(0f, 0.26f, -0.42f), 0.17f, feathers, 5, endRadius: 0.03f);
            m.Ball(new(0f, 0.42f, 0.17f), 0.13f, feathers, 5);
            m.Rod(new(0f, 0.42f, 0.25f), new(0f, 0.39f, 0.46f), 0.05f, Palette.Gold, 3, endRadius: 0f);
        }
    }

    public static void LifeRing(this Modeller m, Vector3 center, float radius = 0.36f)
    {
        // The torus lies flat by default, and the pitch stands it up to face -z. The bands scale
        // with the radius.
        using (m.At(center, pitch: 90f))
        {
            m.Torus(Vector3.Zero, radius, radius * 0.33f, Palette.Red, 8, 4);
            m.Around(4, _ => m.Box(new(0f, 0f, radius * 0.93f), new Vector3(0.45f, 0.7f, 0.7f) * radius, Palette.White));
        }
    }
}
