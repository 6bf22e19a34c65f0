/*
 * Plays the first level in the real window, takes the reward, closes, and starts again on the same
 * data folder to see that the game goes on at level 2. It does so under two locales, since a save
 * written and read back must not depend on the user's number and letter rules.
 */
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests;

public sealed class FirstLevelTests
{
    [Theory]
    [InlineData("C.UTF-8")]
    [InlineData("tr_TR.UTF-8")] // Decimal commas, and an I whose small letter has no dot.
    public void One_tap_in_the_real_window_wins_the_first_level_and_a_restart_goes_on_from_there(string locale)
    {
        using var data = new TempFolder();
        GameStart start = GameStart.Small with { DataFolder = data.Path, Variables = new() { ["LC_ALL"] = locale } };
        using (var window = new GameWindow(start))
        {
            window.StartRun(level: 1);
            window.Game.WaitForLog("finishLevel L_1");
            TakeTheReward(window);
            CloseWithoutFault(window);
        }

        // The first window is already disposed here, so level 2 can come only from what it left in
        // the folder.
        using var again = new GameWindow(start);
        again.StartRun(level: 2);
        CloseWithoutFault(again);
    }

    /// <summary>The first win screen has one button, somewhere down the middle of its lower half.</summary>
    private static void TakeTheReward(GameWindow window)
    {
        int taps = 0;
        window.Game.WaitUntil(TapAndLook, "the stage to be saved");

        bool TapAndLook()
        {
            // Twelve heights are tried in turn, 240, 260 and so on up to 460, then 240 again,
            // until the stage appears in the save.
            window.Tap(135, 240 + (taps++ * 20 % 240));
            return window.Game.Saves.Contains("user_data_stage", StringComparison.Ordinal);
        }
    }

    private static void CloseWithoutFault(GameWindow window)
    {
        window.Close();
        Assert.Equal((0, "", ""), window.Game.WaitForExit());
        Assert.DoesNotMatch("Exception|Error:", window.Game.Log);
    }
}
