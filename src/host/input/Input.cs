namespace Tarvex.Host;

/// <summary>The pointer, the back key and typed text, as they stand for the whole of this frame.</summary>
public static class Input
{
    private static readonly List<Action> BackInterceptors = [];

    private static InputState _now;
    private static bool _wasDown;

    /// <summary>In pixels from the lower-left corner of the screen.</summary>
    public static Vector2 Pointer => _now.Pointer;

    /// <summary>True from the frame of the press up to, but not in, the frame of the release.</summary>
    public static bool PointerHeld => _now.IsPointerDown;

    public static bool PointerPressed => _now.IsPointerDown && !_wasDown;

    public static bool PointerReleased => !_now.IsPointerDown && _wasDown;

    public static bool BackPressed => _now.BackPressed;

    /// <inheritdoc cref="InputState.Scroll"/>
    public static float Scroll => _now.Scroll;

    /// <inheritdoc cref="InputState.Text"/>
    public static string Text => _now.Text ?? "";

    /// <summary>Until it is released, the back key goes to the newest interceptor and not to the game behind it.</summary>
    public static void InterceptBack(Action interceptor) => BackInterceptors.Add(interceptor);

    public static void ReleaseBack(Action interceptor) => BackInterceptors.Remove(interceptor);

    internal static void Advance(InputState state)
    {
        _wasDown = _now.IsPointerDown;
        _now = state;
        if (state.BackPressed && BackInterceptors is [.., var intercept])
        {
            _now = state with { BackPressed = false };
            CallbackGuard.Run(intercept);
        }
    }

    /// <summary>Begins a frame in which nothing changes.</summary>
    internal static void Hold() => Advance(new InputState(_now.Pointer, _now.IsPointerDown));
}
