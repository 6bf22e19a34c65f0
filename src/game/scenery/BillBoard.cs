using Tarvex.Host.Rendering;

namespace GhoulDash;

/// <summary>Keeps its object turned the way the main camera is.</summary>
public sealed class BillBoard : Behaviour
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
