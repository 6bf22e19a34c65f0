using Tarvex.Host.UI;
using Vo;

namespace GhoulDash.Content.Screens;

/// <summary>
/// Lets a screen's look outlive the screen for a moment. As the screen closes, its look is taken from under it and goes as
/// the menu does when a run starts, over the next screen, which fades in meanwhile. A purse that is still counting stays
/// until its count is done, over the purse of the next screen that lies in its place and shows the same balance; then the
/// look goes back under its screen. It takes no pointer while it goes.
/// </summary>
internal sealed class ScreenLeaving : Behaviour
{
    private readonly UIPanel _screen;
    private readonly SceneObject _look;
    private readonly Departure _departure;
    private readonly BalanceView? _purse;
    private readonly CanvasGroup? _purseLook;
    private CanvasGroup? _covered;
    private int _index;
    private double _start = double.NaN;

    private ScreenLeaving(UIPanel screen, SceneObject look, Departure departure, BalanceView? purse)
    {
        (_screen, _look, _departure, _purse) = (screen, look, departure, purse);
        _purseLook = purse?.SceneObject.Add<CanvasGroup>();
        screen.onLeaving = Begin;
    }

    /// <summary>Where the look goes while it leaves: just above its screen, so over the screens before it.</summary>
    /// <param name="look">A child of the screen that fills it.</param>
    /// <param name="purse">A purse in the look that is seen out to the end of its count.</param>
    public static ScreenLeaving Add(UIPanel screen, SceneObject look, Departure departure, BalanceView? purse = null)
    {
        SceneObject stage = screen.Transform.Parent!.SceneObject.AddUIChild(screen.SceneObject.Name + "Leaving");
        stage.Transform.SetSiblingIndex(PlaceOf(screen.Transform) + 1);
        stage.Add(new CanvasGroup { Interactable = false, BlocksRays = false });
        return stage.Add(new ScreenLeaving(screen, look, departure, purse));
    }

    /// <summary>The purse of another screen that lies where this one's purse is, and is hidden while this one stays.</summary>
    public void Covers(SceneObject purse) => _covered = purse.Get<CanvasGroup>() ?? purse.Add<CanvasGroup>();

    private bool IsAway => !double.IsNaN(_start);

    protected override void OnLateFrame()
    {
        if (!IsAway)
        {
            return;
        }

        bool gone = _departure.Pose((float)(GameTime.Unscaled - _start));

        // Seen out over the purse below it, which shows the same balance, and which shows alone once the count is done.
        bool stays = _purse is { IsCounting: true } && _covered is { SceneObject.IsActive: true };
        ShowPurseBelow(!stays);
        if ((gone && !stays) || _screen.SceneObject.IsActive)
        {
            Return();
        }
    }

    protected override void OnDestroy() => _screen.onLeaving = null;

    private void Begin()
    {
        if (IsAway)
        {
            Return();
        }

        _index = PlaceOf(_look.Transform);
        _look.Transform.SetParent(Transform, keepWorldPose: false);
        _departure.Reset();
        _start = GameTime.Unscaled;
    }

    private static int PlaceOf(Transform child) => child.Parent!.Children.TakeWhile(sibling => sibling != child).Count();

    /// <summary>Shows the purse below in place of this one, or this one over it.</summary>
    private void ShowPurseBelow(bool isBelowShown)
    {
        _covered?.Alpha = isBelowShown ? 1f : 0f;
        _purseLook?.Alpha = isBelowShown ? 0f : 1f;
    }

    private void Return()
    {
        _start = double.NaN;
        ShowPurseBelow(true);
        _purseLook?.Alpha = 1f;
        _look.Transform.SetParent(_screen.Transform, keepWorldPose: false);
        _look.Transform.SetSiblingIndex(_index);
        _departure.Reset();
    }
}
