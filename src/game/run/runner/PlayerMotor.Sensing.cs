/*
 * Casts rays from the runner to find what ends a run, jump or climb, and reports the next state
 * through SetState, or through Freeze at a ledge. SetXBounds turns side rays into _xMin and _xMax,
 * the limits that Slide holds the runner to.
 */
using Tarvex.Host.Physics;

namespace GhoulDash;

// The runner jumps, climbs and drops by itself: each state feels for what ends it.
public sealed partial class PlayerMotor
{
    private const float RunRayDrop = 0.15f;
    private const float TakeOffDistance = 3.5f;
    private const float GrabRayDrop = 0.3f;
    private const float GrabDistance = 0.65f;
    private const float LandingDistance = 0.65f;
    private const float LedgeDepth = 2f;
    private const float LedgeFreezeSeconds = 0.07f;
    private const float SideRayLength = 2f;
    private const float SideMargin = 0.6f;
    private static readonly Vector3 ClimbDirection = new(0f, 1f, 0.5f);

    internal LayerMask _obstacleLayer;

    private LayerMask Walls => _groundLayer | _obstacleLayer;

    public void Running()
    {
        _playerAnimation.SetMoveFloat(CurrentSpeed / _initSpeed);

        Vector3 origin = Transform.Position + (Axes.Down * RunRayDrop);
        bool isWallAhead = PhysicsWorld.Raycast(new Ray(origin, Transform.Forward), TakeOffDistance, Walls, out RayHit wall)
            && wall.Collider.SceneObject.Layer != RunLayers.NoJump;
        if (isWallAhead)
        {
            SetState(PlayerState.JUMPING);
        }

        if (IsEdgeAhead(origin))
        {
            SetState(PlayerState.JUMPING);
        }

        SetXBounds();
    }

    public void Jumping()
    {
        // The wall is tested before the ground, so a runner within 0.65 of both climbs instead of
        // landing.
        if (PhysicsWorld.Raycast(new Ray(Transform.Position + (Axes.Down * GrabRayDrop), Transform.Forward), GrabDistance, Walls))
        {
            SetState(PlayerState.CLIMBING);
        }
        else if (SensesGround(Transform.Position, -Transform.Up, LandingDistance))
        {
            SetState(PlayerState.RUNNING);
        }
        else
        {
            SetXBounds();
        }
    }

    public void Climbing()
    {
        if (IsTopOfWallNear)
        {
            _playerAnimation.SetClimbBool(false);
        }

        if (IsWallToClimb(Knees))
        {
            SetXBounds();
            // FixedTick keeps off this velocity once OnStateClimbing has cleared _isGoingForward.
            // A climbing speed of 5 gives 5 up and 2.5 forward.
            _rigidbody.Velocity = ClimbDirection * _climbingSpeed;
        }
        else if (IsWallToClimb(Knees + (Axes.Down * LedgeDepth)))
        {
            // The knees are clear but a point 2 lower still meets the wall, so the climb has
            // reached its top.
            Freeze(LedgeFreezeSeconds, PlayerState.RUNNING);
        }
        else
        {
            SetState(PlayerState.JUMPING);
        }
    }

    public void SetXBounds()
    {
        // Without a wall the subtraction yields null, and ?? picks the starting bound. A wall at X
        // 4 gives 3.4; one at -4 gives -3.4 below.
        _xMax = FindSideWall(Transform.Right) - SideMargin ?? _initXMax;
        _xMin = FindSideWall(-Transform.Right) + SideMargin ?? -_initXMax;
    }

    /// <summary>The X of the nearby wall on that side, if there is one.</summary>
    private float? FindSideWall(Vector3 side) =>
        PhysicsWorld.Raycast(new Ray(Transform.Position, side), SideRayLength, _groundLayer, out RayHit wall)
            ? wall.Point.X : null;
}
