using System.Globalization;
using System.Text.RegularExpressions;
using GhoulDash.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace GhoulDash.Desktop.Tests.Faults;

/// <summary>
/// A few kills that hold on any machine, however busy. <c>scripts/kill-test</c> asks for a hundred, and also sets how old
/// the lost progress may be, which depends on the disk.
/// </summary>
public sealed partial class KillTests(ITestOutputHelper output)
{
    private const int LongestPlayMs = 1500;

    private static readonly int Kills = Setting("KILLS") ?? 4;
    private static readonly int OldestLossMs = Setting("OLDEST_LOSS_MS") ?? int.MaxValue;

    [Fact]
    public void A_kill_while_progress_is_written_loses_only_its_last_moments()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        GameStart start = GameStart.Probed("Earner") with { DataFolder = data.Path, Arguments = ["--size", "90x160"] };
        Sitting? killed = null;
        double oldestLoss = 0;
        int midWrite = 0;
        for (int kill = 0; kill <= Kills; kill++)
        {
            using var game = new GameProcess(start, display);
            game.WaitUntil(() => game.Log != killed?.Log && game.Log.Contains("[Probe] has", StringComparison.Ordinal), "the game");
            Progress found = ProgressIn(game.Log)[0];
            oldestLoss = Math.Max(oldestLoss, killed?.AgeOfLoss(found) ?? 0);
            Assert.InRange(oldestLoss, 0, OldestLossMs);

            killed = PlayAndKill(game, found, aimAtAWrite: kill % 2 == 0);
            Assert.DoesNotMatch("Exception|Error:", killed.Log);
            midWrite += kill < Kills && IsWriting(game) ? 1 : 0;
        }

        output.WriteLine($"{Kills} kills, {midWrite} of them inside a write; the oldest progress lost was {oldestLoss:0} ms old.");
    }

    private static Sitting PlayAndKill(GameProcess game, Progress found, bool aimAtAWrite)
    {
        game.WaitUntil(() => CoinsOnDisk(game) > found.Coins, "progress on the disk");
        Thread.Sleep(Random.Shared.Next(LongestPlayMs));
        int saved = CoinsOnDisk(game);
        if (aimAtAWrite)
        {
            // Left to chance, few kills would fall into the short time that a write takes.
            SpinWait.SpinUntil(() => IsWriting(game), LongestPlayMs);
        }

        DateTime end = TimeProvider.System.GetLocalNow().DateTime;
        game.Kill();
        return new Sitting(game.Log, saved, end);
    }

    private static bool IsWriting(GameProcess game) => Directory.EnumerateFiles(game.DataFolder, "*.tmp").Any();

    private static int? Setting(string name) => Environment.GetEnvironmentVariable(name) is { } text ? Number(text) : null;

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static int CoinsOnDisk(GameProcess game) =>
        SavedCoins().Match(game.Saves) is { Success: true } match ? Number(match.Groups[1].Value) : 0;

    private static Progress[] ProgressIn(string log) =>
    [
        .. ProgressLine().Matches(log).Select(line => new Progress(
            DateTime.Parse(
                line.Groups[1].Value, CultureInfo.InvariantCulture), Number(line.Groups[2].Value), Number(line.Groups[3].Value))),
    ];

    [GeneratedRegex(@"""MONEYKEY"": (\d+)")]
    private static partial Regex SavedCoins();

    [GeneratedRegex(@"^(.+) \w+: \[Probe\] \w+ (\d+) coins at stage (\d+)\n", RegexOptions.Multiline)]
    private static partial Regex ProgressLine();

    private sealed record Progress(DateTime Time, int Coins, int Stage);

    /// <param name="SavedCoins">What was seen on the disk just before the kill.</param>
    private sealed record Sitting(string Log, int SavedCoins, DateTime End)
    {
        /// <summary>How many milliseconds before the kill the first progress was made that the next start did not find.</summary>
        public double AgeOfLoss(Progress found)
        {
            Progress[] made = ProgressIn(Log);

            // The kill may fall between a coin and its line in the log, and a write between a coin and its stage.
            Assert.InRange(found.Coins, SavedCoins, made[^1].Coins + 1);
            Assert.InRange(found.Stage, made.Last(step => step.Coins < found.Coins).Stage, found.Coins);
            Progress? lost = made.FirstOrDefault(step => step.Coins > found.Coins || step.Stage > found.Stage);
            return lost is null ? 0 : (End - lost.Time).TotalMilliseconds;
        }
    }
}
