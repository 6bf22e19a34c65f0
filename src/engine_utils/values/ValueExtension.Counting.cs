/*
 * Hands a callback a run of values from a start to a target over a duration. Each IncrementTo
 * overload supplies the formula for its type, and Count runs a routine that turns the time passed
 * into an eased share and feeds it to that formula. The target also travels on its own, so the
 * last step owes nothing to easing or rounding.
 */
using Tarvex.Services.GameTools;
using Tarvex.Tools.Engine;
using static Tarvex.Services.GameTools.Easings;

namespace Tarvex.Tools.Extensions;

// Counting tweens: in real time, one step a frame, first the start and last exactly the target.
public static partial class ValueExtension
{
    /// <summary>Values on the way are cut toward zero.</summary>
    public static void IncrementTo(
        this int start, int target, float duration, Action<int> step, Action? finish = null, EasingFunctions easing = default) =>
        Count(share => (int)(start + (share * ((float)target - start))), target, duration, step, finish, easing);

    public static void IncrementTo(
        this float start, float target, float duration, Action<float> step, Action? finish = null, EasingFunctions easing = default) =>
        Count(share => start + (share * (target - start)), target, duration, step, finish, easing);

    public static void IncrementTo(
        this Vector2 start, Vector2 target, float duration, Action<Vector2> step,
        Action? finish = null, EasingFunctions easing = default) =>
        Count(share => start + (share * (target - start)), target, duration, step, finish, easing);

    public static void IncrementTo(
        this Vector3 start, Vector3 target, float duration, Action<Vector3> step,
        Action? finish = null, EasingFunctions easing = default) =>
        Count(share => start + (share * (target - start)), target, duration, step, finish, easing);

    private static void Count<T>(
        Func<float, T> valueAt, T target, float duration, Action<T> step, Action? finish, EasingFunctions easing)
    {
        MainThreadExecutor.ExecuteRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            double began = GameTime.SinceStart;
            // Time is measured from the beginning, not summed, so slow frames skip values without
            // stretching the run: with a duration of 1 and frames at 0, 0.4, 0.8 and 1.2, the
            // shares before easing are 0, 0.4 and 0.8, then the loop ends. A duration of zero or
            // less leaves only the target.
            for (float elapsed = 0f; elapsed < duration; elapsed = (float)(GameTime.SinceStart - began))
            {
                step(valueAt(Easings.Interpolate(elapsed / duration, easing)));
                yield return Wait.NextFrame;
            }

            step(target);
            finish?.Invoke();
        }
    }
}
