namespace GhoulDash;

/// <summary>What an honor counts: levels survived, an element's level, or power-ups of one kind.</summary>
public enum HonorType
{
    live,
    gold,
    wood,
    water,
    fire,
    soil,
    shoes,
    shield,
    horn,
}
