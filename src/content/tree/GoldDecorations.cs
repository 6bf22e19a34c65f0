/*
 * Builds the models of one group of decorations out of simple solids. All ties a name and two
 * numbers to a method, and the method adds its shapes to the Modeller it is given. Scopes opened
 * with using move, turn or scale what is drawn until they close, so the order of the lines
 * matters. Only the coins also carry a particle effect.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Particles;

namespace GhoulDash.Content.Tree;

/// <summary>Coins, a chest, crystals and a pagoda.</summary>
internal static class GoldDecorations
{
    private static readonly Paint Shine = new(Palette.Orange, Palette.Yellow.Lighter(0.3f), Glow: 0.3f);

    /// <summary>
    /// Must stay above All: static initializers run from top to bottom, and All reads this value
    /// while it is being built.
    /// </summary>
    private static readonly ParticleEffect Glints = new()
    {
        Shape = ParticleShape.Star,
        Rate = 3f,
        Lifetime = 0.8f,
        Area = new(3f, 1.5f, 3f),
        Size = new(0.8f, 1.3f),
        Colors = [Palette.White],
        FadeIn = 0.4f,
    };

    public static IReadOnlyList<Decoration> All { get; } =
    [
        new("Coins", 0.5f, -0.7f, Coins, Glints, Axes.Up),
        new("Chest", -1.1f, -0.5f, Chest),
        new("Crystals", 1.7f, 1.5f, Crystals),
        new("Pagoda", -0.5f, 2f, Pagoda),
    ];

    private static void Coins(Modeller m)
    {
        m.Dome(Vector3.Zero, new(1.15f, 0.75f, 1f), Shine, 9);
        m.Around(5, pile =>
        {
            // The bound is included, so a pile % 3 of 0, 1 or 2 gives 1, 3 or 5 coins.
            for (int coin = 0; coin <= pile % 3 * 2; coin++)
            {
                m.Cylinder(new(1f + (coin % 2 * 0.06f), coin * 0.16f, 0f), 0.32f, 0.15f, Shine, 8);
            }
        });
        m.Rod(new(0f, 1.2f, 0.08f), new(0f, 1.25f, -0.1f), 0.55f, Shine, 12, bevel: 0.04f);
        m.Extrude(new(0f, 1.25f, -0.12f), Outlines.Star(0.36f, 0.17f), 0.08f, Palette.Cream.Glowing(0.6f));
    }

    /// <summary>
    /// The lid's scope opens inside the yaw scope, so it tips about the back edge of the turned
    /// body. Both last to the end of the method, so a shape added at the end moves with the lid.
    /// </summary>
    private static void Chest(Modeller m)
    {
        using Modeller.Scope place = m.Turned(yaw: -22f);
        m.Block(Vector3.Zero, new(1.5f, 0.85f, 1f), Palette.Rust, 0.06f);
        m.Dome(new(0f, 0.8f, 0f), new(0.65f, 0.35f, 0.42f), Shine);
        m.Mirrored(() => m.Block(new(0.52f, 0f, 0f), new(0.2f, 0.9f, 1.08f), Palette.Gold));
        m.Box(new(0f, 0.6f, -0.52f), new(0.26f, 0.32f, 0.1f), Palette.Yellow);
        using Modeller.Scope lid = m.At(0f, 0.85f, 0.5f, pitch: 20f);
        m.Block(Vector3.Zero, new(1.5f, 0.95f, 0.3f), Palette.Rust, 0.1f);
        m.Mirrored(() => m.Block(new(0.52f, 0f, 0f), new(0.2f, 1f, 0.36f), Palette.Gold));
    }

    private static void Crystals(Modeller m)
    {
        Crystal(3f);
        m.Around(5, i =>
        {
            using Modeller.Scope lean = m.At(0.35f, -0.1f, 0f, roll: -26f);
            Crystal(1.5f + (i % 3 * 0.35f));
        });

        // The radii follow the height: 3 gives 0.33 at the foot, 0.51 at 2.25 and a point at 3.
        void Crystal(float height) =>
            m.Lathe(Vector3.Zero, [new(height * 0.11f, 0f), new(height * 0.17f, height * 0.75f), new(0f, height)], Shine, 5);
    }

    private static void Pagoda(Modeller m)
    {
        m.Cylinder(Vector3.Zero, 1.4f, 0.3f, Palette.Cream, 6);
        // The storeys start at 0.3, 1.7 and 2.9 with scales 1, 0.8 and 0.6. A roof ends 1.85 above
        // its storey's foot before scaling, so the first reaches 2.15 and hides the foot of the
        // second.
        for (int floor = 0; floor < 3; floor++)
        {
            using Modeller.Scope storey = m.At(0f, 0.3f + (floor * (1.5f - (floor * 0.1f))), 0f, scale: 1f - (floor * 0.2f));
            m.Cylinder(Vector3.Zero, 0.9f, 1.2f, Palette.Red, 6);
            m.Around(6, _ => m.Box(new(0f, 0.5f, -0.76f), new(0.4f, 0.6f, 0.1f), Palette.Cream.Glowing()));
            m.Lathe(Axes.Up, [new(1.5f, 0f), new(1.65f, 0.2f), new(1f, 0.32f), new(0.3f, 0.85f)], Shine, 6);
        }

        // The top roof ends at 2.9 + 1.85 * 0.6 = 4.01, so the spire starts inside it.
        m.Cone(new(0f, 3.9f, 0f), 0.17f, 1.1f, Shine, 6);
    }
}
