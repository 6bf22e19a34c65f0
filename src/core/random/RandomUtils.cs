namespace Tarvex.Tools.Class;

/// <summary>Chances and generators.</summary>
public static class RandomUtils
{
    /// <summary>Draws from <see cref="GlobalRandom"/>.</summary>
    /// <param name="successRate">The chance of true, from 0 to 1.</param>
    public static bool RandomBool(float successRate) => GlobalRandom.Value() <= successRate;

    /// <summary>A generator seeded from the clock.</summary>
    internal static RandomSource NewSource() => new(GameTime.Clock.GetUtcNow().UtcTicks.GetHashCode());
}
