namespace Tarvex.Tools.UI;

/// <summary>Spins its object, like a loading indicator.</summary>
public sealed class UIRotator : Behaviour
{
    /// <summary>Euler degrees a second.</summary>
    public Vector3 rotationSpeed = new(0f, 0f, 180f);

    protected override void OnFrame() =>
        Transform.Rotation = Rotations.FromEuler(Transform.Rotation.ToEuler() + (rotationSpeed * GameTime.Delta));
}
