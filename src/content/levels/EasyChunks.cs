/*
 * Easy track chunks written as data with the words of Pieces, each built once and shared by
 * everything that lists it. X runs across the track with 0 in the middle, and Z runs from the
 * chunk's own start. LevelTemplates hands the list at the end to the generator, and HandMadeLevels
 * also picks single chunks by name, so an edit here can change a fixed level too.
 */
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Content.Levels;

/// <summary>Stretches with one idea each, and room to get it wrong.</summary>
internal static class EasyChunks
{
    public static ChunkPlan OpenStreet { get; } = new("Open street", 40,
    [
        Zombies(-3, 16), Zombies(3, 26, 2), Zombies(-2, 37, 3),
        Energy(-3, 10), Pickup(3, 22), Energy(-3, 34),
    ]);

    public static ChunkPlan ParkedCars { get; } = new("Parked cars", 44,
    [
        Car(-4.9f, 4), Car(3, 9), Car(-2.5f, 19), Car(4.9f, 24), Car(0.5f, 33),
        Zombies(0, 14, 2), Zombies(-3.5f, 36, 3),
        Energy(-1, 9), Pickup(1.5f, 22),
    ]);

    /// <summary>
    /// Each barrier leaves 4 units open, right, left, then right: the first covers x -6 to 2, and
    /// its energy sits in the gap at 4.
    /// </summary>
    public static ChunkPlan Hurdles { get; } = new("Hurdles", 42,
    [
        Barrier(-2, 6, width: 8), Barrier(2, 18, width: 8), Barrier(-2, 30, width: 8),
        Zombies(3, 13), Zombies(-3, 25, 2), Zombies(2, 39, 3),
        Energy(4, 7), Energy(-4, 19), Pickup(4, 31),
    ]);

    /// <summary>
    /// The last energy marks the middle of the gap between the tall crates, which end at x -3, and
    /// the low ones, which begin at 1.5.
    /// </summary>
    public static ChunkPlan CrateYard { get; } = new("Crate yard", 44,
    [
        Crates(-3.75f, 5, width: 4.5f, depth: 3), TallCrates(4.5f, 8),
        Crates(0, 18, depth: 3), TallCrates(-4.5f, 28), Crates(3.75f, 30, width: 4.5f),
        Zombies(3.5f, 24, 2), Zombies(-1, 40, 3),
        Pickup(-3.5f, 19), Energy(-0.75f, 30),
    ]);

    public static ChunkPlan BusSlalom { get; } = new("Bus slalom", 46,
    [
        BusAcross(-1.5f, 6), BusAcross(1.5f, 21), CarAcross(-3.8f, 36),
        Zombies(-3, 16, 2), Zombies(2, 42, 3),
        Energy(4.5f, 7), Pickup(-4.5f, 22),
    ]);

    /// <summary>
    /// The parts must meet: the ramp rises over z 4 to 16, the roof runs to 30 and the way down
    /// ends at 42. Changing one depth means moving what follows.
    /// </summary>
    public static ChunkPlan Overpass { get; } = new("Overpass", 48,
    [
        RampUp(4), Building(0, 16, width: 12, depth: 14), RampDown(30),
        Zombies(2.5f, 26, 2), Zombies(-2, 45, 3),
        Energy(-3, 18), Pickup(-3, 27),
    ]);

    public static ChunkPlan Campfires { get; } = new("Campfires", 42,
    [
        Fire(-3.5f, 6, width: 5, depth: 2), Fire(3.5f, 17, width: 5, depth: 2), Fire(0, 29, width: 4, depth: 2),
        Zombies(-2, 24, 2), Zombies(3, 39, 2),
        Energy(2, 8), Energy(-2, 18), Pickup(4.2f, 30),
    ]);

    /// <summary>
    /// The first field leaves both sides open, with the car narrowing the right one to 1.8; the
    /// pair at 24 leaves only the middle, x -2 to 2.
    /// </summary>
    public static ChunkPlan FallenLines { get; } = new("Fallen lines", 42,
    [
        Electricity(0, 7, width: 4, depth: 3), Car(4.9f, 7),
        Electricity(-4, 24, width: 4, depth: 3), Electricity(4, 24, width: 4, depth: 3),
        Zombies(-3, 20), Zombies(0, 38, 3),
        Pickup(-4.2f, 10), Energy(0, 26),
    ]);

    /// <summary>
    /// Three containers, each 6 deep, join into one divider from z 8 to 26. The right lane has a
    /// barrier and energy, the left one the pickup and a pack near its end.
    /// </summary>
    public static ChunkPlan TwoLanes { get; } = new("Two lanes", 44,
    [
        Container(0, 8), Container(0, 14), Container(0, 20),
        Barrier(3.75f, 14, width: 4.5f),
        Zombies(-3.8f, 24, 2), Zombies(2, 41, 3),
        Energy(3.75f, 9), Energy(3.75f, 23), Pickup(-3.75f, 18),
    ]);

    public static ChunkPlan RoofWalk { get; } = new("Roof walk", 44,
    [
        Building(3, 8, width: 6, depth: 22), Car(-4.9f, 14),
        Zombies(-2, 26, 2), Zombies(-3, 40, 3),
        Energy(3, 13), Energy(3, 19), Pickup(3, 26),
    ]);

    public static ChunkPlan Gateway { get; } = new("Gateway", 42,
    [
        Wall(-4, 8, width: 4), Wall(4, 8, width: 4), Wall(0, 24, width: 5),
        Zombies(0, 18, 2), Zombies(-3.5f, 38, 2), Zombies(3.5f, 40, 2),
        Energy(0, 9), Pickup(4.2f, 25),
    ]);

    /// <summary>
    /// The ramp is 6 deep and ends at z 11, one unit before the fire, so it throws the runner over.
    /// The energy at z 9 lies where the ramp is 1.0 high.
    /// </summary>
    public static ChunkPlan Kicker { get; } = new("Kicker", 40,
    [
        RampUp(5, height: 1.5f), Fire(0, 12, width: 6, depth: 2),
        Zombies(-3, 28, 2), Zombies(3, 37, 3),
        Energy(0, 9), Pickup(-3.5f, 30),
    ]);

    /// <summary>
    /// Must stay below the chunks it lists: static initialisers run in textual order, and a chunk
    /// declared further down would still be null here.
    /// </summary>
    public static IReadOnlyList<ChunkPlan> All { get; } =
    [
        OpenStreet, ParkedCars, Hurdles, CrateYard, BusSlalom, Overpass,
        Campfires, FallenLines, TwoLanes, RoofWalk, Gateway, Kicker,
    ];
}
