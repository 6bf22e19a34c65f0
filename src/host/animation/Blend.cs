/*
 * Finds the two points around an animator's parameter and combines their lengths, poses and clip
 * weights by where the value lies between them. Locate works this out for each call, so the blend
 * holds no play state. Both motions are sampled at the same normalised time, which keeps them in
 * step even when their lengths differ.
 */
namespace Tarvex.Host.Animation;

/// <summary>Motions along one parameter: the two on either side of its value play in step and are mixed.</summary>
public sealed class Blend : Motion
{
    private readonly int _parameter;
    private readonly (float At, Motion Motion)[] _points;

    public Blend(string parameter, params IEnumerable<(float At, Motion Motion)> points)
    {
        _parameter = NameHash.Of(parameter);
        // Locate scans upward and relies on this order; it also needs at least one point.
        _points = [.. points.OrderBy(point => point.At)];
        ArgumentOutOfRangeException.ThrowIfZero(_points.Length, nameof(points));
    }

    internal override IEnumerable<AnimationClip> Clips => _points.SelectMany(point => point.Motion.Clips);

    internal override float LengthIn(Animator animator)
    {
        (Motion low, Motion high, float share) = Locate(animator);
        return share > 0f ? Scalar.Mix(low.LengthIn(animator), high.LengthIn(animator), share) : low.LengthIn(animator);
    }

    internal override AnimationClip LeadIn(Animator animator)
    {
        (Motion low, Motion high, float share) = Locate(animator);
        // LayerPlayer drives and sends events from this clip alone. At exactly 0.5 the lower one
        // leads.
        return (share > 0.5f ? high : low).LeadIn(animator);
    }

    internal override void Sample(Animator animator, float time, Span<BonePose> pose)
    {
        (Motion low, Motion high, float share) = Locate(animator);
        if (share <= 0f)
        {
            low.Sample(animator, time, pose);
            return;
        }

        Span<BonePose> other = stackalloc BonePose[pose.Length];
        // Copied before low is sampled: a clip writes only its own bones, so high must start from
        // the incoming pose, not from low's result.
        pose.CopyTo(other);
        low.Sample(animator, time, pose);
        high.Sample(animator, time, other);
        BonePose.Mix(pose, other, share);
    }

    internal override void Describe(Animator animator, float weight, List<PlayingClip> clips)
    {
        (Motion low, Motion high, float share) = Locate(animator);
        low.Describe(animator, weight * (1f - share), clips);
        if (share > 0f)
        {
            high.Describe(animator, weight * share, clips);
        }
    }

    private (Motion Low, Motion High, float Share) Locate(Animator animator)
    {
        float value = animator.GetFloat(_parameter);
        // With points at 0, 2 and 6, the value 3 picks 2 and 6. A value below 0 keeps the first
        // pair, and from 6 on both are the last motion.
        int low = 0;
        while (low + 1 < _points.Length && _points[low + 1].At <= value)
        {
            low++;
        }

        int high = Math.Min(low + 1, _points.Length - 1);
        return (_points[low].Motion, _points[high].Motion, Scalar.Progress(_points[low].At, _points[high].At, value));
    }
}
