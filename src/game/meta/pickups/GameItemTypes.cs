namespace GhoulDash;

/// <summary>The rule for every table of power-ups that the game is built with: each kind is in it, and once.</summary>
public static class GameItemTypes
{
    /// <summary>Every kind, in the order of the enum.</summary>
    public static IReadOnlyList<GameItemType> All { get; } = Enum.GetValues<GameItemType>();

    /// <summary>Answers the kinds in their order, or throws naming each kind that is missing or repeated.</summary>
    /// <param name="table">What the kinds are for, as the message names it: "The pickup draw".</param>
    public static GameItemType[] EachOnce(IEnumerable<GameItemType> kinds, string table)
    {
        GameItemType[] given = [.. kinds];
        string[] wrong =
        [
            .. All.Where(kind => !given.Contains(kind)).Select(kind => $"GameItemType.{kind} is missing"),
            .. given.Where(kind => !All.Contains(kind)).Distinct().Select(kind => $"{kind} is no kind of power-up"),
            .. given.Where(All.Contains).GroupBy(kind => kind).Where(same => same.Count() > 1)
                .Select(same => $"GameItemType.{same.Key} is there {same.Count()} times"),
        ];

        return wrong.Length == 0
            ? given
            : throw new ArgumentException(
                $"{table} must hold each kind of power-up once: {string.Join(", ", wrong)}.", nameof(kinds));
    }
}
