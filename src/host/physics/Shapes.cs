/*
 * Turns each collider's size into a library shape, the half-size box around it and, for round
 * undersides, a foot radius. Collider calls CreateShape on the first use of Shape and keeps the
 * result. Size and Height are full lengths, which Extents halves.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tarvex.Host.Physics;

/// <summary>A box-shaped collider.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; init; } = Vector3.One;

    internal override Vector3 Extents => Size / 2f;

    private protected override RigidBodyShape CreateShape() => new BoxShape(Size);
}

/// <summary>A ball-shaped collider.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; init; } = 0.5f;

    internal override Vector3 Extents => new(Radius);

    internal override float FootRadius => Radius;

    private protected override RigidBodyShape CreateShape() => new SphereShape(Radius);
}

/// <summary>An upright capsule; its height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; init; } = 0.5f;

    public float Height { get; init; } = 2f;

    internal override Vector3 Extents => new(Radius, Height / 2f, Radius);

    internal override float FootRadius => Radius;

    /// <summary>
    /// The library takes the length between the caps, so both radii come off: the defaults give 2 -
    /// 2 × 0.5 = 1. Height has to be at least twice Radius, or the length turns negative.
    /// </summary>
    private protected override RigidBodyShape CreateShape() => new CapsuleShape(Radius, Height - (2f * Radius));
}

/// <summary>The lower half of a box cut along its diagonal: a slope that rises or falls along +Z.</summary>
public sealed class RampCollider : Collider
{
    public Vector3 Size { get; init; } = Vector3.One;

    public bool Rises { get; init; } = true;

    internal override Vector3 Extents => Size / 2f;

    private protected override RigidBodyShape CreateShape() => new Wedge(Extents, Rises ? 1f : -1f);

    /// <param name="highEnd">The sign of Z at the high end.</param>
    private sealed class Wedge(Vector3 extents, float highEnd) : RigidBodyShape
    {
        public override void SupportMap(in JVector direction, out JVector result)
        {
            // Both candidates share this x, so only the nearest base corner and the high edge are
            // left to compare.
            float x = MathF.CopySign(extents.X, direction.X);
            var low = new JVector(x, -extents.Y, MathF.CopySign(extents.Z, direction.Z));
            var high = new JVector(x, extents.Y, highEnd * extents.Z);
            result = JVector.Dot(high, direction) > JVector.Dot(low, direction) ? high : low;
        }

        /// <summary>
        /// The mean of the triangle's corners: heights of -Y, -Y and +Y average to -Y/3, and Z
        /// leans a third towards the high end.
        /// </summary>
        public override void GetCenter(out JVector point) => point = new JVector(0f, -extents.Y / 3f, highEnd * extents.Z / 3f);
    }
}
