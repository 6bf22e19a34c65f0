namespace GhoulDash.Content.Sound.Synth;

/// <summary>
/// Reads written music. Bars are parted by <c>|</c>, and the words of a bar share it evenly: eight are eighths, which swing,
/// and twelve are triplets.
/// </summary>
/// <remarks>
/// A word is a note (<c>D5</c>, <c>G#4</c>, <c>Bb2</c>), the current chord (<c>*</c>), one of its notes counted from the
/// bottom (<c>1</c>), a drum stroke (<c>x</c>, or a soft <c>o</c>), a tie (<c>-</c>) or a rest (<c>.</c>).
/// </remarks>
internal static class Notation
{
    private const int Eighths = 8;
    private const float SoftStroke = 0.45f;
    private const string Semitones = "C D EF G A B";
    private const int ConcertA = (4 * 12) + 9;

    /// <summary>The notes of a line, repeated to the length of its section and timed from the section's start.</summary>
    public static IEnumerable<Note> Read(string line, Section section, float swing)
    {
        Step[] steps = [.. Steps(line, section, swing)];
        for (int i = 0; i < steps.Length; i++)
        {
            Step step = steps[i];
            Step last = steps.Skip(i + 1).TakeWhile(next => next.Word == "-").LastOrDefault(step);
            foreach (int pitch in Pitches(step))
            {
                yield return new Note(step.Start, last.End, pitch, step.Word == "o" ? SoftStroke : 1f);
            }
        }
    }

    private static IEnumerable<Step> Steps(string line, Section section, float swing)
    {
        string[] bars = line.Split('|');
        if (section.Bars % bars.Length != 0)
        {
            throw new FormatException($"The {bars.Length} bars of \"{line}\" do not fill a section of {section.Bars}.");
        }

        for (int bar = 0; bar < section.Bars; bar++)
        {
            string[] words = Words(bars[bar % bars.Length]);
            string[] chords = section.Harmony[bar];
            for (int i = 0; i < words.Length; i++)
            {
                yield return new Step(words[i], chords[i * chords.Length / words.Length], BeatOf(i), BeatOf(i + 1));
            }

            double BeatOf(int word) => (bar * Score.BeatsPerBar) + (words.Length == Eighths
                ? (word / 2) + (word % 2 * (double)swing)
                : word * Score.BeatsPerBar / (double)words.Length);
        }
    }

    private static IEnumerable<int> Pitches(Step step) => step.Word switch
    {
        "." or "-" => [],
        "x" or "o" => [0],
        "*" => Words(step.Chord).Select(Pitch),
        [>= '1' and <= '9' and var place] => [Pitch(Words(step.Chord)[place - '1'])],
        _ => [Pitch(step.Word)],
    };

    private static int Pitch(string note) => note switch
    {
        [>= 'A' and <= 'G' and var letter, >= '0' and <= '9' and var octave] =>
            ((octave - '0') * 12) + Semitones.IndexOf(letter) - ConcertA,
        [var letter, '#', var octave] => Pitch($"{letter}{octave}") + 1,
        [var letter, 'b', var octave] => Pitch($"{letter}{octave}") - 1,
        _ => throw new FormatException($"\"{note}\" is not a note."),
    };

    private static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private readonly record struct Step(string Word, string Chord, double Start, double End);
}
