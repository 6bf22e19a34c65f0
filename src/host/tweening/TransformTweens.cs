/*
 * Each method reads the transform's current value when it is called and gives Tween.Value a
 * callback that writes the interpolated value on each advance; the returned tween is already
 * running and can still be eased or chained.
 */
namespace Tarvex.Host.Tweening;

/// <summary>Tweens that take a transform from how it is now to a goal. The transform is their owner.</summary>
public static class TransformTweens
{
    public static Tween TweenScale(this Transform transform, Vector3 goal, float seconds)
    {
        Vector3 start = transform.LocalScale;
        // Lerp does not clamp the share, so BackOut carries a scale going from 1 to 2 up to about
        // 2.1 before it settles.
        return Tween.Value(transform, 0f, 1f, seconds, share => transform.LocalScale = Vector3.Lerp(start, goal, share));
    }

    public static Tween TweenLocalPosition(this Transform transform, Vector3 goal, float seconds)
    {
        Vector3 start = transform.LocalPosition;
        return Tween.Value(transform, 0f, 1f, seconds, share => transform.LocalPosition = Vector3.Lerp(start, goal, share));
    }

    /// <summary>
    /// X and Z are read afresh at each step, so other code can move them meanwhile, whereas
    /// TweenLocalPosition overwrites all three axes.
    /// </summary>
    public static Tween TweenLocalY(this Transform transform, float goal, float seconds) => Tween.Value(
        transform, transform.LocalPosition.Y, goal, seconds, y => transform.LocalPosition = transform.LocalPosition with { Y = y });

    /// <summary>
    /// The Position setter converts through the parent at each step, so the world height holds even
    /// while the parent moves.
    /// </summary>
    public static Tween TweenWorldY(this Transform transform, float goal, float seconds) =>
        Tween.Value(transform, transform.Position.Y, goal, seconds, y => transform.Position = transform.Position with { Y = y });

    /// <summary>Turns the shorter way round.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion goal, float seconds)
    {
        Quaternion start = transform.LocalRotation;
        return Tween.Value(transform, 0f, 1f, seconds, share => transform.LocalRotation = Quaternion.Slerp(start, goal, share));
    }
}
