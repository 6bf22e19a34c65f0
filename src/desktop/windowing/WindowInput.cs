using Raylib_cs;

namespace GhoulDash.Desktop.Windowing;

/// <summary>The left mouse button as the pointer, Escape as the back key, the wheel and typed text.</summary>
internal sealed class WindowInput : IInputDevice
{
    private const uint MouseButtonUpEvent = 5;
    private const uint MouseButtonDownEvent = 6;

    // One change of the button is handed out a frame, so a tap shorter than a frame is still a press and then a release.
    private readonly Queue<(Vector2 Pointer, bool IsDown)> _changes = new();
    private InputState _state;
    private Vector2 _pointer;
    private bool _isDown;
    private bool _isReleaseOwed;

    /// <summary>Takes in the window's events. Call it at least once before every frame.</summary>
    public unsafe void Poll(Window window)
    {
        // Raylib keeps only the button's last state, so a press and release between two polls would leave no trace. But it
        // keeps that state twice, for the mouse and for touch, and a played event sets only the first: the button reads as
        // both down and up until a real event comes.
        var marker = new AutomationEvent { Type = _isDown ? MouseButtonUpEvent : MouseButtonDownEvent };
        marker.Params[0] = (int)MouseButton.Left;
        Raylib.PlayAutomationEvent(marker);
        Raylib.PollInputEvents();

        _pointer = new PictureFrame(window.Size).ToPicture(window.MousePosition);
        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (isDown != Raylib.IsMouseButtonUp(MouseButton.Left))
        {
            OnButton(isDown, window.HasFocus);
        }

        _state = _state with { Scroll = _state.Scroll + Raylib.GetMouseWheelMoveV().Y };
        ReadKeys();
    }

    public InputState Read()
    {
        (Vector2 pointer, bool isDown) = _changes.TryDequeue(out var change) ? change : (_pointer, _isDown);
        InputState state = _state with { Pointer = pointer, IsPointerDown = isDown };
        _state = default;
        return state;
    }

    private void OnButton(bool isDown, bool hasFocus)
    {
        // Losing the focus lets go of the button; the real release that follows is not a tap.
        bool isOwedRelease = _isReleaseOwed && !isDown;
        _isReleaseOwed = _isDown && !isDown && !hasFocus;
        if (isOwedRelease)
        {
            return;
        }

        if (isDown == _isDown)
        {
            _changes.Enqueue((_pointer, !isDown));
        }

        _changes.Enqueue((_pointer, isDown));
        _isDown = isDown;
    }

    private void ReadKeys()
    {
        for (int letter; (letter = Raylib.GetCharPressed()) != 0;)
        {
            Type(char.ConvertFromUtf32(letter));
        }

        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            switch (key)
            {
                case KeyboardKey.Escape:
                    _state = _state with { BackPressed = true };
                    break;
                case KeyboardKey.Backspace:
                    Type("\b");
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    Type("\n");
                    break;
            }
        }

        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            Type("\b");
        }
    }

    private void Type(string text) => _state = _state with { Text = _state.Text + text };
}
