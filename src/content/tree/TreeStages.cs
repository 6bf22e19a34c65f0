/*
 * Builds three sizes of one tree from shared parts. Each stage calls Trunk, then Crown with
 * measures that must fit the trunk's, and the two larger stages add Fruit. The models are drawn
 * about the top of the mound, so the ground lies below their y = 0. Only the last stage has a
 * second crown, lanterns and falling petals.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Particles;

namespace GhoulDash.Content.Tree;

/// <summary>The tree as a sapling, in full leaf, and in blossom with fruits of light.</summary>
internal static class TreeStages
{
    private static readonly Paint Bark = Palette.Bark.UpTo(Palette.Timber);
    private static readonly Paint Shade = Palette.Meadow.Darker();
    private static readonly Paint Leaves = Palette.Pine.UpTo(Palette.Lime);

    /// <summary>
    /// Must stay above All, which reads it while the static fields are being set from top to
    /// bottom.
    /// </summary>
    private static readonly ParticleEffect Petals = new()
    {
        Shape = ParticleShape.Chip,
        Rate = 14f,
        Lifetime = new(2.5f, 3.5f),
        Area = new(24f, 3f, 12f),
        Velocity = new(1f, -3f, 0f),
        Scatter = new(0.8f),
        Size = new(0.3f, 0.5f),
        Spin = 200f,
        Colors = [Palette.Blossom, Palette.White, Palette.Pink],
    };

    public static IReadOnlyList<Decoration> All { get; } =
    [
        new("Sapling", 0f, 0f, Sapling),
        new("Tree", 0f, 0f, Grown),
        new("World tree", 0f, 0f, Ancient, Petals, new Vector3(0f, 6f, 0f)),
    ];

    private static void Sapling(Modeller m)
    {
        Trunk(m, height: 3.6f, radius: 0.62f, reach: 1.3f, boughs: 3);
        Crown(m, new(0f, 4.5f, 0f), new(1.3f, 0.7f), puff: 1.25f, count: 5, Leaves);
    }

    private static void Grown(Modeller m)
    {
        Trunk(m, height: 4.8f, radius: 1f, reach: 2.8f, boughs: 5);
        // The ring of the crown hides the ends of the boughs: they reach 2.8 out at a height of
        // 4.8 * 1.1 = 5.28, and the puffs are centred 2.9 out at 5.6. Change the trunk and the
        // crown together.
        Crown(m, new(0f, 5.6f, 0f), new(2.9f, 1.5f), puff: 1.7f, count: 8, Leaves);
        Fruit(m, new(0f, 5.9f, 0f), new(4.3f, 2.3f, 4.3f), count: 26, size: 0.28f, Palette.Red.UpTo(Palette.Coral));
    }

    private static void Ancient(Modeller m)
    {
        Trunk(m, height: 5.4f, radius: 1.4f, reach: 4.8f, boughs: 7);
        Crown(m, new(0f, 6.2f, 0.4f), new(5f, 0.9f), puff: 1.9f, count: 12, Leaves);
        Crown(m, new(0f, 7.5f, 0.2f), new(3.1f, 1f), puff: 1.9f, count: 8, Palette.Pink.UpTo(Palette.Blossom.Lighter(0.5f)));
        Fruit(m, new(0f, 6.4f, 0.4f), new(6.7f, 2f, 6.7f), count: 36, size: 0.3f, Palette.Yellow.Lighter(0.3f).Glowing());
        m.Ellipsoid(new(0f, 2.3f, -1.1f), new(0.42f, 0.68f, 0.3f), new Paint(Palette.Cyan, Palette.White, Glow: 1f));
        m.Around(9, lantern =>
        {
            var end = new Vector3(5.4f, 3.8f + (lantern % 3 * 0.35f), 0.6f);
            // Only y differs between the two ends, so the string hangs straight. Its top is fixed
            // at 5.6, inside the puffs, so lanterns at 3.8, 4.15 and 4.5 get strings of 1.8, 1.45
            // and 1.1.
            m.Rod(end, end with { Y = 5.6f }, 0.04f, Palette.Pine, 4);
            m.Ball(end, 0.24f, Palette.Cyan.Lighter(0.5f).Glowing(), 6);
        });
    }

    /// <summary>
    /// Draws the shadow, stem, roots and boughs in proportion to the given sizes. The shadow's y
    /// takes off the mound's height of 0.5, which puts it 0.02 above the meadow, and its size grows
    /// with the reach, from 3.575 for the sapling to 6.2 for the largest tree.
    /// </summary>
    private static void Trunk(Modeller m, float height, float radius, float reach, int boughs)
    {
        // The island lies beyond the reach of the renderer's shadows, so the tree brings its own.
        m.Decal(new(0.5f, 0.02f - Island.Mound.Y, 0.2f), Outlines.Splat(new(2.6f + (reach * 0.75f)), boughs, 18, 0.08f), Shade);

        using Modeller.Scope smooth = m.Smooth();
        // Added at 35% of the height and taken off at 70%, this gives the stem a slight S-bend.
        Vector3 lean = new(radius * 0.25f, 0f, 0f);
        m.Tube(
            [new(0f, -0.3f, 0f), (Axes.Up * height * 0.35f) + lean, (Axes.Up * height * 0.7f) - lean, Axes.Up * height * 1.1f],
            radius,
            Bark,
            9,
            radius * 0.5f);
        // Roots begin inside the stem, at 0.3 of its radius, and end 0.3 below the model's foot,
        // so neither end shows.
        m.Around(7, _ => m.Tube(
            [new(radius * 0.3f, radius * 1.2f, 0f), new(radius * 1.1f, radius * 0.25f, 0.1f), new(radius * 2.1f, -0.3f, 0.3f)],
            radius * 0.45f, Palette.Bark.UpTo(Palette.Brown), 6, radius * 0.15f));
        // Boughs start on the stem's axis at 55% of its height, which hides their open ends.
        m.Around(boughs, _ => m.Tube(
            [new(0f, height * 0.55f, 0f), new(reach * 0.55f, height * 0.78f, 0.2f), new(reach, height * 1.1f, 0f)],
            radius * 0.42f, Palette.Brown.UpTo(Palette.Timber), 6, radius * 0.14f));
    }

    /// <summary>A ring of leafy puffs with a dome of them above; the spread is the ring's radius and the dome's height.</summary>
    private static void Crown(Modeller m, Vector3 center, Vector2 spread, float puff, int count, Paint paint)
    {
        using Modeller.Scope place = m.At(center, yaw: 12f);
        Vector3 radii = new Vector3(1f, 0.78f, 1f) * puff;
        // Odd puffs are raised by 0.3 of the puff's size, 0.57 for a puff of 1.9, so the ring is
        // not level.
        m.Around(count, i => m.Blob(new(spread.X, i % 2 * 0.3f * puff, 0f), radii, paint, i, 0.06f, 9));
        // Half the count, rounded down: a crown of 5 gets 2 puffs here. Adding count keeps their
        // numbers apart from those of the ring below.
        m.Around(count / 2, i => m.Blob(new(spread.X * 0.5f, spread.Y * 0.8f, 0.3f), radii, paint, i + count, 0.06f, 9));
        m.Blob(Axes.Up * spread.Y * 1.25f, radii, paint, count, 0.06f, 9);
    }

    /// <summary>Spreads fruit evenly over the side of a crown, by the golden angle.</summary>
    private static void Fruit(Modeller m, Vector3 center, Vector3 radii, int count, float size, Paint paint)
    {
        using Modeller.Scope smooth = m.Smooth();
        for (int i = 0; i < count; i++)
        {
            // Each fruit turns 137.5 degrees on from the last while the pitch moves from 15 toward
            // -42, so they do not line up in columns. The cast keeps the division from giving 0.
            // The radii must stay close to the crown's spread plus its puff, 4.3 against 4.6 for
            // the middle stage, or the fruit sinks in or floats.
            Vector3 way =
                Vector3.Transform(Axes.Forward, Rotations.FromEuler(float.Lerp(15f, -42f, i / (float)count), i * 137.5f, 0f));
            m.Ball(center + (way * radii), size, paint, 6);
        }
    }
}
