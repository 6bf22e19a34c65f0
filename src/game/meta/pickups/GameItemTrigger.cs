namespace GhoulDash;

/// <summary>The pickup that gives a random power-up.</summary>
public sealed class GameItemTrigger : Pickup
{
    protected override void Grant() => GameItemManager.instance.GotGameItem();
}
