using Tarvex.Host.UI;

namespace Tarvex.Host.Tweening;

/// <summary>Tweens of UI elements, which are their owners.</summary>
public static class UITweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float goal, float seconds) =>
        Tween.Value(group, group.Alpha, goal, seconds, alpha => group.Alpha = alpha);
}
