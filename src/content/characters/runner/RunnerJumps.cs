using Tarvex.Host.Animation;
using static GhoulDash.Content.Characters.Curves;
using static GhoulDash.Content.Characters.Rig;

namespace GhoulDash.Content.Characters;

/// <summary>
/// The runner in the air. Every jump stretches at take-off, shows its trick, and ends in the pose with which
/// <see cref="Fall"/> begins. Tricks are over early, because a jump often ends on top of something. A trick that turns
/// the whole body turns it only where <see cref="RunnerSensor.Room"/> says that no wall will stop it halfway, and never
/// about the upright, which would show the camera a face where it expects a back.
/// </summary>
internal static class RunnerJumps
{
    private const float AirTime = 0.68f;

    public static AnimationClip Fall { get; } = Puppet.Loop("Fall", 0.4f, Drop);

    public static AnimationClip Hurdle { get; } = Jump("Hurdle", (p, _) =>
    {
        p.Turn(Chest, 26f, 20f);
        p.Turn(Head, -22f, -16f);
        p.Leg(1, 88f, 4f, 6f, -15f);
        p.Leg(-1, -48f, 34f, 85f, 40f);
        p.Arm(-1, 105f, 18f, 12f);
        p.Arm(1, -55f, 40f, 40f);
    });

    public static Motion Flip { get; } = Turning("Flip", Tuck, new(360f, 0f, 0f));

    public static AnimationClip Star { get; } = Jump("Star", (p, _) =>
    {
        p.Turn(Chest, -10f);
        p.Turn(Head, -6f);
        foreach (int side in Sides)
        {
            p.Leg(side, 18f, 58f, 4f, 25f);
            p.Arm(side, -8f, 116f, 4f);
        }
    });

    /// <summary>A roll the other way from the cartwheel, with one knee up.</summary>
    public static Motion Twirl { get; } = Turning("Twirl", turns: new(0f, 0f, 360f), trick: (p, _) =>
    {
        p.Leg(1, 65f, 16f, 115f, 35f);
        p.Leg(-1, -6f, 2f, 6f, 45f);
        p.Arm(1, 0f, 92f, 10f);
        p.Arm(-1, 0f, 92f, 10f);
    });

    public static AnimationClip Punch { get; } = Jump("Punch", (p, _) =>
    {
        p.Turn(Chest, -6f, -14f, 14f);
        p.Turn(Head, -14f, 10f, 4f);
        p.Leg(-1, 85f, 10f, 115f, 25f);
        p.Leg(1, -28f, 6f, 18f, 50f);
        p.Arm(1, 160f, 38f, 4f);
        p.Arm(-1, -35f, 36f, 85f);
    });

    public static Motion Cartwheel { get; } = Turning("Cartwheel", turns: new(0f, 0f, -360f), trick: (p, _) =>
    {
        foreach (int side in Sides)
        {
            p.Leg(side, 5f, 42f, 12f, 30f);
            p.Arm(side, 0f, 110f, 10f);
        }
    });

    public static AnimationClip Pedal { get; } = Jump("Pedal", (p, t) =>
    {
        p.Turn(Chest, -8f);
        foreach (int side in Sides)
        {
            p.Leg(side, 25f + (55f * side * Wave(t * 2f)), 10f, 65f + (45f * side * Wave((t * 2f) + 0.25f)), 25f);
            p.Arm(side, 60f - (75f * side * Wave(t * 2f)), 52f, 25f);
        }
    });

    /// <summary>One for each value that the rules draw for "Jump Float".</summary>
    public static IReadOnlyList<Motion> All { get; } = [Hurdle, Flip, Star, Pedal, Twirl, Punch, Flip, Hurdle, Cartwheel];

    /// <summary>The trick in place before a wall, where the turn would be cut off halfway; the whole trick elsewhere.</summary>
    private static Blend Turning(string name, Performance trick, Vector3 turns) =>
        new(RunnerSensor.Room, (0f, Jump($"{name} in place", trick)), (1f, Jump(name, trick, turns)));

    private static AnimationClip Jump(string name, Performance trick, Vector3 turns = default) => new(name, AirTime)
    {
        Pose = (t, pose) =>
        {
            Span<BonePose> showing = stackalloc BonePose[pose.Length];
            pose.CopyTo(showing);
            trick(new Puppet(showing), t);
            new Puppet(showing).Stream(0.7f, t * 2f, 14f);
            new Puppet(showing).Face(1.3f, 0.6f);

            var puppet = new Puppet(pose);
            Drop(puppet, 0f);
            BonePose.Mix(pose, showing, 1f - Ease(t, 0.6f, 1f));

            Vector3 turned = turns * Ease(t, 0.02f, 0.74f);
            puppet.Turn(Body, turned.X, turned.Y, turned.Z);
            puppet.Stretch(Root, 0.18f * During(t, -0.05f, 0.36f, 0.16f));
        },
    };

    private static void Tuck(Puppet p, float t)
    {
        p.Turn(Chest, 32f);
        p.Turn(Head, 16f);
        foreach (int side in Sides)
        {
            p.Leg(side, 108f, 12f, 125f, 30f);
            p.Arm(side, 48f, 24f, 55f, -25f);
        }
    }

    private static void Drop(Puppet p, float t)
    {
        p.Turn(Chest, 6f, 0f, 3f * Wave(t));
        p.Turn(Head, 4f);
        p.Stream(1.4f, t * 2f, 10f);
        p.Face(1.4f, 1f);
        foreach (int side in Sides)
        {
            p.Leg(side, 22f + (22f * side * Wave(t + 0.25f)), 10f, 42f + (20f * side * Wave(t + 0.5f)), 10f);
            p.Arm(side, 15f + (26f * side * Wave(t)), 98f + (12f * side * Wave(t + 0.25f)), 22f);
        }
    }
}
