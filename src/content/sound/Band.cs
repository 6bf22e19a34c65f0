using GhoulDash.Content.Sound.Synth;

namespace GhoulDash.Content.Sound;

/// <summary>The players that every piece is written for, and how they are balanced.</summary>
internal static class Band
{
    public const float Tempo = 150f;
    public const float Swing = 0.6f;

    public static readonly Track Kick = new((_, _) => Drums.Kick(), Level: -3f);
    public static readonly Track Snare = new((_, _) => Drums.Snare(), Level: -4f, Reverb: 0.14f);
    public static readonly Track Clap = new((_, _) => Drums.Clap(), Level: -5f, Pan: -0.2f, Reverb: 0.3f);
    public static readonly Track Toms = new((hertz, _) => Drums.Tom(hertz), Level: -6f, Pan: 0.2f, Reverb: 0.15f);
    public static readonly Track Hat = new((_, _) => Drums.ClosedHat(), Level: -8f, Pan: 0.35f);
    public static readonly Track OpenHat = new((_, _) => Drums.OpenHat(), Level: -12f, Pan: 0.35f, Reverb: 0.05f);
    public static readonly Track Crash = new((_, _) => Drums.Crash(), Level: -12f, Pan: -0.3f, Reverb: 0.25f);
    public static readonly Track Wind = new((_, seconds) => Drums.Wind(seconds), Level: -12f, Echo: 0.2f, Reverb: 0.4f);

    public static readonly Track Bass = new(Instruments.Bass, Level: -6f);
    public static readonly Track Organ = new(Instruments.Organ, Level: -13f, Pan: -0.45f, Reverb: 0.2f);
    public static readonly Track Choir = new(Instruments.Choir, Level: -21f, Pan: 0.4f, Reverb: 0.55f);
    public static readonly Track Bell = new((hertz, _) => Instruments.Bell(hertz), Level: -8f, Pan: -0.25f, Reverb: 0.4f);

    public static readonly Track Bones =
        new((hertz, _) => Instruments.Bones(hertz), Level: -4f, Pan: 0.2f, Echo: 0.1f, Reverb: 0.2f);
    public static readonly Track Reed = new(Instruments.Reed, Level: -9f, Pan: -0.1f, Echo: 0.1f, Reverb: 0.16f, Octave: -1);
    public static readonly Track Theremin = new(Instruments.Theremin, Level: -11f, Echo: 0.16f, Reverb: 0.3f);

    /// <summary>The bones played softly and high, behind a tune.</summary>
    public static readonly Track Rattle = Bones with { Level = -13f, Pan = 0.55f, Octave = 1 };

    /// <summary>The theremin as a second voice, behind a tune.</summary>
    public static readonly Track Ghost = Theremin with { Level = -20f, Pan = 0.45f, Reverb = 0.5f };
}
