namespace Tarvex.Tools.Class;

/// <summary>Chances drawn from <see cref="GlobalRandom"/>.</summary>
public static class RandomUtils
{
    /// <param name="successRate">The chance of true, from 0 to 1.</param>
    public static bool RandomBool(float successRate) => GlobalRandom.Value() <= successRate;
}
