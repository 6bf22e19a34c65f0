/*
 * Decides in every Tick whether a zombie chases, patrols or is stunned, and handles its running,
 * climbing and falling. Tick works from Z positions and only sets flags, timers and a patrol
 * heading; FixedTick reads them to turn and push the body, and does nothing while CantMove holds.
 * Running, Climbing and Falling probe the surroundings and ask for a new state through SetState,
 * which only raises OnSetZombieState.
 */
using Tarvex.Host.Rendering;

namespace GhoulDash;

// A zombie notices the runner by depth alone: every range here is a difference in Z.
public sealed partial class ZombieMotor
{
    private const float HornRange = 5f;
    private const float StunSeconds = 1f;
    private const float ShortestPatrolLeg = 1f;
    private const float LongestPatrolLeg = 2.5f;
    private const float WallDistance = 1f;
    private const float LandingDistance = 1f;
    private const float LedgeFreezeSeconds = 0.1f;

    internal float _patrolRange = 90f;
    internal float _detectionRange = 30f;

    /// <summary>Further behind than this, a zombie gives up.</summary>
    internal float _exitRange = 10f;

    /// <summary>Whether the zombie is behind the runner.</summary>
    private bool _isChasing;
    private bool _isMoving;
    private bool _isPatroling;
    private bool _cantMove;

    /// <summary>The seconds spent stunned. Only <see cref="Init"/> clears it, so a zombie is stunned once a level.</summary>
    private float cantMoveTimer;

    private float _patrolTimer;
    private float _patrolTime;
    private Vector3 _patrolDirection;

    /// <summary>Whether the zombie is after the runner, from ahead or from behind.</summary>
    public bool IsMoving { get => _isMoving; set => _isMoving = value; }

    public bool IsPatroling { get => _isPatroling; private set => _isPatroling = value; }

    /// <summary>Whether the horn has stunned the zombie.</summary>
    public bool CantMove
    {
        get => _cantMove;
        set
        {
            _cantMove = value;
            cantMoveObj.SetActive(value);
        }
    }

    public void Tick(PlayerBehaviour player)
    {
        // Goes first so that a stun begun here gains time in the same tick. The timer is then
        // above zero, which keeps a horn still in range from stunning again.
        NoticeRunner(player);
        if (CantMove)
        {
            cantMoveTimer += GameTime.Delta;
            // With frames of 0.4 s the timer reads 0.4, 0.8, then 1.2, and the third frees the
            // zombie.
            CantMove = cantMoveTimer < StunSeconds;
        }

        if (IsPatroling)
        {
            _patrolTimer += GameTime.Delta;
            if (_patrolTimer >= _patrolTime)
            {
                _patrolTimer = 0f;
                NextPatrolDestination();
            }
        }
    }

    public void NextPatrolDestination()
    {
        _patrolDirection = (GlobalRandom.PointOnSphere() with { Y = 0f }).Normalized();
        _patrolTime = DrawPatrolTime();
    }

    public void Running()
    {
        if (SensesGround(Transform.Position, Transform.Forward, WallDistance))
        {
            SetState(PlayerState.CLIMBING);
        }
        else if (_rigidbody.Velocity.Y < 0f && IsEdgeAhead(Transform.Position))
        {
            SetState(PlayerState.FALLING);
        }
        else if (_currentSpeed < _runSpeed)
        {
            // The cap is the drawn _runSpeed from behind and _moveSpeed from ahead. With a
            // _runSpeed of 8, a zombie at 7 that finds itself ahead drops to 6 in one call,
            // through the Min.
            _currentSpeed = MathF.Min(_currentSpeed + _acceleration, _isChasing ? _runSpeed : _moveSpeed);
        }
    }

    public void Climbing()
    {
        if (IsTopOfWallNear)
        {
            _animator.SetBool(Climb, false);
        }

        if (IsWallToClimb(Knees))
        {
            _rigidbody.Velocity = Axes.Up * _climbingSpeed;
        }
        else
        {
            Freeze(LedgeFreezeSeconds, PlayerState.RUNNING);
        }
    }

    public void Falling()
    {
        // With neither flag set there is no state to land in, so touching the ground changes
        // nothing until NoticeRunner sets one.
        if ((IsMoving || IsPatroling) && SensesGround(Transform.Position, -Transform.Up, LandingDistance))
        {
            SetState(IsMoving ? PlayerState.RUNNING : PlayerState.PATROLING);
        }
    }

    protected override void OnDrawGizmos() => Gizmos.DrawWireSphere(Transform.Position, _detectionRange, new Color(0f, 0f, 1f));

    private static float DrawPatrolTime() => GlobalRandom.Range(ShortestPatrolLeg, LongestPatrolLeg);

    private void NoticeRunner(PlayerBehaviour player)
    {
        // Positive while the zombie is ahead. With the default ranges, a lead of 25 starts a
        // chase, 60 a patrol, and 100 leaves both flags as they were; at -12 the chase ends, being
        // past _exitRange.
        float lead = Transform.Position.Z - player.GetZPosition();
        float distance = MathF.Abs(lead);
        _isChasing = lead < 0f;
        if (distance <= HornRange && player._playerMotor.HasHorn && cantMoveTimer <= 0f)
        {
            IsPatroling = IsMoving = false;
            CantMove = true;
        }
        else if (_isChasing)
        {
            IsMoving = distance <= _exitRange;
        }
        else if (distance <= _detectionRange)
        {
            (IsMoving, IsPatroling) = (true, false);
        }
        else if (distance <= _patrolRange)
        {
            (IsMoving, IsPatroling) = (false, true);
        }
    }
}
