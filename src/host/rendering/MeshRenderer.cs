namespace Tarvex.Host.Rendering;

/// <summary>Draws a mesh at its object's transform.</summary>
public class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = Material.Default;

    /// <summary>Off for what lies flat on the ground, is far away, or shines.</summary>
    public bool CastsShadow { get; set; } = true;

    internal override void Register(bool running) => RenderScene.Meshes.Set(this, running);
}
