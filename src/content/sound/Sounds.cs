/*
 * Makes all three clips once, when the class is initialised, so the first use waits for every one.
 */
using Tarvex.Host.Audio;

namespace GhoulDash.Content.Sound;

/// <summary>The game's three clips.</summary>
public static class Sounds
{
    public static AudioClip Music { get; } = MainTheme.Score.ToClip("bgm");

    public static AudioClip Success { get; } = Phrases.Win.ToClip("success");

    public static AudioClip Lose { get; } = Phrases.Lose.ToClip("lose");
}
