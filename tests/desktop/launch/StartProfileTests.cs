using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Launch;

public sealed class StartProfileTests
{
    private const string Damaged = "not a profile";

    [Fact]
    public void Each_start_leaves_one_whole_profile_for_the_next_whatever_it_found()
    {
        using var cache = new TempFolder();
        using var display = new VirtualDisplay();
        string folder = cache["GhoulDash"];

        StartToFirstFrame(cache, display);
        string kept = Assert.Single(Directory.GetFiles(folder));
        Assert.EndsWith(".startprofile", kept, StringComparison.Ordinal);
        Assert.NotEmpty(File.ReadAllBytes(kept));

        File.WriteAllText(kept, Damaged);
        string abandoned = $"{kept}.1", recent = $"{kept}.2";
        File.WriteAllText(abandoned, "left by a start that was killed two days ago");
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddDays(-2));
        File.WriteAllText(recent, "being written by a start that is still going");
        using (var game = new GameProcess(InCache(cache), display))
        {
            game.WaitUntil(() => !File.Exists(abandoned), "the abandoned recording cleared away");
        }

        Assert.Equal([kept, recent], Directory.GetFiles(folder).Order());
        Assert.NotEqual(Damaged, File.ReadAllText(kept));
    }

    [Fact]
    public void A_start_that_shows_no_frame_keeps_the_profile_it_found()
    {
        using var cache = new TempFolder();
        using var display = new VirtualDisplay();
        StartToFirstFrame(cache, display);
        string kept = Assert.Single(Directory.GetFiles(cache["GhoulDash"]));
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

    private static void StartToFirstFrame(TempFolder cache, VirtualDisplay display)
    {
        using var game = new GameProcess(InCache(cache), display);
        game.WaitForLog(DesktopHost.FirstFrameNote);
    }
}
