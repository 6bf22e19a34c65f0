using Tarvex.Host.Audio;

namespace GhoulDash.Content.Sound.Synth;

/// <summary>A piece of music in four-four time, as a row of sections.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Swing">Where in its beat an off-beat eighth falls: a half is straight, two thirds a full shuffle.</param>
internal sealed record Score(float Tempo, float Swing, IReadOnlyList<Section> Sections)
{
    public const int BeatsPerBar = 4;

    /// <summary>How long a piece that does not loop rings on after its last bar, in seconds.</summary>
    public const float RingOut = 1f;

    /// <summary>Whether what rings on after the last bar is heard over the first.</summary>
    public bool Loops { get; init; }

    /// <summary>The loudest sample, in decibels of full scale.</summary>
    public float Peak { get; init; } = -1f;

    public int FrameCount => FrameAt(Sections.Sum(section => section.Bars) * BeatsPerBar) + (Loops ? 0 : Signal.Frames(RingOut));

    public int FrameAt(double beat) => Signal.Frames(beat * 60.0 / Tempo);

    public AudioClip ToClip(string name) => new(name, FrameCount, () => Mixdown.Render(this));

    /// <summary>Every note with its stem, timed from the start of the piece.</summary>
    public IEnumerable<(Stem Stem, Note Note)> Notes()
    {
        int firstBeat = 0;
        foreach (Section section in Sections)
        {
            foreach (Line line in section.Lines)
            {
                foreach (Note note in Notation.Read(line.Notation, section, Swing))
                {
                    yield return (line.Stem, note with { Start = firstBeat + note.Start, End = firstBeat + note.End });
                }
            }

            firstBeat += section.Bars * BeatsPerBar;
        }
    }
}

/// <summary>Some bars of harmony and the lines that are played over it.</summary>
/// <param name="Harmony">Each bar's chords, which share it evenly. A chord is its notes from the bottom up.</param>
internal sealed record Section(IReadOnlyList<string[]> Harmony, IReadOnlyList<Line> Lines)
{
    public int Bars => Harmony.Count;
}

/// <param name="Start">In beats, like <paramref name="End"/>.</param>
/// <param name="Pitch">In semitones above the A of 440 Hz.</param>
/// <param name="Strength">1 for a full stroke.</param>
internal readonly record struct Note(double Start, double End, int Pitch, float Strength);
