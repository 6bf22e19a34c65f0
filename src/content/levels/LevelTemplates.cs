/*
 * Builds scene objects from the level plans. CreateGenerator wraps each plan in a Template whose
 * callback does the building: a level places its chunks end to end, and Build then adds a chunk's
 * pieces, its end marker and its spawn points. Solids start at the chunk's floor, while hazards,
 * pickups and zombies take their height from the plan's solids, so the colliders and
 * ChunkPlan.HeightAt must describe the same shapes. The given runner is passed down to the hazard
 * looks and the gate.
 */
using GhoulDash.Content.Characters;
using GhoulDash.Content.Worlds;
using Tarvex.Host.Physics;

namespace GhoulDash.Content.Levels;

/// <summary>
/// Turns plans into templates: gives every piece its collider, its rules and its look. The parts that answer to the runner
/// are handed the one of the scene that the templates are made for.
/// </summary>
internal static class LevelTemplates
{
    /// <summary>The fewest chunks between the start and the safe zone of a random level.</summary>
    public const int FewestChunks = 4;

    public const int MostChunks = 6;

    // Speed lost in a physics step. Recovery gives back 0.05, so fire kills in about 5 units and electricity in about 8.
    private const float FireDrain = 0.14f;
    /// <summary>
    /// With the recovery taken off, electricity costs 0.06 a step and fire 0.09.
    /// </summary>
    private const float ElectricDrain = 0.11f;

    /// <summary>
    /// Measured up from the ground below the hazard, so a runner whose body is higher than this
    /// passes over it unhurt.
    /// </summary>
    private const float HazardHeight = 1f;

    /// <summary>A hazard hurts only this far inside what is drawn, so that brushing past it is free.</summary>
    private const float HazardGrace = 0.35f;

    /// <summary>
    /// Added to the ground's height: on a roof of 3, a pickup floats at 3.8.
    /// </summary>
    private const float PickupHeight = 0.8f;

    public static LevelGenerator CreateGenerator(Transform start, RunnerSpace runner) => new(
        firstSpawnTransform: start,
        startChunk: Of(EndChunks.Start, runner),
        endChunk: Of(EndChunks.SafeZone, runner),
        debugLevel: Of(HandMadeLevels.All[0], runner))
    {
        minSpawnNumber = FewestChunks,
        maxSpawnNumber = MostChunks,
        handMadeLevel = [.. HandMadeLevels.All.Select(plan => Of(plan, runner))],
        _chunksEasy = [.. EasyChunks.All.Select(plan => Of(plan, runner))],
        _chunksHard = [.. HardChunks.All.Select(plan => Of(plan, runner))],
    };

    /// <summary>
    /// The callback only captures the plan and the runner; nothing is built until the template
    /// calls it.
    /// </summary>
    public static Template Of(ChunkPlan plan, RunnerSpace runner) => new(plan.Name, root => Build(root, plan, runner));

    public static Template Of(LevelPlan plan, RunnerSpace runner) => new(plan.Name, root =>
    {
        LevelBehaviour level = root.Add<LevelBehaviour>();
        float z = 0f;
        // Z is the running sum of the lengths. For Steering the chunks start at 0, 24, 72, 124 and
        // 168. Each is built under its own child, so its plan keeps its local coordinates.
        foreach (ChunkPlan chunk in plan.Chunks)
        {
            level.AddChunk(Build(root.AddChild(chunk.Name, Axes.Forward * z), chunk, runner));
            z += chunk.Length;
        }
    });

    private static LevelChunk Build(SceneObject root, ChunkPlan plan, RunnerSpace runner)
    {
        foreach ((int index, Piece piece) in plan.Pieces.Index())
        {
            // The variant depends on the chunk's name and the piece's place in the list, so a
            // chunk looks the same wherever it is used. Renaming it or reordering its pieces can
            // change its looks.
            AddPiece(root, plan, piece, variant: NameHash.Of(plan.Name) + index, runner);
        }

        // Packs become places here and not in AddPiece. Each zombie's ground is looked up on its
        // own, so a pack at a roof's edge can be split between roof and street.
        IEnumerable<Vector3> spawnPoints = plan.Pieces.OfType<Pack>()
            .SelectMany(pack => pack.Places)
            .Select(place => plan.GroundAt(place.X, place.Z) + (Axes.Up * Track.OriginHeight));
        // Marks where the chunk stops, which is the plan's length and not the end of its last
        // piece.
        Transform end = root.AddChild("End", Axes.Forward * plan.Length).Transform;
        return root.Add(new LevelChunk(end, ZombieTemplate.Shared)
        {
            _spawnTransform = [.. spawnPoints.Select(point => root.AddChild("Spawn point", point).Transform)],
        });
    }

    private static void AddPiece(SceneObject root, ChunkPlan plan, Piece piece, int variant, RunnerSpace runner)
    {
        // Pack has no case on purpose, as Build turns it into spawn points. A new kind of piece
        // without a case would be left out silently.
        switch (piece)
        {
            case Obstacle obstacle:
                // Raised by half its height, so that the box stands on the floor instead of being
                // sunk halfway into it.
                var box = new BoxCollider { Size = obstacle.Size, Center = Axes.Up * obstacle.Height / 2f };
                TrackLooks.AddObstacle(AddSolid(root, obstacle, Layers.Ground, box), obstacle.Kind, obstacle.Size, variant);
                break;
            case Ramp ramp:
                // Rises must match the flag that Ramp.HeightAt reads, or things placed on the
                // slope would float or sink.
                var wedge = new RampCollider { Size = ramp.Size, Center = Axes.Up * ramp.Height / 2f, Rises = ramp.Rises };
                TrackLooks.AddRamp(AddSolid(root, ramp, Layers.NoJump, wedge), ramp.Size, ramp.Rises);
                break;
            case Hazard hazard:
                // One height, taken at the middle, serves the whole hazard, so it should lie on
                // level ground. The burning bridge's first fire is sampled at z 21.5 and gets the
                // roof's 3.
                AddHazard(root.AddChild(hazard.Type.ToString(), plan.GroundAt(hazard.X, hazard.MiddleZ)), hazard, runner);
                break;
            case PickupSpot:
                AddPickupPlace(root, plan, piece)
                    .Add(new GameItemCtrl { itemTemplate = PickupTemplates.PowerUp, energyTemplate = PickupTemplates.Energy });
                break;
            case EnergyCell:
                // Sure energy is made at once, while a pickup spot leaves the choice to its
                // GameItemCtrl.
                PickupTemplates.Energy.Instantiate(AddPickupPlace(root, plan, piece));
                break;
            case Finish:
                root.Add(new EndLine(AddGate(root, piece.Z, runner).Transform));
                break;
        }
    }

    /// <summary>
    /// The object sits at the middle of the footprint at height 0, and its collider is centred from
    /// there. It is returned so that the look can be added to it.
    /// </summary>
    private static SceneObject AddSolid(SceneObject root, Solid solid, int layer, Collider collider)
    {
        SceneObject thing = root.AddChild(solid.GetType().Name, new Vector3(solid.X, 0f, solid.MiddleZ));
        thing.Layer = layer;
        return thing.Add(collider).SceneObject;
    }

    private static SceneObject AddPickupPlace(SceneObject root, ChunkPlan plan, Piece piece) =>
        root.AddChild("Pickup spot", plan.GroundAt(piece.X, piece.Z) + (Axes.Up * PickupHeight));

    private static void AddHazard(SceneObject zone, Hazard hazard, RunnerSpace runner)
    {
        bool isFire = hazard.Type == DamageType.FIRE;
        // The grace comes off both sides: a fire of 3.5 by 2 hurts over 2.8 by 1.3. Width and
        // depth must therefore stay above 0.7.
        zone.Add(new BoxCollider
        {
            Size = new Vector3(hazard.Width - (2f * HazardGrace), HazardHeight, hazard.Depth - (2f * HazardGrace)),
            Center = Axes.Up * HazardHeight / 2f,
            IsTrigger = true,
            Senses = LayerMask.Of(Layers.Player),
        });
        zone.Add(new DamageOverTime { _damageType = hazard.Type, _damageOverTime = isFire ? FireDrain : ElectricDrain });

        // The look gets the full area, not the smaller one that hurts.
        var area = new Vector2(hazard.Width, hazard.Depth);
        _ = isFire ? TrackLooks.AddFire(zone, area, runner) : TrackLooks.AddElectricity(zone, area, runner);
    }

    /// <summary>The safe zone is safe: an unseen fence on the end line lets only the runner through.</summary>
    private static SceneObject AddGate(SceneObject root, float z, RunnerSpace runner)
    {
        SceneObject gate = root.AddChild("Gate", Axes.Forward * z);
        TrackLooks.AddGate(gate, runner);

        SceneObject fence = gate.AddChild("Fence");
        fence.Layer = Layers.ZombieFence;
        // One unit forward and 2 deep, the fence starts exactly on the end line and lies wholly
        // behind it. It is centred on the floor, so it reaches 10 up.
        fence.Add(new BoxCollider { Size = new Vector3(Track.Width, 20f, 2f), Center = Axes.Forward });
        return gate;
    }
}
