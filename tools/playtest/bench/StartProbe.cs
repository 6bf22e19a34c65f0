/*
 * Launches the game on a given data folder and reads its log again and again until the note of the
 * first frame appears. The clock starts before the process does, so the reading includes the
 * launch.
 */
using System.Diagnostics;
using GhoulDash.Desktop;

namespace GhoulDash.Playtest;

/// <summary>Starts the game itself, as a new player would, and times it until its log says that the first frame is up.</summary>
internal static class StartProbe
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <param name="program">The game's own program.</param>
    public static Readings Measure(string dataFolder, string program)
    {
        string log = Path.Combine(dataFolder, "logs", "latest.log");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(program, ["--data-dir", dataFolder, "--size", "540x960"]);
        try
        {
            while (!Read(log).Contains(DesktopHost.FirstFrameNote, StringComparison.Ordinal))
            {
                // This wait is also the pause between two reads, and ends early if the game exits.
                if (game.WaitForExit(Poll) || watch.Elapsed > Patience)
                {
                    throw new InvalidOperationException($"The game showed no frame. Its log:\n{Read(log)}");
                }
            }

            return new Readings { [Figure.FirstFrameMs] = watch.Elapsed.TotalMilliseconds };
        }
        finally
        {
            // Runs on success and failure alike, and waits, so the game is gone before the caller
            // disposes of the data folder.
            game.Kill();
            game.WaitForExit();
        }
    }

    private static string Read(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        // The game still has its log open for writing, so sharing must allow that.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
