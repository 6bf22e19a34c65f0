using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>Keeps its object some way in front of the scene's camera, without turning it.</summary>
/// <param name="rise">Its height above the camera, or null to stay on the floor.</param>
internal sealed class CameraFollower(float distance, float? rise) : Behaviour
{
    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
        {
            Vector3 spot = camera.Transform.Position + ((camera.Transform.Forward with { Y = 0f }).Normalized() * distance);
            Transform.Position = spot with { Y = (spot.Y + rise) ?? 0f };
        }
    }
}
