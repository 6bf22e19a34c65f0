using GhoulDash.Content.Sound.Synth;
using static GhoulDash.Content.Sound.Synth.Signal;

namespace GhoulDash.Content.Sound;

/// <summary>The tuned instruments. Each is an <see cref="Instrument"/> that peaks at about 1.</summary>
internal static class Instruments
{
    /// <summary>A sine for weight, under a plucked saw that small speakers can still carry.</summary>
    public static Tone Bass(float hertz, float seconds)
    {
        Oscillator saw = default;
        var tone = new Filter(1.5f);
        return Sample(seconds + 0.04f, time =>
        {
            float growl = tone.LowPass(-saw.Saw(hertz), 420f + (1900f * Decay(time, 0.045f)));
            float level = Gate(time, 0.004f, seconds - 0.02f, 0.06f) * (0.55f + (0.45f * Decay(time, 0.12f)));
            return ((0.75f * growl) + (0.4f * Partial(time, hertz))) * level;
        });
    }

    /// <summary>A xylophone of bones: hard mallets on bars whose overtones are tuned to the twelfth and beyond.</summary>
    public static Tone Bones(float hertz) => Sample(0.55f, time => Rise(time, 0.001f) * (
        (0.7f * Partial(time, hertz) * Decay(time, 0.075f))
        + (0.35f * Partial(time, hertz * 3f) * Decay(time, 0.028f))
        + (0.2f * Partial(time, hertz * 6.2f) * Decay(time, 0.008f))));

    /// <summary>A nasal reed with a wah at the start of each note.</summary>
    public static Tone Reed(float hertz, float seconds)
    {
        Oscillator pulse = default;
        Oscillator saw = default;
        var mouth = new Filter(1.4f);
        return Sample(seconds + 0.05f, time =>
        {
            float bent = hertz * Interval(Vibrato(time, 0.2f) - (0.5f * Decay(time, 0.01f)));
            float buzz = (0.5f * pulse.Pulse(bent, 0.3f)) + (0.25f * saw.Saw(bent * 1.004f));
            float opening = 900f + (hertz * (1.5f + (6f * Rise(time, 0.025f) * Decay(time, 0.11f))));
            return mouth.LowPass(buzz, opening) * Gate(time, 0.006f, seconds - 0.02f, 0.07f);
        });
    }

    /// <summary>The ghost's voice, which slides up into every note and wavers on it.</summary>
    public static Tone Theremin(float hertz, float seconds)
    {
        Oscillator sine = default;
        Oscillator saw = default;
        var tone = new Filter(0.7f);
        return Sample(seconds + 0.1f, time =>
        {
            float bent = hertz * Interval(Vibrato(time, 0.4f) - (1.5f * Decay(time, 0.022f)));
            float voice = (0.65f * sine.Sine(bent)) - (0.35f * tone.LowPass(saw.Saw(bent), hertz * 4f));
            return voice * Gate(time, 0.035f, seconds - 0.03f, 0.13f);
        });
    }

    /// <summary>A drawbar organ played short, with a ping at the start and a tremulant.</summary>
    public static Tone Organ(float hertz, float seconds) => Sample(seconds + 0.03f, time =>
    {
        float pipes = Partial(time, hertz) + (0.8f * Partial(time, hertz * 2.002f)) + (0.35f * Partial(time, hertz * 4.003f))
            + (Partial(time, hertz * 3f) * (0.35f + (0.6f * Decay(time, 0.04f))))
            + (0.2f * Partial(time, hertz * 6f)) + (0.12f * Partial(time, hertz * 8f));
        return 0.4f * pipes * (0.88f + (0.12f * Partial(time, 6.5f))) * Gate(time, 0.005f, seconds - 0.05f, 0.08f);
    });

    /// <summary>Two saws, a little out of tune, sung through the vowel "oh".</summary>
    public static Tone Choir(float hertz, float seconds)
    {
        Oscillator sharp = default;
        Oscillator flat = default;
        var throat = new Filter(2f);
        var mouth = new Filter(3f);
        return Sample(seconds + 0.2f, time =>
        {
            float detune = 1.003f + (0.003f * Partial(time, 4.7f));
            float breath = sharp.Saw(hertz * detune) + flat.Saw(hertz / detune);
            float vowel = throat.BandPass(breath, 520f) + (0.8f * mouth.BandPass(breath, 1000f));
            return vowel * Gate(time, 0.14f, seconds - 0.1f, 0.3f);
        });
    }

    /// <summary>A church bell, with the hum below its note and the minor third above that make it toll.</summary>
    public static Tone Bell(float hertz) => Sample(3f, time => Rise(time, 0.002f) * Decay(time, 0.45f) * (
        (0.2f * Partial(time, hertz * 0.5f)) + (0.3f * Partial(time, hertz)) + (0.18f * Partial(time, hertz * 1.19f))
        + (0.3f * Partial(time, hertz * 2.003f) * Decay(time, 0.8f))
        + (0.16f * Partial(time, hertz * 3.01f) * Decay(time, 0.3f))
        + (0.12f * Partial(time, hertz * 4.17f) * Decay(time, 0.12f))
        + (0.1f * Partial(time, hertz * 5.43f) * Decay(time, 0.05f))));

    /// <summary>A waver, in semitones, that sets in once a note has been held for a moment.</summary>
    private static float Vibrato(float time, float depth) => depth * Rise(time - 0.08f, 0.25f) * Partial(time, 6.2f);
}
