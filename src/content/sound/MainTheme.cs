/*
 * Writes the theme as five sections played in order, 4 + 8 + 8 + 4 + 8 = 32 bars. A section gives
 * its chords bar by bar, then a line of text for each stem. Bars are parted by "|", and the marks
 * in a bar share its time evenly, so eight marks make half-beats and twelve make triplets. Notes
 * are named outright, while "*" takes the chord from the harmony, so a changed chord moves the
 * organ and the choir but not the bass or the tune.
 */
using GhoulDash.Content.Sound.Synth;
using static GhoulDash.Content.Sound.Band;
using static GhoulDash.Content.Sound.Chords;

namespace GhoulDash.Content.Sound;

/// <summary>The game's music: a graveyard shuffle in D minor, 32 bars that go round for ever.</summary>
internal static class MainTheme
{
    /// <summary>
    /// Eight marks to the bar put a stroke on each of the four beats. Floor and Backbeat are also
    /// set into longer parts as one bar of four, so they must stay one bar long, without a bar
    /// line.
    /// </summary>
    private const string Floor = "x . x . x . x .";
    private const string Backbeat = ". . x . . . x .";
    private const string Shuffle = "o x o x o x o x";
    private const string OffbeatChords = ". * . * . * . *";
    private const string OffbeatStrokes = ". x . x . x . x";
    /// <summary>
    /// The silent bars are written out because a part shorter than its section goes round again:
    /// "x" alone would crash in every bar.
    /// </summary>
    private const string OpeningCrash = "x | . | . | . | . | . | . | .";

    /// <summary>
    /// Six of the eight bars; Dance and Stampede each add their own last two. It must end with a
    /// bar line, or the added notes would crowd into the sixth bar.
    /// </summary>
    private const string Hook = """
        D5 . F5 . A5 G#5 A5 .  | F5 . D5 A4 - . D5 E5    | D5 . F5 . Ab5 G5 Ab5 . | G5 . E5 C#5 - . A4 C#5 |
        D5 . F5 . A5 G#5 A5 .  | D6 . Bb5 G5 - . A5 Bb5  |
        """;

    /// <summary>
    /// Seven bars, to which a section adds the eighth. In the seventh the bass moves from Bb to A
    /// half-way, together with the chords.
    /// </summary>
    private const string HookBass = """
        D2 . D3 . A2 . D3 A2   | D2 . D3 . C3 . B2 .     | Bb2 . F2 . Bb2 . F2 G#2 | A2 . E2 . A2 G2 F2 E2 |
        D2 . D3 . A2 . D2 F2   | G2 . D2 . G2 . G2 A2    | Bb2 . F2 . A2 . E2 .    |
        """;

    /// <summary>
    /// One entry for each bar of the tune. Two chords in an entry share the bar, as Bb7 and A7 do
    /// in the seventh.
    /// </summary>
    private static readonly string[][] HookHarmony = [[Dm], [Dm], [Bb7], [A7], [Dm], [Gm], [Bb7, A7], [Dm]];

    /// <summary>
    /// Because it loops, Mixdown lays notes that ring past the end over the start as well, and
    /// leaves out the fade. The closing bass notes, A1 and C#2, lead back to the opening D2. A peak
    /// of -3 dB puts the loudest sample at about 0.71 of full scale.
    /// </summary>
    public static Score Score => new(Tempo, Swing, [Vamp, Dance, Haunt, Tiptoe, Stampede]) { Loops = true, Peak = -3f };

    /// <summary>The rhythm section sets off, and the bones try the tune's chromatic turn.</summary>
    private static Section Vamp => new([[Dm], [Dm], [Bb7], [A7]],
    [
        Bell.Plays("D4 | . | . | ."),
        Bones.Plays(". | . . . . A5 G#5 A5 . | . | . . . . . . A4 Bb4 B4 C5 C#5 ."),
        Organ.Plays(OffbeatChords),
        Bass.Plays("D2 . D3 . A2 . D3 A2 | D2 . D3 . C3 . B2 . | Bb2 . F2 . Bb2 . F2 G#2 | A2 . E2 . A2 G2 F2 E2"),
        Kick.Plays(Floor),
        Clap.Plays(Backbeat),
        Snare.Plays(". | . | . | . . . . . . x o o x o x"),
        Hat.Plays(Shuffle),
    ]);

    /// <summary>The tune, on the bones with the reed an octave below.</summary>
    private static Section Dance => new(HookHarmony,
    [
        Bones.Plays(Hook + "Ab5 F5 D5 F5 E5 . C#5 . | D5 . . . . . A5 F5 D5 A4 F4 D4"),
        Reed.Plays(Hook + "Ab5 F5 D5 F5 E5 . C#5 . | D5 - - . . . . ."),
        Organ.Plays(OffbeatChords),
        Bass.Plays(HookBass + "D2 . A2 . D2 . E2 F2"),
        Kick.Plays(Floor),
        Snare.Plays($"{Backbeat} | . . x . . . x o | {Backbeat} | . . x . . o x x"),
        Toms.Plays(". | . | . | . | . | . | . | . . . . . . A3 A3 . D3 D3 ."),
        Hat.Plays(Shuffle),
        Crash.Plays(OpeningCrash),
    ]);

    /// <summary>The second tune: the ghost sings long notes round the circle of fifths, over a walking bass.</summary>
    private static Section Haunt => new([[Gm], [C7], [F], [Bb], [Gm6], [Dm], [E7], [A7]],
    [
        Theremin.Plays("""
            D5 - G5 - Bb5 - - A5  | G5 - - - E5 - C5 -  | C5 - F5 - A5 - - G5   | F5 - - - D5 - Bb4 - |
            Bb4 - E5 - G5 - - E5  | F5 - A5 - D6 - - -  | D6 - B5 - G#5 - B5 -  | C#6 - - - A5 - - .
            """),
        Rattle.Plays("1 2 3 2 1 2 3 2"),
        Choir.Plays("*"),
        Organ.Plays(". . * . . * . ."),
        Bass.Plays("""
            G2 . Bb2 . D3 . Bb2 B2 | C3 . G2 . C2 . E2 .   | F2 . A2 . C3 . F2 A2  | Bb2 . F2 . Bb2 A2 G2 . |
            G2 . D2 . G2 . E2 .    | D2 . A2 . D3 . F2 .   | E2 . B2 . E2 . G#2 .  | A2 . E2 . A2 G2 F2 E2
            """),
        Kick.Plays(Floor),
        Clap.Plays(Backbeat),
        Snare.Plays($"{Backbeat} | {Backbeat} | {Backbeat} | . . . x . . . . o x o o"),
        Toms.Plays(". | . | . | . | . | . | . | . . . . . . A3 A3 E3 E3 A2 A2"),
        OpenHat.Plays(OffbeatStrokes),
        Crash.Plays(OpeningCrash),
    ]);

    /// <summary>The band drops away, something creeps up a semitone at a time, and the roll brings everyone back.</summary>
    private static Section Tiptoe => new([[Dm], [Eb], [Dm], [A7]],
    [
        Bell.Plays("D4 | . | D4 | ."),
        Bones.Plays("""
            D5 . A4 . D5 . F5 . | Eb5 . Bb4 . Eb5 . G5 . | F5 D5 A4 D5 F5 D5 F5 A5 | A4 C#5 E5 C#5 E5 G5 E5 G5 A5 C#6 . .
            """),
        Choir.Plays("*"),
        Bass.Plays("D2 - - . . . A2 . | Eb2 - - . . . Bb2 . | D2 . D2 . F2 . G2 G#2 | A2 A2 A2 A2 A2 . . ."),
        Wind.Plays(". | . | x | -"),
        Kick.Plays($"x | x | {Floor} | x . x . x . . ."),
        Clap.Plays(". . x . | . . x . | . | ."),
        Snare.Plays(". | . | o . o . o o o o | o o o o o o x o x x . ."),
        Hat.Plays(". . o . . . o o"),
    ]);

    /// <summary>The tune again with the whole band, a wail above it and a higher ending.</summary>
    private static Section Stampede => new(HookHarmony,
    [
        Bones.Plays(Hook + "D6 Bb5 Ab5 F5 A5 . C#6 . | D6 . . A5 D5 . . ."),
        Reed.Plays(Hook + "D6 Bb5 Ab5 F5 A5 . C#6 . | D6 - . A5 D5 - . ."),
        Ghost.Plays("D6 | - - F6 - | D6 | C#6 - E6 - | F6 | G6 | F6 E6 | D6 - - ."),
        Choir.Plays("* | - | * | * | * | * | * * | *"),
        Organ.Plays(OffbeatChords),
        Bass.Plays(HookBass + "D2 . . A2 D2 . A1 C#2"),
        Kick.Plays(Floor),
        Snare.Plays($"{Backbeat} | . . x . . . x o | {Backbeat} | . . x . . o x x"),
        Clap.Plays(Backbeat),
        Toms.Plays(". | . | . | . | . | . | . | . . . . . . . . . A3 F3 D3"),
        Hat.Plays("o . o . o . o ."),
        OpenHat.Plays(OffbeatStrokes),
        Crash.Plays("x | . | . | ."),
    ]);
}
