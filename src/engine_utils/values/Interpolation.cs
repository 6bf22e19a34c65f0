/*
 * Shapes the progress of a timed transition. Lerp divides the elapsed seconds by the duration,
 * looks up the curve for the type in a table, and mixes the two end values by the result. The
 * curves are pure functions that can also be called directly; the Swing family shares one cubic
 * with a rate, and the circular ones share Arc. Apart from Boing they take t as it comes, so a
 * time past the duration reaches them as a progress above 1.
 */
namespace Tarvex.Tools.Extensions;

/// <summary>The framework's own curves for transitions, from a progress of 0 to 1.</summary>
public static class Interpolation
{
    /// <summary>
    /// Widths and heights of the arches in BounceOut, matched by index, so both arrays need the
    /// same length. The first arch is only half used, so the last one ends at 1.03 - 0.17 = 0.86.
    /// </summary>
    private static readonly float[] BouncesWidths = [0.34f, 0.34f, 0.2f, 0.15f];
    private static readonly float[] BouncesHeights = [1f, 0.26f, 0.11f, 0.03f];

    /// <summary>
    /// A type without an entry here falls back to linear without any error. Sin and SinOut give the
    /// same curve, and so do Cos and Smooth.
    /// </summary>
    private static readonly Dictionary<Type, InterpolateFunc> Interpolations = new()
    {
        [Type.Lin] = Lin,
        [Type.Sin] = Sin,
        [Type.Cos] = Cos,
        [Type.Exp] = Exp,
        [Type.Smooth] = Smooth,
        [Type.Smoother] = Smoother,
        [Type.Boing] = Boing,
        [Type.Circle] = Circle,
        [Type.Swing] = Swing,
        [Type.SwingIn] = SwingIn,
        [Type.SwingOut] = SwingOut,
        [Type.BounceOut] = BounceOut,
        [Type.CircleOut] = CircleOut,
        [Type.Exp10Out] = Exp10Out,
        [Type.Swing4Out] = Swing4Out,
        [Type.SinOut] = SinOut,
        [Type.Swing8Out] = Swing8Out,
        [Type.Swing6Out] = Swing6Out,
    };

    public delegate float InterpolateFunc(float t);

    public enum Type
    {
        Lin,
        Sin,
        Cos,
        Exp,
        Smooth,
        Smoother,
        Boing,
        Circle,
        Swing,
        SwingIn,
        SwingOut,
        BounceOut,
        CircleOut,
        Exp10Out,
        Swing4Out,
        SinOut,
        Swing8Out,
        Swing6Out,
    }

    /// <summary>An unknown type counts as linear.</summary>
    public static float Interpolate(Type type, float t) => Interpolations.TryGetValue(type, out InterpolateFunc? curve) ? curve(t) : t;

    /// <param name="t">Seconds since the transition began.</param>
    public static float Interpolate(InterpolationParam param, float t) => Interpolate(param.Type, t / param.Duration);

    /// <summary>The value after <paramref name="t"/> seconds of a transition; an overshoot is cut off.</summary>
    public static float Lerp(float t, float from, float to, InterpolationParam param) => Scalar.Mix(from, to, Interpolate(param, t));

    public static float Lin(float t) => t;

    public static float Sin(float t) => MathF.Sin(t * MathF.PI / 2f);

    public static float SinOut(float t) => Sin(t);

    public static float Cos(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    public static float Smooth(float t) => Cos(t);

    /// <summary>
    /// A plain square: 0.5 gives 0.25.
    /// </summary>
    public static float Exp(float t) => t * t;

    /// <summary>
    /// The polynomial 6t⁵ - 15t⁴ + 10t³, which is level at both ends and passes 0.5 at the middle.
    /// </summary>
    public static float Smoother(float t) => t * t * t * (10f + (t * ((6f * t) - 15f)));

    public static float Boing(float t)
    {
        // Past 1 the base of the power below would be negative, and with the exponent 2.2 that
        // gives NaN.
        float u = Scalar.Clamp01(t);
        float wobble = MathF.Sin((0.2f + (2.5f * u * u * u)) * MathF.PI * u) * MathF.Pow(1f - u, 2.2f);
        // The first factor falls from 2.2 to 1, which carries the curve past 1 by about halfway:
        // 0.5 gives 1.6 * 0.657 = 1.05. At 1 the wobble is gone and the result is 1.
        return (1f + (1.2f * (1f - u))) * (u + wobble);
    }

    public static float Circle(float t) => t <= 0.5f ? (1f - Arc(2f * t)) * 0.5f : (1f + Arc((2f * t) - 2f)) * 0.5f;

    public static float CircleOut(float t) => Arc(t - 1f);

    public static float Swing(float t)
    {
        // Measured from the nearer end: 0 to 1 in the first half, -1 to 0 in the second. Both
        // branches give 0.5 at the middle, and they reach -0.125 at t = 0.25 and 1.125 at 0.75.
        float a = t <= 0.5f ? 2f * t : (2f * t) - 2f;
        return t <= 0.5f ? 0.5f * a * a * ((4f * a) - 3f) : 1f + (0.5f * a * a * ((4f * a) + 3f));
    }

    /// <summary>Runs from 1 down to 0, unlike the others.</summary>
    public static float SwingIn(float t) => 1f - SwingOut(t);

    public static float SwingOut(float t) => SwingOut(t, 2f);

    /// <param name="rate">The higher, the farther the curve swings past 1.</param>
    public static float SwingOut(float t, float rate)
    {
        float u = t - 1f;
        // For any rate this is 0 at the start, where u is -1, and 1 at the end. The peaks are
        // about 1.13 for a rate of 2, 1.38 for 4, 1.65 for 6 and 1.94 for 8.
        return 1f + (u * u * (rate + ((rate + 1f) * u)));
    }

    public static float Swing4Out(float t) => SwingOut(t, 4f);

    public static float Swing6Out(float t) => SwingOut(t, 6f);

    public static float Swing8Out(float t) => SwingOut(t, 8f);

    public static float Exp10Out(float t)
    {
        // What 2^(-10t) still amounts to at t = 1. Taking it off and stretching the rest makes the
        // curve end on 1 instead of just short of it.
        const float Floor = 1f / 1024f;
        return 1f - ((MathF.Pow(2f, -10f * t) - Floor) / (1f - Floor));
    }

    /// <summary>Arches of falling height that hang below 1; it starts at the bottom of the first.</summary>
    public static float BounceOut(float t)
    {
        // Starts in the middle of the first arch, where its full height of 1 puts the result at 0.
        float along = t + (BouncesWidths[0] / 2f);
        for (int i = 0; i < BouncesWidths.Length; i++)
        {
            if (along <= BouncesWidths[i])
            {
                float u = along / BouncesWidths[i];
                // The product 4u(1 - u) is 1 in the middle of an arch and 0 at its ends, so
                // neighbours meet at 1. At t = 0.34 the second arch is at its middle and gives 1 -
                // 0.26 = 0.74.
                return 1f - (4f * BouncesHeights[i] * u * (1f - u));
            }

            along -= BouncesWidths[i];
        }

        return 1f;
    }

    /// <summary>
    /// The upper half of the unit circle; NaN when x is outside -1 to 1.
    /// </summary>
    private static float Arc(float x) => MathF.Sqrt(1f - (x * x));

    /// <summary>The length and the curve of a transition.</summary>
    public sealed record InterpolationParam
    {
        /// <summary>In seconds.</summary>
        public float Duration { get; set; } = 0.1f;

        public Type Type { get; set; } = Type.Exp;
    }
}
