/*
 * Turns an even progress into an eased one with pure functions of p, which can be called directly
 * or picked by enum through Interpolate. Nearly all families spell out only the ease-in curve and
 * get the ease-out by turning it half a circle, 1 - in(1 - p); Bounce starts from the ease-out
 * instead, and Elastic writes out both. The in-out curves hand both halves to Joined, which runs
 * the ease-in at half size up to 0.5 and the ease-out from there. Nothing here clamps p, so
 * callers keep it between 0 and 1, and the Back and Elastic curves leave that range on their way.
 */
namespace Tarvex.Services.GameTools;

/// <summary>The standard easing functions, from a progress of 0 to 1.</summary>
public static class Easings
{
    private const float PI = MathF.PI;
    private const float HALFPI = MathF.PI / 2f;

    /// <summary>
    /// Each member needs its own arm in Interpolate, or it quietly runs as linear. The numbers
    /// follow from the order, so a member inserted in the middle shifts the ones after it.
    /// </summary>
    public enum EasingFunctions
    {
        Linear,
        QuadraticEaseIn,
        QuadraticEaseOut,
        QuadraticEaseInOut,
        CubicEaseIn,
        CubicEaseOut,
        CubicEaseInOut,
        QuarticEaseIn,
        QuarticEaseOut,
        QuarticEaseInOut,
        QuinticEaseIn,
        QuinticEaseOut,
        QuinticEaseInOut,
        SineEaseIn,
        SineEaseOut,
        SineEaseInOut,
        CircularEaseIn,
        CircularEaseOut,
        CircularEaseInOut,
        ExponentialEaseIn,
        ExponentialEaseOut,
        ExponentialEaseInOut,
        ElasticEaseIn,
        ElasticEaseOut,
        ElasticEaseInOut,
        BackEaseIn,
        BackEaseOut,
        BackEaseInOut,
        BounceEaseIn,
        BounceEaseOut,
        BounceEaseInOut,
    }

    /// <summary>An unknown function counts as linear.</summary>
    public static float Interpolate(float p, EasingFunctions function) => function switch
    {
        EasingFunctions.QuadraticEaseIn => QuadraticEaseIn(p),
        EasingFunctions.QuadraticEaseOut => QuadraticEaseOut(p),
        EasingFunctions.QuadraticEaseInOut => QuadraticEaseInOut(p),
        EasingFunctions.CubicEaseIn => CubicEaseIn(p),
        EasingFunctions.CubicEaseOut => CubicEaseOut(p),
        EasingFunctions.CubicEaseInOut => CubicEaseInOut(p),
        EasingFunctions.QuarticEaseIn => QuarticEaseIn(p),
        EasingFunctions.QuarticEaseOut => QuarticEaseOut(p),
        EasingFunctions.QuarticEaseInOut => QuarticEaseInOut(p),
        EasingFunctions.QuinticEaseIn => QuinticEaseIn(p),
        EasingFunctions.QuinticEaseOut => QuinticEaseOut(p),
        EasingFunctions.QuinticEaseInOut => QuinticEaseInOut(p),
        EasingFunctions.SineEaseIn => SineEaseIn(p),
        EasingFunctions.SineEaseOut => SineEaseOut(p),
        EasingFunctions.SineEaseInOut => SineEaseInOut(p),
        EasingFunctions.CircularEaseIn => CircularEaseIn(p),
        EasingFunctions.CircularEaseOut => CircularEaseOut(p),
        EasingFunctions.CircularEaseInOut => CircularEaseInOut(p),
        EasingFunctions.ExponentialEaseIn => ExponentialEaseIn(p),
        EasingFunctions.ExponentialEaseOut => ExponentialEaseOut(p),
        EasingFunctions.ExponentialEaseInOut => ExponentialEaseInOut(p),
        EasingFunctions.ElasticEaseIn => ElasticEaseIn(p),
        EasingFunctions.ElasticEaseOut => ElasticEaseOut(p),
        EasingFunctions.ElasticEaseInOut => ElasticEaseInOut(p),
        EasingFunctions.BackEaseIn => BackEaseIn(p),
        EasingFunctions.BackEaseOut => BackEaseOut(p),
        EasingFunctions.BackEaseInOut => BackEaseInOut(p),
        EasingFunctions.BounceEaseIn => BounceEaseIn(p),
        EasingFunctions.BounceEaseOut => BounceEaseOut(p),
        EasingFunctions.BounceEaseInOut => BounceEaseInOut(p),
        EasingFunctions.Linear => Linear(p),
        _ => Linear(p),
    };

    public static float Linear(float p) => p;

    public static float QuadraticEaseIn(float p) => p * p;

    /// <summary>
    /// Starts fast and slows down: 0.5 gives 1 - 0.25 = 0.75.
    /// </summary>
    public static float QuadraticEaseOut(float p) => 1f - QuadraticEaseIn(1f - p);

    /// <summary>
    /// A progress of 0.25 gives 0.5 * 0.5² = 0.125, and 0.75 gives 0.5 * 0.75 + 0.5 = 0.875.
    /// </summary>
    public static float QuadraticEaseInOut(float p) => Joined(p, QuadraticEaseIn, QuadraticEaseOut);

    public static float CubicEaseIn(float p) => p * p * p;

    public static float CubicEaseOut(float p) => 1f - CubicEaseIn(1f - p);

    public static float CubicEaseInOut(float p) => Joined(p, CubicEaseIn, CubicEaseOut);

    public static float QuarticEaseIn(float p) => p * p * p * p;

    public static float QuarticEaseOut(float p) => 1f - QuarticEaseIn(1f - p);

    public static float QuarticEaseInOut(float p) => Joined(p, QuarticEaseIn, QuarticEaseOut);

    public static float QuinticEaseIn(float p) => p * p * p * p * p;

    public static float QuinticEaseOut(float p) => 1f - QuinticEaseIn(1f - p);

    public static float QuinticEaseInOut(float p) => Joined(p, QuinticEaseIn, QuinticEaseOut);

    /// <summary>
    /// The first quarter of a cosine wave, flipped: 0.5 gives 1 - 0.707 = 0.293.
    /// </summary>
    public static float SineEaseIn(float p) => 1f - MathF.Cos(p * HALFPI);

    public static float SineEaseOut(float p) => 1f - SineEaseIn(1f - p);

    public static float SineEaseInOut(float p) => Joined(p, SineEaseIn, SineEaseOut);

    /// <summary>
    /// A quarter of the unit circle. Beyond 1 the root would be of a negative number and the result
    /// NaN.
    /// </summary>
    public static float CircularEaseIn(float p) => 1f - MathF.Sqrt(1f - (p * p));

    public static float CircularEaseOut(float p) => 1f - CircularEaseIn(1f - p);

    public static float CircularEaseInOut(float p) => Joined(p, CircularEaseIn, CircularEaseOut);

    /// <summary>
    /// The power alone would give 2^-10, about 0.001, at the start. The special case makes it
    /// exactly 0, and thereby lets the ease-out end on exactly 1.
    /// </summary>
    public static float ExponentialEaseIn(float p) => p == 0f ? 0f : MathF.Pow(2f, 10f * (p - 1f));

    public static float ExponentialEaseOut(float p) => 1f - ExponentialEaseIn(1f - p);

    public static float ExponentialEaseInOut(float p) => Joined(p, ExponentialEaseIn, ExponentialEaseOut);

    /// <summary>
    /// A sine under a growing envelope. At 1 the angle is six and a half half-turns, where the sine
    /// is 1 and so is the envelope, so the curve ends on 1.
    /// </summary>
    public static float ElasticEaseIn(float p) => MathF.Sin(13f * HALFPI * p) * MathF.Pow(2f, 10f * (p - 1f));

    /// <summary>
    /// Equals 1 - ElasticEaseIn(1 - p), written out. At 0 the sine is -1, which cancels the added
    /// 1; at 1 the sine is 0 and leaves it.
    /// </summary>
    public static float ElasticEaseOut(float p) => (MathF.Sin(-13f * HALFPI * (p + 1f)) * MathF.Pow(2f, -10f * p)) + 1f;

    public static float ElasticEaseInOut(float p) => Joined(p, ElasticEaseIn, ElasticEaseOut);

    /// <summary>
    /// Pulls back below 0 before it moves on: 0.5 gives 0.125 - 0.5 = -0.375.
    /// </summary>
    public static float BackEaseIn(float p) => (p * p * p) - (p * MathF.Sin(p * PI));

    /// <summary>
    /// Overshoots by as much as the ease-in pulls back: 0.5 gives 1.375.
    /// </summary>
    public static float BackEaseOut(float p) => 1f - BackEaseIn(1f - p);

    public static float BackEaseInOut(float p) => Joined(p, BackEaseIn, BackEaseOut);

    public static float BounceEaseIn(float p) => 1f - BounceEaseOut(1f - p);

    /// <summary>
    /// Four parabolas that meet at 1, at 4/11, 8/11 and 9/10, so changing one coefficient tears the
    /// curve apart at a joint. Between the joints it falls back to 0.7, then 0.91, then 0.973, each
    /// dip shallower than the last.
    /// </summary>
    public static float BounceEaseOut(float p) => p switch
    {
        < 4f / 11f => 121f / 16f * p * p,
        < 8f / 11f => (363f / 40f * p * p) - (99f / 10f * p) + (17f / 5f),
        < 9f / 10f => (4356f / 361f * p * p) - (35442f / 1805f * p) + (16061f / 1805f),
        _ => (54f / 5f * p * p) - (513f / 25f * p) + (268f / 25f),
    };

    /// <summary>
    /// The small bounces come first, the landing at the middle, and the falling bounces after it,
    /// all at half height.
    /// </summary>
    public static float BounceEaseInOut(float p) => Joined(p, BounceEaseIn, BounceEaseOut);

    /// <summary>One curve for the first half of the way and another for the second.</summary>
    private static float Joined(float p, Func<float, float> first, Func<float, float> second) =>
        p < 0.5f ? 0.5f * first(2f * p) : (0.5f * second((2f * p) - 1f)) + 0.5f;
}
