namespace GhoulDash.Content.Worlds;

/// <summary>Turns its object to and fro about the upright, so that a flat shape is never seen edge-on.</summary>
internal sealed class Swivel(float degrees, float seconds) : Behaviour
{
    protected override void OnFrame() =>
        Transform.LocalRotation = Rotations.About(Axes.Up, degrees * (float)Math.Sin(Math.Tau * GameTime.Scaled / seconds));
}
