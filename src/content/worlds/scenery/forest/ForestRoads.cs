/*
 * Models four stretches of forest road into the Modeller it is given. Ruts, Flagstones, Trail and
 * Bridge each start with Track, which lays the dirt, verges, ruts and litter, and then add their
 * own details on top. Verge, Sod and Island put down flat grass through OnRoad and, where needed,
 * stand plants over it in the ordinary frame. One RandomSource is threaded through all of it, so
 * adding, removing or reordering a draw changes the values that later steps receive.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>The forest's dirt road, with cart ruts and grass creeping in from both sides.</summary>
internal static class ForestRoads
{
    private const float StreamWidth = 4.4f;

    private static Color Mud => Color.Mix(Palette.Dirt, Palette.Brown, 0.35f);

    public static void Ruts(Modeller m, RandomSource random)
    {
        Track(m, random);
        m.Puddle(2.1f, 4f, 0.85f, Mud);
        m.Puddle(-2.4f, -7f, 0.55f, Mud);
        Island(m, new(0f, 0f, -3f), random);
    }

    public static void Flagstones(Modeller m, RandomSource random)
    {
        Track(m, random);
        for (int i = 0; i < 26; i++)
        {
            // Four stones to a row, with odd rows shifted by 0.6 and whole rows swayed by the sine
            // of the row number. For i = 5 the column is 1 and the row 1, so x = -0.625 + 0.6 +
            // 0.84, about 0.82, and z = (1 - 3) * 1.3 = -2.6. The seventh row gets just two
            // stones, i = 24 and 25.
            var spot = new Vector2((((i % 4) - 1.5f) * 1.25f) + (i / 4 % 2 * 0.6f) + MathF.Sin(i / 4), ((i / 4) - 3f) * 1.3f);
            using (m.OnRoad(3, spot.X, spot.Y))
            {
                Vector2[] stone = Outlines.Splat(new(random.Range(0.35f, 0.6f)), i, 6, 0.14f);
                // The same outline is drawn twice: a mud copy slipped 0.07 along the road shows as
                // a shaded edge, and the stone sits 0.006 off it so that the two don't share a
                // plane.
                m.Panel(new(0f, -0.07f, 0f), stone, Mud);
                m.Panel(
                    new(0f, 0f, -0.006f), stone, Color.Mix(Palette.Stone.Lighter(0.3f), Palette.Dirt, random.Range(0.2f, 0.55f)));
            }
        }

        m.Leaves(new(0f, 0f, 2.6f), random);
        m.Flower(new(-1.5f, 0f, 1.2f), Palette.White);
        m.Tuft(new(1.3f, 0f, 0.9f), 0.3f);
        Island(m, new(-3.2f, 0f, 8f), random);
    }

    public static void Trail(Modeller m, RandomSource random)
    {
        Track(m, random);
        m.Footprints(new(-3f, 0f, -9f), 12, 0.4f, Mud.Darker(0.08f));
        Litter.Strew(random, 6, 1f, 4.5f, spot => m.Leaves(spot, random, count: 10));
        Island(m, new(0.2f, 0f, 7f), random);
    }

    /// <summary>A plank bridge. The stream runs out into the plots on both sides, which keep their middles clear for it.</summary>
    public static void Bridge(Modeller m, RandomSource random)
    {
        // The deck is StreamWidth + 2 = 6.4 long, so it reaches 3.2 either way from the middle. A
        // clearing of 3.4 keeps litter from poking up through the planks.
        Track(m, random, clearing: 3.4f);
        using (m.At(0f, 0.008f, 0f))
        {
            m.Paving(
                new(Landscape.HalfWidth * 2f, StreamWidth + 2f),
                new(4f, 0.64f),
                Palette.Timber.Lighter(0.1f),
                random,
                variation: 0.22f);
        }

        m.Mirrored(() =>
        {
            for (int i = 0; i < 6; i++)
            {
                // The sand climbs by 0.002 a patch, from 0.02 to 0.03, so neighbours don't share a
                // height. Water lies 0.02 higher, at 0.04 to 0.05, and foam at 0.06 to 0.07, so
                // the three layers stay in order even where different patches overlap. More
                // patches or a bigger step could break that.
                var middle = new Vector3(8f + (i * 3.6f), 0.02f + (i * 0.002f), MathF.Sin(i * 1.3f) * 0.6f);
                m.Decal(middle, Outlines.Splat(new(3f, 2.5f), i, 9, 0.08f), Palette.Sand);
                m.Decal(
                    middle + new Vector3(0f, 0.02f, 0f),
                    Outlines.Splat(new(3f, 2f), i, 9, 0.08f),
                    Palette.Sea.Lighter(0.15f).LitAtNight(0.25f));
                m.Decal(middle + new Vector3(0f, 0.04f, i % 2 * 0.8f), new Vector2(1.2f, 0.14f), Palette.Foam);
            }

            m.Box(new(5.9f, 0.1f, 0f), new(1.8f, 0.1f, StreamWidth + 2f), Palette.Bark);
        });
    }

    private static void Track(Modeller m, RandomSource random, float clearing = 0f)
    {
        using (m.At(0f, Litter.Bed, 0f))
        {
            m.Facets(Landscape.RoadArea, new(1.5f, 2f), random, _ =>
                Color.Mix(Palette.Dirt, Palette.Cream, random.Range(0f, 0.2f)));
        }

        m.Mirrored(() =>
        {
            Verge(m, random);
            using (m.OnRoad(1))
            {
                // Inside OnRoad the second coordinate runs along the road, which is why z is
                // passed as a panel's y here.
                foreach (float z in Markings.Bays(Landscape.StretchLength, 4f))
                {
                    float x = random.Range(1.9f, 2.3f);
                    m.Panel(new(x, z, 0f), Outlines.Splat(new(0.24f, 2.2f), (int)z, 8, 0.15f), Color.Mix(Palette.Dirt, Mud, 0.6f));
                    m.Panel(
                        new(x + 0.6f, z + 1.5f, 0f),
                        Outlines.Splat(new(0.08f, 0.9f), (int)z, 4),
                        Color.Mix(Palette.Dirt, Mud, 0.6f));
                }
            }
        });
        // The ranges follow the verge, whose edge wanders between 4.2 and 5.2: tufts and flowers
        // start near it, while stones, leaves and sods keep to the dirt side.
        Strew(16, 4.6f, 5.9f, spot => m.Tuft(spot, random.Range(0.3f, 0.55f)));
        Strew(14, 4.9f, 5.8f, spot => m.Flower(spot, random.Pick([Palette.White, Palette.Yellow, Palette.Pink])));
        Strew(
            16,
            0.5f,
            4.6f,
            spot => m.Block(
                spot, new Vector3(1f, 0.4f, 0.8f) * random.Range(0.14f, 0.3f), Palette.Concrete.Darker(0.1f), taper: new(0.55f)));
        Strew(6, 1.5f, 4.6f, spot => m.Leaves(spot, random));
        Strew(4, 1f, 3.8f, spot => Sod(m, spot, random));

        // Wraps Litter.Strew and drops spots closer to z = 0 than the clearing. Dropped spots
        // aren't replaced, so a clearing thins the litter. With the default of 0 the test passes
        // for any spot.
        void Strew(int count, float from, float to, Action<Vector3> model) => Litter.Strew(random, count, from, to, spot =>
        {
            if (MathF.Abs(spot.Z) >= clearing)
            {
                model(spot);
            }
        });
    }

    private static void Verge(Modeller m, RandomSource random)
    {
        const int Steps = 16;
        const float Half = Landscape.StretchLength / 2f;
        // The two end points are fixed at x = 4.8 so that the grass edge meets that of the next
        // stretch; the 15 between them wander. Spreading into an array draws the random values
        // once, so neighbouring quads share the same corner and leave no gaps.
        Vector2[] edge = [.. Enumerable.Range(0, Steps + 1).Select(i => new Vector2(
            i % Steps == 0 ? 4.8f : random.Range(4.2f, 5.2f), Scalar.Mix(-Half, Half, i / (float)Steps)))];
        var shadow = new Vector2(-0.16f, 0f);
        using (m.OnRoad(2))
        {
            // Zipping the edge with itself less its first point pairs the 17 points into 16
            // segments.
            foreach ((Vector2 near, Vector2 far) in edge.Zip(edge[1..]))
            {
                m.Panel(
                    Vector3.Zero,
                    [near, far, far with { X = Landscape.HalfWidth }, near with { X = Landscape.HalfWidth }],
                    Palette.Grass.Lighter(random.Range(0f, 0.04f)));
                m.Panel(Vector3.Zero, [near + shadow, far + shadow, far, near], Mud);
            }
        }
    }

    private static void Sod(Modeller m, Vector3 spot, RandomSource random)
    {
        // OnRoad is for the flat patch; the tuft comes after the using because it must stand
        // upright in the outer frame.
        using (m.OnRoad(2, spot.X, spot.Z))
        {
            m.Panel(Vector3.Zero, Outlines.Splat(new(0.42f, 0.55f), random.Range(0, 99), 10, 0.3f), Palette.Grass);
        }

        m.Tuft(spot, 0.36f);
    }

    private static void Island(Modeller m, Vector3 middle, RandomSource random)
    {
        using (m.OnRoad(2, middle.X, middle.Z))
        {
            m.Panel(Vector3.Zero, Outlines.Splat(new(0.7f, 2.6f), 5, 14, 0.3f), Palette.Grass);
        }

        Array.ForEach(Markings.Bays(3.6f, 0.9f), z => m.Tuft(middle + new Vector3(random.Range(-0.3f, 0.3f), 0f, z), 0.3f));
        m.Flower(middle + new Vector3(0.25f, 0f, 0f), Palette.White);
    }
}
