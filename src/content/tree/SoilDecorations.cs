/*
 * Builds the models of one group of decorations from rough stones, earth and plants. All ties
 * names and numbers to the methods that draw them, and a method adds its shapes to the Modeller it
 * receives. Scopes limit a move, turn or scale to one part of a model.
 */
using GhoulDash.Content.Modelling;
using GhoulDash.Content.Worlds;

namespace GhoulDash.Content.Tree;

/// <summary>A cairn, a pumpkin field, a stone gate and a mountain.</summary>
internal static class SoilDecorations
{
    private static readonly Paint Sandstone = Palette.Brown.UpTo(Palette.Sand);

    public static IReadOnlyList<Decoration> All { get; } =
    [
        new("Cairn", 0.9f, 0.2f, Cairn),
        new("Pumpkins", -1f, -0.7f, Pumpkins),
        new("Stone gate", -1.7f, 1.6f, StoneGate),
        new("Mountain", 0f, 2.9f, Mountain),
    ];

    private static void Cairn(Modeller m)
    {
        // The stones sink into each other: this one spans -0.2 to 0.9 and the next 0.73 to 1.57.
        // Changing a height or a radius can leave one floating.
        m.Blob(new(0f, 0.35f, 0f), new(1f, 0.55f, 0.9f), Sandstone, 1, sides: 7);
        m.Blob(new(0.1f, 1.15f, 0f), new(0.7f, 0.42f, 0.65f), Sandstone, 2, sides: 7);
        m.Blob(new(-0.05f, 1.75f, 0f), new(0.44f, 0.32f, 0.42f), Sandstone, 3);
        m.Blob(new(0.4f, 0.15f, -1.1f), new(0.42f, 0.3f, 0.36f), Sandstone, 4);
    }

    private static void Pumpkins(Modeller m)
    {
        for (int furrow = -1; furrow <= 1; furrow++)
        {
            // The furrow is drawn before the scopes open, so it keeps the model's own coordinates.
            // The scopes close at the end of each pass, so the pumpkins do not add up their
            // offsets.
            m.Capsule(new(-0.9f, 0f, furrow * 0.55f), new(0.9f, 0f, furrow * 0.55f), 0.28f, Palette.Loam, 6);
            using Modeller.Scope place = m.At(furrow * 0.72f, 0.5f, furrow == 0 ? -0.5f : 0.2f);
            using Modeller.Scope smooth = m.Smooth();
            m.Around(6, _ => m.Ellipsoid(new(0.2f, 0f, 0f), new(0.26f, 0.34f, 0.24f), Palette.Rust.UpTo(Palette.Orange), 6));
            m.Cone(new(0f, 0.25f, 0f), 0.1f, 0.35f, Palette.Pine, 5);
        }
    }

    private static void StoneGate(Modeller m)
    {
        using Modeller.Scope place = m.Turned(yaw: 18f);
        m.Mirrored(() => m.Block(new(0.8f, -0.1f, 0f), new(0.7f, 2.3f, 0.7f), Sandstone, 0.12f, new Vector2(0.8f)));
        m.Box(new(0f, 2.4f, 0f), new(2.7f, 0.6f, 0.85f), Palette.Sand, 0.14f);
        m.Blob(new(0.5f, 2.72f, 0f), new(0.7f, 0.16f, 0.45f), Palette.Green, 5);
    }

    private static void Mountain(Modeller m)
    {
        Peak(Vector3.Zero, 1f);
        Peak(new(1.2f, 0f, -1.2f), 0.62f);
        m.Fir(new(1.9f, -0.1f, -2.6f), 1.7f, Palette.Pine, 3);

        // The yaw depends on the scale, 80 degrees for 1 and 49.6 for 0.62, so the two six-sided
        // peaks show different faces.
        void Peak(Vector3 foot, float scale)
        {
            using Modeller.Scope place = m.At(foot - (Axes.Up * 0.1f), yaw: scale * 80f, scale: scale);
            m.Lathe(Vector3.Zero, [new(1.9f, 0f), new(1.35f, 1.9f), new(0.7f, 3.5f)], Palette.Loam.UpTo(Palette.Sand), 6);
            // The snow starts at 3.35, below the rock's end at 3.5, and its radius of 0.82 is
            // wider than the rock's 0.76 there, so it covers the rim.
            m.Cone(new(0f, 3.35f, 0f), 0.82f, 1.5f, Palette.White, 6);
        }
    }
}
