namespace GhoulDash.Content;

/// <summary>The game's layers. The rules own the numbers of <see cref="Player"/> and <see cref="NoJump"/>.</summary>
internal static class Layers
{
    public const int Ground = 8;
    public const int Player = RunLayers.Runner;
    public const int Zombie = 10;
    public const int Obstacle = 11;
    public const int SideWall = 12;
    public const int WorldTree = 13;

    /// <summary>Ground that the runner does not jump at when it sees it ahead: ramps.</summary>
    public const int NoJump = RunLayers.NoJump;

    /// <summary>Stops zombies and lets the runner through.</summary>
    public const int ZombieFence = 15;

    /// <summary>What characters stand on and climb. The side walls are not part of it, or zombies would climb out.</summary>
    public static LayerMask Footing => LayerMask.Of(Ground, NoJump);

    public static IReadOnlyDictionary<string, int> ByName { get; } = new Dictionary<string, int> { [nameof(Player)] = Player };
}
