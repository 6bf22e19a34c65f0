namespace Tarvex.Host.UI;

/// <summary>Something that is drawn in the <see cref="UIRect"/> of its object, below a <see cref="Canvas"/>.</summary>
public abstract class Graphic : Component
{
    private protected Graphic()
    {
    }

    public UIRect UIRect => SceneObject.UIRect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the rectangle takes the pointer, and so hides from it whatever is drawn behind.</summary>
    public bool BlocksRays { get; set; }
}
