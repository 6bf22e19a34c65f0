using Tarvex.Host.Rendering;

namespace Tarvex.Host.UI;

/// <summary>
/// Text that stands in the world: centred on its object, facing the camera and shrinking with distance. It is drawn over the
/// scenery and under every canvas.
/// </summary>
public sealed class TextMesh : Behaviour
{
    private const int BelowAllCanvases = int.MinValue / 2;

    private Text? _label;

    public string Value { get; set; } = "";

    /// <summary>The font size in world units.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>One of <see cref="AppManifest.SortingLayers"/>; any other name lies behind them all.</summary>
    public string SortingLayer
    {
        get;
        set
        {
            field = value;
            RemoveLabel();
        }
    } = "";

    protected internal override void OnLateFrame()
    {
        if (Camera.Current is not { } camera)
        {
            RemoveLabel();
            return;
        }

        Text label = _label = _label.Alive() ?? CreateLabel();
        Vector3 place = camera.WorldToViewport(Transform.Position);
        label.Enabled = place.Z > camera.Near;
        if (label.Enabled)
        {
            float viewHeight = 2f * place.Z * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f);
            float canvasHeight = label.Transform.Parent!.SceneObject.UIRect.Rect.Height;
            label.UIRect.AnchorMin = label.UIRect.AnchorMax = new Vector2(place.X, place.Y);
            (label.Value, label.Color, label.FontSize) = (Value, Color, Size / viewHeight * canvasHeight);
        }
    }

    protected override void OnDisable() => RemoveLabel();

    private Text CreateLabel()
    {
        int order = BelowAllCanvases + Application.Manifest.SortingLayers.ToList().IndexOf(SortingLayer);
        return Canvas.Create($"{Name} text", order).SceneObject.AddUIChild("Text").Add<Text>();
    }

    private void RemoveLabel()
    {
        _label.Alive()?.Transform.Parent?.SceneObject.Destroy();
        _label = null;
    }
}
