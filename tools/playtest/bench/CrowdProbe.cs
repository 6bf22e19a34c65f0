/*
 * Plays a bare track with few and with many zombies in turn, and compares the mean time of a
 * frame. Measure keeps one host, meter and player for all rounds. Its local CostWith has TrackWith
 * lay out the crowd and ReplaceLevel load it, then records a run.
 */
using GhoulDash.Content.Characters;
using GhoulDash.Content.Levels;

namespace GhoulDash.Playtest;

/// <summary>Sets the cost of a frame with 500 zombies along a bare track against that with 50.</summary>
internal static class CrowdProbe
{
    private const int Few = 50;
    private const int Many = 500;

    /// <summary>The two crowds take turns, so that neither gets the machine's better moments.</summary>
    private const int Rounds = 7;

    private const float FirstZombieZ = 20f;
    private const float CrowdLength = 400f;
    private const float CrowdWidth = 10f;

    /// <summary>Steps of this share of the width never put two neighbours in one line.</summary>
    private const float GoldenShare = 0.618034f;

    public static Readings Measure(EngineSetup setup)
    {
        using var host = new HeadlessHost(setup);
        var meter = new FrameMeter(() => host.Step());
        // The player advances the game through the meter, so each frame it plays can be recorded.
        var player = new Player(host, meter.Step);
        player.WaitForMenu();
        (double Few, double Many)[] rounds = [.. Enumerable.Range(0, Rounds).Select(_ => (CostWith(Few), CostWith(Many)))];
        // The ratio is taken within each round and then its median, so it need not equal the
        // quotient of the two medians below it.
        return new Readings
        {
            [Figure.Cost500Over50] = rounds.Select(round => round.Many / round.Few).Median(),
            ["frameMsWith50"] = rounds.Select(round => round.Few).Median(),
            ["frameMsWith500"] = rounds.Select(round => round.Many).Median(),
        };

        double CostWith(int zombies)
        {
            player.SkipTo(1);
            ReplaceLevel(TrackWith(zombies));
            player.WaitForMenu();
            IReadOnlyList<FrameCost> frames = meter.Record(() => player.Run(new DodgeDriver()));
            // Frames outside the run are dropped, for the menu and the end screen would dilute the
            // crowd's cost.
            return frames.Where(frame => frame.IsInRun).Average(frame => frame.Milliseconds);
        }
    }

    private static LevelPlan TrackWith(int zombies)
    {
        // Both crowds fill the same stretch, so only the density differs: 50 zombies stand 8
        // apart, 500 stand 0.8 apart. Sideways, index 0 gives -5, index 1 about 1.18 and index 2
        // about -2.64, always within half the width of the middle.
        IEnumerable<Piece> crowd =
            from index in Enumerable.Range(0, zombies)
            let x = ((index * GoldenShare % 1f) - 0.5f) * CrowdWidth
            select Pieces.Zombies(x, FirstZombieZ + (CrowdLength * index / zombies));
        return new LevelPlan("Crowd", [new ChunkPlan("Crowd", FirstZombieZ + CrowdLength, [.. crowd]), EndChunks.SafeZone]);
    }

    private static void ReplaceLevel(LevelPlan plan)
    {
        LevelManager levels = LevelManager.Instance;
        RunnerSpace runner = Player.Runner.SceneObject.GetAllBelow<RunnerSpace>().Single();
        (levels._levelGenerator.isDebug, levels._levelGenerator.debugLevel) = (true, LevelTemplates.Of(plan, runner));
        // The plan has to be set on the generator before this reload, which is what puts it on the
        // track.
        levels.UnloadLevel();
        levels.LoadLevel();
        GameManager.Instance._playersController.OnLoadNextLevel();
    }
}
