namespace GhoulDash;

/// <summary>Where the player stands on one honor's ladder.</summary>
/// <param name="Got">The last tier claimed; -1 for none.</param>
public readonly record struct HonorStanding(HonorItem Honor, int Progress, int Got)
{
    public bool IsCompleted => Got >= Honor.need.Length - 1;

    public bool IsClaimable => !IsCompleted && Progress >= Target;

    public int Target => Honor.need[Tier];

    public int Reward => Honor.gift[Tier];

    /// <summary>The tier being worked on, or the last one once all are claimed.</summary>
    private int Tier => IsCompleted ? Honor.need.Length - 1 : Math.Max(Got + 1, 0);
}
