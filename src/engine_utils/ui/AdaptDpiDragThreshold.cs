using Tarvex.Host.UI;

namespace Tarvex.Tools.Class;

/// <summary>Makes a drag begin after the same physical distance on every screen.</summary>
public sealed class AdaptDpiDragThreshold : Behaviour
{
    public int referenceDpi = 100;
    public float referencePixelDrag = 8f;

    public void UpdatePixelDrag(float screenDpi) =>
        EventSystem.DragThreshold = (int)MathF.Round(referencePixelDrag * (screenDpi / referenceDpi));

    protected override void OnWake() => UpdatePixelDrag(Screen.Dpi);
}
