namespace Tarvex.Host.Physics;

/// <summary>
/// What a body may not do. Along a frozen axis it keeps no velocity, but contacts still push it out, since a hard lock
/// snags on corners. With all three frozen, nothing moves it.
/// </summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezeX = 2,
    FreezeY = 4,
    FreezeZ = 8,
    FreezePosition = FreezeX | FreezeY | FreezeZ,

    /// <summary>Holds for every body, named or not: only scripts turn things.</summary>
    FreezeRotation = 112,
    FreezeAll = FreezePosition | FreezeRotation,
}
