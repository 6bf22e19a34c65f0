/*
 * Builds the models of one group of decorations around water, two of them with a particle effect.
 * All ties each method to its name, numbers and, where there is one, the effect and its position.
 * Those positions are written by hand to match points inside the models, so a change to a model's
 * shape or turn needs the same change in All.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Particles;

namespace GhoulDash.Content.Tree;

/// <summary>A pond, its fountain, a waterfall over the island's edge, and a rainbow.</summary>
internal static class WaterDecorations
{
    /// <summary>
    /// Without scatter a drop rises 4.5² / (2 * 12), about 0.84, and after 0.9 seconds is 0.81
    /// below its start. From 1.9 that is 1.09, the water of the lower basin.
    /// </summary>
    private static readonly ParticleEffect Spray = new()
    {
        Rate = 30f,
        Lifetime = 0.9f,
        Velocity = new(0f, 4.5f, 0f),
        Scatter = new(1.8f, 0.4f, 1.8f),
        Gravity = 12f,
        Size = new(0.2f, 0.36f),
        Colors = [Palette.White, Palette.Cyan],
    };

    /// <summary>
    /// In 1.2 seconds a drop falls 2 * 1.2 + 9 * 1.2² / 2, about 8.9, which is more than the height
    /// of the sheet of water.
    /// </summary>
    private static readonly ParticleEffect Rush = new()
    {
        Rate = 22f,
        Lifetime = 1.2f,
        Area = new(1.6f, 0f, 0.4f),
        Velocity = new(0f, -2f, -0.3f),
        Gravity = 9f,
        Size = new(0.14f, 0.26f),
        Stretch = 0.16f,
        Colors = [Palette.White],
    };

    public static IReadOnlyList<Decoration> All { get; } =
    [
        new("Pond", 0f, 0f, Pond),
        new("Fountain", -0.2f, 0.4f, Fountain, Spray, new Vector3(0f, 1.9f, 0f)),
        new("Waterfall", -0.4f, -1.4f, Waterfall, Rush, new Vector3(-0.8f, -0.3f, -2.3f)),
        new("Rainbow", -0.5f, 0.9f, Rainbow),
    ];

    private static void Pond(Modeller m)
    {
        m.Cylinder(Vector3.Zero, 1.85f, 0.14f, Palette.Spring.Glowing(0.5f), 14);
        m.Around(13, stone => m.Blob(new(1.9f, 0.08f, 0f), new(0.28f, 0.24f, 0.42f), Palette.Steel.UpTo(Palette.Silver), stone));
        m.Around(3, _ =>
        {
            // The pad's y of 0.14 is the pond's surface, and the flower's 0.18 is the top of the
            // pad. Raise the three together.
            m.Cylinder(new(1.1f, 0.14f, 0.3f), 0.36f, 0.04f, Palette.Green, 7);
            m.Lathe(new(1.1f, 0.18f, 0.3f), [new(0.06f, 0f), new(0.24f, 0.22f), new(0f, 0.32f)], Palette.Pink.UpTo(Palette.White), 6);
        });
    }

    private static void Fountain(Modeller m)
    {
        Paint marble = Palette.Silver.UpTo(Palette.White);
        m.Lathe(Vector3.Zero, [new(0.45f, 0f), new(0.22f, 0.6f), new(0.95f, 0.95f), new(0.95f, 1.08f)], marble, 10);
        m.Cylinder(new(0f, 1.05f, 0f), 0.8f, 0.06f, Palette.Spring.Glowing(0.5f), 10);
        m.Lathe(new(0f, 1.1f, 0f), [new(0.16f, 0f), new(0.12f, 0.4f), new(0.48f, 0.62f), new(0.48f, 0.72f)], marble, 8);
        m.Ball(new(0f, 1.9f, 0f), 0.24f, Palette.Cyan.Glowing());
    }

    /// <summary>
    /// The effect's offset of (-0.8, -2.3) in All already includes this yaw: it lies about 2.4 out
    /// along the turned channel, just before the sheet. Turning the model means working it out
    /// again.
    /// </summary>
    private static void Waterfall(Modeller m)
    {
        using Modeller.Scope toTheEdge = m.Turned(yaw: 20f);
        m.Box(new(0f, 0f, -0.95f), new(1.25f, 0.62f, 2.2f), Palette.Spring.Glowing(0.5f), 0.12f);
        // The sheet spans a z of -1.7 to -2.2 and the channel ends at -2.05, so they overlap at
        // the lip.
        m.Box(new(0f, -2.9f, -1.95f), new(1.3f, 6.3f, 0.5f), new Paint(Palette.White, Palette.Spring, Glow: 0.7f), 0.2f);
    }

    private static void Rainbow(Modeller m)
    {
        Color[] bands = [Palette.Coral, Palette.Yellow, Palette.Lime, Palette.Cyan, Palette.Purple];
        // Fifteen points have fourteen steps between them, so i / 14f runs from 0 to 1: the arch
        // starts at (1, 0), peaks at (0, 1.2) and ends at (-1, 0).
        Vector3[] arch = [.. Enumerable.Range(0, 15).Select(i => new Vector3(float.CosPi(i / 14f), 1.2f * float.SinPi(i / 14f), 0f))];
        for (int band = 0; band < bands.Length; band++)
        {
            // Radii go from 2.7 down to 1.9. The steps of 0.2 are less than the tubes' width of
            // 0.28, so the bands touch.
            float radius = 2.7f - (band * 0.2f);
            m.Tube(Array.ConvertAll(arch, point => point * radius), 0.14f, bands[band].Glowing(0.8f), 4);
        }

        m.Mirrored(() => m.Blob(new(2.3f, 0.3f, 0f), new(0.75f, 0.5f, 0.55f), Palette.White.Glowing(0.5f), sides: 8));
    }
}
