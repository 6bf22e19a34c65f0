using Tarvex.Host.Rendering;

namespace FX;

/// <summary>An image effect that copies the picture through one material, which it makes from its shader as it wakes.</summary>
public abstract class MaterialEffect : ImageEffect
{
    public required Shader shader;

    /// <summary>How far the effect has gone, from 0, which leaves the picture alone, to 1.</summary>
    public float Progress;

    protected ShaderMaterial material = null!;

    public sealed override void OnRenderImage(IRenderImage source, IRenderImage destination)
    {
        WriteParameters();
        source.Blit(destination, material);
    }

    protected override void OnWake() => material = new ShaderMaterial(shader);

    protected abstract void WriteParameters();

    protected void SetVector(string name, Vector2 value) => material.Vectors[name] = new Vector4(value, 0f, 0f);
}
