/*
 * Makes the looping clips for walking, running, climbing and falling. For the shamble and the
 * runs, Stride takes the gait's numbers and a callback that poses the upper body at phase t; the
 * callback calls Lurch for the trunk and head, then sets the arms. Climb and Fall pose the whole
 * figure themselves. Waves use whole multiples of t, so that a loop's end meets its start; offsets
 * only shift one part against another.
 */
using Tarvex.Host.Animation;
using static GhoulDash.Content.Characters.Curves;
using static GhoulDash.Content.Characters.Rig;

namespace GhoulDash.Content.Characters;

/// <summary>How zombies get about: one shamble, and runs that differ enough for a pack never to look drilled.</summary>
internal static class ZombieGaits
{
    public static AnimationClip Shamble { get; } = new Stride(0.9f, 0.23f, 0.3f, 0.025f, Limp: 0.8f).Clip("Shamble", (p, t) =>
    {
        Lurch(p, t, hunch: 22f, sway: 10f, tilt: 13f);
        p.Arm(1, 100f + (7f * Wave(t - 0.2f)), 10f, 10f + (8f * Wave(t - 0.35f)));
        p.Arm(-1, 72f - (12f * Wave(t - 0.25f)), 14f, 16f);
    });

    /// <summary>
    /// Order matters: ZombieController gives the clip at index i the "Variation" value i + 1, so
    /// reordering the list changes which run a value selects.
    /// </summary>
    public static IReadOnlyList<AnimationClip> Runs { get; } =
    [
        new Stride(3.4f, 0.26f, 0.85f, 0.11f, Limp: 0.2f).Clip("Grasp", (p, t) =>
        {
            Lurch(p, t, hunch: 30f, sway: 8f, tilt: 10f);
            foreach (int side in Sides)
            {
                // Multiplying by side sets the arms in opposition: when one is at 131, the other
                // is at 101.
                p.Arm(side, 116f + (15f * side * Wave(t - 0.1f)), 16f, 12f + (12f * side * Wave(t - 0.3f)));
            }
        }),
        new Stride(3.1f, 0.26f, 0.95f, 0.13f, Limp: 0.1f).Clip("Flail", (p, t) =>
        {
            Lurch(p, t, hunch: 10f, sway: 13f, tilt: -8f);
            foreach (int side in Sides)
            {
                // The middle angle has no side factor, so both arms spread together, twice a
                // cycle, while their swing alternates.
                p.Arm(
                    side, 140f + (26f * side * Wave(t - 0.15f)), 50f + (14f * Wave(t * 2f)), 28f + (26f * side * Wave(t - 0.35f)));
            }
        }),
        new Stride(3.7f, 0.27f, 0.9f, 0.09f).Clip("Headlong", (p, t) =>
        {
            Lurch(p, t, hunch: 50f, sway: 7f, tilt: 16f);
            foreach (int side in Sides)
            {
                float flap = (t * 2f) - 0.3f;
                p.Arm(side, (22f * side * Wave(t - 0.25f)) - 28f, 36f + (12f * Wave(flap)), 16f + (15f * Wave(flap - 0.2f)));
            }
        }),
        new Stride(3f, 0.26f, 0.9f, 0.1f, Limp: 0.65f).Clip("Gallop", (p, t) =>
        {
            Lurch(p, t, hunch: 30f, sway: 12f, tilt: -20f);
            p.Move(Hips, y: 0.03f * Wave(t));
            p.Turn(Chest, 7f * Wave(t), -18f, 10f);
            p.Arm(1, 128f + (16f * Wave(t - 0.15f)), 22f, 14f);
            // This arm swings 48 either way about 5, against 16 about 128 for the other, which
            // gives the gallop its lopsided look.
            p.Arm(-1, 5f + (48f * Wave(t - 0.3f)), 24f, 22f + (20f * Wave(t - 0.5f)));
        }),
    ];

    /// <summary>Claws up a wall. The rules stop a zombie short of it, so the whole figure leans in to touch.</summary>
    public static AnimationClip Climb { get; } = Puppet.Loop("Climb", 0.4f, (p, t) =>
    {
        p.Move(Body, z: 0.26f);
        p.Move(Hips, 0.05f * Wave(t), 0.04f * Wave(t * 2f));
        p.Turn(Hips, 6f, 0f, -12f * Wave(t));
        p.Turn(Chest, 4f, 0f, 22f * Wave(t));
        p.Turn(Head, -30f, 0f, 8f - (12f * Wave(t - 0.12f)));
        foreach (int side in Sides)
        {
            float reach = side * Wave(t);
            // At reach 1 the arm is at 157 with its third angle down to 6, while that side's foot
            // is at 0.01; the opposite side has 73, 74 and 0.39. Hand and foot therefore stretch
            // apart, then draw together.
            p.Arm(side, 115f + (42f * reach), 40f, 40f - (34f * reach), -15f);
            p.Plant(side, new(0.13f, 0.2f - (0.19f * reach), 0.18f), -20f, 38f);
        }
    });

    public static AnimationClip Fall { get; } = Puppet.Loop("Fall", 0.36f, (p, t) =>
    {
        p.Turn(Body, 16f, 0f, 6f * Wave(t));
        p.Turn(Head, -16f, 0f, -10f * Wave(t - 0.2f));
        p.Stream(1.3f, t, 14f);
        foreach (int side in Sides)
        {
            p.Leg(side, 25f + (38f * side * Wave(t)), 20f, 50f + (32f * side * Wave(t + 0.25f)), 20f);
            p.Arm(side, 150f + (26f * side * Wave(t + 0.1f)), 52f, 24f + (20f * side * Wave(t - 0.15f)));
        }
    });

    /// <summary>A hunched trunk that rocks from foot to foot under a head that lolls after it.</summary>
    private static void Lurch(Puppet p, float t, float hunch, float sway, float tilt)
    {
        p.Move(Hips, 0.004f * sway * Wave(t + 0.1f));
        p.Turn(Hips, hunch * 0.3f, 9f * Wave(t - 0.1f));
        // Hips and chest share the hunch as 0.3 and 0.7, and the head takes back 0.95 of it. A
        // hunch of 50 gives 15 + 35 - 47.5, leaving the face only 2.5 from level.
        p.Turn(Chest, (hunch * 0.7f) + (3f * Wave(t * 2f)), -14f * Wave(t - 0.1f), -sway * Wave(t + 0.05f));
        p.Turn(Head, (-hunch * 0.95f) + (6f * Wave((t * 2f) - 0.2f)), 0f, tilt - (sway * 0.8f * Wave(t - 0.18f)));
        p.Move(Head, z: 0.05f);
        p.Stream(0.4f, t * 2f, 18f);
    }
}
