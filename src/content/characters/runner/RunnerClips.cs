/*
 * Poses the runner's Puppet from a phase t that goes from 0 to 1 over a clip, with nothing
 * remembered between frames. Idle, Cheer, Down and Blink loop, so their curves have to meet at
 * both ends of t, while Death, Hit and Land play once. Death and Down share Flop, which keeps the
 * lying body the same in both. RunnerController plays Hit, Land and Blink on layers of their own,
 * over the movement.
 */
using Tarvex.Host.Animation;
using static GhoulDash.Content.Characters.Curves;
using static GhoulDash.Content.Characters.Rig;

namespace GhoulDash.Content.Characters;

/// <summary>What the runner does on the spot, and the reactions that play on top of everything else.</summary>
internal static class RunnerClips
{
    /// <summary>When, in the death clip, the body hits the ground.</summary>
    private const float ImpactPhase = 0.47f;

    /// <summary>Bounces on the toes, waves at the player and checks behind.</summary>
    public static AnimationClip Idle { get; } = Puppet.Loop("Idle", 8f, (p, t) =>
    {
        // Ten beats of 0.8 seconds fill the loop. A sway takes two of them, so the number has to
        // stay even for the sway to join at the seam.
        float beat = t * 10f;
        float sway = Wave(beat / 2f);
        float wave = During(t, 0.1f, 0.34f, 0.035f);
        // Positive in the first window and negative in the second, so that one value turns hips,
        // chest and head to one side and then to the other. The face uses its absolute value, as
        // it reacts alike to both.
        float glance = During(t, 0.58f, 0.7f, 0.03f) - During(t, 0.69f, 0.81f, 0.03f);

        p.Move(Hips, 0.022f * sway, (0.035f * Hop(beat)) - 0.06f);
        p.Turn(Hips, 0f, 8f * glance, 2f * sway);
        p.Turn(Chest, 3f + (2f * Wave(beat - 0.1f)), 14f * glance, (5f * wave) - (3f * sway));
        p.Turn(Head, (2f * Wave(beat - 0.25f)) - 5f, 30f * glance, (7f * wave) + (2f * Wave((beat / 2f) - 0.15f)));
        p.Stream(0.05f, beat, 5f);
        p.Face(0.85f + (0.4f * wave) - (0.3f * MathF.Abs(glance)), 0.6f * (wave + MathF.Abs(glance)));

        float elbow = 48f + (9f * Wave(beat - 0.2f));
        p.Arm(-1, -10f, 20f, elbow);
        // The left arm has already used the plain elbow, so from here the value can be changed for
        // the waving right arm alone.
        elbow = float.Lerp(elbow, 30f + (24f * Wave(t * 22f)), wave);
        p.Arm(1, float.Lerp(-10f, 12f, wave), float.Lerp(20f, 104f, wave), elbow, 80f * wave);
        p.Plant(1, new(0.045f, 0f, 0.03f), splay: 14f);
        p.Plant(-1, new(0.045f, 0f, -0.03f), splay: 14f);
    });

    /// <summary>Jumps for joy, twice with both fists up and once with a twirl.</summary>
    public static AnimationClip Cheer { get; } = Puppet.Loop("Cheer", 2.1f, (p, t) =>
    {
        // Three hops of 0.7 seconds each. The keys of crouch and raised end on the values they
        // start with, 0.5 and 0.3, so one hop runs into the next.
        float hop = Scalar.Wrap(t * 3f, 1f);
        float air = Hop(Scalar.Progress(0.28f, 0.95f, hop));
        float crouch = Keys(hop, (0f, 0.5f), (0.12f, 1f), (0.3f, 0f), (0.9f, 0f), (1f, 0.5f));
        float raised = Keys(hop, (0f, 0.3f), (0.14f, 0f), (0.42f, 1f), (0.78f, 1f), (1f, 0.3f));

        p.Move(Root, y: 0.36f * air);
        p.Stretch(Root, (0.08f * During(hop, 0.22f, 0.6f, 0.12f)) - (0.1f * crouch));
        // The third hop starts at t = 0.667, so the twirl lasts from hop 0.25 to 0.94, about as
        // long as the feet are off the ground. A full 360 degrees brings the loop back to where it
        // began.
        p.Turn(Body, yaw: 360f * Ease(t, 0.75f, 0.98f));
        p.Move(Hips, y: -0.02f - (0.14f * crouch));
        p.Turn(Chest, (16f * crouch) - (8f * air), 0f, 7f * air * Wave(t));
        p.Turn(Head, (-8f * crouch) - (6f * air), 0f, 6f * air * Wave(t));
        p.Stream(0.35f, hop - 0.3f, 20f);
        p.Face(1.1f + (0.4f * air), 0.7f * air);
        foreach (int side in Sides)
        {
            p.Arm(side, float.Lerp(5f, 150f, raised), float.Lerp(25f, 48f, raised), float.Lerp(105f, 12f, raised));
            p.Plant(side, new(0.04f + (0.08f * air), 0.16f * air, -0.16f * air), 55f * air, 14f);
        }
    });

    /// <summary>Spins round and lands spread-eagled on the back, with the face toward a camera behind and above.</summary>
    public static AnimationClip Death { get; } = Puppet.Once("Death", 1.1f, Flop);

    /// <summary>Stays down, with a leg that twitches.</summary>
    public static AnimationClip Down { get; } = Puppet.Loop("Down", 2.4f, (p, t) =>
    {
        // The last pose of Death, so that Down can take over without a blend; the twitches are
        // laid over it.
        Flop(p, 1f);
        p.Turn(Thigh(1), During(t, 0.1f, 0.4f, 0.06f) * ((9f * Wave(t * 14f)) - 32f));
        p.Turn(Foot(-1), 30f * During(t, 0.55f, 0.85f, 0.12f));
        p.Turn(Head, roll: 3f * Wave(t));
    });

    /// <summary>
    /// The event sits at phase 0 and finds ImpactBurst's method by name.
    /// </summary>
    public static AnimationClip Hit { get; } = Puppet.Once("Hit", 0.55f, Flinch, new ClipEvent(0f, nameof(ImpactBurst.OnImpact)));

    /// <summary>
    /// The squash starts and ends at 0, so the clip leaves no trace on the movement beneath. It
    /// peaks after 0.06 seconds, then overshoots to -0.2, which stretches the figure by 0.04.
    /// </summary>
    public static AnimationClip Land { get; } = Puppet.Once("Land", 0.3f, (p, t) =>
    {
        float squash = Keys(t, (0f, 0f), (0.2f, 1f), (0.65f, -0.2f), (1f, 0f));
        p.Stretch(Root, -0.2f * squash);
        p.Turn(Chest, 14f * squash);
        p.Turn(Topknot, 18f * squash);
    });

    /// <summary>
    /// One blink after about 2.1 seconds and a double one near the end. The eyes shrink to a tenth
    /// of their height, not to nothing.
    /// </summary>
    public static AnimationClip Blink { get; } = Puppet.Loop("Blink", 5.3f, (p, t) =>
    {
        float shut = During(t, 0.4f, 0.43f, 0.015f) + During(t, 0.9f, 0.93f, 0.015f) + During(t, 0.95f, 0.98f, 0.015f);
        p.Scale(Eyes, 1f, 1f - (0.9f * shut));
    });

    private static void Flinch(Puppet p, float t)
    {
        float jolt = Keys(t, (0f, 0f), (0.1f, 1f), (0.45f, -0.55f), (1f, 0f));
        // The same swing as jolt but later, at 0.18 instead of 0.1, so that the head whips after
        // the chest.
        float lag = Keys(t, (0f, 0f), (0.18f, 1f), (0.55f, -0.4f), (1f, 0f));
        float alarm = Ease(t, 0f, 0.15f) - Ease(t, 0.55f, 1f);
        p.Turn(Chest, -34f * jolt, 22f * jolt, 10f * lag);
        p.Turn(Head, -20f * lag, 14f * lag);
        p.Stretch(Root, 0.1f * jolt);
        p.Face(1f + (0.5f * alarm), alarm);
        foreach (int side in Sides)
        {
            // As side times side is 1, the lift of 62 is mirrored but the swing of 30 is not: when
            // Wave is 1, the right arm is raised by 92 and the left by 32.
            p.Turn(UpperArm(side), roll: side * alarm * (62f + (30f * side * Wave(t * 2.5f))));
            p.Turn(Forearm(side), 50f * alarm);
        }
    }

    private static void Flop(Puppet p, float t)
    {
        float flat = Ease(t, 0.3f, 0.52f);
        float kick = Keys(t, (0.3f, 0f), (0.56f, 1f), (0.74f, 0f), (0.85f, 0.2f), (1f, 0f));

        // The height reaches its low of -0.73 at 0.47, bounces to -0.58 and settles again. With
        // the joint at 0.95, the body comes to rest 0.22 above the ground.
        p.Move(Body, 0f, Keys(t, (0f, 0f), (0.22f, 0.5f), (0.47f, -0.73f), (0.6f, -0.58f), (0.72f, -0.73f)), -0.1f * flat);
        p.Stretch(Root, Keys(t, (0f, 0f), (0.14f, 0.12f), (0.44f, 0f), (0.5f, -0.2f), (0.62f, 0.04f), (0.75f, 0f)));
        p.Turn(Body, -86f * Ease(t, 0.16f, 0.47f), 180f * Ease(t, 0f, 0.32f));
        p.Turn(Head, Keys(t, (0f, 0f), (0.2f, -14f), (0.48f, 24f), (0.6f, 40f), (0.78f, 26f)));
        p.Turn(Head, roll: 14f * Ease(t, 0.65f, 0.95f));
        p.Stream(-0.3f * flat, t * 2f, 20f * (1f - Ease(t, 0.6f, 1f)));
        // The runner lies on his back, so the pack is pressed to a fifth of its depth.
        p.Scale(Pack, 1f, 1f, 1f - (0.8f * flat));
        foreach (int side in Sides)
        {
            // The sign of side makes the limbs flail in turn; flat then fades this into the lying
            // pose.
            float flail = 30f * side * Wave(t * 4f);
            p.Arm(side, float.Lerp(flail, -14f, flat) + (25f * kick), float.Lerp(115f, 84f + (18f * side), flat), 24f, 85f * flat);
            p.Leg(side, float.Lerp(flail, -8f, flat) + (kick * (side > 0 ? 75f : 55f)), 24f, 6f + (30f * kick), 10f);
        }

        // The keys of the height and the tilt spell out the same 0.47, so all of them have to move
        // together, or the face changes before or after the impact.
        if (t > ImpactPhase)
        {
            KnockOut(p);
        }
        else
        {
            p.Face(1.6f, 1f);
        }
    }

    /// <summary>Swaps the eyes for crosses and turns the grin upside down.</summary>
    private static void KnockOut(Puppet p)
    {
        // Eyes and crosses trade places by the same CrossDepth, which brings the crosses to the
        // surface of the face.
        p.Move(Eyes, z: -CrossDepth);
        p.Move(Crosses, z: CrossDepth);
        p.Turn(Mouth, roll: 180f);
        p.Move(Mouth, y: -0.05f, z: 0.03f);
    }
}
