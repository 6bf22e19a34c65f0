using Tarvex.Host.Rendering;

namespace FX;

/// <summary>Makes the camera on its object keep a depth texture, for effects that read one.</summary>
public sealed class EnableCameraDepthInForward : Behaviour
{
    public void Set()
    {
        if (Require<Camera>() is { DepthTextureMode: DepthTextureMode.None } camera)
        {
            camera.DepthTextureMode = DepthTextureMode.Depth;
        }
    }

    protected override void OnStart() => Set();
}
