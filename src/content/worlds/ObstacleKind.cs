namespace GhoulDash.Content.Worlds;

/// <summary>What stands on the track. Each kind fills a box with a flat top; sizes are width, height and depth.</summary>
public enum ObstacleKind
{
    /// <summary>Any size in multiples of 1.5.</summary>
    Crates,

    /// <summary>Any width x 1 x 1.5.</summary>
    Barrier,

    /// <summary>2.2 x 1.4 x 4.4, or turned across the track.</summary>
    Car,

    /// <summary>3 x 3 x 9, or turned across the track.</summary>
    Bus,

    /// <summary>3 x 3 x 6, or turned across the track.</summary>
    Container,

    /// <summary>Any width x 2.5 to 5 x 1.5 to 3.</summary>
    Wall,

    /// <summary>3 or more x 3 to 6 x 6 to 40.</summary>
    Building,
}
