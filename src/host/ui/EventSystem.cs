namespace Tarvex.Host.UI;

/// <summary>Turns the pointer's state into presses, clicks and drags on UI elements, at the start of every frame.</summary>
public static class EventSystem
{
    private static readonly DrawList Graphics = new();

    private static Vector2 _pressPosition;
    private static Vector2 _lastPosition;
    private static SceneObject? _dragged;

    /// <summary>How many pixels a held pointer must move before it drags.</summary>
    public static int DragThreshold { get; set; } = 10;

    /// <summary>The object on which the pointer is being held; null once that has become a drag.</summary>
    public static SceneObject? Pressed { get => field.Alive(); private set; }

    /// <summary>The object that was pressed last, which is where typed text goes.</summary>
    public static SceneObject? Selected { get => field.Alive(); internal set; }

    /// <summary>The frontmost object that takes the pointer at a point of the screen, or null.</summary>
    public static SceneObject? Raycast(Vector2 point)
    {
        ReadOnlySpan<DrawItem> items = Graphics.Collect();
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (IsHit(items[i], point))
            {
                return items[i].Graphic.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Every object that takes the pointer at a point of the screen, front to back.</summary>
    public static IEnumerable<SceneObject> RaycastAll(Vector2 point) =>
        Graphics.Collect().ToArray().Where(item => IsHit(item, point)).Select(item => item.Graphic.SceneObject).Reverse();

    internal static void Run()
    {
        Canvas.FitAll();
        if (Input.PointerPressed)
        {
            CallbackGuard.Run(Press);
        }
        else if (Input.PointerHeld)
        {
            CallbackGuard.Run(Hold);
        }
        else if (Input.PointerReleased)
        {
            CallbackGuard.Run(Release);
        }

        if (Input.Scroll != 0f)
        {
            CallbackGuard.Run(static () => HandlerOf<IWheelHandler>(Raycast(Input.Pointer))?.OnWheel(Input.Scroll));
        }

        _lastPosition = Input.Pointer;
    }

    private static bool IsHit(in DrawItem item, Vector2 point) =>
        item.TakesPointer && item.Clip.Contains(point) && item.Graphic.UIRect.WorldRect.Contains(point);

    private static void Press()
    {
        _pressPosition = Input.Pointer;
        Selected = Pressed = Raycast(Input.Pointer);
        HandlerOf<IPressHandler>(Pressed)?.OnPress(new PointerEvent(Pressed!, Input.Pointer));
    }

    private static void Hold()
    {
        if (Vector2.Distance(Input.Pointer, _pressPosition) > DragThreshold && HandlerOf<IDragHandler>(Pressed) is not null)
        {
            (_dragged, Pressed) = (Pressed, null);
        }

        HandlerOf<IDragHandler>(_dragged)?.OnDrag(new PointerEvent(_dragged!, Input.Pointer), Input.Pointer - _lastPosition);
    }

    private static void Release()
    {
        SceneObject? pressed = Pressed;
        Pressed = _dragged = null;

        // A pointer that was let go because the window lost the focus has clicked nothing.
        if (pressed is not null && Application.HasFocus && Raycast(Input.Pointer) == pressed)
        {
            HandlerOf<IClickHandler>(pressed)?.OnClick(new PointerEvent(pressed, Input.Pointer));
        }
    }

    private static T? HandlerOf<T>(SceneObject? target)
        where T : class
    {
        if (target is not { IsActive: true } || !CanvasGroup.Allows(target.Transform))
        {
            return null;
        }

        for (Transform? level = target.Transform; level is not null; level = level.Parent)
        {
            if (level.Get<T>() is Component { IsRunning: true } and T handler)
            {
                return handler;
            }
        }

        return null;
    }
}
