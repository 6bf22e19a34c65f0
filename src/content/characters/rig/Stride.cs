using Tarvex.Host.Animation;
using static GhoulDash.Content.Characters.Curves;

namespace GhoulDash.Content.Characters;

/// <summary>
/// The footwork of a walk or a run. Its clips are measured in ground covered instead of seconds and are played at the
/// body's true pace, so that a foot on the ground stays where it is.
/// </summary>
/// <param name="Length">The ground covered by two steps.</param>
/// <param name="Reach">How far ahead of the body a foot lands, and how far behind it leaves.</param>
/// <param name="Kick">How high the feet fly: 1 is a sprint.</param>
/// <param name="Bounce">How far the hips rise and fall.</param>
/// <param name="Limp">From 0 for even steps to 1 for a left foot that is dragged along.</param>
internal readonly record struct Stride(float Length, float Reach, float Kick, float Bounce, float Limp = 0f)
{
    private const float Crouch = 0.085f;

    /// <summary>How much wider than at rest the feet land.</summary>
    private float Straddle => 0.06f * Limp;

    /// <summary>The share of the cycle that a foot spends on the ground.</summary>
    private float Contact => 2f * Reach / Length;

    /// <summary>A loop in which the right foot lands at phase 0. The style poses all but the legs.</summary>
    public AnimationClip Clip(string name, Performance style)
    {
        Stride stride = this;
        return Puppet.Loop(name, Length, (puppet, t) =>
        {
            style(puppet, t);
            stride.Step(puppet, t);
        });
    }

    private void Step(Puppet puppet, float t)
    {
        float rise = Hop((2f * t) - Contact);
        puppet.Move(Rig.Hips, y: (Bounce * rise * rise) - Crouch);
        puppet.Stretch(Rig.Root, Bounce * 0.7f * (rise - 0.6f));
        PlaceFoot(puppet, 1, t, Kick);
        PlaceFoot(puppet, -1, Scalar.Wrap(t + 0.5f, 1f), Kick * (1f - Limp));
    }

    private void PlaceFoot(Puppet puppet, int side, float t, float kick)
    {
        float splay = side > 0 ? 6f : 6f + (35f * Limp);
        if (t < Contact)
        {
            puppet.Plant(side, new(Straddle, 0f, float.Lerp(Reach, -Reach, t / Contact)), 0f, splay);
            return;
        }

        float swing = (t - Contact) / (1f - Contact);
        float ahead = float.Lerp(-Reach, Reach, Scalar.Smooth(swing)) - (kick * 0.3f * Wave(swing));
        float lift = kick * ((0.36f * MathF.Pow(Hop(swing), 0.7f)) + (0.07f * Wave(swing)));
        float toe = kick * Keys(swing, (0f, 0f), (0.22f, 115f), (0.55f, 35f), (0.85f, -35f), (1f, 0f));
        puppet.Plant(side, new(Straddle + (0.18f * lift), lift, ahead), toe, splay);
    }
}
