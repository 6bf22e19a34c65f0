using Tarvex.Host.UI;

namespace Tarvex.Host.DevConsole;

/// <summary>Opens the console when it is clicked, and can be dragged out of the way to anywhere on the screen.</summary>
public class FloatingConsoleButton : Component, IClickHandler, IDragHandler
{
    public void OnClick(PointerEvent click) => ConsoleWindow.Instance?.Show();

    // Anchored at a share of the screen, it stays in sight when the window is resized.
    public void OnDrag(PointerEvent drag, Vector2 movement)
    {
        UIRect rect = SceneObject.UIRect;
        var margin = Vector2.Min(rect.WorldRect.Size, Screen.Size) / 2f;
        rect.AnchorMin = rect.AnchorMax = Vector2.Clamp(drag.Position, margin, Screen.Size - margin) / Screen.Size;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
