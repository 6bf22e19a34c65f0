using Tarvex.Host.UI;
using Vo;

namespace GhoulDash.Content.Screens;

/// <summary>
/// Lets the look of a screen or a dialog outlive it for a moment, whatever comes after it. As it closes, all that it shows is
/// taken from under it and goes by one <see cref="Departure"/>: what lies in its upper half is flung up, what lies in its
/// lower half sinks, what spans it fades where it is; while the next screen fades in, or the screen below is seen again.
/// The screen itself is closed at once, and what leaves takes no pointer. A purse that is still counting stays until its
/// count is done, over the purse of the next screen that lies in its place and shows the same balance; then the look goes
/// back under its screen.
/// </summary>
internal sealed class ScreenLeaving : Behaviour
{
    /// <summary>A part at least this much of the screen's height spans it, and stays in place as it fades.</summary>
    private const float Spanning = 0.9f;

    private readonly SceneObject _screen;
    private readonly CanvasGroup _stage;
    private readonly Transform _look;
    private readonly Transform _top;
    private readonly Transform _bottom;
    private readonly Departure _departure;
    private readonly List<(Transform Part, int Place)> _parts = [];
    private BalanceView? _purse;
    private CanvasGroup? _purseLook;
    private CanvasGroup? _covered;
    /// <summary>Real seconds into the departure, or NaN while the look is at home.</summary>
    private float _away = float.NaN;

    private double _lastFrame;

    /// <summary>Real seconds since the screen was opened again while its look was away, or NaN.</summary>
    private float _comingBack = float.NaN;

    private float _awayWhenOpened;

    private ScreenLeaving(SceneObject screen, CanvasGroup stage, SceneObject look, SceneObject top, SceneObject bottom)
    {
        (_screen, _stage, _look, _top, _bottom) = (screen, stage, look.Transform, top.Transform, bottom.Transform);
        _departure = new Departure(look.Add<CanvasGroup>(), top.Add<CanvasGroup>(), bottom.UIRect);
        (screen.Get<Closing>() ?? screen.Add<Closing>()).onLeaving = Begin;
    }

    /// <summary>
    /// Where the look goes while it leaves: just above its screen, so over the screens before it; or, for a dialog that is a
    /// canvas of its own, a canvas in the same place among canvases, which goes once the look has gone with its dialog.
    /// </summary>
    public static ScreenLeaving Add(SceneObject screen)
    {
        string name = screen.Name + "Leaving";
        SceneObject stage;
        if (screen.Transform.Parent is { } parent)
        {
            stage = parent.SceneObject.AddUIChild(name);
            stage.Transform.SetSiblingIndex(PlaceOf(screen.Transform) + 1);
        }
        else
        {
            stage = Canvas.Create(name, screen.Require<Canvas>().SortOrder).SceneObject;
            stage.KeepAcrossScenes();
        }

        var fade = stage.Add(new CanvasGroup { Interactable = false, BlocksRays = false });
        SceneObject look = stage.AddUIChild("Look");
        return stage.Add(new ScreenLeaving(screen, fade, look, look.AddUIChild("Top"), look.AddUIChild("Bottom")));
    }

    /// <summary>A purse of the screen that is seen out to the end of its count, in place, before the rest has gone.</summary>
    public void SeesOut(BalanceView purse) => (_purse, _purseLook) = (purse, purse.SceneObject.Add<CanvasGroup>());

    /// <summary>The purse of another screen that lies where this one's purse is, and is hidden while this one stays.</summary>
    public void Covers(SceneObject purse) => _covered = purse.Get<CanvasGroup>() ?? purse.Add<CanvasGroup>();

    private bool IsAway => !float.IsNaN(_away);

    protected override void OnLateFrame()
    {
        if (!IsAway)
        {
            return;
        }

        // Opened again before its look had gone, the screen has it come back the way it went while the screen fades in:
        // the look stays where the player sees it rather than leap home, and is home as the screen is wholly there.
        float elapsed = (float)(GameTime.Unscaled - _lastFrame);
        _lastFrame = GameTime.Unscaled;
        if (_screen.IsActive)
        {
            if (float.IsNaN(_comingBack))
            {
                (_comingBack, _awayWhenOpened) = (0f, _away);
            }
            else
            {
                _comingBack += elapsed;
            }

            if (_comingBack >= UIPanel.FadeInSeconds)
            {
                Return();
                return;
            }

            _departure.Pose(_awayWhenOpened * (1f - (_comingBack / UIPanel.FadeInSeconds)));
            return;
        }

        _away += elapsed;
        bool gone = _departure.Pose(_away);

        // Seen out over the purse below it, which shows the same balance, and which shows alone once the count is done.
        bool stays = _purse is { IsCounting: true } && _covered is { SceneObject.IsActive: true };
        ShowPurseBelow(!stays);
        if (gone && !stays)
        {
            Return();
        }
    }

    protected override void OnDestroy()
    {
        if (_screen.IsAlive() && _screen.Get<Closing>() is { } closing && closing.onLeaving == Begin)
        {
            closing.onLeaving = null;
        }
    }

    private void Begin()
    {
        // Closed again as it came back: it goes on leaving from where it stands.
        if (IsAway)
        {
            if (!float.IsNaN(_comingBack))
            {
                _away = _awayWhenOpened * (1f - (_comingBack / UIPanel.FadeInSeconds));
                _comingBack = float.NaN;
            }

            return;
        }

        // A screen that closes while it still fades in leaves from as far in as it had come.
        _stage.Alpha = _screen.Get<CanvasGroup>()?.Alpha ?? 1f;
        Rect whole = _screen.UIRect.Rect;
        int spanning = 0;
        Transform[] parts = [.. _screen.Transform.Children];
        for (int place = 0; place < parts.Length; place++)
        {
            Transform part = parts[place];
            _parts.Add((part, place));
            if (part == _purse?.Transform)
            {
                part.SetParent(Transform, keepWorldPose: false);
                continue;
            }

            Rect rect = ((UIRect)part).Rect;
            float middle = part.LocalPosition.Y + rect.Center.Y;
            if (rect.Height >= whole.Height * Spanning)
            {
                part.SetParent(_look, keepWorldPose: false);
                part.SetSiblingIndex(spanning++);
            }
            else
            {
                part.SetParent(middle > whole.Center.Y ? _top : _bottom, keepWorldPose: false);
            }
        }

        _departure.Reset();
        _departure.Within(RoomAbove(_top, whole.Height));
        _away = 0f;
        _lastFrame = GameTime.Unscaled;
    }

    /// <summary>The room between the highest graphic drawn in a part of the look and the top of the screen, in its units.</summary>
    private float RoomAbove(Transform part, float height)
    {
        Rect screen = _screen.UIRect.WorldRect;
        if (screen.Height <= 0f)
        {
            return 0f;
        }

        float highest = part.SceneObject.Tree()
            .Where(member => member.IsActive && member.Get<Tarvex.Host.UI.Graphic>() is { Enabled: true })
            .Select(member => member.UIRect.WorldRect.Max.Y)
            .DefaultIfEmpty(float.NegativeInfinity)
            .Max();
        return (screen.Max.Y - highest) * height / screen.Height;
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
        // A dialog that was done away with as it closed takes its look and this stage with it.
        if (!_screen.IsAlive() || _screen.IsLeaving)
        {
            SceneObject.Destroy();
            return;
        }

        _away = _comingBack = float.NaN;
        ShowPurseBelow(true);
        _purseLook?.Alpha = 1f;
        foreach ((Transform part, int place) in _parts)
        {
            part.SetParent(_screen.Transform, keepWorldPose: false);
            part.SetSiblingIndex(place);
        }

        _parts.Clear();
        _stage.Alpha = 1f;
        _departure.Reset();
    }
}
