namespace Tarvex.Host.UI;

/// <summary>Shows a value from 0 to 1 by how far its fill reaches across its parent, and by where its handle stands.</summary>
public sealed class Slider : Component
{
    public UIRect? Fill { get; init; }

    public UIRect? Handle { get; init; }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0f : Scalar.Clamp01(value);
            Place();
        }
    }

    protected override void OnWake() => Place();

    private void Place()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Value };
    }
}
