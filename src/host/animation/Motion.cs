namespace Tarvex.Host.Animation;

/// <summary>What a state plays: one clip, or a blend of several.</summary>
public abstract class Motion
{
    private protected Motion()
    {
    }

    internal abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>The seconds that one pass takes with the animator's parameters and overrides as they are now.</summary>
    internal abstract float LengthIn(Animator animator);

    /// <summary>The clip with the largest share, whose events are sent and which decides whether the motion loops.</summary>
    internal abstract AnimationClip LeadIn(Animator animator);

    internal abstract void Sample(Animator animator, float time, Span<BonePose> pose);

    internal abstract void Describe(Animator animator, float weight, List<PlayingClip> clips);
}
