namespace Tarvex.Host;

/// <summary>An input device that a test or a tool moves by hand.</summary>
public sealed class ScriptedInput : IInputDevice
{
    private InputState _events;

    /// <inheritdoc cref="Input.Pointer"/>
    public Vector2 Pointer { get; set; }

    public bool IsPointerDown { get; set; }

    public void PressBack() => _events = _events with { BackPressed = true };

    public void Scroll(float notches) => _events = _events with { Scroll = _events.Scroll + notches };

    public void Type(string text) => _events = _events with { Text = _events.Text + text };

    public InputState Read()
    {
        InputState state = _events with { Pointer = Pointer, IsPointerDown = IsPointerDown };
        _events = default;
        return state;
    }
}
