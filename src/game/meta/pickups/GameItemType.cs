/*
 * Tables checked by GameItemTypes.EachOnce must list each value exactly once.
 */
namespace GhoulDash;

/// <summary>The power-ups.</summary>
public enum GameItemType
{
    shoes,
    shield,
    horn,
}
