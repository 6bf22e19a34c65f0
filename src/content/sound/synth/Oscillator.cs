namespace GhoulDash.Content.Sound.Synth;

/// <summary>A waveform whose frequency may change at every sample. Its steps are smoothed, so high notes do not alias.</summary>
internal struct Oscillator
{
    private float _phase;

    public float Sine(float hertz)
    {
        Advance(hertz);
        return MathF.Sin(MathF.Tau * _phase);
    }

    public float Saw(float hertz)
    {
        float step = Advance(hertz);
        return SawAt(_phase, step);
    }

    /// <param name="width">The share of a cycle spent high: a half is hollow, less is reedy.</param>
    public float Pulse(float hertz, float width)
    {
        float step = Advance(hertz);
        return SawAt(Scalar.Wrap(_phase - width, 1f), step) - SawAt(_phase, step);
    }

    private float Advance(float hertz)
    {
        float step = hertz * Signal.SampleTime;
        _phase = Scalar.Wrap(_phase + step, 1f);
        return step;
    }

    /// <summary>A ramp with a parabola laid over the sample on each side of its jump (PolyBLEP).</summary>
    private static float SawAt(float phase, float step)
    {
        float after = MathF.Max(0f, 1f - (phase / step));
        float before = MathF.Max(0f, 1f - ((1f - phase) / step));
        return (2f * phase) - 1f + (after * after) - (before * before);
    }
}
