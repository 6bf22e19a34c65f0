namespace Tarvex.Host.Rendering;

/// <summary>A picture that the renderer holds, lent to an effect for the length of one call.</summary>
public interface IRenderImage
{
    /// <summary>Copies this image to another through a material.</summary>
    void Blit(IRenderImage destination, ShaderMaterial material);
}

/// <summary>Reworks the picture of the camera on the same object, before the UI is drawn. Effects run in component order.</summary>
public abstract class ImageEffect : Behaviour
{
    /// <summary>Called for every drawn frame. An effect that blits nothing leaves the picture as it is.</summary>
    public abstract void OnRenderImage(IRenderImage source, IRenderImage destination);
}
