/*
 * Starts the game on a save whose stage cannot be read and expects level 1, playable to its end,
 * with one error line in the log. A second start on the same folder must work too.
 */
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Faults;

public sealed class DamagedRecordTests
{
    /// <summary>The saved stage holds half a character: a record the reader of records lets through.</summary>
    private const string Save = """
        {"ints":{},"floats":{},"strings":{
          "user_data_stage":"{\"data\":[{\"value\":\"\\ud800\"}],\"lifetime\":-1,\"date\":0}"
        }}
        """;

    [Fact]
    public void A_stage_that_cannot_be_read_starts_the_first_level_which_one_tap_plays_to_the_end()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["preferences.json"], Save);

        using (var window = new GameWindow(GameStart.Small with { DataFolder = data.Path }))
        {
            window.StartRun(level: 1);
            window.Game.WaitForLog("finishLevel L_1");
            window.Close();
            Assert.Equal((0, "", ""), window.Game.WaitForExit());
            // Damage to one record is told once; a second error line would mean that it caused
            // further trouble.
            Assert.Single(window.Game.Log.Split('\n'), line => line.Contains("Error:", StringComparison.Ordinal));
            Assert.Contains("The saved value of 'stage' is unreadable", window.Game.Log, StringComparison.Ordinal);
            Assert.DoesNotContain("Exception", window.Game.Log, StringComparison.Ordinal);
        }

        using var again = new GameWindow(GameStart.Small with { DataFolder = data.Path });
        // The level was finished, but the window closed without any tap for the reward, so the
        // game starts at level 1 again.
        again.StartRun(level: 1);
        again.Close();
        Assert.Equal((0, "", ""), again.Game.WaitForExit());
    }
}
