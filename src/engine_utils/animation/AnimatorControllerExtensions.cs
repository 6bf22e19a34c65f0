using Tarvex.Host.Animation;
using Tarvex.Services.DevTools;
using Tarvex.Tools.Engine;

/// <summary>Runs actions at the end of an animator's clips, and swaps clips through an override controller.</summary>
public static class AnimatorControllerExtensions
{
    /// <inheritdoc cref="OnNextClipFinished(Animator, int, Action)"/>
    public static void OnNextClipFinished(this Animator animator, Action action) => animator.OnNextClipFinished(0, action);

    /// <summary>Runs the action one clip length after the present clip has given way to another; never when none is playing.</summary>
    public static void OnNextClipFinished(this Animator animator, int layer, Action action)
    {
        MainThreadExecutor.initEngineThread(visible: false);
        MainThreadExecutor.instance?.StartRoutine(SubOnNextClipFinished(animator, layer, action));
    }

    /// <inheritdoc cref="OnClipFinished(Animator, int, Action)"/>
    public static void OnClipFinished(this Animator animator, Action action) => animator.OnClipFinished(0, action);

    /// <summary>Runs the action after the whole length of the present clip; never when none is playing.</summary>
    public static void OnClipFinished(this Animator animator, int layer, Action action)
    {
        if (animator.GetCurrentClipInfo(layer) is { } playing)
        {
            Sequence.RunRepeat(action, 1, playing.Clip.Length, 0f);
        }
    }

    public static PlayingClip? GetCurrentClipInfo(this Animator animator, int layer) =>
        animator.GetCurrentClips(layer) is [PlayingClip first, ..] ? first : null;

    public static OverrideController GetOverrideController(this AnimatorController controller) => new(controller);

    public static void ReplaceAnimationBy(this OverrideController controller, string name, AnimationClip clip) =>
        controller.ReplaceAllAnimationsBy([(name, clip)]);

    public static void ReplaceAllAnimationsBy(this OverrideController controller, AnimationClip clip) =>
        controller.ReplaceAllAnimationsBy(controller.Clips.Select(original => (original.Name, clip)));

    /// <summary>Names that no base clip has are ignored; of two pairs for one name the later wins.</summary>
    public static void ReplaceAllAnimationsBy(
        this OverrideController controller, IEnumerable<(string Name, AnimationClip Clip)> replacements)
    {
        var overrides = new AnimationClipOverrides(controller.OverrideCount);
        controller.ReadOverrides(overrides);
        foreach ((string name, AnimationClip clip) in replacements)
        {
            overrides[name] = clip;
        }

        controller.ApplyOverrides(overrides);
    }

    private static IEnumerator<Wait> SubOnNextClipFinished(Animator animator, int layer, Action action)
    {
        if (animator.GetCurrentClipInfo(layer) is not { } first)
        {
            yield break;
        }

        // The routine lives on the executor, so it has to notice for itself that the animator is gone.
        yield return Wait.Until(() =>
            animator.IsDestroyed || (animator.GetCurrentClipInfo(layer) is { } now && now.Clip != first.Clip));
        animator.Alive()?.OnClipFinished(layer, action);
    }

    /// <summary>Pairs of a base clip and the clip played in its place, reached by the first base clip of a name.</summary>
    public sealed class AnimationClipOverrides(int capacity) : List<KeyValuePair<AnimationClip, AnimationClip?>>(capacity)
    {
        public AnimationClip? this[string name]
        {
            get => Find(pair => pair.Key.Name == name).Value;
            set
            {
                int index = FindIndex(pair => pair.Key.Name == name);
                if (index >= 0)
                {
                    this[index] = KeyValuePair.Create(this[index].Key, value);
                }
            }
        }
    }
}
