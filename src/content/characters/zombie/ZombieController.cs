using Tarvex.Host.Animation;
using static GhoulDash.Content.Characters.MotionSensor;
using static Tarvex.Host.Animation.Condition;

namespace GhoulDash.Content.Characters;

/// <summary>
/// When a zombie plays which clip. Gaits follow the body's true motion, because the rules leave "Move", "Climb" and "Fall"
/// as they were when a run ends, and do not sense edges for a zombie that only patrols.
/// </summary>
internal static class ZombieController
{
    public const string Stunned = "Stunned";
    public const string Closing = "Closing";

    /// <summary>A trigger: the zombie has run into something that does not give.</summary>
    public const string Reel = "Reel";

    // In units a second. A body that rises or drops fast while it makes less headway than this is not on a ramp.
    private const float Headway = 3f;
    private const float Steep = 3f;
    private const float Level = 1f;

    // The rules set and clear "Fall" all the way down a ramp; only a faster drop than that is shown as one.
    private const float Plunge = 5f;

    private static readonly int Offset = NameHash.Of("Offset");

    public static AnimatorController Shared { get; } = new(Movement(), Threatening(), Attacking(), Distraction(), Reeling(), Gnashing());

    private static AnimatorLayer Movement()
    {
        Transition[] leaveTheGround =
        [
            new("Climb", 0.1f, Above(Rise, Level), Is("Climb")),
            new("Climb", 0.1f, Above(Rise, Steep), Below(Pace, Headway)),
            new("Fall", 0.15f, Below(Rise, -Plunge), Is("Fall")),
            new("Fall", 0.15f, Below(Rise, -Steep), Below(Pace, Headway)),
        ];
        Transition start = new("Go", 0.25f, Above(Pace, 0.15f));
        Transition stop = new(Idle, 0.3f, Below(Pace, 0.1f));
        Transition reachTheTop = new("Go", 0.2f, Below(Rise, Level));
        Transition runUphill = new("Go", 0.2f, Not("Climb"), Above(Pace, Headway)) { After = 0.3f };
        Transition land = new("Go", 0.1f, Above(Rise, -Level));
        Transition runDownhill = new("Go", 0.1f, Above(Rise, -Plunge), Not("Fall"), Above(Pace, Headway));
        return new AnimatorLayer(
            "Movement",
            new AnimatorState(Idle, ZombieClips.Idle, [start, .. leaveTheGround]) { OffsetParameter = Offset },
            new AnimatorState("Go", Gait(), [stop, .. leaveTheGround]) { SpeedParameter = PaceId, OffsetParameter = Offset },
            new AnimatorState("Climb", ZombieGaits.Climb, reachTheTop, runUphill) { OffsetParameter = Offset },
            new AnimatorState("Fall", ZombieGaits.Fall, land, runDownhill));
    }

    private static Blend Gait() => new(
        Pace,
        (1.5f, ZombieGaits.Shamble),
        (4.5f, new Blend("Variation", ZombieGaits.Runs.Select((clip, i) => (i + 1f, (Motion)clip)))));

    private static AnimatorLayer Threatening() => new(
        "Threatening",
        new AnimatorState("Far", null, new Transition("Menace", 0.14f, Is(Closing))),
        new AnimatorState("Menace", ZombieClips.Menace, new Transition("Far", 0.3f, Not(Closing))));

    /// <summary>A layer of its own that nothing cuts short: the rules wait for the strike before the zombie may run again.</summary>
    private static AnimatorLayer Attacking() => new(
        "Attacking",
        new AnimatorState("Ready", null, new Transition("Attack", 0.08f, Triggered("Attack"))),
        new AnimatorState("Attack", ZombieClips.Attack, new Transition("Ready", 0.2f) { After = 0.8f }));

    private static AnimatorLayer Distraction() => new(
        "Distraction",
        new AnimatorState("None", null, new("Eat", 0.3f, Is("Eat")), new("Dizzy", 0.15f, Is(Stunned))),
        new AnimatorState("Eat", ZombieClips.Eat, new Transition("None", 0f, Not("Eat"))) { OffsetParameter = Offset },
        new AnimatorState("Dizzy", ZombieClips.Dizzy, new Transition("None", 0.25f, Not(Stunned))) { OffsetParameter = Offset });

    private static AnimatorLayer Reeling() => new(
        "Reeling",
        new AnimatorState("Steady", null, new Transition(Reel, 0.04f, Triggered(Reel))),
        new AnimatorState(Reel, ZombieClips.Reel, new Transition("Steady", 0.25f) { After = 1f }));

    private static AnimatorLayer Gnashing() =>
        new("Gnashing", new AnimatorState("Gnash", ZombieClips.Gnash) { OffsetParameter = Offset });
}
