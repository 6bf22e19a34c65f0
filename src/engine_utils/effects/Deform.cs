using FX;
using Tarvex.Host.Images;

namespace Graphic;

/// <summary>Warps the picture by a mask, which stays where it is when the camera moves.</summary>
public sealed class Deform : MaterialEffect
{
    /// <summary>The furthest that a pixel is moved, as a fraction of the screen.</summary>
    public float Force;

    /// <summary>The softness of the edge between what is warped already and what is not.</summary>
    public float Gradient = 1f;
    public Vector2 Offset;
    public Vector2 Scale = Vector2.One;

    /// <summary>Red and green push along X and Y, away from mid-grey; where blue is darkest, the warp comes first.</summary>
    public Texture? Mask;

    protected override void WriteParameters()
    {
        material.Floats["_Gradient"] = Gradient;
        material.Floats["_Force"] = Force;
        material.Floats["_Progress"] = Progress;
        SetVector("_Offset", Offset);
        SetVector("_Scale", Scale);
        material.Textures["_DeformTexture"] = Mask;
    }
}
