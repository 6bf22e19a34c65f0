/*
 * Reduces each kind of test to one range on a float parameter, which works because Animator stores
 * bools and triggers as 1 or 0. HoldsIn only reads, so testing a transition that stays closed does
 * not consume its trigger; UseUp does that separately.
 */
namespace Tarvex.Host.Animation;

/// <summary>A test of one parameter, on which a transition depends.</summary>
public readonly struct Condition
{
    private readonly int _parameter;
    private readonly float _above;
    private readonly float _below;
    private readonly bool _isTrigger;

    private Condition(string parameter, float above, float below, bool isTrigger = false) =>
        (_parameter, _above, _below, _isTrigger) = (NameHash.Of(parameter), above, below, isTrigger);

    public static Condition Is(string parameter) => Above(parameter, 0.5f);

    public static Condition Not(string parameter) => Below(parameter, 0.5f);

    public static Condition Above(string parameter, float value) => new(parameter, value, float.PositiveInfinity);

    public static Condition Below(string parameter, float value) => new(parameter, float.NegativeInfinity, value);

    /// <summary>Holds from the moment the trigger is set until a transition uses it up.</summary>
    public static Condition Triggered(string parameter) => new(parameter, 0.5f, float.PositiveInfinity, isTrigger: true);

    internal bool HoldsIn(Animator animator)
    {
        float value = animator.GetFloat(_parameter);
        // Both bounds are exclusive: Above with 2 fails at exactly 2. A parameter that was never
        // set reads as 0, so Not holds for it and Is does not.
        return value > _above && value < _below;
    }

    internal void UseUp(Animator animator)
    {
        if (_isTrigger)
        {
            animator.SetBool(_parameter, false);
        }
    }
}
