/*
 * Hard track chunks, in the same form and coordinates as the easy ones. Hazards, packs and high
 * obstacles close the straight line, and what stays open is set by exact edges: a piece reaches
 * half its width to either side of its X. Before moving or widening a piece, work out the gap that
 * is left, because energy and pickups often stand in it. The generator gets the list at the end,
 * and some chunks also serve in HandMadeLevels.
 */
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Content.Levels;

/// <summary>Stretches that end the run of anyone who goes straight on, and always have a clean line.</summary>
internal static class HardChunks
{
    /// <summary>
    /// The packs of five and six reach up to 1.7 and 1.8 from their centres, so the first fills
    /// about x -2.7 to 0.7.
    /// </summary>
    public static ChunkPlan Horde { get; } = new("Horde", 48,
    [
        Car(-4.9f, 14), Car(4.9f, 26),
        Zombies(-1, 26, 5), Zombies(1.5f, 43, 6),
        Pickup(3, 6), Energy(-4.5f, 32),
    ]);

    /// <summary>
    /// The gaps are 4 wide, right, left, then right. From the end of one fire at z 9 to the next at
    /// 17 there are 8 units in which to cross over.
    /// </summary>
    public static ChunkPlan FireSlalom { get; } = new("Fire slalom", 46,
    [
        Fire(-2, 6, width: 8), Fire(2, 17, width: 8), Fire(-2, 28, width: 8),
        Zombies(-2, 25), Zombies(1, 43, 3),
        Energy(4, 7.5f), Energy(-4, 18.5f), Pickup(4, 29.5f),
    ]);

    public static ChunkPlan LiveGrid { get; } = new("Live grid", 48,
    [
        Electricity(0, 6, width: 4, depth: 6),
        Electricity(-4, 18, width: 4, depth: 6), Electricity(4, 18, width: 4, depth: 6),
        Electricity(0, 30, width: 4, depth: 6),
        Zombies(-3, 28, 2), Zombies(2, 45, 4),
        Energy(-4, 9), Pickup(0, 21), Energy(4, 33),
    ]);

    /// <summary>
    /// The buildings leave a street from x -3 to 3, and each fire takes one half of it. The
    /// pickup's X lies on the left building, so it ends up on the roof.
    /// </summary>
    public static ChunkPlan Alley { get; } = new("Alley", 50,
    [
        Building(-4.5f, 8, width: 3, depth: 28), Building(4.5f, 8, width: 3, depth: 28),
        Fire(-1.5f, 14, width: 3), Fire(1.5f, 27, width: 3),
        Zombies(0, 33, 2), Zombies(0, 47, 4),
        Energy(1.5f, 15.5f), Energy(-1.5f, 28.5f), Pickup(-4.5f, 22),
    ]);

    /// <summary>
    /// Each of the first two packs waits beyond a bus on its own side, which stands between it and
    /// the runner.
    /// </summary>
    public static ChunkPlan Ambush { get; } = new("Ambush", 46,
    [
        Bus(-4.5f, 8), Bus(4.5f, 16), CarAcross(-3.8f, 34),
        Zombies(-4.2f, 23, 3), Zombies(4.2f, 31, 3), Zombies(1, 43, 4),
        Pickup(3.5f, 8), Energy(-3, 27),
    ]);

    /// <summary>
    /// From z 31 the roof splits into a left half 4.5 high and a right half 3 high. The fire covers
    /// the whole right half, and the step up to the left is 1.5, still low enough to leap.
    /// </summary>
    public static ChunkPlan Rooftops { get; } = new("Rooftops", 56,
    [
        RampUp(3), Building(0, 15, width: 12, depth: 16),
        Building(-3, 31, width: 6, depth: 15, height: 4.5f), Building(3, 31, width: 6, depth: 15),
        Electricity(0, 20, width: 4), Fire(3, 36, width: 6),
        Zombies(3, 27, 3), Zombies(-3, 43, 2), Zombies(0, 53, 3),
        Energy(-4, 22), Pickup(-3, 37),
    ]);

    /// <summary>
    /// Four containers wall off a lane from x -6 to -2.5, and both fires fill its full width. The
    /// energy between them can thus not be had by steering alone.
    /// </summary>
    public static ChunkPlan Temptation { get; } = new("Temptation", 48,
    [
        Container(-1, 8), Container(-1, 14), Container(-1, 20), Container(-1, 26),
        Fire(-4.25f, 11, width: 3.5f, depth: 2), Fire(-4.25f, 27, width: 3.5f, depth: 2),
        Energy(-4.25f, 17), Energy(-4.25f, 20), Energy(-4.25f, 23), Pickup(-4.25f, 33),
        Zombies(3.25f, 28, 2), Zombies(2, 45, 4),
    ]);

    /// <summary>
    /// The fires plug the gaps between the vehicles exactly: the first spans x -1.6 to 1.9, from
    /// the edge of one car to that of the other. The ways round are right, left, then left.
    /// </summary>
    public static ChunkPlan PileUp { get; } = new("Pile-up", 50,
    [
        CarAcross(-3.8f, 5), Car(3, 5), Fire(0.15f, 5, width: 3.5f, depth: 4),
        BusAcross(1.5f, 19), CarAcross(-1, 34), Car(4.9f, 33), Fire(2.5f, 33, width: 2.6f, depth: 4),
        Zombies(-3, 29, 3), Zombies(0, 47, 4),
        Energy(-4.5f, 20), Pickup(-4.6f, 35),
    ]);

    /// <summary>
    /// Neither half can be leapt, but the right one is 2 lower and has the energy on top.
    /// </summary>
    public static ChunkPlan GreatWall { get; } = new("Great wall", 48,
    [
        Wall(-3, 10, width: 6, height: 4.5f), Wall(3, 10, width: 6, height: 2.5f),
        Fire(0, 30, width: 5, depth: 4),
        Zombies(-2, 5, 2), Zombies(-3, 38, 3), Zombies(3, 45, 4),
        Energy(3, 11), Pickup(-4.2f, 31),
    ]);

    public static ChunkPlan Pincer { get; } = new("Pincer", 46,
    [
        Barrier(-4.5f, 8, width: 3), Barrier(4.5f, 8, width: 3), Crates(0, 36, width: 3),
        Zombies(-4, 24, 3), Zombies(4, 26, 3), Zombies(-4, 42, 3), Zombies(4, 43, 3),
        Pickup(0, 7), Energy(-4, 33),
    ]);

    /// <summary>
    /// The bridge runs from the ramp at z 2 to the foot of the other at 52. Its fires lie on the
    /// roof and leave first the left side open, then the right.
    /// </summary>
    public static ChunkPlan BurningBridge { get; } = new("Burning bridge", 58,
    [
        RampUp(2), Building(0, 14, width: 12, depth: 26), RampDown(40),
        Fire(2, 20, width: 8), Fire(-2, 32, width: 8),
        Zombies(2, 28, 2), Zombies(-1, 55, 4),
        Energy(-4, 21.5f), Pickup(4, 33.5f),
    ]);

    /// <summary>
    /// The energy marks the gap from x 0 to 2.5 between container and electricity. The pickup lies
    /// on the low crates.
    /// </summary>
    public static ChunkPlan Depot { get; } = new("Depot", 52,
    [
        ContainerAcross(3, 6), ContainerAcross(-3, 20), Electricity(4.25f, 19, width: 3.5f),
        TallCrates(4.5f, 34), Crates(-4.5f, 34, depth: 3), Electricity(0, 33, width: 3, depth: 7),
        Zombies(-3, 15, 2), Zombies(2, 29, 2), Zombies(-1, 49, 4),
        Energy(1.2f, 21), Pickup(-4.5f, 35.5f),
    ]);

    /// <summary>
    /// Keep this below the chunks, for they are initialised from top to bottom.
    /// </summary>
    public static IReadOnlyList<ChunkPlan> All { get; } =
    [
        Horde, FireSlalom, LiveGrid, Alley, Ambush, Rooftops, Temptation, PileUp, GreatWall, Pincer, BurningBridge, Depot,
    ];
}
