namespace Tarvex.Host;

/// <summary>The port through which the player's input arrives.</summary>
public interface IInputDevice
{
    /// <summary>
    /// Called once a frame. The host finds presses and releases by comparing frames, so a device reports a tap that began
    /// and ended between two calls as down in one and up in the next.
    /// </summary>
    InputState Read();
}

/// <summary>The input of one frame.</summary>
/// <param name="Pointer">In pixels from the lower-left corner of the screen.</param>
/// <param name="Scroll">Wheel notches since the last frame; positive is away from the player.</param>
/// <param name="Text">What has been typed since the last frame, with '\b' for backspace and '\n' for enter.</param>
public readonly record struct InputState(
    Vector2 Pointer, bool IsPointerDown, bool BackPressed = false, float Scroll = 0f, string? Text = null);
