using Jitter2.Dynamics;

namespace Tarvex.Host.Physics;

/// <summary>
/// Lets gravity, impulses and contacts move an object by its solid collider. Contacts have no friction; the ground holds a
/// body at its exact height and brakes it when no script drives it. Scripts may also move its transform.
/// </summary>
public sealed class Body : Component
{
    /// <summary>The shape floats this far over its footing, so that standing and running make no contacts to solve.</summary>
    private const float Skin = 0.02f;

    /// <summary>Ground this near is held on to, which keeps a body on a falling slope.</summary>
    private const float GroundReach = 0.1f;

    /// <summary>The upward part of the normal of the steepest ground.</summary>
    private const float SteepestGround = 0.7f;

    /// <summary>In units per second squared.</summary>
    private const float Braking = 30f;

    /// <summary>A longer move by a script within one step is a jump to another place, and is not drawn as motion.</summary>
    private const float TeleportDistance = 2f;

    /// <summary>How deep the solver may leave a body in scenery; it needs some overlap to keep a contact.</summary>
    private const float DeepestDent = 0.1f;

    private const float Negligible = 1e-3f;

    private Collider _collider = null!;
    private Vector3 _velocity;
    private Vector3 _position;
    private Vector3 _previousPosition;
    private bool _driven;
    private bool _grounded;
    private bool _asleep;

    public float Mass { get; init; } = 1f;

    public bool UsesGravity
    {
        get;
        set => (field, _grounded) = (value, false);
    } = true;

    public BodyConstraints Constraints
    {
        get;
        set => (field, _grounded) = (value, false);
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            _driven |= value != Vector3.Zero;
        }
    }

    private RigidBody Native => _collider.Native!;

    private Vector3 ShapeOffset => _collider.Center + (Axes.Up * Skin);

    /// <summary>1 along each axis on which the body keeps its velocity, 0 along the frozen ones.</summary>
    private Vector3 Freedom => new(
        (Constraints & BodyConstraints.FreezeX) == 0 ? 1f : 0f,
        (Constraints & BodyConstraints.FreezeY) == 0 ? 1f : 0f,
        (Constraints & BodyConstraints.FreezeZ) == 0 ? 1f : 0f);

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>A body that is added after its collider takes it over.</summary>
    internal override void Register(bool running)
    {
        for (int i = 0; running && i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is Collider { Native: not null, Body: null } fixedSoFar)
            {
                fixedSoFar.Register(true);
            }
        }

        _velocity = running ? _velocity : Vector3.Zero;
    }

    internal void Attach(Collider collider)
    {
        _collider = collider;
        _previousPosition = Transform.Position;
        _grounded = false;
        Transform.DrawOffset = Vector3.Zero;
        MoveTo(Transform.Position);
    }

    internal void LoseFooting() => _grounded = false;

    internal void BeginStep(float step)
    {
        _previousPosition = _position;
        FollowTransform(TeleportDistance);
        _asleep = _grounded && !_driven && !Native.IsActive;
        if (_asleep)
        {
            return;
        }

        if (UsesGravity && (!_grounded || _velocity.Y > Negligible))
        {
            _velocity.Y -= PhysicsWorld.Gravity * step;
        }
        else if (_grounded && !_driven)
        {
            _velocity *= Scalar.Clamp01(1f - (Braking * step / MathF.Max(_velocity.Length(), Negligible)));
        }

        Vector3 freedom = Freedom;
        MotionAxes allowed = freedom == Vector3.Zero ? MotionAxes.None : Simulation.Sliding;
        if (Native.AllowedMotion != allowed)
        {
            Native.AllowedMotion = allowed;
        }

        Native.Velocity = _velocity * freedom;
        _driven = false;
    }

    internal void EndStep()
    {
        if (_asleep && !Native.IsActive)
        {
            return;
        }

        _velocity = (Vector3)Native.Velocity * Freedom;
        _position = (Vector3)Native.Position - ShapeOffset;
        KeepOutOfScenery();
        _grounded = UsesGravity && _velocity.Y <= Negligible && TrySettle();
        Transform.Position = _position;
        _position = Transform.Position;
    }

    /// <summary>Whatever a script has moved since the last step is drawn in its new place at once.</summary>
    internal void PrepareDrawing(float stepFraction)
    {
        FollowTransform(teleportDistance: 0f);
        Transform.DrawOffset = (_previousPosition - _position) * (1f - stepFraction);
    }

    private void FollowTransform(float teleportDistance)
    {
        Vector3 wanted = Transform.Position;
        if (wanted == _position)
        {
            return;
        }

        if (Vector3.Distance(wanted, _position) > teleportDistance)
        {
            _previousPosition = wanted;
            _grounded = false;
        }

        MoveTo(wanted);
        _driven = true;
    }

    private void MoveTo(Vector3 position)
    {
        _position = position;
        Native.Position = position + ShapeOffset;
    }

    /// <summary>The solver's contacts give a little, and a crowd's shoving would press its front rank through a wall.</summary>
    private void KeepOutOfScenery()
    {
        Vector3 push = Vector3.Zero;
        foreach (Arbiter contact in Native.Contacts)
        {
            if ((contact.Body1 == Native ? contact.Body2 : contact.Body1).Tag is Collider { Body: null } scenery)
            {
                push += PhysicsWorld.WayOut(_collider, scenery, DeepestDent);
            }
        }

        if (push != Vector3.Zero)
        {
            MoveTo(_position + push);
        }
    }

    private bool TrySettle()
    {
        float halfHeight = _collider.Extents.Y;
        var down = new Ray(_position + _collider.Center, Axes.Down);
        float longestReach = halfHeight + _collider.FootRadius + GroundReach;
        if (!PhysicsWorld.CastAtScenery(down, longestReach, _collider.Layer, out RayHit ground)
            || ground.Normal.Y < SteepestGround)
        {
            return false;
        }

        float restingDistance = halfHeight + (_collider.FootRadius * ((1f / ground.Normal.Y) - 1f));
        float gap = ground.Distance - restingDistance;
        if (gap > GroundReach)
        {
            return false;
        }

        _velocity.Y = 0f;
        _position.Y -= gap;
        if (MathF.Abs(gap) > Negligible)
        {
            MoveTo(_position);
        }

        return true;
    }
}
