using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Launch;

public sealed class StartProfileTests
{
    private const string Damaged = "not a profile";

    [Fact]
    public void A_start_keeps_its_profile_once_the_first_frame_is_up_in_place_of_whatever_it_found()
    {
        using var cache = new TempFolder();
        using var display = new VirtualDisplay();
        string folder = cache["GhoulDash"];

        string kept = StartToFirstFrame(cache, display);
        Assert.Equal([kept], Directory.GetFiles(folder));
        Assert.EndsWith(".startprofile", kept, StringComparison.Ordinal);

        File.WriteAllText(kept, Damaged);
        Assert.Equal(kept, StartToFirstFrame(cache, display));
        Assert.Equal([kept], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_start_that_shows_no_frame_keeps_the_profile_it_found()
    {
        using var cache = new TempFolder();
        using var display = new VirtualDisplay();
        string kept = StartToFirstFrame(cache, display);
        byte[] found = File.ReadAllBytes(kept);

        using (var game = new GameProcess(InCache(cache) with { Arguments = ["--version"] }, display: null))
        {
            Assert.Equal(0, game.WaitForExit().Code);
        }

        Assert.Equal([kept], Directory.GetFiles(cache["GhoulDash"]));
        Assert.Equal(found, File.ReadAllBytes(kept));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_does_not_stop_the_game()
    {
        using var display = new VirtualDisplay();
        var start = GameStart.Small with { Variables = new() { ["XDG_CACHE_HOME"] = "/proc/nowhere" } };
        using var game = new GameProcess(start, display);

        game.WaitForLog(DesktopHost.FirstFrameNote);
    }

    private static GameStart InCache(TempFolder cache) =>
        GameStart.Small with { Variables = new() { ["XDG_CACHE_HOME"] = cache.Path } };

    /// <summary>Starts the game and waits, while it plays on, for a whole profile in the cache; then kills it.</summary>
    /// <returns>The profile's file.</returns>
    private static string StartToFirstFrame(TempFolder cache, VirtualDisplay display)
    {
        string folder = cache["GhoulDash"];
        using var game = new GameProcess(InCache(cache), display);
        game.WaitForLog(DesktopHost.FirstFrameNote);
        game.WaitUntil(() => Directory.Exists(folder) && Directory.GetFiles(folder) is [var file] && IsProfile(file), "a profile");
        return Assert.Single(Directory.GetFiles(folder));
    }

    private static bool IsProfile(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        return bytes.Length > Damaged.Length && !bytes.AsSpan().StartsWith(Damaged.Select(letter => (byte)letter).ToArray());
    }
}
