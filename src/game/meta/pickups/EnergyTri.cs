namespace GhoulDash;

/// <summary>The pickup that gives one energy.</summary>
public sealed class EnergyTri : Pickup
{
    protected override void Grant() => Rewards.GrantEnergy(1);
}
