using Tarvex.Host.Tweening;
using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>
/// A screen. It fades in, taking no input until it is fully there, and goes at once; though its look may take a moment
/// longer to leave.
/// </summary>
public class UIPanel : Behaviour
{
    internal const float FadeInSeconds = 0.2f;

    internal UIType type;

    private CanvasGroup? cg;
    private Tween? _fade;

    public void Show()
    {
        SceneObject.SetActive(true);
        if ((cg ??= Get<CanvasGroup>()) is not { } group)
        {
            return;
        }

        group.Alpha = 0f;
        group.Interactable = false;
        _fade?.Stop();
        _fade = group.TweenAlpha(1f, FadeInSeconds).Eased(Ease.CubicIn).Then(() => group.Interactable = true);
    }

    public void Hide() => SceneObject.Close();
}
