/*
 * Builds each drum as a function of time, from swept sines, filtered noise and square waves under
 * falling levels. Oscillators and filters are structs that move on with every sample, so they are
 * made outside the function and captured; made inside, they would start afresh at each sample.
 * Every call makes its own set, because Mixdown calls an instrument once for its length and again
 * for its samples.
 */
using GhoulDash.Content.Sound.Synth;
using static GhoulDash.Content.Sound.Synth.Signal;

namespace GhoulDash.Content.Sound;

/// <summary>The drum kit. A drum rings for its own time, and only the tom is tuned.</summary>
internal static class Drums
{
    /// <summary>Frequencies with no common measure, whose square waves together sound like a cymbal's metal.</summary>
    private static readonly float[] Metal = [317f, 463f, 541f, 709f, 877f, 1153f];

    public static Tone Kick()
    {
        Oscillator skin = default;
        return Sample(0.26f, time =>
        {
            // The pitch drops from 52 + 120 + 600 = 772 Hz to about 114 Hz in 16 ms.
            float hertz = 52f + (120f * Decay(time, 0.016f)) + (600f * Decay(time, 0.002f));
            return MathF.Tanh(1.6f * skin.Sine(hertz) * Decay(time, 0.05f)) * Rise(time, 0.001f);
        });
    }

    public static Tone Snare()
    {
        Oscillator skin = default;
        var wires = new Filter(0.6f);
        var noise = new RandomSource(1);
        return Sample(0.25f, time =>
        {
            float body = skin.Sine(185f + (90f * Decay(time, 0.008f))) * Decay(time, 0.025f);
            float rattle = wires.BandPass(noise.Range(-1f, 1f), 3200f) * Decay(time, 0.04f);
            return ((0.6f * body) + (1.3f * rattle)) * Rise(time, 0.001f);
        });
    }

    /// <summary>Three hands, just not together.</summary>
    public static Tone Clap()
    {
        const float Apart = 0.009f;
        var palms = new Filter(1.6f);
        var noise = new RandomSource(2);
        return Sample(0.25f, time =>
        {
            // Bursts start at 0, 9 and 18 ms. The first two fall to an eighth before the next, and
            // the third dies ten times as slowly. The level goes in ahead of the filter, which
            // softens the jumps.
            float level = time < 2f * Apart ? Decay(time % Apart, 0.003f) : Decay(time - (2f * Apart), 0.03f);
            return 3f * palms.BandPass(noise.Range(-1f, 1f) * level, 1300f);
        });
    }

    public static Tone Tom(float hertz)
    {
        Oscillator skin = default;
        return Sample(0.4f, time =>
            MathF.Tanh(1.4f * skin.Sine(hertz * (1f + (0.7f * Decay(time, 0.015f)))) * Decay(time, 0.06f)) * Rise(time, 0.001f));
    }

    public static Tone ClosedHat() => Cymbal(halfLife: 0.012f, lowest: 7500f);

    public static Tone OpenHat() => Cymbal(halfLife: 0.045f, lowest: 6500f);

    public static Tone Crash() => Cymbal(halfLife: 0.28f, lowest: 4200f);

    /// <summary>A gust that rises for as long as it is held, to lead into a section.</summary>
    public static Tone Wind(float seconds)
    {
        var howl = new Filter(3f);
        var noise = new RandomSource(3);
        return Sample(seconds, time =>
        {
            float progress = time / seconds;
            // The band climbs 46 semitones, from 400 Hz to about 5700 Hz, while the level grows
            // from nothing.
            return 2f * howl.BandPass(noise.Range(-1f, 1f), 400f * Interval(46f * progress)) * progress;
        });
    }

    private static Tone Cymbal(float halfLife, float lowest)
    {
        var plates = new Oscillator[Metal.Length];
        var thin = new Filter(0.8f);
        var soft = new Filter(0.7f);
        var noise = new RandomSource(4);
        // Eight half-lives take the level down to 1/256 before the cut, which gives the crash 2.24
        // s.
        return Sample(halfLife * 8f, time =>
        {
            float wash = noise.Range(-1f, 1f);
            for (int i = 0; i < plates.Length; i++)
            {
                // These pitches lie below every cut-off used here, so it is mainly their overtones
                // that pass the high-pass.
                wash += 0.5f * plates[i].Pulse(Metal[i], 0.5f);
            }

            return soft.LowPass(thin.HighPass(wash, lowest), 12000f) * Decay(time, halfLife) * Rise(time, 0.001f);
        });
    }
}
