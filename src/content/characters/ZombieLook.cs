using GhoulDash.Content.Levels;
using Tarvex.Host.Animation;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>Everything that is seen of a zombie, with the parts that the rules switch and play.</summary>
public sealed class ZombieLook
{
    private static readonly Material Flesh = new(Surface.Character);

    private ZombieLook(SceneObject parent)
    {
        SceneObject model = parent.AddChild("Model", Axes.Down * Track.OriginHeight);
        Animator = model.Add(new Animator { Controller = ZombieController.Shared, Skeleton = Rig.Skeleton });
        Renderer = model.Add(new SkinnedMeshRenderer { Mesh = Meshes[0], Material = Flesh, Bones = Animator });
        model.Add(new ZombieSensor(Animator, Renderer, parent.Transform));
        StunMarker = Characters.StunMarker.AddTo(model, Animator);
    }

    /// <summary>The bodies that the renderer can show.</summary>
    public static IReadOnlyList<Mesh> Meshes => ZombieBodies.All;

    /// <summary>The highest value of "Variation", which counts from 1.</summary>
    public static int Variations => ZombieGaits.Runs.Count;

    /// <summary>It sends "AttackEvent" to the behaviours on its own object.</summary>
    public Animator Animator { get; }

    public SkinnedMeshRenderer Renderer { get; }

    /// <summary>Hidden at first.</summary>
    public SceneObject StunMarker { get; }

    /// <param name="parent">The zombie, with its origin 0.62 above the feet.</param>
    public static ZombieLook AddTo(SceneObject parent) => new(parent);
}
