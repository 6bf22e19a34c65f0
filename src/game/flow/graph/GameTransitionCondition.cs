namespace Tarvex.GameFlow;

/// <summary>How a condition tests its parameter. The first two are for bools, and only ints can be tested for equality.</summary>
public enum GameTransitionConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEquals,
}

/// <summary>One test of one parameter. For a trigger, the mode and the threshold play no part.</summary>
public sealed record GameTransitionCondition(
    int ParameterId,
    GameTransitionConditionMode Mode = GameTransitionConditionMode.If,
    float Threshold = 0f);
