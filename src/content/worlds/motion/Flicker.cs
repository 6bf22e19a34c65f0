namespace GhoulDash.Content.Worlds;

/// <summary>Makes flames leap by stretching their object up and down, on two beats that never quite repeat.</summary>
internal sealed class Flicker(float phase) : Behaviour
{
    /// <summary>How high the flames burn, as a share of their full height.</summary>
    public float Height { get; set; } = 1f;

    protected override void OnFrame()
    {
        double time = GameTime.Scaled + phase;
        double leap = (0.24 * Math.Sin(time * 9.0)) + (0.12 * Math.Sin(time * 21.7));
        Transform.LocalScale = new Vector3(1f, Height * (1f + (float)leap), 1f);
    }
}
