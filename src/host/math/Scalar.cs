namespace Tarvex.Host;

/// <summary>The few functions of single numbers that <see cref="MathF"/> lacks.</summary>
public static class Scalar
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Linear interpolation with the factor clamped to 0..1.</summary>
    public static float Mix(float from, float to, float factor) => from + ((to - from) * Clamp01(factor));

    /// <summary>Where a value lies between two others, clamped to 0..1.</summary>
    public static float Progress(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>An S-curve over 0..1 that starts and ends at rest.</summary>
    public static float Smooth(float factor)
    {
        float t = Clamp01(factor);
        return t * t * (3f - (2f * t));
    }

    /// <summary>The value wrapped into 0..<paramref name="length"/>, negative values too.</summary>
    public static float Wrap(float value, float length) => value - (MathF.Floor(value / length) * length);

    /// <summary>The share of a gap that exponential smoothing closes in one frame, whatever the frame's length.</summary>
    public static float Damping(float smoothTime, float deltaTime) =>
        smoothTime <= 0f ? 1f : 1f - MathF.Exp(-deltaTime / smoothTime);

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/>.</summary>
    public static float Spring(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float stiffness = 2f / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * deltaTime);
        float gap = current - target;
        float push = (velocity + (stiffness * gap)) * deltaTime;
        velocity = (velocity - (stiffness * push)) * decay;
        return target + ((gap + push) * decay);
    }
}
