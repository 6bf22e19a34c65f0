namespace Tarvex.Host;

/// <summary>The pointer, the back key and typed text, as they stand for the whole of this frame.</summary>
public static class Input
{
    private static InputState _now;
    private static bool _wasDown;

    /// <summary>In pixels from the lower-left corner of the screen.</summary>
    public static Vector2 Pointer => _now.Pointer;

    /// <summary>True from the frame of the press up to, but not in, the frame of the release.</summary>
    public static bool PointerHeld => _now.IsPointerDown;

    public static bool PointerPressed => _now.IsPointerDown && !_wasDown;

    public static bool PointerReleased => !_now.IsPointerDown && _wasDown;

    public static bool BackPressed => _now.BackPressed;

    /// <summary>While there is one, the back key goes to it and not to the game, as it would to an activity in front.</summary>
    public static Action? BackInterceptor { get; set; }

    /// <inheritdoc cref="InputState.Scroll"/>
    public static float Scroll => _now.Scroll;

    /// <inheritdoc cref="InputState.Text"/>
    public static string Text => _now.Text ?? "";

    internal static void Advance(InputState state)
    {
        _wasDown = _now.IsPointerDown;
        _now = state;
        if (state.BackPressed && BackInterceptor is { } intercept)
        {
            _now = state with { BackPressed = false };
            Guard.Run(intercept);
        }
    }

    /// <summary>Begins a frame in which nothing changes.</summary>
    internal static void Hold() => Advance(new InputState(_now.Pointer, _now.IsPointerDown));
}
