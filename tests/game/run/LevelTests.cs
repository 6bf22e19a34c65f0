/*
 * Checks what a stage number decides: the level, its chain of chunks, where its zombies wait, the
 * mood and the world. Some tests load stages through the rig and read rig.Level, while others call
 * the generator or the mood and world managers directly, without a run. Stage indexes start at
 * zero, and GetCurrentStage reports them from one.
 */
using GhoulDash.Content.Levels;
using GhoulDash.Content.Worlds;
using Tarvex.Host.Rendering;

namespace GhoulDash.Game.Tests.Run;

public sealed class LevelTests
{
    [Fact]
    public void A_stored_stage_below_zero_reads_as_the_first() => GameRig.Run(rig =>
    {
        rig.LoadStage(-3);

        Assert.Equal((1, HandMadeLevels.All[0].Name), (LevelManager.Instance.GetCurrentStage(), rig.Level.Name));
    });

    [Fact]
    public void After_the_hand_made_levels_come_unbroken_chains_that_begin_with_an_easy_chunk() => GameRig.Run(rig =>
    {
        // The number of hand-made levels is also the index of the first generated stage, so the
        // stage before it must be the last hand-made one.
        int first = HandMadeLevels.All.Count;
        rig.LoadStage(first - 1);
        Assert.Equal(HandMadeLevels.All[^1].Name, rig.Level.Name);

        HashSet<string> met = [];
        for (int stage = first; stage < first + 12; stage++)
        {
            // Each win moves on by one stage, so the loop variable has to keep step with the game:
            // one Win and one GoOn for each turn.
            rig.Win();
            rig.GoOn();
            IReadOnlyList<LevelChunk> chunks = rig.Level.Chunks;
            met.UnionWith(chunks.Select(chunk => chunk.Name));

            Assert.Equal($"Level {stage}", rig.Level.Name);
            // The chunks at both ends are not drawn from the templates and are left out: a chain
            // of 7 holds 5 drawn ones, the first of them at index 1.
            Assert.InRange(chunks.Count - 2, LevelTemplates.FewestChunks, LevelTemplates.MostChunks);
            Assert.Contains(EasyChunks.All, easy => easy.Name == chunks[1].Name);
            // Pairs each chunk's end with the start of the one after it, so a gap or an overlap
            // anywhere in the chain fails.
            Assert.Equal(
                chunks.SkipLast(1).Select(chunk => chunk.GetEndPosition()), chunks.Skip(1).Select(chunk => chunk.Transform.Position));
            // Zombies left over from the level before would make the scene hold more than the rig
            // lists.
            Assert.Equal(rig.Zombies.Count, Scenes.FindAll<ZombieBehaviour>().Count);
        }

        // Over the twelve levels each easy and hard chunk has to turn up at least once; the 2
        // stands for the chunks at the ends.
        Assert.Equal(EasyChunks.All.Count + HardChunks.All.Count + 2, met.Count);
    });

    [Fact]
    public void No_zombie_of_a_hand_made_or_generated_level_waits_within_reach_of_the_first_seconds() => GameRig.Run(rig =>
    {
        (float behind, float ahead) = TrackRules.GraceReach(rig.Motor.InitSpeed);
        LevelGenerator generator = LevelManager.Instance._levelGenerator;
        float start = rig.Runner.GetZPosition();
        // Faults are gathered over all the stages, so that one failure lists each bad spawn point.
        List<string> faults = [];
        for (int stage = 0; stage < HandMadeLevels.All.Count + 300; stage++)
        {
            SceneObject level = generator.SpawnNextLevel(stage);
            // Both bounds are open: with a reach of 5 behind and 20 ahead, a zombie at -5 or 20
            // passes and one at -4.9 is a fault.
            faults.AddRange(
                from chunk in level.GetAllBelow<LevelChunk>()
                from spawn in chunk._spawnTransform
                where spawn.Position.Z - start > -behind && spawn.Position.Z - start < ahead
                select $"stage {stage}, {chunk.Name}: {spawn.Position}");
            // Each level is taken down and a frame passes before the next is built, so that
            // hundreds of them do not pile up in the scene.
            generator.Despawn(level);
            rig.Host.Step();
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    });

    [Fact]
    public void The_stage_fixes_the_length_and_the_first_chunk_of_a_random_level() => GameRig.Run(rig =>
    {
        (int, string)[] builds = [.. new[] { 20, 21, 22, 20, 21, 22 }.Select(Build)];

        Assert.Equal(builds[..3], builds[3..]);
        // Without this, a generator that ignored the stage and built the same level each time
        // would pass.
        Assert.NotEqual(1, builds.Distinct().Count());

        (int, string) Build(int stage)
        {
            rig.LoadStage(stage);
            return (rig.Level.Chunks.Count, rig.Level.Chunks[1].Name);
        }
    });

    [Fact]
    public void The_stage_alone_fixes_the_whole_chain_of_a_random_level_whatever_the_clock_says_when_it_is_built()
    {
        // Pickups reseed the shared generator from the clock as their chunks come alive; the chain is drawn before that.
        string[] Chain(double secondsFirst)
        {
            string[] chain = [];
            GameRig.Run(rig =>
            {
                // Moves the clock on before the level is built: a chain seeded from the time would
                // differ between 0.5 and 13.7 seconds.
                rig.Host.StepSeconds(secondsFirst);
                rig.LoadStage(20);
                chain = [.. rig.Level.Chunks.Select(chunk => chunk.Name)];
            });
            return chain;
        }

        Assert.Equal(Chain(0.5), Chain(13.7));
    }

    [Fact]
    public void Moods_follow_their_cycle_with_one_sun_at_a_time() => GameRig.Run(_ =>
    {
        MoodManager moods = LevelManager.Instance._moodManager;
        // The stage picks an entry of this cycle of five, starting over at its end: stage 5 takes
        // entry 0, the day. Entry 4 holds 9, which is no mood, so stage 4 throws below.
        moods.moodCfg = [0, 1, 2, 3, 9];
        foreach ((int stage, Mood mood) in new[] { (1, Moods.Sunset), (2, Moods.Night), (3, Moods.Rain), (5, Moods.Day) })
        {
            moods.SetMoodByInt(stage);

            Assert.Equal((mood.Sky, mood.Fog), (Atmosphere.Sky, Atmosphere.FogColor));
            Assert.Equal(mood.Light, Assert.Single(Scenes.FindAll<SunLight>()).Color);
            Assert.Equal(mood == Moods.Rain, moods._rainFX.IsActive);
        }

        Assert.Throws<ArgumentOutOfRangeException>("type", () => moods.SetMoodByInt(4));
    });

    [Fact]
    public void The_world_changes_every_six_stages_and_comes_round_again() => GameRig.Run(_ =>
    {
        WorldManager worlds = LevelManager.Instance._worldManager;
        // The world is the stage divided by six, going round three worlds: 5 gives 0, 6 gives 1,
        // 17 gives 2, and 18 gives 3, which is 0 again.
        foreach ((int stage, int world) in new[] { (5, 0), (6, 1), (17, 2), (18, 0) })
        {
            worlds.SetWorld(stage);

            Assert.Same(
                worlds.Transform.Children[world], Assert.Single(worlds.Transform.Children, child => child.SceneObject.IsActive));
        }
    });
}
