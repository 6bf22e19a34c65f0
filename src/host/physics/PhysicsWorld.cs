using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tarvex.Host.Physics;

/// <summary>The laws of the physical world, and questions about its solid colliders. No query allocates.</summary>
public static class PhysicsWorld
{
    internal const int LayerCount = 32;

    private static readonly LayerMask[] PassedThrough = new LayerMask[LayerCount];
    private static readonly List<IDynamicTreeProxy> Candidates = [];
    private static readonly DynamicTree.RayCastFilterPre IsOnLayers =
        static proxy => _rayLayers.Contains(Collider.Of(proxy).Layer);
    private static readonly DynamicTree.RayCastFilterPre IsSceneryOnLayers =
        static proxy => Collider.Of(proxy) is { Body: null } scenery && _rayLayers.Contains(scenery.Layer);

    // The library reports a shape that holds the ray's origin as a hit without a normal.
    private static readonly DynamicTree.RayCastFilterPost IsHitFromOutside = static result => result.Normal != JVector.Zero;

    private static LayerMask _rayLayers;

    /// <summary>The downward acceleration, in units per second squared.</summary>
    public static float Gravity { get; set; } = 9.81f;

    /// <inheritdoc cref="PhysicsRehearsal"/>
    /// <remarks>Does nothing once the first solid collider is enabled; call it on the thread that steps the world.</remarks>
    public static void Rehearse() => PhysicsRehearsal.Run();

    /// <summary>Lets the colliders of two layers pass through each other. Call it before any of them is enabled.</summary>
    public static void IgnoreCollisions(int layer, int otherLayer)
    {
        PassedThrough[layer] |= LayerMask.Of(otherLayer);
        PassedThrough[otherLayer] |= LayerMask.Of(layer);
    }

    /// <summary>Finds the nearest collider on the layers. One that the ray starts inside does not count.</summary>
    public static bool Raycast(in Ray ray, float length, LayerMask layers, out RayHit hit) =>
        Cast(ray, length, layers, IsOnLayers, out hit);

    /// <inheritdoc cref="Raycast(in Ray, float, LayerMask, out RayHit)"/>
    public static bool Raycast(in Ray ray, float length, LayerMask layers) => Raycast(ray, length, layers, out _);

    /// <summary>
    /// Fills the buffer with colliders on the layers that reach into the sphere, and returns how many it wrote.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, LayerMask layers, Span<Collider?> results)
    {
        var reach = new Vector3(radius);
        Simulation.World?.DynamicTree.Query(Candidates, new JBoundingBox(center - reach, center + reach));
        int count = 0;
        for (int i = 0; i < Candidates.Count && count < results.Length; i++)
        {
            var collider = Collider.Of(Candidates[i]);
            if (layers.Contains(collider.Layer)
                && Overlaps(SupportPrimitives.CreateSphere(radius), center, Quaternion.Identity, collider))
            {
                results[count++] = collider;
            }
        }

        Candidates.Clear();
        return count;
    }

    /// <summary>The layers whose colliders block those of this one.</summary>
    internal static LayerMask Blocking(int layer) => ~PassedThrough[layer];

    /// <summary>Finds the nearest fixed collider that would block a body on the layer.</summary>
    internal static bool CastAtScenery(in Ray ray, float length, int layer, out RayHit hit) =>
        Cast(ray, length, Blocking(layer), IsSceneryOnLayers, out hit);

    internal static bool Overlaps<TShape>(in TShape shape, Vector3 center, Quaternion rotation, Collider solid)
        where TShape : ISupportMappable =>
        NarrowPhase.Overlap(shape, solid.Shape, rotation, solid.Native!.Orientation, center, solid.Native.Position);

    /// <summary>The shortest move that leaves one solid collider no deeper in another than allowed.</summary>
    internal static Vector3 WayOut(Collider mover, Collider obstacle, float allowedDepth)
    {
        (RigidBody a, RigidBody b) = (mover.Native!, obstacle.Native!);
        bool overlap = NarrowPhase.MprEpa(
            mover.Shape, obstacle.Shape, a.Orientation, b.Orientation, a.Position, b.Position,
            out _, out _, out JVector inward, out float depth);
        return overlap && depth > allowedDepth ? inward * (allowedDepth - depth) : Vector3.Zero;
    }

    private static bool Cast(in Ray ray, float length, LayerMask layers, DynamicTree.RayCastFilterPre filter, out RayHit hit)
    {
        _rayLayers = layers;
        if (Simulation.World?.DynamicTree is { } tree && tree.RayCast(
            ray.Origin, ray.Direction, length, filter, IsHitFromOutside, out var proxy, out JVector normal, out float distance))
        {
            hit = new RayHit(Collider.Of(proxy!), ray.PointAt(distance), normal, distance);
            return true;
        }

        hit = default;
        return false;
    }
}
