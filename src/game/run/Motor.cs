using Tarvex.Host.Physics;

namespace GhoulDash;

/// <summary>
/// What the runner's and the zombies' movers share: a body, the feel for walls, and the short freeze at the top of a climb.
/// A mover never changes its owner's state; it asks for one.
/// </summary>
public abstract class Motor : Behaviour
{
    /// <summary>Keeps a landing or the end of a climb from carrying on as a bounce.</summary>
    private const float VerticalDampingOnRun = 100f;

    private const float FreezeTick = 0.01f;
    private const float ClimbRayLength = 2f;
    private const float HeadRoom = 2f;
    private const float KneeDrop = 0.45f;
    private const float EdgeRayLength = 1f;

    internal Body _rigidbody = null!;
    internal LayerMask _groundLayer;

    private Routine? _freeze;

    private protected Motor()
    {
    }

    private protected bool IsFrozen => _freeze is { IsRunning: true };

    /// <summary>The lowest point from which a climber feels for the wall.</summary>
    private protected Vector3 Knees => Transform.Position + (Axes.Down * KneeDrop);

    private protected bool IsTopOfWallNear => !IsWallToClimb(Transform.Position + (Transform.Up * HeadRoom));

    public abstract void SetState(PlayerState state);

    /// <summary>Hangs still for about that many seconds of real time, then asks for the state.</summary>
    public IEnumerator<Wait> StopMovingRoutine(float seconds, PlayerState state)
    {
        _rigidbody.UsesGravity = false;
        _rigidbody.Velocity = Vector3.Zero;
        for (float timer = 0f; timer < seconds; timer += FreezeTick)
        {
            yield return Wait.RealSeconds(FreezeTick);
        }

        _rigidbody.UsesGravity = true;
        SetState(state);
    }

    private protected void Freeze(float seconds, PlayerState state)
    {
        if (!IsFrozen)
        {
            _freeze = StartRoutine(StopMovingRoutine(seconds, state));
        }
    }

    /// <summary>Abandons a freeze, and with it the state that it was going to ask for.</summary>
    private protected void Thaw()
    {
        _freeze?.Stop();
        _rigidbody.UsesGravity = true;
    }

    private protected void DampVerticalVelocity() =>
        _rigidbody.Velocity = _rigidbody.Velocity with { Y = _rigidbody.Velocity.Y / VerticalDampingOnRun };

    private protected bool SensesGround(Vector3 origin, Vector3 direction, float length) =>
        PhysicsWorld.Raycast(new Ray(origin, direction), length, _groundLayer);

    private protected bool IsWallToClimb(Vector3 origin) => SensesGround(origin, Transform.Forward, ClimbRayLength);

    private protected bool IsEdgeAhead(Vector3 origin) => !SensesGround(origin, Transform.Forward - Transform.Up, EdgeRayLength);
}
