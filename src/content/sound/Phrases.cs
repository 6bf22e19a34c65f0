using GhoulDash.Content.Sound.Synth;
using static GhoulDash.Content.Sound.Band;
using static GhoulDash.Content.Sound.Chords;

namespace GhoulDash.Content.Sound;

/// <summary>The phrases that end a run. They are heard over the main theme, so they keep to its tempo and its scale.</summary>
internal static class Phrases
{
    private const string Climb = "F4 A4 C5 F5 . C5 D5 F5 Bb5 E5 G5 C6 |";

    /// <summary>A run up to a fanfare in F, the major key next to the theme's.</summary>
    public static Score Win => new(Tempo, Swing,
    [
        new Section([[F, F, Bb, C7], [F]],
        [
            Bones.Plays(Climb + "F6 C6 F6 C6 F6 C6 F6 C6 F6 . . . . . . . . . . . . . . ."),
            (Reed with { Octave = 0, Level = -6f }).Plays(Climb + "A5 - - ."),
            Reed.Plays(". . . . . . Bb4 D5 F5 C5 E5 G5 | C6 - - ."),
            Theremin.Plays(". | F5 - - ."),
            Organ.Plays("* * * * | * - - ."),
            Bass.Plays("F2 . A2 . Bb2 . C3 . | F2 - - ."),
            Kick.Plays("x x x x | x"),
            Snare.Plays("x . . x . . o o o x o x | x"),
            Crash.Plays(". | x"),
        ]),
    ]);

    /// <summary>The ghost sags by semitones, a skeleton falls down the stairs, and the bell tolls.</summary>
    public static Score Lose => new(Tempo, Swing,
    [
        new Section([[Dm, Bb7, A7, A7], [Dm]],
        [
            (Theremin with { Level = -7f }).Plays("A5 Ab5 G5 C#5 | D5 - - ."),
            Reed.Plays("F5 F5 E5 A4 | D4 - - ."),
            Bones.Plays(". | D6 A5 F5 D5 A4 F4 D4 . . D4 . ."),
            Organ.Plays("* * * - | * - - ."),
            Bass.Plays("D3 Bb2 A2 - | D2 - - ."),
            Bell.Plays(". | D4"),
            Toms.Plays("D3 . . . . . . . . A3 E3 A2 | ."),
            Kick.Plays("x | x"),
        ]),
    ]);
}
