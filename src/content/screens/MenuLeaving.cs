using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>
/// When a run starts, the main menu goes at once; this likeness of it lingers for a moment while the run's screen fades in,
/// with the title and the balances rising away and the buttons sinking. It takes no pointer.
/// </summary>
/// <param name="top">The title, the balances and the settings, where the run's bar arrives.</param>
/// <param name="copy">Brings the likeness up to date with the menu that it stands for.</param>
internal sealed class MenuLeaving(CanvasGroup likeness, CanvasGroup top, UIRect bottom, Action copy) : Behaviour
{
    /// <summary>Real seconds.</summary>
    private const float Seconds = 0.35f;

    /// <summary>
    /// Real seconds. The top is gone sooner, within the 0.2 s in which the run's screen fades in, so that the distance to go
    /// is never written over a title that can still be read.
    /// </summary>
    private const float TopSeconds = 0.18f;

    private const float Rise = 220f;
    private const float Sink = 320f;

    private UIController? _screens;
    private bool _menuWasOpen;
    private double _start = double.NaN;

    protected override void OnStart()
    {
        _screens = UIController.instance;
        _screens.uiChange += OnScreensChange;
    }

    protected override void OnDestroy() => _screens?.uiChange -= OnScreensChange;

    protected override void OnLateFrame()
    {
        if (double.IsNaN(_start))
        {
            return;
        }

        float elapsed = (float)(GameTime.Unscaled - _start);
        float gone = Scalar.Clamp01(elapsed / Seconds);
        float away = gone * gone;
        likeness.Alpha = 1f - away;
        bottom.AnchoredPosition = new Vector2(0f, -Sink * away);

        // Flung up rather than drawn away: quick at first, while it still covers the top of the run.
        float risen = Scalar.Clamp01(elapsed / TopSeconds);
        top.Alpha = 1f - risen;
        top.SceneObject.UIRect.AnchoredPosition = new Vector2(0f, Rise * risen * (2f - risen));
        if (gone >= 1f)
        {
            _start = double.NaN;
            likeness.SceneObject.SetActive(false);
        }
    }

    private void OnScreensChange()
    {
        IReadOnlyList<UIType> open = _screens!.curType;
        bool menuIsOpen = open.Contains(UIType.mainMenu);
        if (_menuWasOpen && !menuIsOpen && open.Contains(UIType.gameMenu))
        {
            copy();
            likeness.Alpha = top.Alpha = 1f;
            top.SceneObject.UIRect.AnchoredPosition = bottom.AnchoredPosition = Vector2.Zero;
            likeness.SceneObject.SetActive(true);
            _start = GameTime.Unscaled;
        }

        _menuWasOpen = menuIsOpen;
    }
}
