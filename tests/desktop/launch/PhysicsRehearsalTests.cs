using System.Globalization;
using System.Text.RegularExpressions;
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Launch;

public sealed class PhysicsRehearsalTests
{
    /// <summary>
    /// The physics library's code over its own structs cannot be compiled ahead with it, so each piece is compiled when it
    /// first runs: without the rehearsal at the start, in the frame where the runner first lands. The rehearsal, between the
    /// first frame and the second, compiles it; that the watcher sees it there shows that it is listening.
    /// </summary>
    [Fact]
    public void The_first_run_compiles_none_of_the_physics_on_the_main_thread()
    {
        using var window = new GameWindow(GameStart.Probed("PhysicsCompileWatcher"));

        window.StartRun(level: 1);
        window.Game.WaitForLog("[Probe] physics code compiled");

        string log = window.Game.Log;
        string report = log[log.IndexOf("[Probe]", StringComparison.Ordinal)..].TrimEnd();
        Match counts = Regex.Match(report, @"before the second frame: (\d+); after it: (\d+)$");
        Assert.True(counts.Success, report);
        Assert.True(int.Parse(counts.Groups[1].Value, CultureInfo.InvariantCulture) > 0, report);
        Assert.True(counts.Groups[2].Value == "0", report);
    }
}
