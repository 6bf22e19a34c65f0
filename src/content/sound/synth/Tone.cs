namespace GhoulDash.Content.Sound.Synth;

/// <summary>
/// The mono samples of one note, counted at once and made at the first call of <see cref="Samples"/>. A piece asks for
/// each note as it comes to it, so it never holds more than the notes that are sounding.
/// </summary>
/// <param name="valueAt">A function of time in seconds, called once for each sample in order: it may keep state.</param>
internal sealed class Tone(float seconds, Func<float, float> valueAt)
{
    private const float ClosingFade = 0.01f;

    private float[]? _samples;

    public int Length { get; } = Signal.Frames(seconds);

    /// <summary>Made on the first call, closing with a short fade so that no note ends in a click.</summary>
    public float[] Samples => _samples ??= Make();

    private float[] Make()
    {
        float[] samples = new float[Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float time = i * Signal.SampleTime;
            samples[i] = valueAt(time) * Signal.Rise(seconds - time, ClosingFade);
        }

        return samples;
    }
}
