namespace Tarvex.Host.Animation;

/// <summary>Plays the states of another controller with some of its clips replaced.</summary>
public sealed class OverrideController(AnimatorController controller) : AnimatorController(controller.Layers)
{
    private readonly Dictionary<AnimationClip, AnimationClip?> _overrides = [];

    public int OverrideCount => Clips.Count;

    /// <summary>Fills the list with every base clip and the clip played in its place, or null where there is none.</summary>
    public void ReadOverrides(List<KeyValuePair<AnimationClip, AnimationClip?>> overrides)
    {
        overrides.Clear();
        overrides.AddRange(Clips.Select(clip => KeyValuePair.Create(clip, _overrides.GetValueOrDefault(clip))));
    }

    /// <summary>Takes effect at once, also in states that are playing. A null clip restores the base clip.</summary>
    public void ApplyOverrides(IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> overrides)
    {
        foreach ((AnimationClip clip, AnimationClip? replacement) in overrides)
        {
            _overrides[clip] = replacement;
        }
    }

    internal override AnimationClip Resolve(AnimationClip clip) => _overrides.GetValueOrDefault(clip) ?? controller.Resolve(clip);
}
