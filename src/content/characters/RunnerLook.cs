using GhoulDash.Content.Levels;
using Tarvex.Host.Animation;
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>Everything that is seen of the runner, with the parts that the rules switch and play.</summary>
public sealed class RunnerLook
{
    private static readonly Material Cloth = new(Surface.Character);

    private RunnerLook(SceneObject parent)
    {
        SceneObject model = parent.AddChild("Model", Axes.Down * Track.OriginHeight);
        Animator = model.Add(new Animator { Controller = RunnerController.Shared, Skeleton = Rig.Skeleton });
        model.Add(new RunnerSensor(Animator));
        RunnerSpace space = model.Add(new RunnerSpace(Animator));

        Skins = [.. RunnerSkins.All.Select((mesh, i) => AddPiece(model, mesh, shown: i == 0))];
        Accessories = [.. RunnerSkins.Accessories.Select(mesh => AddPiece(model, mesh, shown: true))];
        PowerUps = [.. Meta.PowerUps.All.Select(powerUp => new PowerUpAura.Worn(
            powerUp.Type,
            powerUp.Wear(model),
            AddEffect(model, $"{powerUp.Type} burst", PowerUpLooks.Burst(powerUp.Tone.Light, powerUp.Tone.Main), 1f),
            AddEffect(model, $"{powerUp.Type} gone", PowerUpLooks.Gone(powerUp.Tone.Light), 0.9f)))];
        Shield = PowerUps.Single(worn => worn.Type == GameItemType.shield).Look.Transform.Parent!.SceneObject;
        space.Shield = Shield;
        Space = space;
        RunDust = AddEffect(model, "Run dust", RunnerEffects.Dust, 0.08f);
        LandPuff = AddEffect(model, "Land puff", RunnerEffects.Land, 0.12f);
        JumpPuff = AddEffect(model, "Jump puff", RunnerEffects.Jump, 0.1f);
        Fire = AddEffect(model, "Fire", RunnerEffects.Flames, 0.6f);
        Electricity = AddEffect(model, "Electricity", RunnerEffects.Sparks, 0.95f);
        model.Add(new DustGuard(Animator, RunDust));
        model.Add(new CaughtRunnerDouser(Animator, Fire, Electricity));
        model.Add(new SkinReveal(AddEffect(model, "Confetti", SkinReveal.Confetti, 1f)));
        model.Add(new ImpactBurst(AddEffect(model, "Impact", RunnerEffects.Impact, 1.3f)));
    }

    public static int SkinCount => RunnerSkins.All.Count;

    public Animator Animator { get; }

    /// <summary>Where the zombies are drawn round the runner, and what the track's parts that answer to him ask.</summary>
    internal RunnerSpace Space { get; }

    /// <summary>By skin number; only skin 0 is shown at first.</summary>
    public SceneObject[] Skins { get; }

    /// <summary>What skin 0 wears and the others do not.</summary>
    public SceneObject[] Accessories { get; }

    /// <summary>Hidden at first.</summary>
    public SceneObject Shield { get; }

    /// <summary>What the runner wears for each power-up, in the order of the list of power-ups.</summary>
    internal IReadOnlyList<PowerUpAura.Worn> PowerUps { get; }

    public ParticleSystem RunDust { get; }

    public ParticleSystem LandPuff { get; }

    public ParticleSystem JumpPuff { get; }

    public ParticleSystem Fire { get; }

    public ParticleSystem Electricity { get; }

    /// <param name="parent">The object that the steering turns, with its origin 0.62 above the feet.</param>
    public static RunnerLook AddTo(SceneObject parent) => new(parent);

    private static ParticleSystem AddEffect(SceneObject model, string name, ParticleEffect effect, float height) =>
        model.AddChild(name, Axes.Up * height).Add(new ParticleSystem(effect));

    private SceneObject AddPiece(SceneObject model, Mesh mesh, bool shown)
    {
        SceneObject piece = model.AddChild(mesh.Name);
        piece.SetActive(shown);
        piece.Add(new SkinnedMeshRenderer { Mesh = mesh, Material = Cloth, Bones = Animator });
        return piece;
    }
}
