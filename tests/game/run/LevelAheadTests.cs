using GhoulDash.Game.Tests.UI;
using Tarvex.Host.Rendering;
using static Tarvex.Configuration.LaunchSettings;

namespace GhoulDash.Game.Tests.Run;

/// <summary>The next level is built while the win screen shows, and the tap that goes on only switches it on.</summary>
/// <remarks>The collector is the whole process's: another test's allocations could end a hold that one of these watches.</remarks>
[Collection(nameof(CollectorHold))]
public sealed class LevelAheadTests
{
    // Stage 0 is followed by a hand-made level, 20 by a random one.
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void The_level_built_on_the_win_screen_is_the_one_that_the_stage_builds_at_once(int stage)
    {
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
            rig.Host.StepUntil(() => generator.PreparedLevel is { } level && zombies.totalCount - zombies.Active.Count >= level.CountZombies().Values.Sum());
            LevelBehaviour ahead = generator.PreparedLevel!;
            int made = zombies.totalCount;

            Assert.False(ahead.SceneObject.IsActive);
            rig.GoOn();

            Assert.Same(ahead, rig.Level);
            Assert.Equal(atOnce, Describe(rig.Level));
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
        Assert.Null(generator.PreparedStage);

        rig.GoOn();
        rig.Win();
        rig.Host.Step(10);
        Assert.Equal(21, generator.PreparedStage);
        SceneObject ahead = generator.PreparedLevel!.SceneObject;

        SceneObject other = generator.SpawnNextLevel(25);
        rig.Host.Step();

        Assert.Equal(("Level 25", true, null), (other.Name, other.IsActive, generator.PreparedStage));
        Assert.True(ahead.IsDestroyed);
    });

    [Fact]
    public void No_collection_can_stop_the_frame_of_the_tap_once_the_next_level_is_ready() =>
        GameRig.Run(() => ScreenRig.Build(videos: VideoOutcome.NotReady), rig =>
        {
            rig.LoadStage(22);
            HoldWatch watch = new SceneObject("Hold watch").Add(new HoldWatch());
            rig.Win();
            rig.Host.StepUntil(() => CollectorHold.IsHeld, seconds: 5);
            watch.Frames.Clear();

            rig.Tap("Continue");
            rig.Host.Step(2);

            // The frames from the tap on: the collector is held through the one that switches the next level on, and no longer.
            int tapped = watch.Frames.FindIndex(frame => frame.Stage == 24);
            Assert.Equal([(24, true), (24, false), (24, false)], watch.Frames[tapped..(tapped + 3)]);
        });

    [Fact]
    public void Once_the_win_screen_has_shown_long_enough_the_tap_into_another_world_makes_no_mesh() =>
        GameRig.Run(() => ScreenRig.Build(videos: VideoOutcome.NotReady), rig =>
        {
            rig.LoadStage(23);
            SceneObject town = Scenes.FindAll<WorldManager>()[0].WorldOf(23);
            rig.Win();
            rig.Host.StepUntil(() => CollectorHold.IsHeld, seconds: 5);
            List<string> made = [];
            Mesh.Declared += Note;
            try
            {
                rig.Tap("Continue");
                rig.Host.Step(2);
            }
            finally
            {
                Mesh.Declared -= Note;
            }

            Assert.Equal((25, false), (LevelManager.Instance.GetCurrentStage(), town.IsSwitchedOn));
            Assert.Empty(made);

            void Note(Mesh mesh) => made.Add(mesh.Name);
        });

    /// <summary>What a player could tell apart: the chunks, where they lie, where their zombies wait and where the run ends.</summary>
    private static string[] Describe(LevelBehaviour level) =>
    [
        level.SceneObject.Name,
        .. level.Chunks.Select(chunk =>
            $"{chunk.Name} at {chunk.Transform.Position}: {string.Join(" ", chunk._spawnTransform.Select(point => point.Position))}"),
        $"{level.Chunks[^1].Require<EndLine>().endLineTransform.Position.Z}",
    ];

    /// <summary>Notes at the end of each frame the level number and whether the collector was held then.</summary>
    private sealed class HoldWatch : Behaviour
    {
        public List<(int Stage, bool IsHeld)> Frames { get; } = [];

        protected override void OnLateFrame() => Frames.Add((LevelManager.Instance.GetCurrentStage(), CollectorHold.IsHeld));
    }
}

[CollectionDefinition(nameof(CollectorHold), DisableParallelization = true)]
public sealed class CollectorHoldCollection;
