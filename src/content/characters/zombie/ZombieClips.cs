using Tarvex.Host.Animation;
using static GhoulDash.Content.Characters.Curves;
using static GhoulDash.Content.Characters.Rig;

namespace GhoulDash.Content.Characters;

/// <summary>What zombies do on the spot, and their attack.</summary>
internal static class ZombieClips
{
    /// <summary>Seconds from the trigger to the blow, in which a zombie met head-on comes level with the runner.</summary>
    private const float StrikeTime = 0.2f;
    private const float AttackLength = 0.4f;

    public static AnimationClip Idle { get; } = Puppet.Loop("Idle", 3.2f, (p, t) =>
    {
        float sway = Wave(t);
        float twitch = During(t, 0.6f, 0.74f, 0.025f);
        p.Move(Hips, 0.04f * sway, (0.012f * Wave(t * 2f)) - 0.07f);
        p.Turn(Hips, 5f, 6f * sway);
        p.Turn(Chest, 16f + (3f * Wave(t * 2f)), 0f, 6f - (7f * Wave(t - 0.08f)));
        p.Turn(Head, -18f, 12f * Wave(t + 0.2f), 9f - (9f * Wave(t - 0.2f)) - (24f * twitch));
        p.Move(Head, z: 0.05f);
        p.Stream(0f, t * 2f, 6f);
        p.Arm(1, 62f + (9f * Wave(t - 0.2f)) + (16f * twitch), 14f, 34f);
        p.Arm(-1, 22f - (7f * Wave(t - 0.3f)), 16f + (6f * Wave(t - 0.25f)), 10f);
        p.Plant(1, new(0.05f, 0f, 0.08f), splay: -10f);
        p.Plant(-1, new(0.06f, 0f, -0.08f), splay: 30f);
    });

    /// <summary>Claws raised and jaws wide, as a zombie closes in: the blow itself comes too fast to warn of it.</summary>
    public static AnimationClip Menace { get; } = Puppet.Loop("Menace", 0.3f, (p, t) =>
    {
        p.Turn(Chest, -14f);
        p.Turn(Head, 10f);
        p.Move(Mouth, y: -0.04f);
        foreach (int side in Sides)
        {
            p.Arm(side, 150f + (7f * side * Wave(t)), 42f, 26f);
        }
    });

    /// <summary>Rears up with both claws high, then brings them down. It leaves the legs to whatever they are doing.</summary>
    public static AnimationClip Attack { get; } =
        Puppet.Once("Attack", AttackLength, Swipe, new ClipEvent(StrikeTime, "AttackEvent"));

    /// <summary>Kneels, dives in, tugs, and comes up to stuff its mouth.</summary>
    public static AnimationClip Eat { get; } = Puppet.Loop("Eat", 1.3f, (p, t) =>
    {
        float dive = Keys(t, (0f, 0f), (0.14f, 1f), (0.45f, 0.85f), (0.6f, -0.1f), (0.75f, 0f));
        float tug = During(t, 0.12f, 0.52f, 0.08f) * Wave(t * 7f);
        p.Relax();
        p.Move(Hips, 0f, -0.33f + (0.03f * dive), -0.1f + (0.08f * dive));
        p.Turn(Hips, 10f + (16f * dive));
        p.Turn(Chest, 12f + (24f * dive), 7f * tug);
        p.Turn(Head, -24f + (6f * dive) + (4f * Wave(t * 5f)), 16f * tug, 8f * (1f - dive));
        p.Stream(0f, t * 2f, 14f);
        foreach (int side in Sides)
        {
            float scoop = side * Wave(t * 3f) * (1f - dive);
            p.Arm(side, 68f + (16f * dive) + (20f * scoop), 22f, float.Lerp(70f, 16f, dive) + (28f * scoop), -34f);
            p.Leg(side, 48f + (10f * dive), 16f, 128f - (6f * dive), 50f);
        }
    });

    public static AnimationClip Dizzy { get; } = Puppet.Loop("Dizzy", 0.7f, (p, t) =>
    {
        p.Relax();
        p.Move(Hips, -0.05f * Wave(t), -0.11f, -0.04f * Wave(t + 0.25f));
        p.Turn(Chest, 10f * Wave(t + 0.25f), 0f, -12f * Wave(t));
        p.Turn(Head, 14f * Wave(t + 0.1f), 0f, -18f * Wave(t - 0.15f));
        foreach (int side in Sides)
        {
            p.Arm(side, 12f * Wave(t), 24f + (14f * side * Wave(t - 0.2f)), 12f);
            p.Plant(side, new(0.09f, 0f, 0f), splay: -16f);
        }
    });

    /// <summary>
    /// Bounced off something that does not give: thrown back on its heels with its claws flung up, then it totters back to
    /// stand at it. Its own layer, over whatever the legs were doing.
    /// </summary>
    public static AnimationClip Reel { get; } = Puppet.Once("Reel", 0.65f, (p, t) =>
    {
        float jolt = Keys(t, (0f, 0f), (0.08f, 1f), (0.3f, 0.75f), (0.75f, 0.1f), (1f, 0f));
        float snap = Keys(t, (0f, 0f), (0.06f, 1f), (0.22f, 0.4f), (0.45f, 0.7f), (1f, 0f));
        float totter = During(t, 0.2f, 0.85f, 0.15f) * Wave(t * 3f);
        p.Move(Body, 0.04f * totter, 0.08f * jolt, -0.5f * jolt);
        p.Turn(Body, -32f * jolt, 0f, 9f * totter);
        p.Turn(Chest, -14f * jolt);
        p.Turn(Head, -34f * snap, 0f, 12f * totter);
        p.Face(1f + (0.9f * snap), snap);
        foreach (int side in Sides)
        {
            p.Arm(side, float.Lerp(70f, 165f, jolt), float.Lerp(20f, 62f, jolt) + (10f * side * totter), 34f * jolt);

            // The feet stay where they were while the body is flung back over them.
            p.Plant(side, new(0.04f, 0f, (0.5f * jolt) + (side * 0.1f * jolt)), toe: -20f * jolt);
        }
    });

    public static AnimationClip Gnash { get; } = Puppet.Loop("Gnash", 1.1f, (p, t) => p.Move(Mouth, y: -0.045f * Hop(t * 3f)));

    private static void Swipe(Puppet p, float t)
    {
        const float Blow = StrikeTime / AttackLength;
        const float Swing = Blow * 0.62f;
        float rear = Keys(t, (0f, 0f), (Swing * 0.8f, 1f), (Swing, 1f), (Blow, 0f));
        float lunge = Keys(t, (Swing, 0f), (Blow, 1f), (0.8f, 1f), (1f, 0.5f));
        p.Stretch(Root, (0.16f * rear) - (0.06f * lunge));
        p.Move(Body, z: 0.25f * lunge);
        p.Turn(Chest, (34f * lunge) - (22f * rear));
        p.Turn(Head, (10f * rear) - (24f * lunge));
        p.Move(Mouth, y: -0.07f * rear);
        p.Face(1f, rear);
        foreach (int side in Sides)
        {
            float claw = 1f + (0.45f * rear) + (0.4f * lunge);
            p.Arm(side, float.Lerp(155f, 95f, lunge), float.Lerp(42f, 2f, lunge), float.Lerp(14f, 8f, lunge));
            p.Move(UpperArm(side), 0.08f * side * rear, 0.12f * rear);
            p.Scale(Forearm(side), claw, claw, claw);
        }
    }
}
