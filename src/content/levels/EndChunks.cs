using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Content.Levels;

/// <summary>How levels begin and end.</summary>
internal static class EndChunks
{
    /// <summary>
    /// The crowd behind the runner is what the menu shows, but from a standing start it is soon left behind. The street
    /// ahead is empty, so that the first steer, whichever way, is never met by a blow before the player can see it coming.
    /// </summary>
    public static ChunkPlan Start { get; } = new("Start", 24,
    [
        Zombies(-1.9f, -4), Zombies(1.5f, -5), Zombies(-0.3f, -8.5f, 3), Zombies(3.4f, -9), Zombies(-3.6f, -8),
    ]);

    /// <summary>A last hurdle that holds the pack up, then a clear run through the gate.</summary>
    public static ChunkPlan SafeZone { get; } = new("Safe zone", 60,
    [
        Barrier(-4, 4, width: 4), Barrier(4, 4, width: 4),
        Energy(0, 12),
        new Finish(20),
    ]);
}
