using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Launch;

public sealed class CollectorSettingsTests
{
    /// <summary>
    /// The runtime ignores a setting that it has no name for, without a word: the young generation's limit was asked for
    /// under such a name once, and the collector let it grow to twice that.
    /// </summary>
    [Fact]
    public void A_started_game_runs_with_the_young_generation_and_the_thrift_that_it_asks_for()
    {
        using var window = new GameWindow(GameStart.Probed("CollectorReader"));

        window.Game.WaitForLog("[Probe] collector");

        Assert.Contains("[Probe] collector young budget 8388608 bytes, conserving 7", window.Game.Log);
    }
}
