using Tarvex.Host.Images;

namespace FX;

/// <summary>Eats the picture away into one colour, the darkest parts of a mask first. The mask moves with the camera.</summary>
public sealed class Dissolve : MaterialEffect
{
    /// <summary>The softness of the edge, in shades of the mask.</summary>
    public float Gradient = 1f;
    public Vector2 Offset;
    public Vector2 Scale = Vector2.One;
    public Texture? DissolveMask;
    public Color DissolveColor;

    /// <summary>How far the mask moves for each unit that the camera does.</summary>
    public float PerspectiveFactor = 1f;

    protected override void WriteParameters()
    {
        Offset = new Vector2(Transform.Position.X, Transform.Position.Y) * PerspectiveFactor;
        material.Floats["_Gradient"] = Gradient;
        material.Floats["_Progress"] = Progress;
        SetVector("_Offset", Offset);
        SetVector("_Scale", Scale);
        material.Textures["_Mask"] = DissolveMask;
        material.Vectors["_DissolveColor"] = DissolveColor.ToVector();
    }
}
