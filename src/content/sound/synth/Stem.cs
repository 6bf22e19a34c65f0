namespace GhoulDash.Content.Sound.Synth;

/// <summary>The tone of one note, which may ring on after the <paramref name="seconds"/> it is held.</summary>
internal delegate Tone Instrument(float hertz, float seconds);

/// <summary>An instrument and its place in the mix.</summary>
/// <param name="Level">In decibels.</param>
/// <param name="Pan">From -1, left, to 1, right.</param>
/// <param name="Echo">The share sent to the echo.</param>
/// <param name="Reverb">The share sent to the reverb.</param>
/// <param name="Octave">How many octaves above the written notes it sounds.</param>
internal sealed record Stem(Instrument Instrument, float Level, float Pan = 0f, float Echo = 0f, float Reverb = 0f, int Octave = 0)
{
    /// <summary>The stem with notes to play, written as <see cref="Notation"/> reads them.</summary>
    public Line Plays(string notation) => new(this, notation);
}

/// <summary>What one stem plays in one section. A line shorter than its section is repeated.</summary>
internal sealed record Line(Stem Stem, string Notation);
