/*
 * Plays whole runs in a simulated game and checks the runner's states, sideways slide, speed,
 * damage, pickups and skins against exact numbers. GameRig.Run hands each test a rig, on which a
 * track is loaded before StartRun, and the host is then stepped frame by frame while the motor's
 * own fields are read. A test that plays a second run calls GoOn after the first has ended.
 * StartEmptyRun gives a road with nothing on it, and HoldAt plays the finger.
 */
using GhoulDash.Content.Levels;
using Tarvex.Generated;
using Vo;
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Game.Tests.Run;

public sealed class RunnerTests
{
    [Fact]
    public void The_runner_leaps_what_is_low_climbs_what_is_high_and_runs_over_ramps() => GameRig.Run(rig =>
    {
        (Piece[] Track, string States)[] cases =
        [
            ([Barrier(0, 10, 12)], "JUMPING RUNNING JUMPING RUNNING"),
            ([Building(0, 10, 12, depth: 10, height: 5)], "JUMPING CLIMBING RUNNING JUMPING RUNNING"),
            ([RampUp(4), Building(0, 16, 12, depth: 6), RampDown(22)], ""),
        ];
        List<PlayerState> states = [];
        rig.Motor.OnSetPlayerState += states.Add;
        foreach ((Piece[] track, string expected) in cases)
        {
            rig.LoadTrack(endLine: 40, track);
            rig.StartRun();
            // Starting the run may set states of its own. Clearing here leaves only what the track
            // causes, and empties the list that the cases share.
            states.Clear();
            rig.Host.StepUntil(() => rig.State == GameStates.WinMenu);

            // The ramp case expects an empty string: going up, over the roof and down must not set
            // a single state.
            Assert.Equal(expected, string.Join(' ', states));
            rig.GoOn();
        }
    });

    [Fact]
    public void A_full_drag_slides_and_turns_at_its_top_rate_up_to_the_wall_and_fades_after_the_release() => GameRig.Run(rig =>
    {
        StartEmptyRun(rig);
        // One frame at the middle fixes where the drag begins. The next call then reads as a drag
        // of 0.16 of the screen's width, and 0.3 × 7.168 = 2.15 is the slide expected from it.
        HoldAt(rig, 0.5f, frames: 1);
        HoldAt(rig, 0.66f, frames: 18);
        Assert.Equal(0.3f * 7.168f, rig.Runner.Transform.Position.X, 0.16f);
        Assert.Equal(28f, rig.Motor._playerVisual.Rotation.ToEuler().Y, 0.1f);

        HoldAt(rig, 1f, frames: 120);
        Assert.Equal(5.4f, rig.Runner.Transform.Position.X, 0.01f);

        // The origin has followed the finger, so this is already a drag to the left.
        HoldAt(rig, 0.68f, frames: 20);
        rig.Host.Input.IsPointerDown = false;
        rig.Host.StepSeconds(2);
        // The slide goes left from 5.4 and has to die away after the release. Two more seconds at
        // the top rate would cover about 14 and end far outside this range.
        Assert.InRange(rig.Runner.Transform.Position.X, 1f, 2.5f);
    });

    [Fact]
    public void The_press_that_starts_a_run_after_a_win_is_where_its_drag_begins() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 100);
        rig.Win();
        rig.GoOn();

        // The finger is down before StartRun and never moves again, so any sideways step would
        // have to come from a drag measured from some other point.
        rig.Host.Input.Pointer = Screen.Size / 2f;
        rig.Host.Input.IsPointerDown = true;
        rig.StartRun();
        rig.Host.StepSeconds(1);

        Assert.Equal(0f, rig.Runner.Transform.Position.X);
    });

    [Fact]
    public void A_level_that_ends_beside_a_wall_does_not_narrow_the_next() => GameRig.Run(rig =>
    {
        // The building spans 1.5 to 6 across the road and runs on past the end line, so the run
        // ends with the runner's right limit still drawn in to 0.9. The second run must reach 5.4
        // again.
        rig.LoadTrack(endLine: 10, Building(3.75f, 2, width: 4.5f, depth: 30));
        rig.StartRun();
        rig.Host.StepUntil(() => rig.State == GameStates.WinMenu);
        Assert.Equal(0.9f, rig.Motor._xMax, 0.01f);
        rig.GoOn();

        StartEmptyRun(rig);
        HoldAt(rig, 0.5f, frames: 1);
        HoldAt(rig, 1f, frames: 120);

        Assert.Equal(5.4f, rig.Runner.Transform.Position.X, 0.01f);
    });

    [Fact]
    public void Hits_cost_speed_that_comes_back_and_the_third_in_a_row_kills() => GameRig.Run(rig =>
    {
        StartEmptyRun(rig);
        rig.Runner.TakeDamage("Zombie");
        rig.Runner.TakeDamage("Zombie");
        rig.Runner.UpdateBloodScreen();
        // Two hits take the speed from 8 to 4. No frame passes between them and this check, so
        // nothing has been won back yet.
        Assert.Equal((4f, 0.8f), (rig.Motor.CurrentSpeed, rig.Game._uiManager._bloodScreenAnimator.GetFloat(UIManager.Alpha)));

        rig.Host.StepSeconds(1.4);
        Assert.InRange(rig.Motor.CurrentSpeed, 7f, 7.9f);
        rig.Host.StepSeconds(0.5);
        Assert.Equal(8f, rig.Motor.CurrentSpeed);

        // The speed is back at 8, so the count of hits in a row starts afresh: the two earlier
        // hits do not make the first of these deadly, and the third is.
        for (int hit = 1; hit <= 4; hit++)
        {
            rig.Runner.TakeDamage("Zombie");
            Assert.Equal(hit >= 3, rig.Runner._isDead);
        }

        // Two hits before the recovery and three after it make five. The fourth of the loop
        // strikes a dead runner and is not counted.
        Assert.Equal(5, AnalyticsManager.Instance._playerGetHit);
    });

    [Fact]
    public void In_the_air_only_hazards_hurt_and_under_the_shield_nothing_does() => GameRig.Run(rig =>
    {
        StartEmptyRun(rig);
        rig.Motor.SetState(PlayerState.JUMPING);
        rig.Runner.TakeDamage("Zombie");
        // The zombie's hit is ignored in the air and the fire's 1 is taken, which leaves 8 - 1 =
        // 7. That 7 must then survive both the hit and the kill under the shield.
        rig.Runner.TakeDamage(1f, "Fire", DamageType.FIRE);
        Assert.Equal(7f, rig.Motor.CurrentSpeed);

        rig.Motor.SetState(PlayerState.RUNNING);
        rig.Motor.GotGameItem(GameItemType.shield);
        rig.Runner.TakeDamage("Zombie");
        rig.Kill();
        Assert.Equal(7f, rig.Motor.CurrentSpeed);
    });

    /// <summary>
    /// The third row puts the fire at 0.5 to 4.5 across, clear of a runner who stays at 0, so the
    /// speed never leaves 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, GameStates.WinMenu, 6.5f)]
    [InlineData(0f, 8f, GameStates.LoseMenu, 3f)]
    [InlineData(2.5f, 8f, GameStates.WinMenu, 8f)]
    public void Fire_slows_and_a_long_one_kills(float x, float depth, int outcome, float slowest) => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 30, Fire(x, 10, width: 4, depth));
        rig.StartRun();
        float lowest = 8f;
        while (rig.State == GameStates.GameMenu)
        {
            // Speeds under 3 are read as 3, which also keeps the clamp's lower bound from passing
            // its upper one. From 29 on nothing is sampled, so what the end line at 30 does to the
            // speed stays out.
            lowest = rig.Runner.GetZPosition() < 29f ? Math.Clamp(rig.Motor.CurrentSpeed, 3f, lowest) : lowest;
            rig.Host.Step();
        }

        Assert.Equal(outcome, rig.State);
        Assert.Equal(slowest, lowest, 0.6f);
    });

    [Fact]
    public void Shoes_double_the_pace_until_the_timer_of_an_earlier_pickup_ends_everything() => GameRig.Run(rig =>
    {
        StartEmptyRun(rig);
        rig.Motor.GotGameItem(GameItemType.shield);
        rig.Host.StepSeconds(2);
        rig.Motor.GotGameItem(GameItemType.shoes);
        rig.Host.StepSeconds(0.9);
        // At 2.9 seconds after the shield both pickups still work. At 3.1 both are gone, although
        // the shoes have had only 1.1 seconds: the first pickup's timer ends them too.
        Assert.Equal((16f, true), (rig.Motor._rigidbody.Velocity.Z, rig.Motor.shieldObj.IsActive));

        rig.Host.StepSeconds(0.2);
        Assert.Equal((8f, false), (rig.Motor._rigidbody.Velocity.Z, rig.Motor.shieldObj.IsActive));
    });

    [Fact]
    public void A_runner_who_dies_while_frozen_on_a_ledge_stays_dead_and_runs_with_its_weight_next_time() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 60, Building(0, 10, 12, depth: 10));
        rig.StartRun();
        rig.Host.StepUntil(() => rig.Motor.StopMoving);
        rig.Kill();
        rig.Host.StepUntil(() => rig.State == GameStates.LoseMenu);
        Assert.Equal((PlayerState.DEAD, true), (rig.Runner._currentState, rig.Motor._rigidbody.UsesGravity));

        rig.GoOn();
        rig.StartRun();
        // The building ends at 20, so by 40 the runner must have come down to road height again,
        // which fails if the freeze on the ledge left him without gravity.
        rig.RunTo(40);
        Assert.Equal(Track.OriginHeight, rig.Runner.Transform.Position.Y, 1e-3f);
    });

    [Fact]
    public void The_runner_wears_the_selected_skin_and_accessories_only_with_the_first() => GameRig.Run(rig =>
    {
        PlayerVisuals visuals = rig.Runner._playerVisuals;
        // Skin 0 comes last, so the accessories have to go off and then come back on.
        foreach (int skin in new[] { 2, 0 })
        {
            VODataManager.instance.SetUseSkin($"skin{skin}");

            Assert.Same(visuals.allSkin[skin], Assert.Single(visuals.allSkin, model => model.IsActive));
            Assert.All(visuals.guaJian, accessory => Assert.Equal(skin == 0, accessory.IsActive));
        }
    });

    private static void StartEmptyRun(GameRig rig)
    {
        rig.LoadTrack(endLine: 400);
        rig.StartRun();
    }

    /// <param name="x">As a share of the screen's width.</param>
    private static void HoldAt(GameRig rig, float x, int frames)
    {
        // The finger stays down when this returns, so calls in a row make one continuous drag.
        rig.Host.Input.Pointer = Screen.Size * new Vector2(x, 0.5f);
        rig.Host.Input.IsPointerDown = true;
        rig.Host.Step(frames);
    }
}
