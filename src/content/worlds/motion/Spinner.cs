namespace GhoulDash.Content.Worlds;

/// <summary>Turns its object about the upright.</summary>
internal sealed class Spinner(float degreesPerSecond) : Behaviour
{
    protected override void OnFrame() =>
        Transform.LocalRotation = Rotations.About(Axes.Up, (float)(GameTime.Scaled * degreesPerSecond % 360.0));
}
