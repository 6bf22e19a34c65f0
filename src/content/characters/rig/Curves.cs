namespace GhoulDash.Content.Characters;

/// <summary>The shapes in time that clips are made of.</summary>
internal static class Curves
{
    /// <summary>A sine wave that takes 1 for a cycle.</summary>
    public static float Wave(float cycles) => MathF.Sin(cycles * MathF.Tau);

    /// <summary>The arc of a hop, from 0 up to 1 and down again in every cycle.</summary>
    public static float Hop(float cycles) => MathF.Abs(MathF.Sin(cycles * MathF.PI));

    /// <summary>Eases from 0 to 1 between two times.</summary>
    public static float Ease(float t, float from, float to) => Scalar.Smooth(Scalar.Progress(from, to, t));

    /// <summary>1 between two times and 0 outside them, easing in and out within them.</summary>
    public static float During(float t, float from, float to, float ease) => Ease(t, from, from + ease) - Ease(t, to - ease, to);

    /// <summary>Eases from key to key, and holds the first and the last value beyond them.</summary>
    public static float Keys(float t, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].Time)
            {
                return float.Lerp(keys[i - 1].Value, keys[i].Value, Ease(t, keys[i - 1].Time, keys[i].Time));
            }
        }

        return keys[^1].Value;
    }
}
