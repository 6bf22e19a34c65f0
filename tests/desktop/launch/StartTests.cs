using GhoulDash.Desktop.Launch;
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Launch;

public sealed class StartTests
{
    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--help", "at least 270x480")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_need_no_display(string option, string expected)
    {
        using var game = new GameProcess(new GameStart { Arguments = [option] }, display: null);

        (int code, string output, string error) = game.WaitForExit();

        Assert.Equal((0, ""), (code, error));
        Assert.Contains(expected, output);
    }

    [Theory]
    [InlineData("--fly", 2, "--fly")]
    [InlineData("--size", 2, "--size")]
    [InlineData("--size 0x960", 2, "0x960")]
    [InlineData("--settings nowhere.json", 2, "nowhere.json")]
    [InlineData("--size 540x960", 1, "no display")]
    public void A_start_that_cannot_work_ends_with_one_line(string arguments, int code, string expected)
    {
        using var game = new GameProcess(new GameStart { Arguments = arguments.Split(' ') }, display: null);

        AssertFails(game, code, expected);
    }

    [Fact]
    public void The_settings_in_the_data_folder_are_read()
    {
        using var data = new TempFolder();
        File.WriteAllText(data["settings.json"], """{ "Partner": { "Video": "Play" } }""");
        using var game = new GameProcess(new GameStart { DataFolder = data.Path }, display: null);

        AssertFails(game, 2, $"{data["settings.json"]}: \"Partner.Video\"");
    }

    [Fact]
    public void Too_old_a_driver_ends_with_one_line()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(new GameStart { Variables = { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" } }, display);

        AssertFails(game, 1, "OpenGL 3.3");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Obstacle.Folder)]
    public void A_second_copy_is_refused_until_the_first_is_gone_however_it_went(string? atTheLock)
    {
        using var data = new TempFolder();
        if (atTheLock is not null)
        {
            Obstacle.Place(atTheLock, data[".lock"]);
        }

        var start = new GameStart { Program = GameStart.Probe, DataFolder = data.Path };
        using var first = new GameWindow(start);
        first.Game.WaitForLog("screen 540x960");

        using var second = new GameProcess(start, first.Display);
        AssertFails(second, 1, "already running");
        Assert.Contains("screen 540x960", first.Game.Log);
        string[] told = [.. first.Game.Log.Split('\n').Where(line => line.Contains(".lock", StringComparison.Ordinal))];
        Assert.Equal(atTheLock is null ? 0 : 1, told.Length);

        first.Game.Kill();
        using var third = new GameProcess(start with { Arguments = ["--size", "360x640"] }, first.Display);
        third.WaitForLog("screen 360x640");
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_does_not_stop_the_game()
    {
        using var window = new GameWindow(new GameStart { Program = GameStart.Probe, DataFolder = "/proc/nowhere" });
        window.WaitForPicture(picture => picture.At(0.5, 0.1).B > 200, "the sky");

        window.Close();

        (int code, _, string error) = window.Game.WaitForExit();
        Assert.Equal(0, code);
        Assert.Matches("without the log .*Progress will not be saved", Assert.Single(error.TrimEnd().Split('\n')));
    }

    [Fact]
    public void A_window_larger_than_the_screen_is_fitted_to_it_as_a_default_one_is()
    {
        var start = new GameStart { Program = GameStart.Probe, Arguments = ["--size", "8192x8192"] };
        using var window = new GameWindow(start, new VirtualDisplay(1280, 1024));

        window.Game.WaitForLog("screen 519x922");
        Assert.Equal((922, 922), window.Size);
        Assert.Contains("[Window] 8192x8192 does not fit the screen 1280x1024, so the window is 922x922.", window.Game.Log);
    }

    [Theory]
    [InlineData("1x1", 270, 480, "is smaller than 270x480")]
    [InlineData("2x2", 270, 480, "is smaller than 270x480")]
    [InlineData("8192x1", 1280, 480, "does not fit the screen 1280x1024 and is smaller than 270x480")]
    [InlineData("1x8192", 270, 922, "does not fit the screen 1280x1024 and is smaller than 270x480")]
    public void A_window_too_small_to_play_in_grows_to_the_least_that_can_be(string asked, int width, int height, string why)
    {
        var start = new GameStart { Program = GameStart.Probe, Arguments = ["--size", asked] };
        using var window = new GameWindow(start, new VirtualDisplay(1280, 1024));

        window.Game.WaitForLog("[Window] The first frame is up.");
        Assert.Equal((width, height), window.Size);
        string[] lines = [.. window.Game.Log.Split('\n').Where(line => line.Contains("[Window]", StringComparison.Ordinal))];
        Assert.EndsWith($"[Window] {asked} {why}, the least that can be played in, so the window is {width}x{height}.", lines[0]);
        Assert.Contains($"[Window] {width}x{height} on ", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_start_that_ends_on_an_exception_quoting_a_credential_does_not_show_it()
    {
        var failure = new StartFailure(
            "The log service refused \"Authorization: Bearer ya29.a0Af-x_9\"\nwith token=ya29 See latest.log.", StartFailure.Unavailable);

        Assert.Equal("The log service refused \"Authorization: Bearer [hidden] with token=[hidden] See latest.log.", failure.Line);
    }

    private static void AssertFails(GameProcess game, int expectedCode, string expected)
    {
        (int code, string output, string error) = game.WaitForExit();

        Assert.Contains(expected, Assert.Single(error.TrimEnd().Split('\n')));
        Assert.Equal((expectedCode, ""), (code, output));
    }
}
