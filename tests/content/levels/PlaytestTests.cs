/*
 * Starts the installed game in a TestHost and lets scripted drivers play ranges of levels. Play
 * sets up a fresh host and player for each body, and Campaign plays the range, rejects bad runs
 * and returns the tally to judge.
 */
using GhoulDash.Playtest;
using Tarvex.Configuration;

namespace GhoulDash.Content.Tests.Levels;

/// <summary>A short stretch of what the playtest tool does at length: the whole game, through the pointer alone.</summary>
public sealed class PlaytestTests
{
    [Fact]
    public void An_attentive_player_beats_the_hand_made_levels_and_the_first_random_ones() =>
        Play(player => Assert.Empty(Campaign(player, DriverKind.Dodge, from: 1, to: 14, tries: 3).Unbeaten));

    [Fact]
    public void Wild_steering_never_gets_anyone_stuck_or_off_the_track() =>
        Play(player => Assert.Equal(12, Campaign(player, DriverKind.Random, from: 3, to: 14, tries: 1).Runs));

    [Fact]
    public void Without_steering_the_first_level_is_won_and_most_random_ones_are_lost() => Play(player =>
    {
        player.WaitForMenu();
        Assert.True(player.Run(new IdleDriver()) is { Outcome: Outcome.Won, Seconds: < 40 });
        player.ReturnToMenu();

        // Levels 9 to 16 are 8 runs, so at least half must be lost.
        Assert.InRange(Campaign(player, DriverKind.Idle, from: 9, to: 16, tries: 1).Lost, 4, 8);
    });

    [Fact]
    public void The_same_seed_gives_the_same_runs()
    {
        string[] diaries = ["", ""];
        for (int i = 0; i < diaries.Length; i++)
        {
            // Each round has its own host and driver, so only the seed links the two.
            Play(player =>
            {
                using var diary = new StringWriter();
                new Campaign(player, Drivers.Create(DriverKind.Random, seed: 7), diary).Play(9, 11, tries: 1);
                diaries[i] = diary.ToString();
            });
        }

        Assert.Equal(diaries[0], diaries[1]);
        // Rules out two diaries that match because they are empty or end early.
        Assert.Contains("level 11:", diaries[0], StringComparison.Ordinal);
    }

    private static void Play(Action<Player> body) =>
        TestHost.Run(setup => GameContent.Install(setup, new LaunchSettings()), host => body(new Player(host)));

    private static Tally Campaign(Player player, DriverKind driver, int from, int to, int tries)
    {
        using var diary = new StringWriter();
        Tally tally = new Campaign(player, Drivers.Create(driver, seed: 1), diary).Play(from, to, tries);
        // Applies to every campaign, and the diary becomes the failure message.
        Assert.True(tally is { Stuck: 0, FellOut: 0, Exceptions: 0 }, diary.ToString());
        return tally;
    }
}
