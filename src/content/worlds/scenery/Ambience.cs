/*
 * Holds one gull mesh and three particle effects, built once and shared by the plots that use
 * them. The methods that take a plot fit a plot's AddLife and can be passed as they are, while
 * SmokeAt makes such an action for a chosen spot. Lamplight stands apart: it adds nothing to a
 * plot but models light into a mesh.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>What moves in the scenery: smoke, falling leaves, gulls. Each is added to a plot, in the plot's own space.</summary>
internal static class Ambience
{
    private static readonly Mesh Gulls = Modeller.Mesh("Gulls", m => m.Around(3, gull =>
    {
        // Each gull is 0.5 further out and 0.7 higher than the one before, so their circles never
        // meet.
        using (m.At(2.6f + (gull * 0.5f), gull * 0.7f, 0f, yaw: 180f, roll: 22f))
        {
            m.Bird(Vector3.Zero, Palette.White, yaw: 0f);
            // One wing is modelled toward +x and mirrored. Its two leaves share the corners at x =
            // 0.5, which keeps the joint closed.
            m.Mirrored(() =>
            {
                m.Leaf(
                    [new(0f, 0.3f, 0.18f), new(0.5f, 0.55f, 0.2f), new(0.5f, 0.55f, -0.1f), new(0f, 0.3f, -0.15f)],
                    Palette.White.Glowing(0.5f));
                m.Leaf([new(0.5f, 0.55f, 0.2f), new(1.05f, 0.42f, -0.12f), new(0.5f, 0.55f, -0.1f)], Palette.Slate);
            });
        }
    }));

    private static readonly ParticleEffect Smoke = new()
    {
        Rate = 3.5f,
        Lifetime = 3.4f,
        Area = new(1.5f, 0f, 1.5f),
        Velocity = new(0f, 2.3f, -0.7f),
        Scatter = new(0.3f),
        Size = new(0.9f, 1.5f),
        Growth = 2.4f,
        Colors = [Palette.Charcoal with { A = 0.75f }, Palette.Slate with { A = 0.75f }],
        EndColor = Palette.Steel with { A = 0.5f },
        Lit = true,
    };

    private static readonly ParticleEffect Leaves = new()
    {
        Shape = ParticleShape.Chip,
        Rate = 5f,
        Lifetime = 3.6f,
        Area = new(20f, 1f, 2f),
        Velocity = new(0f, -1.1f, -1.2f),
        Scatter = new(0.6f, 0.2f, 0.6f),
        Size = new(0.11f, 0.18f),
        Spin = 200f,
        Colors = [Palette.Orange, Palette.Gold, Palette.Rust],
        Lit = true,
        FadeOut = 0.1f,
    };

    private static readonly ParticleEffect Wisps = new()
    {
        Shape = ParticleShape.Glow,
        Additive = true,
        Rate = 4f,
        Lifetime = 2.5f,
        Area = new(14f, 1f, 3f),
        Velocity = new(0f, 0.5f, 0f),
        Scatter = new(0.4f),
        Size = new(0.3f, 0.6f),
        Colors = [Palette.Lime],
        FadeIn = 0.3f,
    };

    public static Action<SceneObject> SmokeAt(Vector3 spot) => plot => plot.AddLoop("Smoke", Smoke, spot);

    /// <summary>
    /// Falling at 1.1 for 3.6 seconds covers about 4 units, so leaves from 4.2 fade out near the
    /// ground, having drifted some 4.3 toward the track.
    /// </summary>
    public static void AddLeaves(SceneObject plot) => plot.AddLoop("Leaves", Leaves, new(0f, 4.2f, 1.5f));

    public static void AddWisps(SceneObject plot) => plot.AddLoop("Wisps", Wisps, new(-4f, 1f, 1.5f));

    /// <summary>
    /// The mesh turns about its own origin, so the flock circles once in 8 seconds.
    /// </summary>
    public static void AddGulls(SceneObject plot) => plot.AddMesh(Gulls, new(0f, 6.5f, 3f)).Add(new Spinner(degreesPerSecond: 45f));

    /// <summary>The light under a lamp, for an additive mesh: a faint beam, and a pool that fades toward its rim.</summary>
    public static void Lamplight(this Modeller m, Vector3 lamp)
    {
        Color light = Color.Mix(Palette.Lamplight, Palette.Orange, 0.3f);
        Vector3 foot = lamp with { Y = 0.26f };
        // A nearly flat cone: its paint runs from the rim, with no light, to the centre. A lamp at
        // 2.05 gives a pool of radius 2.22.
        m.Cone(foot, 1.4f + (lamp.Y * 0.4f), 0.02f, (light with { A = 0f }).UpTo(light with { A = 0.42f }), 10);
        m.Cylinder(
            foot, lamp.Y * 0.36f, lamp.Y - foot.Y, (light with { A = 0f }).UpTo(light with { A = 0.3f }), 8, topRadius: 0.18f);
    }
}
