using GhoulDash.Desktop.Tests.Support;
using GhoulDash.Desktop.Windowing;

namespace GhoulDash.Desktop.Tests.Windowing;

public sealed class DriverThreadsTests
{
    [Theory]
    [InlineData(null, null, true, null)]
    [InlineData("false", "3", false, 3)]
    public void Mesa_draws_on_a_thread_of_its_own_and_leaves_cores_free_unless_the_player_says_otherwise(
        string? playersSwitch,
        string? playersRasterisers,
        bool isThreaded,
        int? rasterisers)
    {
        var start = new GameStart { Program = GameStart.Probe };
        if (playersSwitch is not null)
        {
            start.Variables[DriverThreads.Switch] = playersSwitch;
        }

        if (playersRasterisers is not null)
        {
            start.Variables[DriverThreads.Rasterisers] = playersRasterisers;
        }

        using var window = new GameWindow(start);
        window.Game.WaitForLog("screen 540x960");

        // Mesa names its own thread after the program and "gl", and its rasterisers "llvmpipe-" and a number; the variables
        // must be set before the window's context is made.
        string[] threads = [.. Directory.GetDirectories($"/proc/{window.Game.Id}/task").Select(NameOf).OfType<string>()];
        Assert.Contains("llvmpipe", window.Game.Log);
        Assert.Equal(isThreaded, threads.Any(name => name.EndsWith(":gl0", StringComparison.Ordinal)));
        Assert.Equal(
            rasterisers ?? DriverThreads.RasterisersFor(Environment.ProcessorCount),
            threads.Count(name => name.StartsWith("llvmpipe-", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(8, 5)]
    [InlineData(15, 12)]
    [InlineData(64, 61)]
    public void The_rasterisers_leave_three_cores_free_where_that_leaves_them_two(int cores, int rasterisers) =>
        Assert.Equal(rasterisers, DriverThreads.RasterisersFor(cores));

    // A thread can end between the listing and the read (the runtime's and the driver's workers come and go); it has no
    // name to give then, and it is not one of the driver's, which live as long as the context.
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
