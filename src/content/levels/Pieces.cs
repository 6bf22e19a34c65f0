/*
 * Factory methods that give each kind of piece its fixed sizes, so that chunks state little more
 * than where things stand. The chunk classes import them with using static and call them by bare
 * name. X is always the middle and Z the near edge. A changed size or default reaches every chunk
 * that uses it and can close gaps or part pieces that were laid to touch.
 */
using GhoulDash.Content.Worlds;

namespace GhoulDash.Content.Levels;

/// <summary>
/// The words that chunks are written in. The runner leaps whatever is up to 1.5 high at full speed and climbs the rest;
/// zombies climb everything, so every obstacle on the runner's line also costs its pursuers ground.
/// </summary>
internal static class Pieces
{
    /// <summary>Keeps a ramp at 14°.</summary>
    private const float RampDepthPerHeight = 4f;

    /// <summary>
    /// Exactly the highest that can be leapt; any higher and it has to be climbed.
    /// </summary>
    public static Obstacle Crates(float x, float z, float width = 3f, float depth = 1.5f) =>
        new(ObstacleKind.Crates, x, z, width, 1.5f, depth);

    public static Obstacle TallCrates(float x, float z, float width = 3f, float depth = 3f) =>
        new(ObstacleKind.Crates, x, z, width, 3f, depth);

    public static Obstacle Barrier(float x, float z, float width) => new(ObstacleKind.Barrier, x, z, width, 1f, 1.5f);

    public static Obstacle Car(float x, float z) => new(ObstacleKind.Car, x, z, 2.2f, 1.4f, 4.4f);

    /// <summary>
    /// A car turned sideways is just width and depth swapped, as no piece carries a rotation.
    /// </summary>
    public static Obstacle CarAcross(float x, float z) => new(ObstacleKind.Car, x, z, 4.4f, 1.4f, 2.2f);

    public static Obstacle Bus(float x, float z) => new(ObstacleKind.Bus, x, z, 3f, 3f, 9f);

    public static Obstacle BusAcross(float x, float z) => new(ObstacleKind.Bus, x, z, 9f, 3f, 3f);

    public static Obstacle Container(float x, float z) => new(ObstacleKind.Container, x, z, 3f, 3f, 6f);

    public static Obstacle ContainerAcross(float x, float z) => new(ObstacleKind.Container, x, z, 6f, 3f, 3f);

    public static Obstacle Wall(float x, float z, float width, float height =
        3f) => new(ObstacleKind.Wall, x, z, width, height, 2f);

    public static Obstacle Building(float x, float z, float width, float depth, float height = 3f) =>
        new(ObstacleKind.Building, x, z, width, height, depth);

    /// <summary>
    /// The depth follows from the height: 3 high is 12 deep, so what adjoins it starts at z + 12.
    /// </summary>
    public static Ramp RampUp(float z, float height = 3f) => new(z, height, height * RampDepthPerHeight, Rises: true);

    public static Ramp RampDown(float z, float height = 3f) => new(z, height, height * RampDepthPerHeight, Rises: false);

    public static Hazard Fire(float x, float z, float width, float depth = 3f) => new(DamageType.FIRE, x, z, width, depth);

    public static Hazard Electricity(float x, float z, float width, float depth = 5f) =>
        new(DamageType.ELECTRICITY, x, z, width, depth);

    /// <summary>
    /// The first zombie stands on the point itself, and a count of 0 gives an empty pack.
    /// </summary>
    public static Pack Zombies(float x, float z, int count = 1) => new(x, z, count);

    public static PickupSpot Pickup(float x, float z) => new(x, z);

    public static EnergyCell Energy(float x, float z) => new(x, z);
}
