/*
 * Puts pipes, endless or huge files, folders and links where the game expects its own files, then
 * runs the real game and checks its exit, its log and what is left on the disk. Most tests place
 * the obstacle first, wait for the first frame, send the terminate signal and read the results
 * after the exit. The start profile tests need a first run to learn the profile's name, and share
 * PlayUntilSaved for both runs.
 */
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Faults;

/// <summary>Whatever stands in the data folder where the game keeps a file, the game plays and a signal ends it.</summary>
public sealed class DataFolderObstacleTests
{
    [Theory]
    [InlineData("preferences.json", "pipe")]
    [InlineData("preferences.json", "link to /dev/zero")]
    [InlineData("preferences.json", "3 GiB")]
    [InlineData("preferences.json.bak", "pipe")]
    [InlineData("preferences.json.tmp", "pipe")]
    [InlineData("install-id", "pipe")]
    [InlineData("install-id", "link to /dev/zero")]
    [InlineData(".lock", "pipe")]
    [InlineData("logs/latest.log", "pipe")]
    public void The_game_plays_and_ends_on_a_signal_whatever_stands_in_place_of_its_files(string name, string obstacle)
    {
        // Disposal runs in reverse order: the game ends first, then its display, and the folder it
        // writes to goes last.
        using var data = new TempFolder();
        // Needed for the log, which lies in a subfolder; for the other names the folder is already
        // there and nothing happens.
        Directory.CreateDirectory(Path.GetDirectoryName(data[name])!);
        Obstacle.Place(obstacle, data[name]);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(GameStart.Small with { DataFolder = data.Path }, display);

        // Reading the log while a pipe still stands in its place would hang the test itself.
        game.WaitUntil(() => new FileInfo(data["logs/latest.log"]) is { Exists: true, Length: > 0 }, "a log");
        game.WaitForLog("[Window] The first frame is up.");
        game.WaitUntil(() => File.Exists(data["preferences.json"]), "a save");
        game.Signal(Signals.Terminate);

        // Exit code 0 and nothing on either output stream: the signal counts as a normal end, not
        // as a crash.
        Assert.Equal((0, "", ""), game.WaitForExit());
        string[] named = [.. game.Log.Split('\n').Where(line => line.Contains(Path.GetFileName(name), StringComparison.Ordinal))];
        // An obstacle may be mentioned once at most, so that a file that stays unusable does not
        // fill the log. The message lists the lines found if there are more.
        Assert.True(named.Length <= 1, string.Join('\n', named));
        Assert.DoesNotContain("Exception", game.Log, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("logs", Obstacle.PlainFile)]
    [InlineData("logs/latest.log", Obstacle.Folder)]
    [InlineData("install-id", Obstacle.Folder)]
    [InlineData("install-id", Obstacle.Pipe)]
    public void What_stands_in_the_way_of_the_log_or_the_identifier_is_set_aside_and_they_are_kept(string name, string obstacle)
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(Path.GetDirectoryName(data[name])!);
        Obstacle.Place(obstacle, data[name]);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(GameStart.Small with { DataFolder = data.Path }, display);
        game.WaitForLog("[Window] The first frame is up.");
        game.Signal(Signals.Terminate);

        Assert.Equal((0, "", ""), game.WaitForExit());
        // The line is looked for by the full path, and the log must hold exactly one, even when
        // the log's own place was the one taken.
        string told = Assert.Single(File.ReadAllLines(data["logs/latest.log"]), line => line.Contains(data[name], StringComparison.Ordinal));
        // Only the identifier is replaced by a new value, so only its message has the second half.
        string kept = name == "install-id" ? ", and a new identifier is kept in its place." : ".";
        Assert.EndsWith($"set aside as {data[name]}.unreadable-1{kept}", told, StringComparison.Ordinal);
        // Path.Exists and not File.Exists, because what was set aside may be a folder.
        Assert.True(Path.Exists($"{data[name]}.unreadable-1"));
        // Checked in the log cases as well: trouble with the log must not cost the game its
        // identifier.
        Assert.True(File.Exists(data["install-id"]) && Guid.TryParse(File.ReadAllText(data["install-id"]), out _));
        Assert.DoesNotContain("Exception", game.Log, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Obstacle.Pipe)]
    [InlineData(Obstacle.LinkToZero)]
    public void A_start_profile_that_is_no_regular_file_is_only_a_lost_cache(string obstacle)
    {
        using var cache = new TempFolder();
        // A cache folder of the test's own keeps the user's real profile out of it and makes sure
        // that only one profile is found.
        GameStart start = GameStart.Small with { Variables = new() { ["XDG_CACHE_HOME"] = cache.Path } };
        PlayUntilSaved(start);
        // The file name is not known beforehand, so the first run has to create the profile before
        // an obstacle can take its place.
        string profile = Assert.Single(Directory.GetFiles(Path.Combine(cache.Path, "GhoulDash"), "*.startprofile"));
        File.Delete(profile);
        Obstacle.Place(obstacle, profile);

        PlayUntilSaved(start);

        Assert.True(File.Exists(profile), "A new profile is kept in its place.");
    }

    [Fact]
    public void A_start_profile_that_is_a_link_is_never_written_through()
    {
        using var cache = new TempFolder();
        using var elsewhere = new TempFolder();
        GameStart start = GameStart.Small with { Variables = new() { ["XDG_CACHE_HOME"] = cache.Path } };
        PlayUntilSaved(start);
        string profile = Assert.Single(Directory.GetFiles(Path.Combine(cache.Path, "GhoulDash"), "*.startprofile"));
        // This file stands for something of the user's that the link points to; its text shows
        // whether the game wrote through the link.
        File.WriteAllText(elsewhere["theirs"], "not the game's");
        File.Delete(profile);
        File.CreateSymbolicLink(profile, elsewhere["theirs"]);

        PlayUntilSaved(start);

        Assert.Equal("not the game's", File.ReadAllText(elsewhere["theirs"]));
        // LinkTarget is null for a path that is no link, so the link itself must be gone and not
        // merely left unused.
        Assert.Null(new FileInfo(profile).LinkTarget);
    }

    /// <summary>
    /// The flag separates two cases: a settings file merely found in the data folder is passed over
    /// with one line in the log, while one named with --settings ends the start with an error.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.Pipe, false)]
    [InlineData(Obstacle.LinkToZero, false)]
    [InlineData(Obstacle.Huge, false)]
    [InlineData(Obstacle.Pipe, true)]
    [InlineData(Obstacle.LinkToZero, true)]
    public void Settings_that_are_no_regular_file_cost_one_line_unless_the_user_named_them(string obstacle, bool isNamed)
    {
        using var data = new TempFolder();
        Obstacle.Place(obstacle, data["settings.json"]);
        if (isNamed)
        {
            // No display is given, so the refusal has to come before the game needs a window.
            using var game = new GameProcess(new GameStart { DataFolder = data.Path, Arguments = ["--settings", data["settings.json"]] }, display: null);

            (int code, string output, string error) = game.WaitForExit();

            // Code 2 with the reason on the error stream only; standard output stays empty.
            Assert.Equal((2, ""), (code, output));
            Assert.StartsWith($"Ghoul Dash: {data["settings.json"]}: is ", error.TrimEnd(), StringComparison.Ordinal);
            return;
        }

        using var display = new VirtualDisplay();
        using var played = new GameProcess(GameStart.Small with { DataFolder = data.Path }, display);
        played.WaitForLog("[Window] The first frame is up.");
        played.Signal(Signals.Terminate);

        Assert.Equal((0, "", ""), played.WaitForExit());
        string told = Assert.Single(played.Log.Split('\n'), line => line.Contains("settings.json", StringComparison.Ordinal));
        // The single line must also tell the user what happens instead, not only that the file was
        // passed over.
        Assert.Contains("the game plays on the default settings", told, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns only after the game has exited, so callers can inspect or replace its files without
    /// a running game changing them. A failed exit fails the calling test here.
    /// </summary>
    private static void PlayUntilSaved(GameStart start)
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(start, display);
        game.WaitForLog("[Window] The first frame is up.");
        game.WaitUntil(() => File.Exists(Path.Combine(game.DataFolder, "preferences.json")), "a save");
        game.Signal(Signals.Terminate);
        Assert.Equal((0, "", ""), game.WaitForExit());
    }
}
