using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests;

public sealed class FirstLevelTests
{
    [Fact]
    public void One_tap_in_the_real_window_plays_the_first_level_to_its_win()
    {
        // A small window keeps the game at its pace on a busy machine without a graphics card.
        using var window = new GameWindow(new GameStart { Arguments = ["--size", "270x480"] });
        window.Game.WaitUntil(TapUntilTheRunStarts, "the run to start");

        window.Game.WaitForLog("finishLevel L_1");

        Assert.DoesNotContain("Exception", window.Game.Log, StringComparison.Ordinal);

        bool TapUntilTheRunStarts()
        {
            window.Tap(135, 240);
            return window.Game.Log.Contains("startLevel L_1", StringComparison.Ordinal);
        }
    }
}
