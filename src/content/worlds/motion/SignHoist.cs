using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>Hangs its object low, where it is seen from afar, and hoists it clear as the camera comes near.</summary>
internal sealed class SignHoist(float lowered, float raised) : Behaviour
{
    private const float StartDistance = 25f;
    private const float EndDistance = 10f;

    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
        {
            float share = Scalar.Progress(StartDistance, EndDistance, Transform.Position.Z - camera.Transform.Position.Z);
            Transform.LocalPosition = Axes.Up * Scalar.Mix(lowered, raised, Scalar.Smooth(share));
        }
    }
}
