/*
 * Owns the world that holds the enabled solid colliders. Collider calls Add and Remove as it
 * registers and withdraws; the first Add creates the world, and a collider with a body also enters
 * Bodies and the trigger visitors. Step lets each body begin, advances the world, lets each body
 * end, then reports triggers. Application exit withdraws what is left and disposes of the world.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Tarvex.Host.Physics;

/// <summary>Keeps the solid colliders in the rigid-body library's world, and steps it.</summary>
internal static class Simulation
{
    /// <summary>
    /// Linear axes only, so contacts push a body but never turn it, in line with the identity
    /// rotation that Collider.WorldRotation gives it.
    /// </summary>
    public const MotionAxes Sliding = MotionAxes.LinearX | MotionAxes.LinearY | MotionAxes.LinearZ;

    private const float RestingSpeed = 0.01f;
    private static readonly TimeSpan TimeToSleep = TimeSpan.FromSeconds(0.2);

    private static readonly List<Body> Bodies = [];
    private static bool _sceneryRemoved;

    /// <summary>Null until the first solid collider appears, and again after the exit.</summary>
    public static World? World { get; private set; }

    public static RigidBody Add(Collider collider)
    {
        RigidBody native = (World ??= CreateWorld()).CreateRigidBody();
        // Queries and the collision filter get from a shape back to its collider through this tag.
        native.Tag = collider;
        native.Friction = 0f;
        native.Position = collider.WorldCenter;
        native.Orientation = collider.WorldRotation;
        if (collider.Body is { } body)
        {
            native.SetMassInertia(body.Mass);
            native.AllowedMotion = Sliding;
            native.Damping = (0f, 0f);
            native.DeactivationThreshold = (RestingSpeed, RestingSpeed);
            native.DeactivationTime = TimeToSleep;
            Bodies.Add(body);
            Triggers.AddVisitor(collider);
        }
        else
        {
            native.MotionType = MotionType.Static;
        }

        // Preserve keeps the mass set from the body above instead of deriving one from the shape.
        native.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        return native;
    }

    public static void Remove(Collider collider)
    {
        collider.Native!.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        World!.Remove(collider.Native);
        // Register withdraws before it reads Body again, so this takes the same branch as Add did.
        if (collider.Body is { } body)
        {
            Bodies.Remove(body);
            Triggers.RemoveVisitor(collider);
        }
        else
        {
            _sceneryRemoved = true;
        }
    }

    public static void Step(float step)
    {
        if (_sceneryRemoved)
        {
            Bodies.ForEach(static body => body.LoseFooting());
            _sceneryRemoved = false;
        }

        foreach (Body body in Bodies)
        {
            body.BeginStep(step);
        }

        World?.Step(step, multiThread: false);
        foreach (Body body in Bodies)
        {
            body.EndStep();
        }

        // Comes after both loops over Bodies: a callback that enables or disables a body's
        // collider changes that list, which would throw inside a foreach.
        Triggers.Report();
    }

    public static void PrepareDrawing()
    {
        float stepFraction = GameTime.StepFraction;
        foreach (Body body in Bodies)
        {
            body.PrepareDrawing(stepFraction);
        }
    }

    private static World CreateWorld()
    {
        // Gravity is applied body by body, because the library's own switch takes effect a step late.
        // Only this solver, on one thread, gives the same run in every process.
        var world = new World { Gravity = Vector3.Zero, SolveMode = SolveMode.Deterministic, NarrowPhaseFilter = null };
        world.DynamicTree.Filter = MayCollide;
        Application.Exiting += Release;
        return world;
    }

    private static bool MayCollide(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        (Collider a, Collider b) = (Collider.Of(first), Collider.Of(second));
        // Two pieces of scenery never collide. IgnoreCollisions marks both layers, so looking from
        // one side is enough.
        return (a.Body ?? b.Body) is not null && PhysicsWorld.Blocking(a.Layer).Contains(b.Layer);
    }

    private static void Release()
    {
        // Copied first, since Register(false) leads to Remove, which takes the body out of the
        // collection being walked. World stays set until the loop ends because Remove needs it.
        foreach (RigidBody native in World!.RigidBodies.ToArray())
        {
            (native.Tag as Collider)?.Register(false);
        }

        World.Dispose();
        World = null;
    }
}
