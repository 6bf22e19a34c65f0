using FX;

namespace Graphic;

/// <summary>Sends a ring that bends the picture outward from a point, until it has left the screen.</summary>
public sealed class ShockWave : MaterialEffect
{
    /// <summary>From the middle of the ring's band to its edge, in heights of the screen.</summary>
    public float WaveWidth = 0.1f;

    /// <summary>How hard the ring bends, in heights of the screen.</summary>
    public float Force = 0.1f;

    /// <summary>In fractions of the screen, from its lower-left corner.</summary>
    public Vector2 Origin;

    protected override void WriteParameters()
    {
        material.Floats["_Progress"] = Progress;
        material.Floats["_Width"] = WaveWidth;
        material.Floats["_Force"] = Force;
        SetVector("_Origin", Origin);
    }
}
