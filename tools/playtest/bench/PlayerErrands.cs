namespace GhoulDash.Playtest;

/// <summary>What the probes ask of a player.</summary>
internal static class PlayerErrands
{
    private const int Tries = 3;

    /// <summary>Plays the levels with the dodging driver, each from its menu to the menu of the next.</summary>
    public static void PlayLevels(this Player player, int from, int to)
    {
        Tally tally = new Campaign(player, new DodgeDriver(), TextWriter.Null).Play(from, to, Tries);
        if (tally is not { Won: > 0, Exceptions: 0 })
        {
            throw new InvalidOperationException($"Levels {from} to {to} went wrong, so no figure of them would be true: {tally}");
        }
    }

    /// <summary>Sits through the loading screen, and goes to the menu of a level.</summary>
    public static void StartAt(this Player player, int level)
    {
        player.WaitForMenu();
        player.SkipTo(level);
    }
}
