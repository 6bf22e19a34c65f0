namespace Tarvex.Host.Animation;

/// <summary>One thing that a layer can be doing.</summary>
/// <param name="motion">None for a state that leaves everything as it is; its normalised time counts seconds.</param>
/// <param name="transitions">The ways out, of which the first open one is taken.</param>
public sealed class AnimatorState(string name, Motion? motion = null, params Transition[] transitions)
{
    public string Name { get; } = name;

    /// <summary>The id of a float by which the state's speed is multiplied.</summary>
    public int? SpeedParameter { get; init; }

    /// <summary>The id of a float that is added to the normalised time, to put loops out of phase.</summary>
    public int? OffsetParameter { get; init; }

    /// <summary>The id of a float that is the normalised time: the state follows it instead of the clock.</summary>
    public int? TimeParameter { get; init; }

    internal int Id { get; } = NameHash.Of(name);

    internal Motion? Motion { get; } = motion;

    internal Transition[] Transitions { get; } = transitions;
}

/// <summary>Where a layer is.</summary>
/// <param name="NormalizedTime">The passes played since the state was entered; it goes on beyond 1.</param>
/// <param name="Length">The seconds of one pass.</param>
public readonly record struct StateInfo(string Name, float NormalizedTime, float Length);
