using Tarvex.Host.Audio;

namespace GhoulDash.Content.Sound.Synth;

/// <summary>Sampling and envelopes: what every instrument is made with. Times are in seconds.</summary>
internal static class Signal
{
    public const float SampleTime = 1f / AudioClip.SampleRate;

    public static int Frames(double seconds) => (int)Math.Round(seconds * AudioClip.SampleRate);

    public static float Decibels(float level) => MathF.Pow(10f, level / 20f);

    /// <summary>The ratio of two frequencies this many semitones apart.</summary>
    public static float Interval(float semitones) => float.Exp2(semitones / 12f);

    /// <summary>Samples a function of time in order, when the samples are first asked for.</summary>
    public static Tone Sample(float seconds, Func<float, float> valueAt) => new(seconds, valueAt);

    /// <summary>From 0 up to 1 over the attack.</summary>
    public static float Rise(float time, float attack) => Scalar.Smooth(time / attack);

    /// <summary>From 1 toward 0, halving every half-life.</summary>
    public static float Decay(float time, float halfLife) => float.Exp2(-time / halfLife);

    /// <summary>The level of a key that is held for a while and then let go.</summary>
    public static float Gate(float time, float attack, float held, float release) =>
        Rise(time, attack) * (1f - Rise(time - held, release));

    /// <summary>One sine of a tone that is built of several.</summary>
    public static float Partial(float time, float hertz) => MathF.Sin(MathF.Tau * Scalar.Wrap(time * hertz, 1f));
}
