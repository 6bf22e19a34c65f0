using Tarvex.Host.Animation;

namespace Tarvex.Tools.Extensions;

/// <summary>Routines that wait for an animator.</summary>
public static class AnimatorUtils
{
    /// <summary>Plays a state from its start, and ends when it has played through or the layer has left it.</summary>
    public static IEnumerator<Wait> PlayAndWaitAnimationEnd(this Animator animator, string stateName, int layerIndex = 0)
    {
        animator.Play(stateName, layerIndex);
        yield return Wait.Until(() =>
            animator.GetCurrentState(layerIndex) is var now && (now.Name != stateName || now.NormalizedTime >= 1f));
    }
}
