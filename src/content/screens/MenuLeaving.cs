using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>
/// When a run starts, the main menu goes at once; this likeness of it lingers for a moment while the run's screen fades in,
/// with the title and the balances rising away and the buttons sinking. It takes no pointer.
/// </summary>
/// <param name="copy">Brings the likeness up to date with the menu that it stands for.</param>
internal sealed class MenuLeaving(CanvasGroup likeness, UIRect top, UIRect bottom, Action copy) : Behaviour
{
    /// <summary>Real seconds.</summary>
    private const float Seconds = 0.35f;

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

        float gone = Scalar.Clamp01((float)(GameTime.Unscaled - _start) / Seconds);
        float away = gone * gone;
        likeness.Alpha = 1f - away;
        top.AnchoredPosition = new Vector2(0f, Rise * away);
        bottom.AnchoredPosition = new Vector2(0f, -Sink * away);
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
            likeness.Alpha = 1f;
            top.AnchoredPosition = bottom.AnchoredPosition = Vector2.Zero;
            likeness.SceneObject.SetActive(true);
            _start = GameTime.Unscaled;
        }

        _menuWasOpen = menuIsOpen;
    }
}
