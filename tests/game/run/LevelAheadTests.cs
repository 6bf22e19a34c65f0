/*
 * Checks the level that LevelGenerator prepares while the win screen shows: that it equals one
 * built directly, that it gives way when another stage is asked for, and that the tap that goes on
 * finds a fresh young generation and makes no mesh. Each test loads a stage, wins or loses through
 * the rig, lets frames pass until PreparedLevel and enough idle zombies are there, and then goes
 * on. The memory test counts collections, so the class belongs to a collection that does not run
 * in parallel with others.
 */
using GhoulDash.Game.Tests.UI;
using Tarvex.Host.Rendering;
using static Tarvex.Configuration.LaunchSettings;

namespace GhoulDash.Game.Tests.Run;

/// <summary>The next level is built while the win screen shows, and the tap that goes on only switches it on.</summary>
/// <remarks>The collector is the whole process's: other tests' allocations would set it off too.</remarks>
[Collection(nameof(GC))]
public sealed class LevelAheadTests
{
    /// <summary>
    /// Storing each array in a static field lets it escape the method, so its allocation cannot be
    /// optimised away.
    /// </summary>
    private static byte[]? _garbage;

    // Stage 0 is followed by a hand-made level, 20 by a random one.
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void The_level_built_on_the_win_screen_is_the_one_that_the_stage_builds_at_once(int stage)
    {
        // Describe turns the level into strings, so the second run can be compared with the first
        // without holding on to its scene.
        string[] atOnce = [];
        GameRig.Run(rig =>
        {
            rig.LoadStage(stage);
            atOnce = Describe(LevelManager.Instance._levelGenerator.SpawnNextLevel(stage + 1).Require<LevelBehaviour>());
        });

        GameRig.Run(rig =>
        {
            rig.LoadStage(stage);
            rig.Win();
            LevelGenerator generator = LevelManager.Instance._levelGenerator;
            PoolScript zombies = PoolManager.GetPool(rig.Zombies[0].SceneObject)!;
            // Idle zombies are the pool's total less its active ones, and they must cover all that
            // the prepared level counts: 40 made with 25 active leave 15, enough for a level of
            // 15.
            rig.Host.StepUntil(() => generator.PreparedLevel is { } level && zombies.totalCount - zombies.Active.Count >= level.CountZombies().Values.Sum());
            LevelBehaviour ahead = generator.PreparedLevel!;
            // Taken before the tap, so that the same total afterwards shows that going on made no
            // further zombie.
            int made = zombies.totalCount;

            Assert.False(ahead.SceneObject.IsActive);
            rig.GoOn();

            Assert.Same(ahead, rig.Level);
            Assert.Equal(atOnce, Describe(rig.Level));
            // Stages are loaded by an index from zero but reported from one: winning stage 0 leads
            // to index 1, which reads as 2.
            Assert.Equal(stage + 2, LevelManager.Instance.GetCurrentStage());
            Assert.Equal(made, zombies.totalCount);
            Assert.All(rig.Zombies, zombie => Assert.True(zombie.SceneObject.IsActive));
        });
    }

    [Fact]
    public void Nothing_is_built_ahead_after_a_loss_and_a_stage_that_is_not_next_gets_a_level_of_its_own() => GameRig.Run(rig =>
    {
        rig.LoadStage(20);
        LevelGenerator generator = LevelManager.Instance._levelGenerator;
        rig.Lose();
        rig.Host.Step(10);
        // The same ten frames after a win are enough to set PreparedStage below, so null here
        // means that nothing was begun.
        Assert.Null(generator.PreparedStage);

        rig.GoOn();
        rig.Win();
        rig.Host.Step(10);
        // The loss put stage 20 back, so the win that follows prepares 21 and not 22.
        Assert.Equal(21, generator.PreparedStage);
        SceneObject ahead = generator.PreparedLevel!.SceneObject;

        // Stage 21 is the one prepared. Asking for 25 must build a new level, clear PreparedStage
        // and destroy the level that was waiting.
        SceneObject other = generator.SpawnNextLevel(25);
        rig.Host.Step();

        Assert.Equal(("Level 25", true, null), (other.Name, other.IsActive, generator.PreparedStage));
        Assert.True(ahead.IsDestroyed);
    });

    [Fact]
    public void Once_the_next_level_and_its_zombies_are_ready_the_tap_finds_the_young_generation_empty() =>
        GameRig.Run(rig =>
        {
            rig.LoadStage(22);
            rig.Win();
            WaitForNextLevel(rig);

            // The order matters: the first call measures what is left of the young generation at
            // the tap, and ends in a collection, so the second starts from empty and measures all
            // of it. If the whole is 1,000,000 bytes, the room must be over 900,000.
            long room = AllocateUntilCollected();
            long whole = AllocateUntilCollected();

            Assert.True(room > whole * 9 / 10, $"The tap found room for {room} bytes, where an empty young generation holds {whole}.");
        });

    [Fact]
    public void Once_the_win_screen_has_shown_long_enough_the_tap_into_another_world_makes_no_mesh() =>
        GameRig.Run(() => ScreenRig.Build(videos: VideoOutcome.NotReady), rig =>
        {
            rig.LoadStage(23);
            // A world lasts six stages, and 23 is the last of its six (23 / 6 = 3, 24 / 6 = 4), so
            // going on must switch this world off.
            SceneObject town = Scenes.FindAll<WorldManager>()[0].WorldOf(23);
            rig.Win();
            WaitForNextLevel(rig);
            List<string> made = [];
            // Listening starts only after the wait, so meshes made ahead on the win screen do not
            // count, while those of the tap and the two frames after it do.
            Mesh.Declared += Note;
            try
            {
                rig.Tap("Continue");
                rig.Host.Step(2);
            }
            finally
            {
                // The event is static and would outlive this rig, so the handler is taken off even
                // when the tap throws.
                Mesh.Declared -= Note;
            }

            Assert.Equal((25, false), (LevelManager.Instance.GetCurrentStage(), town.IsSwitchedOn));
            Assert.Empty(made);

            void Note(Mesh mesh) => made.Add(mesh.Name);
        });

    /// <summary>Stays on the win screen until the next level is built and its zombies are made, and a few frames longer.</summary>
    private static void WaitForNextLevel(GameRig rig)
    {
        LevelGenerator generator = LevelManager.Instance._levelGenerator;
        PoolScript zombies = PoolManager.GetPool(rig.Zombies[0].SceneObject)!;
        rig.Host.StepUntil(() => generator.PreparedLevel is { } level
            && zombies.totalCount - zombies.Active.Count >= level.CountZombies().Values.Sum());
        rig.Host.Step(5);
    }

    /// <summary>Allocates small garbage until the young generation is collected, and returns how much.</summary>
    private static long AllocateUntilCollected()
    {
        // Any collection raises the count for generation 0 and ends the loop, but only this
        // thread's bytes are added up. Garbage made by another thread would therefore make the
        // result too small.
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (GC.CollectionCount(0) == collections)
        {
            // At 1000 bytes an array stays far below the large object threshold, so it lands in
            // the young generation.
            _garbage = new byte[1000];
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>What a player could tell apart: the chunks, where they lie, where their zombies wait and where the run ends.</summary>
    private static string[] Describe(LevelBehaviour level) =>
    [
        level.SceneObject.Name,
        .. level.Chunks.Select(chunk =>
            $"{chunk.Name} at {chunk.Transform.Position}: {string.Join(" ", chunk._spawnTransform.Select(point => point.Position))}"),
        $"{level.Chunks[^1].Require<EndLine>().endLineTransform.Position.Z}",
    ];
}

/// <summary>
/// The name is only the string that ties this definition to the test class's attribute; both must
/// use the same one for the parallel setting to apply.
/// </summary>
[CollectionDefinition(nameof(GC), DisableParallelization = true)]
public sealed class CollectorCollection;
