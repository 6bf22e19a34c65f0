/*
 * The fixed levels, as plain data. Each names only its middle chunks, new ones or ones borrowed
 * from EasyChunks and HardChunks, and Level puts the common start and safe zone round them.
 * LevelTemplates turns the whole list into templates in the same order and takes the first entry
 * as its debug level as well. Energy mostly marks the open side or the top of an obstacle, so it
 * should move along with the obstacle it belongs to.
 */
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Content.Levels;

/// <summary>The first levels, each of which brings in one new thing.</summary>
internal static class HandMadeLevels
{
    /// <summary>
    /// Energy draws a line to steer along. The zombies come one at a time, and the barriers hold up those that have
    /// passed, so that never enough of them strike together to kill.
    /// </summary>
    private static readonly LevelPlan Steering = Level(
        "Steering",
        new("Follow the energy", 48,
        [
            Car(4.9f, 4), Car(-4.9f, 22),
            Energy(-2.5f, 4), Energy(-2.5f, 9), Energy(2.5f, 20), Energy(2.5f, 25),
            Zombies(2, 24), Barrier(0, 42, width: 12),
        ]),
        new("First strays", 52,
        [
            Bus(-4.5f, 6), Car(4.9f, 24),
            Energy(3, 8), Energy(-3, 22), Energy(-3, 27),
            Zombies(2, 8), Zombies(3, 27), Barrier(0, 37, width: 12), Zombies(-2, 42), Barrier(0, 46, width: 12),
        ]),
        new("Home straight", 44,
        [
            Car(-4.9f, 6), Bus(4.5f, 16),
            Energy(2, 6), Energy(0, 14), Energy(-2.5f, 22),
            Zombies(0, 12), Zombies(-2, 27), Barrier(0, 31, width: 12), Zombies(1, 36), Barrier(0, 40, width: 12),
        ]));

    /// <summary>
    /// Crates at 1.5 high can just be leapt at full speed. The first row spans x -6 to 6 and can't
    /// be passed by, while the next two each leave one half open. In the steps, a block of 1.5 is
    /// followed directly at z 15 by one of 3, so each rise is again 1.5. The slalom uses crates of
    /// 3, which have to be climbed or steered round.
    /// </summary>
    private static readonly LevelPlan OverCrates = Level(
        "Crates",
        new("First crates", 44,
        [
            Crates(0, 6, width: 12), Crates(-3, 20, width: 6, depth: 3), Crates(3, 33, width: 6, depth: 3),
            Energy(3, 21), Energy(-3, 34), Zombies(2, 16), Zombies(-2, 30),
        ]),
        new("Crate steps", 44,
        [
            Crates(0, 6, width: 6, depth: 9), TallCrates(0, 15, width: 6, depth: 9),
            Energy(0, 11), Energy(0, 20), Zombies(-4.5f, 22), Zombies(4.5f, 28), Zombies(0, 41, 2),
        ]),
        new("Crate slalom", 48,
        [
            TallCrates(-3.75f, 6, width: 4.5f), TallCrates(3.75f, 17, width: 4.5f), TallCrates(-3.75f, 28, width: 4.5f),
            Crates(0, 41, width: 12),
            Energy(1, 7), Energy(-1, 18), Energy(1, 29), Zombies(2, 26, 2), Zombies(2, 36, 2),
        ]));

    /// <summary>
    /// Everything here is higher than the 1.5 that can be leapt. The first wall has no way round,
    /// and its energy lies on top, at the middle of the wall's depth. The next two leave 4 units
    /// open on alternate sides. The second roof begins at z 26, where the first ends, and its
    /// height of 5 makes a step of 2, which again calls for a climb.
    /// </summary>
    private static readonly LevelPlan Walls = Level(
        "Walls",
        new("First wall", 44,
        [
            Wall(0, 14, width: 12), Energy(0, 15), Zombies(3, 9), Zombies(-3, 34, 2), Energy(3, 34),
        ]),
        new("Round or over", 46,
        [
            Wall(-2, 6, width: 8, height: 4), Wall(2, 22, width: 8, height: 4),
            Energy(4, 7), Energy(-4, 23), Zombies(3, 17), Zombies(-2, 42, 3),
        ]),
        new("Up on the roof", 56,
        [
            Building(0, 8, width: 12, depth: 18), Building(0, 26, width: 12, depth: 18, height: 5),
            Energy(-3, 17), Energy(3, 33), Energy(3, 39), Zombies(2, 22, 2), Zombies(-2, 40, 2),
        ]));

    /// <summary>
    /// The energies of the first chunk lie beside the fires at the middle of their depth, as at 8 +
    /// 1.5 = 9.5. In the last chunk the electricity keeps its default depth of 5 and the fire is
    /// given the same, so both end at z 23 and leave one straight gap from x -2 to 2.
    /// </summary>
    private static readonly LevelPlan Hazards = Level(
        "Hazards",
        new("First fire", 44,
        [
            Fire(0, 8, width: 4), Fire(-3.5f, 22, width: 5), Fire(3.5f, 34, width: 5),
            Energy(4, 9.5f), Energy(2, 23.5f), Energy(-2, 35.5f), Zombies(-3, 32),
        ]),
        new("First sparks", 48,
        [
            Barrier(0, 3, width: 12),
            Electricity(-3, 17, width: 6), Electricity(3, 32, width: 6),
            Energy(3, 19), Energy(-3, 34), Zombies(2, 28), Zombies(-2, 45, 2),
        ]),
        new("Between the two", 50,
        [
            Car(0, 4), Fire(-4, 18, width: 4, depth: 5), Electricity(4, 18, width: 4), Fire(0, 33, width: 6),
            Energy(0, 20), Energy(-4.5f, 34), Energy(4.5f, 34), Zombies(3, 30, 2), Zombies(-2, 46, 2),
        ]));

    /// <summary>
    /// Pickups come before the packs, so that there is something in hand when the crowd arrives.
    /// The last two chunks are shared with the random levels.
    /// </summary>
    private static readonly LevelPlan PowerUps = Level(
        "Power-ups",
        new("First gifts", 48,
        [
            Pickup(-3, 8), Pickup(0, 8), Pickup(3, 8),
            Zombies(-2, 30, 3), Zombies(3, 36, 2), Barrier(0, 42, width: 12),
        ]),
        new("Gifts on the way", 48,
        [
            Pickup(-2, 6), Pickup(2, 6), Fire(0, 16, width: 6), Car(-4.9f, 28), Car(4.9f, 28),
            Zombies(0, 36, 3), Pickup(0, 40),
        ]),
        EasyChunks.Overpass,
        EasyChunks.RoofWalk);

    /// <summary>
    /// In the second chunk the roof narrows to x -2 to 2 from z 22 to 46. The packs at 4 and -4
    /// reach no nearer to the middle than about 3.2, so they stand on the street and not on the
    /// roof; a wider roof would lift them onto it.
    /// </summary>
    private static readonly LevelPlan TheHorde = Level(
        "The horde",
        new("Outriders", 44,
        [
            Zombies(-3, 18, 2), Zombies(3, 30, 3), Zombies(-2, 41, 3), Energy(3, 10), Pickup(-3, 24),
        ]),
        new("Over their heads", 56,
        [
            RampUp(4), Building(0, 16, width: 12, depth: 6), Building(0, 22, width: 4, depth: 24),
            Zombies(-4, 32, 3), Zombies(4, 34, 3), Zombies(-4, 42, 3), Zombies(4, 44, 3), Zombies(-4, 51, 3), Zombies(4, 52, 3),
            Energy(0, 26), Energy(0, 33), Pickup(0, 42),
        ]),
        new("Breather", 24, [Barrier(0, 12, width: 12), Energy(0, 20)]),
        HardChunks.Horde);

    /// <summary>
    /// Easy and hard chunks take turns here and in the next level, so each hard stretch follows an
    /// easier one.
    /// </summary>
    private static readonly LevelPlan Downtown =
        Level("Downtown", EasyChunks.ParkedCars, HardChunks.Alley, EasyChunks.Kicker, HardChunks.Temptation);

    private static readonly LevelPlan HighAndLow =
        Level("High and low", EasyChunks.TwoLanes, HardChunks.Rooftops, EasyChunks.Hurdles, HardChunks.FireSlalom);

    /// <summary>
    /// The order matters, since the first entry doubles as the debug level. The list must also stay
    /// below the fields it names, or it would collect nulls.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
        [Steering, OverCrates, Walls, Hazards, PowerUps, TheHorde, Downtown, HighAndLow];

    /// <summary>
    /// Steering shows the sum: 24 for the start, 48 + 52 + 44 for the middle and 60 for the safe
    /// zone make 228, with the end line at 168 + 20 = 188.
    /// </summary>
    private static LevelPlan Level(string name, params ChunkPlan[] middle) =>
        new(name, [EndChunks.Start, .. middle, EndChunks.SafeZone]);
}
