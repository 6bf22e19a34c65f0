namespace GhoulDash;

/// <summary>The five elements of the world tree.</summary>
public enum WtType
{
    gold,
    wood,
    water,
    fire,
    soil,
}
