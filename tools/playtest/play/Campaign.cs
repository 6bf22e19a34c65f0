/*
 * Plays a range of levels in order, giving each a limited number of runs, and sums up how they
 * ended. Play listens to the log while Beat makes the runs, so exceptions that the game logs are
 * counted beside the outcomes. Outcomes and exceptions gather in fields that carry on from one
 * Play to the next.
 */
namespace GhoulDash.Playtest;

/// <summary>How the runs of a campaign ended.</summary>
internal sealed record Tally(int Runs, int Won, int Lost, int Stuck, int FellOut, int Exceptions, IReadOnlyList<int> Unbeaten);

/// <summary>Plays level after level, and writes a line about every run.</summary>
internal sealed class Campaign(Player player, IDriver driver, TextWriter diary)
{
    private readonly List<Outcome> _outcomes = [];
    private int _exceptions;

    /// <param name="tries">A level that is still unbeaten after this many runs is skipped.</param>
    public Tally Play(int from, int to, int tries)
    {
        Log.Written += NoteException;
        player.WaitForMenu();
        // The list is built at once, which is what plays the levels; a lazy query would play them
        // after the log handler was removed.
        List<int> unbeaten = [.. Enumerable.Range(from, to - from + 1).Where(level => !Beat(level, tries))];
        Log.Written -= NoteException;
        return new Tally(
            _outcomes.Count,
            Count(Outcome.Won),
            Count(Outcome.Lost),
            Count(Outcome.Stuck),
            Count(Outcome.FellOut),
            _exceptions,
            unbeaten);
    }

    private bool Beat(int level, int tries)
    {
        // Loads the scene again only if the menu is not already at this level, as it may be after
        // a win.
        if (LevelManager.Instance.GetCurrentStage() != level)
        {
            player.SkipTo(level);
        }

        for (int attempt = 0; attempt < tries; attempt++)
        {
            RunResult run = player.Run(driver);
            _outcomes.Add(run.Outcome);
            diary.WriteLine($"level {level}: {run}");
            // Only a win or a loss has a screen to tap through. A stuck or fallen run ends in
            // mid-play, so the level is loaded afresh.
            if (run.Outcome is Outcome.Won or Outcome.Lost)
            {
                player.ReturnToMenu();
            }
            else
            {
                player.SkipTo(level);
            }

            if (run.Outcome == Outcome.Won)
            {
                return true;
            }
        }

        return false;
    }

    private int Count(Outcome outcome) => _outcomes.Count(other => other == outcome);

    private void NoteException(LogEntry entry)
    {
        if (entry.Exception is not null)
        {
            _exceptions++;
            diary.WriteLine(entry.Exception);
        }
    }
}
