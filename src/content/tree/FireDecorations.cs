/*
 * Models the decorations of the fire plot. All pairs each model method with its offset on the plot
 * and, for two of them, the flame particles; Diorama turns the entries into scene objects. The
 * methods draw round their own origin, which is the point on the ground that the entry names.
 */
using GhoulDash.Content.Modelling;
using GhoulDash.Content.Worlds;
using Tarvex.Host.Particles;

namespace GhoulDash.Content.Tree;

/// <summary>A bonfire, braziers, a volcano and sky lanterns.</summary>
internal static class FireDecorations
{
    /// <summary>
    /// Shared by the crater and the flows, so that they look like one mass.
    /// </summary>
    private static readonly Paint Lava = new(Palette.Red, Palette.Yellow, Glow: 1f);

    /// <summary>
    /// At 2.4 units a second for 0.6 to 1 second, a flame rises about 1.4 to 2.4 units, scatter
    /// aside.
    /// </summary>
    private static readonly ParticleEffect Flames = new()
    {
        Rate = 20f,
        Lifetime = new(0.6f, 1f),
        Area = new(0.7f, 0.2f, 0.7f),
        Velocity = new(0f, 2.4f, 0f),
        Scatter = new(0.4f),
        Size = new(0.6f, 1f),
        Growth = 0.15f,
        Colors = [Palette.Yellow],
        EndColor = Palette.Red,
    };

    /// <summary>
    /// Has to stay below Flames: static initialisers run from top to bottom, and an entry made
    /// earlier would take the effect while it is still unset.
    /// </summary>
    public static IReadOnlyList<Decoration> All { get; } =
    [
        new("Bonfire", -0.5f, -0.7f, Bonfire, Flames, Axes.Up),
        new("Braziers", -0.3f, -0.7f, Braziers),
        new("Volcano", 1.7f, 0.9f, Volcano, Flames, new Vector3(0f, 2.4f, 0f)),
        new("Lanterns", 1.8f, -0.5f, Lanterns),
    ];

    private static void Bonfire(Modeller m)
    {
        m.Around(8, stone => m.Blob(new(0.95f, 0.1f, 0f), new(0.26f, 0.24f, 0.34f), Palette.Basalt.UpTo(Palette.Steel), stone));
        // The logs lean inward from a radius of 0.75 and meet at the centre, 0.7 up.
        m.Around(5, _ => m.Log(new(0.75f, 0.1f, 0f), new(0.1f, 0.7f, 0f), 0.14f, Palette.Bark));
        m.Flame(new(0f, 0.2f, 0f), 1.7f);
    }

    /// <summary>
    /// Models one brazier at x = 1.55; mirroring supplies its twin at -1.55.
    /// </summary>
    private static void Braziers(Modeller m) => m.Mirrored(() =>
    {
        using Modeller.Scope place = m.At(1.55f, 0f, 0f, yaw: 15f);
        m.Lathe(
            Vector3.Zero, [new(0.34f, 0f), new(0.14f, 0.25f), new(0.14f, 0.9f), new(0.46f, 1.2f)], Palette.Rust.UpTo(Palette.Gold), 6);
        // Starts 0.05 below the bowl's rim at 1.2, so that no gap shows under the flame.
        m.Flame(new(0f, 1.15f, 0f), 0.95f);
    });

    private static void Volcano(Modeller m)
    {
        m.Lathe(new(0f, -0.1f, 0f), [new(1.8f, 0f), new(1.1f, 1.1f), new(0.62f, 2.4f)], Palette.Basalt.UpTo(Palette.Rust), 9);
        // The cone starts 0.1 below ground, which puts its rim at 2.3; the lava is centred just
        // under that and bulges to 2.5.
        m.Dome(new(0f, 2.25f, 0f), new(0.6f, 0.25f, 0.6f), Lava, 9);
        m.Around(5, flow =>
        {
            // Even flows stop 0.6 up the slope, while odd ones run on almost to the ground.
            Vector3 end = flow % 2 == 0 ? new(1.35f, 0.6f, -0.1f) : new(1.65f, 0.1f, -0.1f);
            m.Tube([new(0.52f, 2.3f, 0f), new(1.05f, 1.05f, 0.12f), end], 0.18f, Lava, 5, 0.1f);
        });
    }

    private static void Lanterns(Modeller m)
    {
        // Measured from the entry's own offset: x = -2.6 with the entry's 1.8 hangs that lantern
        // at -0.8 on the plot.
        Vector3[] places = [new(0.6f, 1.9f, -1f), new(1.1f, 3.6f, 0f), new(-2.6f, 3.4f, 0f), new(0.5f, 5.4f, 1f)];
        foreach (Vector3 place in places)
        {
            m.Lathe(
                place,
                [new(0.18f, 0f), new(0.36f, 0.4f), new(0.3f, 0.68f), new(0f, 0.78f)],
                new Paint(Palette.Yellow, Palette.Red, Glow: 1f),
                7);
        }
    }
}
