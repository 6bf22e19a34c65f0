namespace GhoulDash;

/// <summary>The A/B test that decides how hard the game is, and its groups.</summary>
public static class Difficulty
{
    public const string TestName = "Difficulty";
    public const string Normal = "Normal";
    public const string Hard = "Hard";
}
