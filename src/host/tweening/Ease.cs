namespace Tarvex.Host.Tweening;

public enum Ease
{
    Linear,
    QuadraticOut,
    CubicIn,
    CircularOut,

    /// <summary>Overshoots by a tenth and settles back.</summary>
    BackOut,
}

public static class EaseCurves
{
    private const float Overshoot = 1.70158f;

    /// <summary>The eased share of the way after a share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t)
    {
        float left = 1f - t;
        return ease switch
        {
            Ease.Linear => t,
            Ease.QuadraticOut => 1f - (left * left),
            Ease.CubicIn => t * t * t,
            Ease.CircularOut => MathF.Sqrt(1f - (left * left)),
            Ease.BackOut => 1f + (left * left * (Overshoot - ((Overshoot + 1f) * left))),
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        };
    }
}
