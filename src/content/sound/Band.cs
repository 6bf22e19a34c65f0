/*
 * Ties each player to a place in the mix: an instrument, called with a pitch in hertz and a length
 * in seconds, and its level, pan and sends. MainTheme and Phrases write their parts on these
 * stems, and Mixdown turns the settings into gains. The level in decibels scales the echo and
 * reverb sends too, so a quieter stem also leaves less in the room.
 */
using GhoulDash.Content.Sound.Synth;

namespace GhoulDash.Content.Sound;

/// <summary>The players that every piece is written for, and how they are balanced.</summary>
internal static class Band
{
    /// <summary>
    /// The echo's delay is one beat of the score, so a new tempo moves it along with the notes.
    /// </summary>
    public const float Tempo = 150f;
    public const float Swing = 0.6f;

    public static readonly Stem Kick = new((_, _) => Drums.Kick(), Level: -3f);
    public static readonly Stem Snare = new((_, _) => Drums.Snare(), Level: -4f, Reverb: 0.14f);
    public static readonly Stem Clap = new((_, _) => Drums.Clap(), Level: -5f, Pan: -0.2f, Reverb: 0.3f);
    public static readonly Stem Toms = new((hertz, _) => Drums.Tom(hertz), Level: -6f, Pan: 0.2f, Reverb: 0.15f);
    public static readonly Stem Hat = new((_, _) => Drums.ClosedHat(), Level: -8f, Pan: 0.35f);
    public static readonly Stem OpenHat = new((_, _) => Drums.OpenHat(), Level: -12f, Pan: 0.35f, Reverb: 0.05f);
    public static readonly Stem Crash = new((_, _) => Drums.Crash(), Level: -12f, Pan: -0.3f, Reverb: 0.25f);
    public static readonly Stem Wind = new((_, seconds) => Drums.Wind(seconds), Level: -12f, Echo: 0.2f, Reverb: 0.4f);

    public static readonly Stem Bass = new(Instruments.Bass, Level: -6f);
    public static readonly Stem Organ = new(Instruments.Organ, Level: -13f, Pan: -0.45f, Reverb: 0.2f);
    public static readonly Stem Choir = new(Instruments.Choir, Level: -21f, Pan: 0.4f, Reverb: 0.55f);
    public static readonly Stem Bell = new((hertz, _) => Instruments.Bell(hertz), Level: -8f, Pan: -0.25f, Reverb: 0.4f);

    /// <summary>
    /// Static fields are set in the order they are written, and Rattle and Ghost copy Bones and
    /// Theremin, so these two must stay above them.
    /// </summary>
    public static readonly Stem Bones =
        new((hertz, _) => Instruments.Bones(hertz), Level: -4f, Pan: 0.2f, Echo: 0.1f, Reverb: 0.2f);
    public static readonly Stem Reed = new(Instruments.Reed, Level: -9f, Pan: -0.1f, Echo: 0.1f, Reverb: 0.16f, Octave: -1);
    public static readonly Stem Theremin = new(Instruments.Theremin, Level: -11f, Echo: 0.16f, Reverb: 0.3f);

    /// <summary>The bones played softly and high, behind a tune.</summary>
    public static readonly Stem Rattle = Bones with { Level = -13f, Pan = 0.55f, Octave = 1 };

    /// <summary>The theremin as a second voice, behind a tune.</summary>
    public static readonly Stem Ghost = Theremin with { Level = -20f, Pan = 0.45f, Reverb = 0.5f };
}
