namespace GhoulDash.Content.Sound.Synth;

/// <summary>Hands back what it was given a fixed number of frames ago.</summary>
/// <param name="brightness">The share of the highs that survives one pass, from 0 to 1.</param>
internal sealed class DelayLine(int frames, float brightness = 1f)
{
    private readonly float[] _samples = new float[frames];
    private float _smoothed;
    private int _position;

    public float Output => _samples[_position];

    public void Push(float input)
    {
        _smoothed += (input - _smoothed) * brightness;
        _samples[_position] = _smoothed;
        _position = _position + 1 == _samples.Length ? 0 : _position + 1;
    }

    /// <summary>Uses the line as an all-pass filter, which smears a sound in time and leaves its colour alone.</summary>
    public float Diffuse(float input)
    {
        const float Feedback = 0.6f;
        float delayed = Output;
        float fed = input + (delayed * Feedback);
        Push(fed);
        return delayed - (fed * Feedback);
    }
}
