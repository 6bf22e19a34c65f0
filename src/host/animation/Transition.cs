namespace Tarvex.Host.Animation;

/// <summary>A way into the state named <paramref name="to"/>, taken as soon as all its conditions hold.</summary>
/// <param name="fade">The seconds over which the new state takes over the pose.</param>
public sealed class Transition(string to, float fade, params Condition[] conditions)
{
    /// <summary>The normalised time that the state being left must have reached; 1 waits for its end.</summary>
    public float After { get; init; }

    internal string To { get; } = to;

    internal int ToId { get; } = NameHash.Of(to);

    internal float Fade { get; } = fade;

    internal bool IsOpen(Animator animator, float time)
    {
        foreach (Condition condition in conditions)
        {
            if (!condition.HoldsIn(animator))
            {
                return false;
            }
        }

        return time >= After;
    }

    internal void UseUpTriggers(Animator animator)
    {
        foreach (Condition condition in conditions)
        {
            condition.UseUp(animator);
        }
    }
}
