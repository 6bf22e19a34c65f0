using GhoulDash.Desktop.Tests.Support;
using GhoulDash.Desktop.Windowing;

namespace GhoulDash.Desktop.Tests.Windowing;

public sealed class DriverThreadTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("false", false)]
    public void Mesa_works_behind_the_GL_calls_on_a_thread_of_its_own_unless_the_player_says_otherwise(
        string? players,
        bool isThreaded)
    {
        var start = new GameStart { Program = GameStart.Probe };
        if (players is not null)
        {
            start.Variables[DriverThread.Switch] = players;
        }

        using var window = new GameWindow(start);
        window.Game.WaitForLog("screen 540x960");

        // Mesa names that thread after the program and "gl"; the switch must be set before the window's context is made.
        string[] threads = [.. Directory.GetDirectories($"/proc/{window.Game.Id}/task").Select(NameOf).OfType<string>()];
        Assert.Contains("llvmpipe", window.Game.Log);
        Assert.Equal(isThreaded, threads.Any(name => name.EndsWith(":gl0", StringComparison.Ordinal)));
    }

    // A thread can end between the listing and the read (the runtime's and the driver's workers come and go); it has no
    // name to give then, and it is not the driver's own, which lives as long as the context.
    private static string? NameOf(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).Trim();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
