namespace GhoulDash.Content.Tree;

/// <summary>
/// Keeps the island in the part of the picture that the panel leaves free. As the camera rises and widens from stage to
/// stage, the island grows too, a little less; and it leans toward a low camera, so that its plots are seen.
/// </summary>
internal sealed class IslandFraming(Transform camera) : Behaviour
{
    private const float Distance = 80f;
    private const float LowestCamera = 20f;
    private const float HighestCamera = 42f;

    protected override void OnLateFrame()
    {
        Vector3 eye = camera.LocalPosition;
        float stage = Scalar.Progress(LowestCamera, HighestCamera, eye.Y);
        Transform.LocalPosition = new Vector3(eye.X + Distance, float.Lerp(3.7f, 4.4f, stage), eye.Z);
        Transform.LocalRotation = Rotations.FromEuler(float.Lerp(-11f, 1f, stage), 90f, 0f);
        Transform.LocalScale = new Vector3(float.Lerp(1f, 1.92f, stage));
    }
}
