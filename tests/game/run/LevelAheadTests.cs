namespace GhoulDash.Game.Tests.Run;

/// <summary>The next level is built while the win screen shows, and the tap that goes on only switches it on.</summary>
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

    /// <summary>What a player could tell apart: the chunks, where they lie, where their zombies wait and where the run ends.</summary>
    private static string[] Describe(LevelBehaviour level) =>
    [
        level.SceneObject.Name,
        .. level.Chunks.Select(chunk =>
            $"{chunk.Name} at {chunk.Transform.Position}: {string.Join(" ", chunk._spawnTransform.Select(point => point.Position))}"),
        $"{level.Chunks[^1].Require<EndLine>().endLineTransform.Position.Z}",
    ];
}
