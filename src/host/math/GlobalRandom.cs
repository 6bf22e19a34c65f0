namespace Tarvex.Host;

/// <summary>The generator that the rules share. Looks and effects keep their own, so that they never change a run.</summary>
public static class GlobalRandom
{
    public static RandomSource Source { get; } = new(0);

    public static void Reseed(int seed) => Source.Reseed(seed);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value() => Source.Value();

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    public static Vector3 PointOnSphere() => Source.PointOnSphere();
}
