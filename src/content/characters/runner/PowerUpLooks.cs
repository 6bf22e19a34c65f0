using GhoulDash.Content.Modelling;
using Tarvex.Host.Animation;
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>
/// What the runner wears while a power-up lasts. Each builder adds its look to the runner's model and hands back the
/// object that <see cref="PowerUpAura"/> shows, blinks and hides.
/// </summary>
internal static class PowerUpLooks
{
    private static readonly Material ShieldGlass = new(Surface.Bubble) { Color = Palette.Cyan };
    private static readonly Mesh ShieldMesh =
        Modeller.Mesh("Shield", m => m.Pebble(Vector3.Zero, new(1.2f), Color.White, 24, squareness: 2f));

    private static readonly AnimatorController ShieldController = new(
        new AnimatorState("Pop", new AnimationClip("Pop", 0.35f) { Drive = Pop }, new Transition("Wobble", 0f) { After = 1f }),
        new AnimatorState("Wobble", new AnimationClip("Wobble", 0.7f) { Loops = true, Drive = Wobble }));

    /// <summary>Flames that stream from the feet and stay behind on the road, so that the speed shows.</summary>
    private static readonly ParticleEffect Trail = new()
    {
        Shape = ParticleShape.Glow,
        Additive = true,
        Rate = 60f,
        Duration = float.PositiveInfinity,
        Capacity = 24,
        Lifetime = new(0.2f, 0.34f),
        Area = new(0.4f, 0.08f, 0.16f),
        Velocity = new(0f, 1.2f, -1.5f),
        Scatter = new(0.4f, 0.3f, 0.2f),
        Size = new(0.5f, 0.75f),
        Growth = 0.25f,
        Colors = [Palette.Yellow, Palette.Gold, Palette.Orange],
        EndColor = Palette.Red,
        FadeIn = 0f,
        FadeOut = 0.6f,
    };

    /// <summary>Waves that ring out from the runner and go with him.</summary>
    private static readonly ParticleEffect Blare = new()
    {
        Shape = ParticleShape.Ring,
        Additive = true,
        Rate = 3.2f,
        Duration = float.PositiveInfinity,
        Capacity = 4,
        Lifetime = 0.5f,
        FollowsSystem = true,
        Size = 0.7f,
        Growth = 4.2f,
        Colors = [Palette.Purple.Lighter(0.35f)],
        FadeIn = 0.05f,
        FadeOut = 0.8f,
    };

    /// <summary>The bubble; its parent is what the rules show and hide, and it pops up as it appears.</summary>
    public static SceneObject Bubble(SceneObject model)
    {
        SceneObject shield = model.AddChild("Shield", Axes.Up * 0.95f);
        shield.SetActive(false);
        shield.Add(new Animator { Controller = ShieldController });
        SceneObject glass = shield.AddChild("Glass");
        glass.Add(new MeshRenderer { Mesh = ShieldMesh, Material = ShieldGlass, CastsShadow = false });
        return glass;
    }

    public static SceneObject Flames(SceneObject model) => Effect(model, "Flames", Trail, height: 0.08f);

    public static SceneObject Waves(SceneObject model) => Effect(model, "Waves", Blare, height: 0.9f);

    /// <summary>The burst of a gift box that opens, in the colours of what was in it.</summary>
    public static ParticleEffect Burst(Color light, Color main) => new()
    {
        Shape = ParticleShape.Star,
        Burst = 20,
        Capacity = 20,
        Lifetime = new(0.4f, 0.65f),
        Velocity = new(0f, 2.5f, 0f),
        Scatter = new(9f, 6f, 9f),
        Drag = 4f,
        Gravity = 4f,
        FollowsSystem = true,
        Size = new(0.55f, 1f),
        Growth = 0.3f,
        Spin = 360f,
        Colors = [light, main, Palette.Yellow, Color.White],
        FadeIn = 0f,
    };

    /// <summary>The puff in which a power-up's look goes when it ends, so that the end is seen apart from a blink.</summary>
    public static ParticleEffect Gone(Color light) => new()
    {
        Shape = ParticleShape.Puff,
        Burst = 20,
        Capacity = 20,
        Lifetime = new(0.35f, 0.5f),
        Area = new(0.75f, 0.85f, 0.75f),
        Scatter = new(7f, 3f, 7f),
        Drag = 7f,
        FollowsSystem = true,
        Size = new(0.35f, 0.6f),
        Growth = 1.4f,
        Colors = [light, Color.White],
        FadeIn = 0f,
        FadeOut = 0.7f,
    };

    private static SceneObject Effect(SceneObject model, string name, ParticleEffect effect, float height)
    {
        SceneObject look = model.AddChild(name, Axes.Up * height);
        look.SetActive(false);
        look.Add(new ParticleSystem(effect) { PlayOnEnable = true });
        return look;
    }

    private static void Pop(SceneObject shield, float t) =>
        shield.Transform.LocalScale = new Vector3(Curves.Keys(t, (0f, 0.3f), (0.45f, 1.15f), (1f, 1f)));

    private static void Wobble(SceneObject shield, float t) =>
        shield.Transform.LocalScale = Vector3.One + (new Vector3(0.03f, -0.03f, 0.03f) * Curves.Wave(t));
}
