namespace GhoulDash.Content.Sound.Synth;

/// <summary>A two-pole state-variable filter, which stays stable however fast its cut-off is swept.</summary>
/// <param name="resonance">The Q: 0.7 is flat, more rings at the cut-off.</param>
internal struct Filter(float resonance)
{
    private readonly float _damping = 1f / resonance;
    private float _band;
    private float _low;

    public float LowPass(float input, float hertz) => Step(input, hertz).Low;

    public float BandPass(float input, float hertz) => Step(input, hertz).Band * _damping;

    public float HighPass(float input, float hertz) => Step(input, hertz).High;

    private (float Low, float Band, float High) Step(float input, float hertz)
    {
        float gain = MathF.Tan(MathF.PI * hertz * Signal.SampleTime);
        float high = (input - ((_damping + gain) * _band) - _low) / (1f + (gain * (_damping + gain)));
        float band = (gain * high) + _band;
        float low = (gain * band) + _low;
        _band = (gain * high) + band;
        _low = (gain * band) + low;
        return (low, band, high);
    }
}
