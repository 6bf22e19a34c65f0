/*
 * Joins four layers into the runner's shared controller. Movement carries the whole body from Idle
 * through Run, Jump, Fall and Climb to Cheer or Death. Landing, Flinching and Blinking add short
 * reactions, and the first two wait in states without a clip until a parameter calls them. The
 * layers are not linked to one another: Movement, Landing and Flinching each read the animator's
 * parameters for themselves.
 */
using Tarvex.Host.Animation;
using static GhoulDash.Content.Characters.MotionSensor;
using static Tarvex.Host.Animation.Condition;

namespace GhoulDash.Content.Characters;

/// <summary>When the runner plays which clip. A run that ends with "Move" at 0 and without "Dead" has been won.</summary>
internal static class RunnerController
{
    public const string Move = "Move";
    public const string Dead = "Dead";

    public const string OnAir = "On Air";
    private const string Climb = "Climb";
    private const float Stopped = 0.01f;

    public static AnimatorController Shared { get; } = new(Movement(), Landing(), Flinching(), Blinking());

    private static AnimatorLayer Movement()
    {
        // Transitions that several states share, so that a change blends alike from each. A Move
        // below 0.01 counts as stopped. A run won in mid-jump goes to Fall first and cheers once
        // Rise is back above -0.5; the wait of 0.4 is needed because Rise is also near 0 at the
        // top of a jump.
        Transition die = new("Death", 0.08f, Is(Dead));
        Transition revive = new(Idle, 0f, Not(Dead));
        Transition jump = new("Jump", 0.09f, Is(OnAir));
        Transition climb = new("Climb", 0.1f, Is(Climb));
        Transition land = new("Run", 0.09f, Not(OnAir));
        Transition winInTheAir = new("Fall", 0.2f, Below(Move, Stopped));
        Transition start = new("Run", 0.15f, Above(Move, Stopped));

        // The rules clear "Climb" two units below the top, so the climb lasts as long as the body rises.
        Transition reachTheTop = new("Run", 0.16f, Not(Climb), Below(Rise, 1f)) { After = 0.3f };
        // Fall asks for a Move above Stopped before it runs or climbs, or a won run would set off
        // again on landing.
        return new AnimatorLayer(
            "Movement",
            new AnimatorState(Idle, RunnerClips.Idle, die, start),
            new AnimatorState(
                "Run", Gait(), die, new("Cheer", 0.2f, Below(Move, Stopped)), climb, jump)
            { SpeedParameter = PaceId },
            new AnimatorState("Jump", Jumps(), die, climb, land, winInTheAir, new("Fall", 0.05f) { After = 1f }),
            new AnimatorState(
                "Fall",
                RunnerJumps.Fall,
                die,
                new("Cheer", 0.15f, Below(Move, Stopped), Above(Rise, -0.5f)) { After = 0.4f },
                new("Climb", 0.1f, Is(Climb), Above(Move, Stopped)),
                new("Run", 0.09f, Not(OnAir), Above(Move, Stopped))),
            new AnimatorState("Climb", RunnerGaits.Climb, die, winInTheAir, jump, reachTheTop),
            new AnimatorState("Cheer", RunnerClips.Cheer, start),
            new AnimatorState("Death", RunnerClips.Death, revive, new("Down", 0f) { After = 1f }),
            new AnimatorState("Down", RunnerClips.Down, revive));
    }

    /// <summary>
    /// Vigour mixes neighbouring gaits, and only at its upper end does Pace matter: at 13 it lies
    /// midway between Sprint and Dash.
    /// </summary>
    private static Blend Gait() => new(
        RunnerSensor.Vigour,
        (0.45f, RunnerGaits.Stagger),
        (0.72f, RunnerGaits.Flag),
        (0.97f, new Blend(Pace, (11f, RunnerGaits.Sprint), (15f, RunnerGaits.Dash))));

    /// <summary>
    /// Each jump's threshold is its index, so a "Jump Float" of 2 plays the third; reordering All
    /// changes which jump a value means.
    /// </summary>
    private static Blend Jumps() => new("Jump Float", RunnerJumps.All.Select((jump, i) => ((float)i, jump)));

    /// <summary>
    /// Land follows only from Flying when "On Air" clears; a climb or a stop goes back to Grounded
    /// without the squash.
    /// </summary>
    private static AnimatorLayer Landing() => new(
        "Landing",
        new AnimatorState("Grounded", null, new Transition("Flying", 0.1f, Is(OnAir))),
        new AnimatorState(
            "Flying",
            null,
            new("Grounded", 0f, Is(Climb)),
            new("Grounded", 0f, Below(Move, Stopped)),
            new("Land", 0f, Not(OnAir))),
        new AnimatorState("Land", RunnerClips.Land, new("Flying", 0.1f, Is(OnAir)), new("Grounded", 0f) { After = 1f }));

    /// <summary>
    /// Hit also leads to itself, so a second blow restarts the flinch.
    /// </summary>
    private static AnimatorLayer Flinching()
    {
        Transition hit = new("Hit", 0.06f, Triggered("GetHit"));
        return new AnimatorLayer(
            "Flinching",
            new AnimatorState("Unhurt", null, hit),
            new AnimatorState("Hit", RunnerClips.Hit, hit, new("Unhurt", 0.2f, Is(Dead)), new("Unhurt", 0f) { After = 1f }));
    }

    private static AnimatorLayer Blinking() => new("Blinking", new AnimatorState("Blink", RunnerClips.Blink));
}
