using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>Keeps its object level with the scene's camera and some way in front of it, without turning it.</summary>
internal sealed class CameraFollower(float distance) : Behaviour
{
    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
        {
            Transform.Position = camera.Transform.Position + ((camera.Transform.Forward with { Y = 0f }).Normalized() * distance);
        }
    }
}
