namespace Tarvex.Host.UI;

/// <summary>Makes and reaches scene objects whose transform is a <see cref="UIRect"/>.</summary>
public static class UIObjects
{
    extension(SceneObject self)
    {
        public UIRect UIRect =>
            self.Transform as UIRect ?? throw new InvalidOperationException($"'{self.Name}' is not a UI element.");

        /// <summary>Creates a UI element below this object that fills it.</summary>
        public SceneObject AddUIChild(string name) =>
            new(name, self, new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
    }
}
