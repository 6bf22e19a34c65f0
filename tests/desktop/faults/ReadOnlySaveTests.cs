using System.Runtime.Versioning;
using GhoulDash.Desktop.Tests.Support;
using static System.IO.UnixFileMode;

namespace GhoulDash.Desktop.Tests.Faults;

[SupportedOSPlatform("linux")]
public sealed class ReadOnlySaveTests
{
    private const string Save = """{"ints":{"MONEYKEY":70},"floats":{},"strings":{}}""";

    /// <summary>Root may write anywhere, unless it gives that right up.</summary>
    private static readonly string[] BoundByPermissions =
        Environment.IsPrivilegedProcess ? ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-dac_override"] : [];

    [Fact]
    public void A_read_only_save_is_played_from_and_written_to_once_it_may_be()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["preferences.json"], Save);
        File.SetUnixFileMode(data["preferences.json"], UserRead);
        Directory.CreateDirectory(data["logs"]);
        File.SetUnixFileMode(data.Path, UserRead | UserExecute);
        using var window = new GameWindow(GameStart.Probed("Earner") with { DataFolder = data.Path, Through = BoundByPermissions });

        window.Game.WaitForLog("found 70 coins");
        window.Game.WaitForLog("The preferences could not be saved");
        window.StartRun(level: 1);
        Assert.Equal(Save, window.Game.Saves);

        File.SetUnixFileMode(data.Path, UserRead | UserWrite | UserExecute);
        window.Close();
        Assert.Equal((0, "", ""), window.Game.WaitForExit());
        Assert.NotEqual(Save, window.Game.Saves);
        Assert.Single(window.Game.Log.Split('\n'), line => line.Contains("Error:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_takes_no_new_file_and_keeps_no_log_says_that_progress_will_not_be_saved()
    {
        using var data = new TempFolder();
        File.WriteAllText(data[".lock"], "");
        File.SetUnixFileMode(data.Path, UserRead | UserExecute);
        try
        {
            using var window = new GameWindow(new GameStart { Program = GameStart.Probe, DataFolder = data.Path, Through = BoundByPermissions });
            window.WaitForPicture(picture => picture.At(0.5, 0.1).B > 200, "the sky");
            window.Close();

            (int code, _, string error) = window.Game.WaitForExit();
            Assert.Equal(0, code);
            Assert.Contains("Progress will not be saved", Assert.Single(error.TrimEnd().Split('\n')));
        }
        finally
        {
            File.SetUnixFileMode(data.Path, UserRead | UserWrite | UserExecute);
        }
    }
}
