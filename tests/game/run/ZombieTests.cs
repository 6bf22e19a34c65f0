/*
 * Checks what zombies do around the runner: waking by depth, striking, chasing, climbing, being
 * stunned, eating, and stopping at the gate. Most tests load a track, start the run and step the
 * host, then read the zombie's motor, body or animator; StartWith does this for a single zombie of
 * the normal group. Several play on past a loss, because a zombie is used again and must carry
 * nothing over. The last test plays one run twice through Play, with and without the components
 * that shift where characters are drawn, and compares the two logs frame by frame.
 */
using GhoulDash.Content.Characters;
using GhoulDash.Content.Levels;
using GhoulDash.Content.Worlds;
using Tarvex.Generated;
using Tarvex.Host.Physics;
using Tarvex.Host.Rendering;
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Game.Tests.Run;

public sealed class ZombieTests
{
    [Fact]
    public void What_a_zombie_does_depends_on_its_depth_from_the_runner_alone() => GameRig.Run(rig =>
    {
        (float Z, PlayerState State)[] cases =
        [
            (-10.1f, PlayerState.STANDBY), (-10f, PlayerState.RUNNING), (0f, PlayerState.RUNNING), (30f, PlayerState.RUNNING),
            (30.1f, PlayerState.PATROLING), (90f, PlayerState.PATROLING), (90.1f, PlayerState.STANDBY),
        ];
        // The runner stands at 0, so each Z is the depth itself. The sides alternate between 5 and
        // -5 to show that the sideways place has no say. The pairs of values a tenth apart pin the
        // limits: -10 and 30 still run, and 90 still patrols.
        rig.LoadTrack(endLine: 200, [.. cases.Select((zombie, i) => Zombies(i % 2 == 0 ? 5 : -5, zombie.Z))]);

        rig.Game.BeforPlay();

        Assert.Equal(cases.Select(zombie => zombie.State), rig.Zombies.Select(zombie => zombie._currentState));
    });

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_zombie_met_head_on_hits_unless_sidestepped_and_gives_chase(bool sidesteps, int hits) => GameRig.Run(rig =>
    {
        ZombieBehaviour zombie = StartWith(rig, Zombies(0, 28));
        Body body = zombie._zombieMotor._rigidbody;
        rig.Host.Input.Pointer = Screen.Size / 2f;
        rig.Host.Input.IsPointerDown = true;
        // Until the zombie is 5 away the finger rests in the middle, so both cases meet the same
        // approach at speed 6. Only then does one of them drag aside.
        rig.Host.StepUntil(() => zombie.Transform.Position.Z - rig.Runner.GetZPosition() < 5f);
        Assert.Equal(6f, body.Velocity.Length(), 0.08f);

        rig.Host.Input.Pointer += new Vector2(sidesteps ? 0.16f * Screen.Width : 0f, 0f);
        rig.Host.StepSeconds(3);

        Assert.Equal(hits, AnalyticsManager.Instance._playerGetHit);
        // The speed is checked in both cases: a zombie that was dodged must turn and chase just as
        // one that has struck.
        Assert.InRange(body.Velocity.Length(), 7.99f, 8.51f);
    });

    [Fact]
    public void A_chasing_zombie_climbs_a_wall_and_falls_off_its_far_side() => GameRig.Run(rig =>
    {
        // The building is 12 wide, as wide as the road, so the only way past it is over the top.
        // The RUNNING between CLIMBING and FALLING is the roof.
        rig.LoadTrack(endLine: 200, Building(0, 8, 12, depth: 6), Zombies(0, 20));
        List<PlayerState> states = [];
        rig.Zombies[0]._zombieMotor.OnSetZombieState += states.Add;
        rig.Lose();

        // Only the first four states are compared; what the zombie does later in the chase is left
        // open.
        Assert.Equal([PlayerState.CLIMBING, PlayerState.RUNNING, PlayerState.FALLING, PlayerState.RUNNING], states[..4]);
    });

    [Fact]
    public void The_horn_stuns_a_zombie_for_a_second_and_only_once_a_level() => GameRig.Run(rig =>
    {
        ZombieMotor zombie = StartWith(rig, Zombies(4, 4))._zombieMotor;
        rig.Motor.GotGameItem(GameItemType.horn);
        // The stun is bracketed: still held at 0.95 seconds, with the zombie where it began, and
        // over at 1.05.
        rig.Host.StepSeconds(0.95);
        Assert.Equal((true, true), (zombie.CantMove, zombie.cantMoveObj.IsActive));
        Assert.Equal(4f, zombie.Transform.Position.Z, 0.05f);

        rig.Host.StepSeconds(0.1);
        Assert.False(zombie.CantMove);

        rig.Kill();
        rig.Host.StepUntil(() => rig.State == GameStates.LoseMenu);
        rig.GoOn();
        rig.StartRun();
        // This is the same zombie on the same level after a loss, so the horn has already been
        // spent and a second pickup must not stun it.
        rig.Motor.GotGameItem(GameItemType.horn);
        rig.Host.Step(2);
        Assert.False(zombie.CantMove);
    });

    [Fact]
    public void Only_zombies_beside_the_body_and_on_its_floor_eat() => GameRig.Run(rig =>
    {
        // The first zombie is beside the body. The second is on the same side but too far along at
        // 2.5. The third is as near as the first, but the crates from -1 to 2 lift it off the
        // body's floor.
        rig.LoadTrack(endLine: 200, Zombies(-3, 1), Zombies(-3, 2.5f), Crates(3, -1, depth: 3), Zombies(3, 1));
        rig.Host.StepSeconds(1);
        rig.StartRun();
        rig.Kill();

        // No frame is stepped after the kill, so who eats is settled within the kill itself.
        Assert.Equal([true, false, false], rig.Zombies.Select(zombie => zombie._animator.GetBool(NameHash.Of("Eat"))));
        Assert.Equal(BodyConstraints.FreezeAll, rig.Zombies[0]._zombieMotor._rigidbody.Constraints);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_freeze_stun_or_swing_outlives_its_run_whether_the_zombie_is_reset_or_pooled(bool pooled) => GameRig.Run(rig =>
    {
        ZombieBehaviour zombie = StartWith(rig, Zombies(0, 20));
        ZombieMotor motor = zombie._zombieMotor;
        // These calls pile up everything a run can leave on a zombie: the climb, the stun, the
        // stillness of eating and a half-finished swing. The run is then lost in the middle of it.
        motor.Climbing();
        motor.CantMove = true;
        motor.AfterPlayerDeath(isEating: true);
        zombie.SetState(PlayerState.ATTACKING);
        rig.Game.OnGameLose("Test");
        rig.Host.Step();
        if (pooled)
        {
            PoolManager.DestroyAllInactive(limitToPreLoad: false);
            rig.LoadTrack(endLine: 200, Zombies(0, 20));
        }

        rig.GoOn();
        rig.Host.StepSeconds(1);
        // Without this the pooled case could pass on a fresh zombie that never had anything to
        // shed. It has to be the very one that was frozen.
        Assert.Same(zombie, rig.Zombies[0]);
        Assert.Equal((PlayerState.STANDBY, true, false), (zombie._currentState, motor._rigidbody.UsesGravity, motor.CantMove));

        rig.StartRun();
        // The zombie has to be able to move and strike again. At 6 towards a runner coming at 8,
        // the 20 between them close in about 1.4 seconds, well inside the 3.
        rig.Host.StepUntil(() => AnalyticsManager.Instance._playerGetHit == 1, seconds: 3);
    });

    [Fact]
    public void The_hard_group_makes_a_zombie_faster_from_its_next_draw_on() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 400, Zombies(5, 0));
        ZombieBehaviour zombie = rig.Zombies[0];
        zombie.SetAB(Difficulty.Hard);
        // Init draws the speed anew, so the group has to be set before it; StartWith keeps the
        // same order.
        zombie.Init(rig.Runner);
        rig.StartRun();
        // The zombie is put 12 ahead and may strike as the runner passes. The shield keeps that
        // from slowing or killing him before the chase is measured.
        rig.Motor.HasShield = true;
        zombie.Transform.Position += Axes.Forward * 12f;
        rig.Host.StepSeconds(6);

        Assert.InRange(zombie._zombieMotor._rigidbody.Velocity.Length(), 8.5f, 9f);
    });

    [Fact]
    public void No_zombie_follows_the_runner_into_the_safe_zone() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 30, Zombies(-4, 14), Zombies(4, 29));
        rig.StartRun();
        rig.Host.StepUntil(() => rig.State == GameStates.WinMenu);
        rig.Host.StepSeconds(2);

        // The lower bound shows that the zombie from 14 did give chase, and the upper one that
        // none crossed the line at 30. Without the first, a pack that stood still would pass.
        Assert.All(rig.Zombies, zombie => Assert.InRange(zombie.Transform.Position.Z, 20f, 30f));
    });

    [Fact]
    public void The_gate_shuts_behind_the_runner_and_hides_the_pack_at_it_from_the_winners_picture() => GameRig.Run(rig =>
    {
        const float EndLine = 40f;
        const float HeadHeight = 2.2f;
        rig.LoadTrack(endLine: EndLine, Zombies(-4, 34, 2), Zombies(4, 36, 2));
        GateShutter shutter = Assert.Single(Scenes.FindAll<GateShutter>());
        Assert.Equal(0f, shutter.Raised);

        rig.StartRun();
        rig.Host.StepUntil(() => rig.State == GameStates.WinMenu, seconds: 30);
        rig.Host.StepSeconds(1);

        Camera camera = Camera.Main!;
        Vector3 eye = camera.Transform.Position;
        // A zombie's position lies OriginHeight above the ground, so only the rest of the 2.2 is
        // added to reach its head.
        Vector3[] heads = [.. rig.Zombies.Select(zombie => zombie.Transform.Position + (Axes.Up * (HeadHeight - Track.OriginHeight)))];
        // This keeps the next check from passing on an empty scene: at least one head must be
        // within 3 of the line and inside the picture's width, where only the steel can hide it.
        Assert.Contains(heads, head => head.Z > EndLine - 3f && camera.WorldToViewport(head) is { X: > 0f and < 1f, Z: > 0f });
        Assert.All(heads, head => Assert.True(head.Z < EndLine && !IsSeen(head), $"A zombie is seen at {head}."));

        rig.GoOn();
        Assert.Equal(0f, shutter.Raised);

        bool IsSeen(Vector3 head)
        {
            if (camera.WorldToViewport(head) is not { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f })
            {
                return false;
            }

            // How far along the line from eye to head the shutter's plane is crossed. With the eye
            // at 50, the shutter at 40 and the head at 35 it is -10 / -15, or two thirds. The
            // line's height at that point is then held against the shutter's top.
            float share = (shutter.Transform.Position.Z - eye.Z) / (head.Z - eye.Z);
            // A share outside 0 to 1 means that the shutter is not between the two, so it hides
            // nothing.
            return share is <= 0f or >= 1f || float.Lerp(eye.Y, head.Y, share) > shutter.Top;
        }
    });

    /// <summary>The reach that level rules keep clear of the start is no wider than it has to be, and wide enough.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_zombie_beyond_the_reach_of_the_first_seconds_cannot_strike_in_them_and_one_within_it_can(
        bool isWithin, int hits) => GameRig.Run(rig =>
    {
        float ahead = TrackRules.GraceReach(rig.Motor.InitSpeed).Ahead;
        // Together the two cases hold the reach from both sides. A zombie right at it must not
        // strike within the grace time, and one 6 nearer must, so the reach cannot be much wider
        // than needed.
        StartWith(rig, Zombies(0, isWithin ? ahead - 6f : ahead));
        rig.Host.StepSeconds(TrackRules.GraceSeconds);

        Assert.Equal(hits, AnalyticsManager.Instance._playerGetHit);
    });

    /// <summary>
    /// Zombies are drawn stepping out of the runner's way and the runner leaning from them; none of it may reach the rules.
    /// The same run is played with that room made and without it, and must go the same, hit for hit and step for step.
    /// </summary>
    [Theory]
    [InlineData("head-on")]
    [InlineData("day 9")]
    public void Where_the_runner_and_the_zombies_are_drawn_changes_nothing_that_happens(string level)
    {
        List<string> drawnAside = Play(level, makesRoom: true);
        List<string> drawnWhereTheyAre = Play(level, makesRoom: false);

        // Frame 0 is a valid find, so -1 stands for no difference. The shorter log bounds the
        // search, and a difference in length is checked apart from it.
        int first = Enumerable.Range(0, Math.Min(drawnAside.Count, drawnWhereTheyAre.Count))
            .FirstOrDefault(frame => drawnAside[frame] != drawnWhereTheyAre[frame], -1);
        Assert.True(
            first < 0 && drawnAside.Count == drawnWhereTheyAre.Count,
            first < 0 ? "One run is longer." : $"Frame {first}:\n{drawnAside[first]}\n{drawnWhereTheyAre[first]}");
        // The last frame holds the final count. A run without a hit would compare nothing that
        // matters, so at least one is demanded.
        Assert.True(drawnAside[^1].StartsWith("hits ", StringComparison.Ordinal) && !drawnAside[^1].StartsWith("hits 0 ", StringComparison.Ordinal));
    }

    /// <summary>Each frame of a weaving run: the hits so far, the state, and where every body is.</summary>
    private static List<string> Play(string level, bool makesRoom)
    {
        List<string> frames = [];
        GameRig.Run(rig =>
        {
            if (level == "head-on")
            {
                rig.LoadTrack(endLine: 150, Zombies(0, 30, 3), Zombies(0.5f, 55, 2), Zombies(-0.6f, 80, 2), Zombies(0.2f, 105, 3));
            }
            else
            {
                // Stages count from 0, so 8 is day 9.
                rig.LoadStage(8);
            }

            if (!makesRoom)
            {
                foreach (Behaviour room in Scenes.FindAll<RunnerSpace>().Concat<Behaviour>(Scenes.FindAll<PackSpacing>()))
                {
                    room.Destroy();
                }
            }

            // Both runs take this step, so their logs stay level. The check after it proves that
            // the two really differ in what was removed.
            rig.Host.Step();

            Assert.Equal(makesRoom, RunnerSpace.Instance is not null);
            rig.StartRun();
            rig.Host.Input.Pointer = Screen.Size / 2f;
            rig.Host.Input.IsPointerDown = true;
            for (int frame = 0; frame < 40 * GameTime.FrameRate && rig.State == GameStates.GameMenu; frame++)
            {
                // The finger follows the frame number alone, so both runs get identical input. One
                // full weave takes about 2π × 40 = 251 frames.
                rig.Host.Input.Pointer = Screen.Size / 2f + new Vector2(0.12f * Screen.Width * MathF.Sin(frame / 40f), 0f);
                rig.Host.Step();
                // The R format writes each number so that it reads back exactly, and the smallest
                // drift between the runs shows as a different string.
                string zombies = string.Join(' ', rig.Zombies.Select(zombie => $"{zombie._currentState}{zombie.Transform.Position:R}"));
                frames.Add($"hits {AnalyticsManager.Instance._playerGetHit} {rig.Runner._currentState} {rig.Runner.Transform.Position:R} {zombies}");
            }
        });
        return frames;
    }

    private static ZombieBehaviour StartWith(GameRig rig, Pack zombie)
    {
        rig.LoadTrack(endLine: 400, zombie);
        // The group is fixed and the speed drawn again before the start, so the speeds the tests
        // expect are those of the normal group.
        rig.Zombies[0].SetAB(Difficulty.Normal);
        rig.Zombies[0].Init(rig.Runner);
        rig.StartRun();
        return rig.Zombies[0];
    }
}
