namespace Tarvex.Host.Animation;

/// <summary>The layers of states that animators play. It holds no play state, so any number of them share it.</summary>
public class AnimatorController(params AnimatorLayer[] layers)
{
    /// <summary>A controller of one layer, named "Base".</summary>
    public AnimatorController(params AnimatorState[] states)
        : this(new AnimatorLayer("Base", states))
    {
    }

    /// <summary>Every clip of every state, once each.</summary>
    public IReadOnlyList<AnimationClip> Clips =>
        field ??= [.. Layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct()];

    internal AnimatorLayer[] Layers { get; } = layers;

    /// <summary>The clip that plays where a state names this one.</summary>
    internal virtual AnimationClip Resolve(AnimationClip clip) => clip;
}
