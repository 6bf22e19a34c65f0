/*
 * Builds the models of one group of decorations from plants and a small house. All ties names and
 * numbers to the methods, and a method adds its shapes to the Modeller it is given. Repeated parts
 * are drawn by loops, a local function or Mirrored, so one change reaches all their copies.
 */
using GhoulDash.Content.Modelling;
using GhoulDash.Content.Worlds;

namespace GhoulDash.Content.Tree;

/// <summary>A flowering hedge, toadstools, two little trees and a cottage in a stump. They stay low, being in front.</summary>
internal static class WoodDecorations
{
    public static IReadOnlyList<Decoration> All { get; } =
    [
        new("Hedge", 0f, -0.9f, Hedge),
        new("Toadstools", -1.5f, 0.1f, Toadstools),
        new("Orchard", 0f, 1.9f, Orchard),
        new("Cottage", 0.5f, 0.6f, Cottage),
    ];

    private static void Hedge(Modeller m)
    {
        for (int bush = -1; bush <= 1; bush++)
        {
            using Modeller.Scope place = m.At(bush * 1.05f, 0.25f, MathF.Abs(bush) * 0.3f);
            // bush runs from -1 to 1, so the added 2 gives the three bushes the different numbers
            // 1, 2 and 3.
            m.Blob(Vector3.Zero, new(0.72f, 0.6f, 0.6f), Palette.Pine.UpTo(Palette.Green), bush + 2, sides: 8);
            m.Around(
                5,
                bloom => m.Ball(new(0.5f, 0.3f + (bloom % 2 * 0.16f), 0f), 0.15f, bloom % 2 == 0 ? Palette.Pink : Palette.White, 6));
        }
    }

    private static void Toadstools(Modeller m)
    {
        Toadstool(Vector3.Zero, 1f);
        Toadstool(new(-0.75f, 0f, -0.7f), 0.6f);

        void Toadstool(Vector3 foot, float scale)
        {
            using Modeller.Scope place = m.At(foot, roll: 7f, scale: scale);
            using Modeller.Scope smooth = m.Smooth();
            m.Cylinder(Vector3.Zero, 0.3f, 1.1f, Palette.Cream, 8, topRadius: 0.2f);
            m.Dome(Axes.Up, new(0.85f, 0.65f, 0.85f), Palette.Red, 12);
            // Both spots lie at about 0.89 of the cap's radii from its centre at y = 1, so the
            // balls stand half out of it. A new cap size needs new spots.
            m.Around(6, spot => m.Ball(spot % 2 == 0 ? new(0.66f, 1.28f, 0f) : new(0.36f, 1.51f, 0f), 0.15f, Palette.White, 6));
        }
    }

    /// <summary>
    /// Draws two trees from one description: x is given for one side only, and the sign of side
    /// picks the colours. The trunks start at -0.1 because they stand 2.5 out, past a plot's slab
    /// of radius 2.
    /// </summary>
    private static void Orchard(Modeller m) => m.Mirrored(side =>
    {
        m.Cylinder(new(2.5f, -0.1f, 0f), 0.2f, 1.5f, Palette.Brown, 6, topRadius: 0.12f);
        Paint crown = side > 0 ? Palette.Pink.UpTo(Palette.Blossom) : Palette.Teal.UpTo(Palette.Mint);
        m.Blob(new(2.5f, 1.9f, 0f), new(0.9f, 0.75f, 0.9f), crown, side + 3, sides: 8);
        m.Blob(new(3f, 1.5f, -0.3f), new(0.55f, 0.45f, 0.55f), crown, side + 6);
    });

    private static void Cottage(Modeller m)
    {
        m.Stump(Vector3.Zero, 0.95f);
        m.Cylinder(Vector3.Zero, 0.9f, 1.5f, Palette.Brown.UpTo(Palette.Timber), 10, topRadius: 0.78f);
        // The roof starts at 1.4, below the wall's top at 1.5, so no gap shows.
        m.Lathe(new(0f, 1.4f, 0f), [new(1.25f, 0f), new(0.7f, 0.55f), new(0f, 1.2f)], Palette.Pine.UpTo(Palette.Lime), 8);
        // The wall's radius is about 0.82 at this height, so the window goes through it and stands
        // out by 0.1.
        m.Rod(new(0f, 0.95f, -0.7f), new(0f, 0.95f, -0.92f), 0.28f, Palette.Yellow.Glowing(), 8);
        // The chimney's foot at 1.7 is under the roof, which is at about 2.09 there.
        m.Block(new(0.55f, 1.7f, 0f), new(0.26f, 0.75f, 0.26f), Palette.Rust);
    }
}
