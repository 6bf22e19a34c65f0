using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tarvex.Host.Physics;

/// <summary>
/// Plays a second of a world of its own: a capsule drops onto a box, slides, comes to rest, falls asleep, wakes, and is cast
/// at and overlapped. The library's code over its own structs (contacts, islands, arbiters, the buffers of bodies) has code
/// of its own for each struct in the runtime's generic collections, so even a build compiled ahead compiles it when it
/// first runs: without this, in the middle of a run's frame, 26 to 29 methods and 8 ms or more at once.
/// </summary>
internal static class PhysicsRehearsal
{
    private const float Step = 1f / 60f;
    private const int Steps = 60;
    private const float Fall = 30f;

    /// <summary>Does nothing once the game has a world. Call it on the thread that steps that world.</summary>
    /// <remarks>
    /// The library numbers bodies across all its worlds, so this comes before the game's first body, and never beside it:
    /// otherwise the game's bodies would be numbered differently from one start to the next.
    /// </remarks>
    public static void Run()
    {
        if (Simulation.World is not null)
        {
            return;
        }

        using var world = new World { Gravity = JVector.Zero, SolveMode = SolveMode.Deterministic, NarrowPhaseFilter = null };
        world.DynamicTree.Filter = static (_, _) => true;
        var floorShape = new BoxShape(20f, 1f, 20f);
        RigidBody floor = world.CreateRigidBody();
        floor.AddShape(floorShape, MassInertiaUpdateMode.Preserve);
        floor.MotionType = MotionType.Static;
        floor.Position = new JVector(0f, -0.5f, 0f);

        var capsuleShape = new CapsuleShape(0.4f, 1f);
        RigidBody capsule = world.CreateRigidBody();
        capsule.SetMassInertia(1f);
        capsule.Friction = 0f;
        capsule.AllowedMotion = Simulation.Sliding;
        capsule.AddShape(capsuleShape, MassInertiaUpdateMode.Preserve);
        capsule.Position = new JVector(0f, 1.5f, 0f);
        for (int step = 0; step < Steps; step++)
        {
            capsule.Velocity = new JVector(0f, capsule.Velocity.Y - (Fall * Step), step < Steps / 2 ? 4f : 0f);
            world.Step(Step, multiThread: false);
        }

        // A body at rest falls asleep, and wakes when it is moved.
        foreach (bool isActive in (bool[])[false, true])
        {
            capsule.SetActivationState(isActive);
            for (int step = 0; step < 3; step++)
            {
                world.Step(Step, multiThread: false);
            }
        }

        var found = new List<IDynamicTreeProxy>();
        world.DynamicTree.Query(found, new JBoundingBox(new JVector(-1f), new JVector(1f)));
        _ = world.DynamicTree.RayCast(
            new JVector(0f, 5f, 0f), -JVector.UnitY, 10f, static _ => true, static hit => hit.Normal != JVector.Zero, out _, out _, out _);
        _ = NarrowPhase.Overlap(
            SupportPrimitives.CreateSphere(0.5f), floorShape, JQuaternion.Identity, floor.Orientation, capsule.Position, floor.Position);
        _ = NarrowPhase.MprEpa(
            capsuleShape, floorShape, capsule.Orientation, floor.Orientation, capsule.Position, floor.Position,
            out _, out _, out _, out _);
        world.Remove(capsule);
    }
}
