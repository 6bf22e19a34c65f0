namespace GhoulDash.Content.Sound;

/// <summary>The chords of the music, voiced round middle C so that one leads to the next by small steps.</summary>
internal static class Chords
{
    public const string Dm = "A3 D4 F4";
    public const string Eb = "Bb3 Eb4 G4";
    public const string E7 = "G#3 D4 E4";
    public const string F = "A3 C4 F4";
    public const string Gm = "Bb3 D4 G4";
    public const string Gm6 = "Bb3 D4 E4";
    public const string A7 = "G3 C#4 E4";
    public const string Bb = "Bb3 D4 F4";
    public const string Bb7 = "Ab3 D4 F4";
    public const string C7 = "G3 Bb3 E4";
}
