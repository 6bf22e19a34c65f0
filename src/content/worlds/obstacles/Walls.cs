/*
 * Models the climbable wall in the style of its world, standing on the origin with its front
 * toward -z. Wall picks one of three builders and gives it a random source made from the variant.
 * Each builder sets a core slightly smaller than the full size, dresses its four sides through
 * EachWall, and then finishes the top and adds extras to the front. That one source is passed
 * through every step, so an added or moved draw changes the shades and choices that come after it.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>The tall obstacle that is climbed: brickwork in town, a stockade in the forest, sheet piling in the harbour.</summary>
internal static class Walls
{
    public static void Wall(this Modeller m, Vector3 size, World world, int variant)
    {
        Action<Modeller, Vector3, RandomSource> model = world switch
        {
            World.Town => Brickwork,
            World.Forest => Stockade,
            World.Harbour => SheetPiling,
            _ => throw new ArgumentOutOfRangeException(nameof(world), world, null),
        };
        model(m, size, new RandomSource(variant));
    }

    /// <summary>Courses of bricks on a wall of the given width, between two heights.</summary>
    public static void Bricks(this Modeller m, float width, float bottom, float top, Color brick, RandomSource random)
    {
        const float Length = 1f;
        const float Joint = 0.05f;
        // The height is shared out evenly, so courses are only about 0.45 high: 2.2 gives 5
        // courses of 0.44.
        float[] courses = Markings.Bays(top - bottom, 0.45f);
        for (int course = 0; course < courses.Length; course++)
        {
            // Odd courses start half a brick earlier, and the Max and Min below cut bricks at the
            // wall's ends. A width of 3 gives three whole bricks in course 0, and a half, two
            // wholes and a half in course 1. Stopping a joint short of the end keeps the last
            // panel's width above zero.
            for (float x = (-width / 2f) - (course % 2 * Length / 2f); x < (width / 2f) - Joint; x += Length)
            {
                (float left, float right) = (MathF.Max(x, -width / 2f), MathF.Min(x + Length, width / 2f));
                // Bays centres its results on 0, so the middle height is added to bring the
                // courses between bottom and top.
                m.Panel(
                    new((left + right) / 2f, courses[course] + ((top + bottom) / 2f), 0f),
                    new Vector2(right - left - Joint, ((top - bottom) / courses.Length) - Joint),
                    Color.Mix(brick.Darker(0.1f), brick.Lighter(0.16f), random.Value()));
            }
        }
    }

    private static void Brickwork(Modeller m, Vector3 size, RandomSource random)
    {
        // The core is 0.08 smaller on each side, which lets the stone foot and the coping project.
        // Its top is 0.2 lower but still reaches 0.04 into the coping.
        Vector3 body = size - new Vector3(0.16f, 0.2f, 0.16f);
        m.Block(Vector3.Zero, body, Palette.Brick.Darker(0.3f));
        m.Block(Vector3.Zero, size with { Y = 0.4f }, Palette.Stone, 0.06f);
        m.EachWall(body, (width, _) => m.Bricks(width, 0.4f, body.Y, Palette.Brick, random));
        Coping(m, size, 1.5f, Palette.Cream, random);
        // Three coats out puts the lettering in front of the bricks, which EachWall sets at one
        // coat.
        using (m.At(0f, size.Y * 0.55f, (-body.Z / 2f) - (Markings.Coat * 3f), roll: 6f))
        {
            m.Write(
                random.Pick(["RUN", "HELP", "SOS"]),
                Vector3.Zero,
                MathF.Min(1.1f, size.X / 5f),
                random.Pick([Palette.White, Palette.Yellow]).LitAtNight(0.6f));
        }

        // Only a wall wider than 6 has room for a poster and ivy beside the lettering.
        if (size.X > 6f)
        {
            Poster(m, new((-size.X / 2f) + 1f, 1.4f, (-body.Z / 2f) - (Markings.Coat * 2f)));
            m.Ivy(new((size.X / 2f) - 1f, size.Y - 0.2f, -size.Z / 2f), random);
        }
    }

    private static void Stockade(Modeller m, Vector3 size, RandomSource random)
    {
        const float Radius = 0.33f;
        // Taking a radius off each side puts the core's faces about on the axes of the logs, so it
        // closes the gaps between them.
        m.Block(Vector3.Zero, size - new Vector3(Radius * 2f, 0.08f, Radius * 2f), Palette.Bark);
        foreach (float x in Markings.Bays(size.X - (Radius * 2f), 0.5f))
        {
            m.Decal(
                new(x, size.Y - 0.04f, 0f), new Vector2(0.44f, size.Z - Radius), Palette.Timber.Darker(random.Range(0f, 0.14f)));
        }

        m.EachWall(size, (width, _) =>
        {
            // The first log is skipped because the previous wall's last log already fills that
            // corner. A width of 3 gives 5 bays and so 4 logs, spaced 0.588 apart and overlapping,
            // as each is 0.66 thick.
            foreach (float x in Markings.Bays(width - 0.06f, Radius * 1.8f)[1..])
            {
                float top = size.Y + random.Range(-0.02f, 0.04f);
                var bark = new Paint(Palette.Rust, Palette.Timber.Lighter(random.Range(0f, 0.25f)), NightGlow: 0.3f);
                m.Cylinder(new(x, 0f, Radius), Radius, top, bark, 6);
                m.Decal(new(x, top + Markings.Coat, Radius), Outlines.Circle(Radius * 0.72f, 6), Palette.Heartwood);
            }

            m.Box(new(0f, size.Y - 0.55f, 0.06f), new(width - 0.2f, 0.26f, 0.12f), Palette.Brown);
            m.Box(new(0f, 0.6f, 0.06f), new(width - 0.2f, 0.26f, 0.12f), Palette.Brown);
        });
        // The logs reach one coat, 0.012, beyond the wall's face, so 0.03 clears them.
        Poster(m, new(size.X * -0.15f, size.Y * 0.5f, (-size.Z / 2f) - 0.03f));
        m.Ivy(new((size.X / 2f) - 0.9f, size.Y - 0.2f, (-size.Z / 2f) - 0.03f), random);
    }

    private static void SheetPiling(Modeller m, Vector3 size, RandomSource random)
    {
        Color steel = random.Pick([Palette.Blue, Palette.Teal]);
        m.Block(Vector3.Zero, size - new Vector3(0.3f, 0.1f, 0.3f), steel.Darker(0.3f));
        m.EachWall(size, (width, _) =>
        {
            foreach (float x in Markings.Bays(width - 0.2f, 0.8f))
            {
                // The ribs run from 0.06 to 0.26 behind the wall's face and the core starts at
                // about 0.16, so they stand out by 0.1.
                m.Block(
                    new(x, 0f, 0.16f),
                    new(0.46f, size.Y - 0.6f, 0.2f),
                    Color.Mix(steel, Palette.Rust, random.Range(0.1f, 0.7f)).UpTo(steel));
            }

            // The band spans from 0.64 to 0.2 below the top, covering the rib ends at 0.6 and
            // meeting the coping at 0.24.
            m.Stripes(new(0f, size.Y - 0.42f, 0.02f), new(width - 0.06f, 0.44f), Palette.Charcoal, Palette.Yellow.LitAtNight(0.7f));
        });
        Coping(m, size, 2f, Palette.Silver.Lighter(0.3f), random);
        m.LifeRing(new(size.X * 0.2f, size.Y * 0.45f, -size.Z / 2f), 0.42f);
    }

    private static void Coping(Modeller m, Vector3 size, float slab, Color color, RandomSource random)
    {
        // Slabs stretch or shrink to fill the width exactly: 5 with slabs of 1.5 gives 3 of about
        // 1.67.
        float[] bays = Markings.Bays(size.X, slab);
        foreach (float x in bays)
        {
            m.Block(
                new(x, size.Y - 0.24f, 0f),
                new(size.X / bays.Length, 0.24f, size.Z),
                color.Darker(random.Range(0f, 0.1f)),
                0.06f);
        }
    }

    /// <summary>A yellow warning notice with a skull.</summary>
    private static void Poster(Modeller m, Vector3 center)
    {
        using (m.At(center, roll: -7f))
        {
            m.Panel(Vector3.Zero, new Vector2(0.95f, 1.15f), Palette.Yellow.LitAtNight(0.6f));
            m.Panel(new(0f, 0.1f, -0.01f), Outlines.Circle(0.32f, 8), Palette.Ink);
            m.Panel(new(0f, -0.24f, -0.01f), new Vector2(0.32f, 0.24f), Palette.Ink);
            m.Mirrored(() => m.Panel(new(0.13f, 0.07f, -0.02f), Outlines.Circle(0.09f, 6), Palette.Yellow.LitAtNight(0.6f)));
        }
    }

    private static void Ivy(this Modeller m, Vector3 top, RandomSource random)
    {
        for (int i = 0; i < 16; i++)
        {
            // Leaves narrow toward the tip as they descend: leaf 8 has a drop of 0.5, so it hangs
            // 0.85 down and strays at most 0.375 sideways. Each lies 0.002 nearer the viewer than
            // the last, so overlapping leaves don't flicker.
            float drop = i / 16f;
            Vector3 offset = new(random.Range(-0.75f, 0.75f) * (1f - drop), -drop * 1.7f, -0.002f * i);
            m.Panel(top + offset, Outlines.Splat(new(0.24f), i, 5), Color.Mix(Palette.Pine, Palette.Grass, random.Value()));
        }
    }
}
