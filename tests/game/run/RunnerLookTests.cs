/*
 * Checks that what happens to the runner reaches his animator, his particle effects and the blood
 * screen. Some tests listen to the motor's OnSetPlayerState and read or set animator parameters at
 * the moment a state is announced; others step the run, or set the speed by hand, and read the
 * result afterwards. The track with a building takes him through a jump, a climb, a run over the
 * roof and a jump off its far side.
 */
using Tarvex.Generated;
using Tarvex.Host.Animation;
using Tarvex.Host.Particles;
using GhoulDash.Content.Characters;
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Game.Tests.Run;

/// <summary>What the runner's animator and effects are told as it moves, gets hurt and dies.</summary>
public sealed class RunnerLookTests
{
    /// <summary>
    /// The animator looks its parameters up by these hashes, so each string must match the
    /// parameter's name exactly, spaces included.
    /// </summary>
    private static readonly int Move = NameHash.Of("Move");
    private static readonly int OnAir = NameHash.Of("On Air");
    private static readonly int Climb = NameHash.Of("Climb");
    private static readonly int JumpFloat = NameHash.Of("Jump Float");
    private static readonly int Dead = NameHash.Of("Dead");

    [Fact]
    public void Each_move_sets_its_animator_parameters_and_plays_its_effects() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 60, Building(0, 10, 12, depth: 10, height: 5));
        Animator animator = rig.Runner._playerAnimation._animator;
        PlayerVisuals visuals = rig.Runner._playerVisuals;
        List<string> seen = [];
        PlayerState previous = PlayerState.STANDBY;
        // The expected lines hold only if the parameters and effects are already set when this
        // handler is called, not a frame later.
        rig.Motor.OnSetPlayerState += state =>
        {
            seen.Add(Describe(state));
            // Updated after Describe, which compares the new state with the one before it to tell
            // a jump's beginning and a landing.
            previous = state;
        };

        rig.StartRun();
        rig.Host.StepUntil(() => rig.State == GameStates.WinMenu);

        // After "jump" come on air, a valid style, a jump burst and the run effect; after "climb",
        // the climb flag, the move value, on air and the run effect; after "land", on air, climb,
        // a landing burst and the run effect.
        Assert.Equal(
            [
                "RUNNING", "jump True True True False", "climb True 1 False False", "RUNNING", "jump True True True False",
                "land False False True True",
            ],
            seen);

        // A move reads its parameters; any other state is only named.
        string Describe(PlayerState state)
        {
            // A jump announced twice in a row would come out as a bare "JUMPING" the second time
            // and break the expected list.
            if (state == PlayerState.JUMPING && previous != PlayerState.JUMPING)
            {
                return $"jump {animator.GetBool(OnAir)} {IsStyle(animator.GetFloat(JumpFloat))} {HasBurst(visuals._jumpFX)} "
                    + $"{visuals._runFX!.IsPlaying}";
            }

            if (state == PlayerState.CLIMBING)
            {
                return $"climb {animator.GetBool(Climb)} {animator.GetFloat(Move)} {animator.GetBool(OnAir)} {visuals._runFX!.IsPlaying}";
            }

            return state == PlayerState.RUNNING && previous == PlayerState.JUMPING
                ? $"land {animator.GetBool(OnAir)} {animator.GetBool(Climb)} {HasBurst(visuals._landFX)} {visuals._runFX!.IsPlaying}"
                : $"{state}";
        }
    });

    [Fact]
    public void Death_shows_until_the_reset_and_an_unknown_state_changes_nothing() => GameRig.Run(rig =>
    {
        Animator animator = rig.Runner._playerAnimation._animator;
        rig.Lose();
        Assert.True(animator.GetBool(Dead));
        // No state has the value 8. The call must throw before it touches the current state, so
        // the runner stays dead.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Runner.SetState((PlayerState)8));
        Assert.Equal(PlayerState.DEAD, rig.Runner._currentState);

        rig.GoOn();
        Assert.Equal((false, 0f, false), (animator.GetBool(Dead), animator.GetFloat(Move), animator.GetBool(OnAir)));
    });

    [Fact]
    public void Each_hazard_plays_its_own_effect_and_stops_hurting_once_left_behind() => GameRig.Run(rig =>
    {
        PlayerVisuals visuals = rig.Runner._playerVisuals;
        rig.LoadTrack(endLine: 100, Electricity(0, 8, width: 4), Fire(0, 30, width: 4));
        rig.StartRun();

        // Waits for the effect and not for a place; where the runner is by then shows that it
        // began at the edge of the zone, within 0.2.
        rig.Host.StepUntil(() => visuals._electricityFX!.IsPlaying);
        Assert.False(visuals._fireFX!.IsPlaying);
        Assert.InRange(rig.Runner.GetZPosition(), 7.8f, 8.2f);

        // Recovery alone raises the speed between the two zones.
        rig.RunTo(13.2f);
        float leaving = rig.Motor.CurrentSpeed;
        rig.RunTo(20f);
        Assert.True(rig.Motor.CurrentSpeed > leaving);

        rig.Host.StepUntil(() => visuals._fireFX.IsPlaying);
        Assert.InRange(rig.Runner.GetZPosition(), 29.8f, 30.2f);
    });

    [Fact]
    public void The_blood_screen_grows_with_the_lost_speed_and_stays_below_full_past_death() => GameRig.Run(rig =>
    {
        Animator blood = rig.Game._uiManager._bloodScreenAnimator;
        // The value is (8 - speed) / 5: 5.5 gives 0.5 and 3 gives 1. A speed of 2 would give 1.2
        // but is held at 0.99, while a speed above 8 goes below zero unclamped.
        foreach ((float speed, float shown) in new[] { (8f, 0f), (5.5f, 0.5f), (3f, 1f), (2f, 0.99f), (9f, -0.2f) })
        {
            rig.Motor.CurrentSpeed = speed;
            rig.Runner.UpdateBloodScreen();
            Assert.Equal(shown, blood.GetFloat(UIManager.Alpha), 1e-5f);
        }
    });

    /// <summary>
    /// The style is kept in a float parameter, so it must be a whole number from 0 to 8; 2.5 is
    /// none.
    /// </summary>
    private static bool IsStyle(float value) => value is >= 0f and <= 8f && value == MathF.Floor(value);

    private static bool HasBurst(ParticleSystem? effect) => effect!.GetParticles(stackalloc Particle[64]) > 0;

    /// <summary>The flip, the roll and the cartwheel: cut short by the wall, they would show a body upside down against it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void A_trick_turns_the_body_only_where_no_wall_cuts_it_short(int style) => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 60, Building(0, 10, 12, depth: 10, height: 5));
        Animator animator = rig.Runner._playerAnimation._animator;
        // Overwrites the style at each jump, so the jump before the wall and the one off the roof
        // both use the style under test.
        rig.Motor.OnSetPlayerState += state =>
        {
            if (state == PlayerState.JUMPING)
            {
                animator.SetFloat(JumpFloat, style);
            }
        };
        // Keeps the largest tilt of each jump in degrees; whether he has climbed yet tells which
        // jump a frame belongs to.
        var tilts = new Dictionary<string, float> { ["before the wall"] = 0f, ["off its far side"] = 0f };
        bool climbed = false;

        rig.StartRun();
        while (rig.Runner.GetZPosition() < 30f)
        {
            rig.Host.Step();
            climbed |= rig.Runner._currentState == PlayerState.CLIMBING;
            if (rig.Runner._currentState == PlayerState.JUMPING)
            {
                // TransformNormal leaves out the bone's position and turns only the direction, so
                // this is where the body's own up points.
                Vector3 up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, animator.GetBoneMatrices()[Rig.Body]));
                string jump = climbed ? "off its far side" : "before the wall";
                // The arc cosine of the upward part is the tilt: 1 gives 0 degrees, 0 gives 90 and
                // -1 gives 180. Rounding could push the value just past 1, where the result would
                // be NaN, hence the clamp.
                tilts[jump] = MathF.Max(tilts[jump], MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI);
            }
        }

        Assert.True(climbed);
        // Up to the wall the body may lean but not turn over, while off the far side the same
        // style must bring it nearly or fully upside down at some frame.
        Assert.InRange(tilts["before the wall"], 0f, 45f);
        Assert.InRange(tilts["off its far side"], 150f, 180f);
    });
}
