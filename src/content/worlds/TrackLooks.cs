using GhoulDash.Content.Characters;
using GhoulDash.Content.Modelling;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>
/// How the things on the track look; colliders and rules are the level's business. Each call adds one child to a parent
/// whose origin is the thing's bottom centre.
/// </summary>
public static class TrackLooks
{
    /// <summary>Variants repeat after this many, which bounds the number of meshes.</summary>
    private const int Variants = 6;

    /// <summary>Fewer for the kinds that each world builds in its own way, as those also come in many sizes.</summary>
    private const int LocalVariants = 3;

    private const float GroundShade = 1.2f;

    private static readonly Dictionary<(ObstacleKind Kind, Vector3 Size, int Variant, World World), Mesh> ObstacleMeshes = [];
    private static readonly Dictionary<(Vector3 Size, bool Rising, World World), Mesh> RampMeshes = [];

    /// <param name="variant">Any number; it picks colours and details.</param>
    public static SceneObject AddObstacle(SceneObject parent, ObstacleKind kind, Vector3 size, int variant)
    {
        bool local = kind is ObstacleKind.Barrier or ObstacleKind.Wall or ObstacleKind.Building;
        int style = (int)((uint)variant % (local ? LocalVariants : Variants));
        return AddDressed(parent, kind.ToString(), world => ObstacleMeshes.GetOrMake(
            (kind, size, style, local ? world : default),
            () => Modeller.Mesh($"{kind} {size}", m => Model(m, kind, size, world, style), GroundShade)));
    }

    public static SceneObject AddRamp(SceneObject parent, Vector3 size, bool rising) =>
        AddDressed(parent, "Ramp", world => RampMeshes.GetOrMake(
            (size, rising, world),
            () => Modeller.Mesh($"Ramp {size}", m => m.Ramp(size, world, rising), GroundShade)));

    /// <param name="runner">The fire burns low round him where he lies caught in it.</param>
    internal static SceneObject AddFire(SceneObject parent, Vector2 area, RunnerSpace runner) => FireZone.Add(parent, area, runner);

    /// <param name="runner">The arcs sink round him where he lies caught in it.</param>
    internal static SceneObject AddElectricity(SceneObject parent, Vector2 area, RunnerSpace runner) =>
        ElectricZone.Add(parent, area, runner);

    /// <summary>The parent's origin is on the end line; the camp reaches 40 beyond it.</summary>
    internal static SceneObject AddGate(SceneObject parent, RunnerSpace runner) => SafeZone.Add(parent, runner);

    /// <summary>The parent's origin is the pickup's centre.</summary>
    public static SceneObject AddPowerUp(SceneObject parent) => Pickups.AddPowerUp(parent);

    /// <inheritdoc cref="AddPowerUp"/>
    public static SceneObject AddEnergy(SceneObject parent) => Pickups.AddEnergy(parent);

    private static SceneObject AddDressed(SceneObject parent, string name, Func<World, Mesh> meshFor)
    {
        SceneObject look = parent.AddChild(name);
        look.Add(new WorldDress(look.Add<MeshRenderer>(), meshFor));
        return look;
    }

    private static void Model(Modeller m, ObstacleKind kind, Vector3 size, World world, int variant)
    {
        Action model = kind switch
        {
            ObstacleKind.Crates => () => m.Crates(size, variant),
            ObstacleKind.Barrier => () => m.Barrier(size, world, variant),
            ObstacleKind.Car => () => Fit(Vehicles.CarSize, m.Car),
            ObstacleKind.Bus => () => Fit(Vehicles.BusSize, m.Bus),
            ObstacleKind.Container => () => Fit(Cargo.ContainerSize, m.Container),
            ObstacleKind.Wall => () => m.Wall(size, world, variant),
            ObstacleKind.Building => () => m.Building(size, world, variant),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        model();

        // Turns a model that is long in z to lie as the box does, and stretches it to fill the box.
        void Fit(Vector3 natural, Action<int> longModel)
        {
            bool across = size.X > size.Z;
            Vector3 stretch = (across ? new Vector3(size.Z, size.Y, size.X) : size) / natural;
            using (m.Turned(yaw: (across ? 90f : 0f) + (variant % 2 * 180f)))
            using (m.Scaled(stretch.X, stretch.Y, stretch.Z))
            {
                longModel(variant);
            }
        }
    }
}
