namespace Tarvex.Host;

/// <summary>
/// A seedable generator (SplitMix64) that gives the same draws on every platform. Every output is a full mix of the
/// state, so neighbouring seeds give unrelated first draws.
/// </summary>
public sealed class RandomSource(int seed)
{
    private const int FloatSteps = 1 << 24;

    private ulong _state = (uint)seed;

    public void Reseed(int seed) => _state = (uint)seed;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value() => (Next() >> 40) / (float)(FloatSteps - 1);

    /// <summary>A number from 0 up to, but never reaching, 1.</summary>
    public double Fraction() => (Next() >> 11) / (double)(1L << 53);

    /// <summary>A number between the two bounds, both included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>A whole number below <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)Math.BigMul(Next(), (ulong)((long)maxExclusive - min), out _));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector3 PointOnSphere()
    {
        float height = Range(-1f, 1f);
        (float sin, float cos) = MathF.SinCos(Range(0f, MathF.Tau));
        float radius = MathF.Sqrt(1f - (height * height));
        return new Vector3(radius * cos, height, radius * sin);
    }

    private ulong Next()
    {
        ulong mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
