using Tarvex.Host.Animation;
using static GhoulDash.Content.Characters.Curves;
using static GhoulDash.Content.Characters.Rig;

namespace GhoulDash.Content.Characters;

/// <summary>The runner's ways of getting ahead, from a boosted dash down to the last stagger.</summary>
internal static class RunnerGaits
{
    /// <summary>Head down and arms trailing, at twice the speed.</summary>
    public static AnimationClip Dash { get; } = new Stride(5.4f, 0.27f, 1.1f, 0.08f).Clip("Dash", (p, t) =>
    {
        Twist(p, t, lean: 40f, twist: 7f, sway: 2f);
        p.Stream(1f, t * 4f, 9f);
        p.Face(0.9f, -0.4f);
        foreach (int side in Sides)
        {
            p.Arm(side, -52f + (7f * Wave((t * 2f) - 0.2f)), 30f, 8f);
        }
    });

    public static AnimationClip Sprint { get; } = new Stride(3.7f, 0.26f, 1.08f, 0.15f).Clip("Sprint", (p, t) =>
    {
        Twist(p, t, lean: 17f, twist: 15f, sway: 7f);
        p.Stream(1f, t * 2f, 18f);
        p.Face(1f);
        foreach (int side in Sides)
        {
            float pump = side * Wave(t - 0.1f);
            p.Arm(side, 8f + (62f * pump), 36f - (8f * pump), 74f + (28f * side * Wave(t - 0.18f)), 16f);
        }
    });

    /// <summary>Out of breath, with loose arms and a rolling head.</summary>
    public static AnimationClip Flag { get; } = new Stride(2.9f, 0.26f, 0.72f, 0.1f, Limp: 0.15f).Clip("Flag", (p, t) =>
    {
        Twist(p, t, lean: 25f, twist: 14f, sway: 9f);
        p.Stream(0.7f, t * 2f, 16f);
        p.Face(1.2f + (0.25f * Wave(t)), -0.3f);
        foreach (int side in Sides)
        {
            p.Arm(side, 18f + (46f * side * Wave(t - 0.14f)), 34f, 48f + (28f * side * Wave(t - 0.28f)));
        }
    });

    /// <summary>Limping, one hand on the ribs and the other clawing at the air.</summary>
    public static AnimationClip Stagger { get; } = new Stride(2f, 0.25f, 0.55f, 0.07f, Limp: 0.55f).Clip("Stagger", (p, t) =>
    {
        Twist(p, t, lean: 33f, twist: 10f, sway: 14f);
        p.Move(Hips, y: 0.025f * Wave(t));
        p.Stream(0.35f, t * 2f, 14f);
        p.Face(1.4f + (0.2f * Wave(t)), -0.6f);
        p.Arm(1, 78f + (38f * Wave(t - 0.2f)), 40f, 30f + (22f * Wave(t - 0.35f)));
        p.Arm(-1, 22f, 26f, 95f, -55f);
    });

    /// <summary>Scrambles up a wall hand over hand, timed for the rules' climbing speed.</summary>
    public static AnimationClip Climb { get; } = Puppet.Loop("Climb", 0.36f, (p, t) =>
    {
        p.Move(Hips, 0.04f * Wave(t), 0.04f * Wave(t * 2f), 0.04f);
        p.Turn(Hips, 4f, 0f, -9f * Wave(t));
        p.Turn(Chest, 0f, -8f * Wave(t), 17f * Wave(t));
        p.Turn(Head, -22f, 0f, -8f * Wave(t - 0.08f));
        p.Stream(0.1f, t * 2f, 12f);
        p.Face(0.6f, -0.4f);
        foreach (int side in Sides)
        {
            float reach = side * Wave(t);
            p.Arm(side, 105f + (45f * reach), 38f, 42f - (36f * reach), -15f);
            p.Plant(side, new(0.09f, 0.2f - (0.19f * reach), 0.16f + (0.05f * side * Wave(t + 0.25f))), -20f, 28f);
        }
    });

    /// <summary>Hips and shoulders turn against each other, and the head, a little late, keeps looking ahead.</summary>
    private static void Twist(Puppet p, float t, float lean, float twist, float sway)
    {
        float turn = twist * Wave(t - 0.1f);
        p.Move(Hips, 0.005f * sway * Wave(t + 0.15f), 0f, 0.03f);
        p.Turn(Hips, lean * 0.45f, turn * 0.6f, sway * 0.5f * Wave(t + 0.15f));
        p.Turn(Chest, (lean * 0.55f) + (3f * Wave((t * 2f) + 0.05f)), -turn * 1.6f, -sway * Wave(t + 0.1f));
        p.Turn(Head, (-lean * 0.8f) + (4f * Wave((t * 2f) - 0.1f)), turn * 0.8f, -sway * 0.5f * Wave(t - 0.1f));
        p.Turn(Tail, roll: 20f * Wave(t - 0.25f));
        p.Turn(Pack, roll: 7f * Wave(t - 0.2f));
    }
}
