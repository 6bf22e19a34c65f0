namespace GhoulDash.Content.Screens;

/// <summary>
/// When a run starts, the main menu goes at once; this likeness of it lingers for a moment while the run's screen fades in,
/// with the title and the balances rising away and the buttons sinking. It takes no pointer.
/// </summary>
/// <param name="copy">Brings the likeness up to date with the menu that it stands for.</param>
internal sealed class MenuLeaving(SceneObject likeness, Departure departure, Action copy) : Behaviour
{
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
        if (!double.IsNaN(_start) && departure.Pose((float)(GameTime.Unscaled - _start)))
        {
            _start = double.NaN;
            likeness.SetActive(false);
        }
    }

    private void OnScreensChange()
    {
        IReadOnlyList<UIType> open = _screens!.curType;
        bool menuIsOpen = open.Contains(UIType.mainMenu);
        if (_menuWasOpen && !menuIsOpen && open.Contains(UIType.gameMenu))
        {
            copy();
            departure.Reset();
            likeness.SetActive(true);
            _start = GameTime.Unscaled;
        }

        _menuWasOpen = menuIsOpen;
    }
}
