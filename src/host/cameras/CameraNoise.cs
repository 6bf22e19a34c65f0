namespace Tarvex.Host.Cameras;

/// <summary>Makes the virtual camera on its object tremble, with a separate wave for pitch, yaw and roll.</summary>
public sealed class CameraNoise : Component
{
    /// <summary>The largest swing, in degrees.</summary>
    public float Amplitude { get; set; }

    /// <summary>Roughly the swings a second.</summary>
    public float Frequency { get; init; } = 9f;

    /// <summary>This frame's Euler angles.</summary>
    internal Vector3 Angles => Amplitude * new Vector3(Wave(1f), Wave(0.83f), Wave(1.19f));

    // Two sines whose periods never meet look irregular, and stay smooth in slow motion.
    private float Wave(float rate)
    {
        double phase = GameTime.Scaled * Frequency * rate * Math.Tau;
        return (float)((0.65 * Math.Sin(phase)) + (0.35 * Math.Sin(phase * 1.618)));
    }
}
