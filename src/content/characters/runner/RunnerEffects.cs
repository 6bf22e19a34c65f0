/*
 * Holds the particle settings for the runner's dust, jumps, landings, blows and hazards as shared
 * values, built once. The dust effects form a chain: Jump copies Dust and Land copies Jump, so a
 * change to Dust reaches both wherever they set no value of their own. Static initialisers run
 * from top to bottom, so DustColors, Dust, Jump and Land have to stay in that order.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Particles;

namespace GhoulDash.Content.Characters;

/// <summary>The dust that the runner kicks up, and what blows and hazards look like.</summary>
internal static class RunnerEffects
{
    private static readonly Color[] DustColors = [Palette.White with { A = 0.5f }, Palette.Cream with { A = 0.45f }];

    /// <summary>
    /// An endless stream: 46 a second, each living at most 0.42 seconds, makes about 19 alive at
    /// once, which fits the Capacity of 24.
    /// </summary>
    public static ParticleEffect Dust { get; } = new()
    {
        Rate = 46f,
        Duration = float.PositiveInfinity,
        Capacity = 24,
        Lifetime = new(0.25f, 0.42f),
        Area = new(0.45f, 0.05f, 0.2f),
        Velocity = new(0f, 0.8f, 3.5f),
        Scatter = new(1f, 0.4f, 0.6f),
        Drag = 3f,
        Size = new(0.16f, 0.3f),
        Growth = 2f,
        Colors = DustColors,
        Lit = true,
        FadeOut = 0.7f,
    };

    /// <summary>
    /// Zero Rate and Duration turn the inherited stream into a single puff of 8; colours, lifetime
    /// and fading still come from Dust.
    /// </summary>
    public static ParticleEffect Jump { get; } = Dust with
    {
        Rate = 0f,
        Duration = 0f,
        Burst = 8,
        Velocity = new(0f, 1.4f, 1f),
        Scatter = new(2.6f, 0.8f, 2.6f),
        Drag = 5f,
        Size = new(0.22f, 0.36f),
    };

    public static ParticleEffect Land { get; } = Jump with
    {
        Burst = 12,
        Capacity = 24,
        Velocity = new(0f, 0.7f, 3f),
        Scatter = new(6f, 0.4f, 6f),
        Size = new(0.26f, 0.42f),
    };

    /// <summary>
    /// Capacity is twice Burst, which leaves room for a second blow while the first one's stars
    /// still fade.
    /// </summary>
    public static ParticleEffect Impact { get; } = new()
    {
        Shape = ParticleShape.Star,
        Burst = 9,
        Capacity = 18,
        Lifetime = new(0.25f, 0.4f),
        Scatter = new(9f, 7f, 4f),
        Drag = 6f,
        FollowsSystem = true,
        Size = new(0.6f, 1f),
        Growth = 0.4f,
        Spin = 300f,
        Colors = [Palette.White, Palette.Yellow],
        FadeIn = 0f,
    };

    // Hazards play their effect again at every physics step, so these two make little at a time.
    public static ParticleEffect Flames { get; } = new()
    {
        Rate = 60f,
        Duration = 0.45f,
        Capacity = 32,
        Lifetime = new(0.3f, 0.5f),
        Area = new(0.9f, 1.2f, 0.7f),
        Velocity = new(0f, 3.4f, -1f),
        Scatter = new(0.6f, 0.5f, 0.4f),
        FollowsSystem = true,
        Stretch = 0.08f,
        Size = new(0.45f, 0.8f),
        Growth = 0.15f,
        Colors = [Palette.Yellow, Palette.Gold, Palette.Orange],
        EndColor = Palette.Red,
        FadeOut = 0.25f,
    };

    public static ParticleEffect Sparks { get; } = new()
    {
        Shape = ParticleShape.Star,
        Rate = 70f,
        Duration = 0.35f,
        Capacity = 24,
        Lifetime = new(0.1f, 0.24f),
        Area = new(1.3f, 1.8f, 1.2f),
        Scatter = new(3.5f),
        FollowsSystem = true,
        Size = new(0.7f, 1.4f),
        Growth = 0.4f,
        Spin = 500f,
        Colors = [Palette.Cyan, Palette.White, Palette.Yellow],
    };
}
