using Tarvex.Host.Animation;
using Tarvex.Host.Physics;

namespace GhoulDash;

/// <summary>A zombie's mover: it turns toward the runner or its patrol heading, pushes forward, climbs and falls.</summary>
public sealed partial class ZombieMotor : Motor
{
    internal const float NormalTopSpeed = 8.5f;
    private const float HardTopSpeed = 9f;
    private const float RunSpeedSpread = 0.5f;

    /// <summary>A runner this near on both level axes is in no direction.</summary>
    private const float OnTheSpot = 0.1f;

    private static readonly Vector3 ClimbImpulse = new Vector3(0f, 1f, 0.5f) * 4f;
    private static readonly int Climb = NameHash.Of("Climb");
    private static readonly int Fall = NameHash.Of("Fall");

    /// <summary>The top of the draw for the chasing speed.</summary>
    internal float _maxSpeed = 6f;

    /// <summary>The top of the draw for the patrolling speed.</summary>
    internal float _minSpeed = 1.5f;

    /// <summary>The speed limit while ahead of the runner, and the speed that the run animation is made for.</summary>
    internal float _moveSpeed = 6f;

    internal float _climbingSpeed = 5f;

    /// <summary>The speed gained in each physics step.</summary>
    internal float _acceleration = 0.07f;

    internal float _rotationSpeed = 2f;
    internal Animator _animator = null!;
    internal SceneObject cantMoveObj = null!;

    private Vector3 _initPos;
    private Vector3 _moveDirection;
    private float _currentSpeed;
    private float _runSpeed;
    private float _patrolSpeed;
    private bool _isGoingForward;
    private bool _canRotate;

    public event Action<PlayerState>? OnSetZombieState;

    private float TurnPerStep => _rotationSpeed * GameTime.PhysicsStep;

    public void Init(PlayerBehaviour player)
    {
        _initPos = Transform.Position;
        cantMoveTimer = 0f;
        _canRotate = true;
        Release();
        SetRandomSpeed();
        InstantRotateTowardPlayer(player);
    }

    /// <summary>The drawn speeds stay, and so does a stun's having been spent.</summary>
    public void ResetMotor(PlayerBehaviour player)
    {
        Release();
        Transform.Position = _initPos;
        Transform.Rotation = Quaternion.Identity;
        IsMoving = IsPatroling = _isChasing = false;
        InstantRotateTowardPlayer(player);
    }

    public void SetRandomSpeed()
    {
        _runSpeed = GlobalRandom.Range(_maxSpeed - RunSpeedSpread, _maxSpeed);
        _patrolSpeed = GlobalRandom.Range(0f, _minSpeed);
    }

    /// <summary>Takes effect with the next draw of the speeds.</summary>
    public void SetAB(string? group) => _maxSpeed = group == Difficulty.Hard ? HardTopSpeed : NormalTopSpeed;

    public float GetRunAnimRatio() => _currentSpeed / _moveSpeed;

    public void FixedTick(PlayerBehaviour player)
    {
        if (IsFrozen || CantMove)
        {
            return;
        }

        if (IsPatroling)
        {
            Patroling();
        }

        if (IsMoving)
        {
            RotateTowardPlayer(player);
            _moveDirection = Transform.Forward;
            if (_isGoingForward)
            {
                MoveForward();
            }
        }
    }

    public void Patroling()
    {
        Turn(_patrolDirection, TurnPerStep);
        _moveDirection = Transform.Forward;
        MoveForward();
    }

    public void MoveForward() => _rigidbody.Velocity = (_moveDirection * _currentSpeed) with { Y = _rigidbody.Velocity.Y };

    public void StopMoving()
    {
        _rigidbody.Velocity = Vector3.Zero;
        _currentSpeed = 0f;
    }

    public void RotateTowardPlayer(PlayerBehaviour player)
    {
        if (_canRotate)
        {
            TurnToward(player, TurnPerStep);
        }
    }

    public void InstantRotateTowardPlayer(PlayerBehaviour player) => TurnToward(player, share: 1f);

    public void AfterPlayerDeath(bool isEating)
    {
        if (isEating)
        {
            _rigidbody.Constraints = BodyConstraints.FreezeAll;
        }
    }

    public override void SetState(PlayerState state) => OnSetZombieState?.Invoke(state);

    public void OnStateStandby()
    {
        _canRotate = true;
        IsPatroling = _isGoingForward = IsMoving = false;
        ShowFeetOnTheGround();
        StopMoving();
    }

    public void OnStateRunning()
    {
        _isGoingForward = _canRotate = true;
        IsPatroling = false;
        ShowFeetOnTheGround();
        DampVerticalVelocity();
    }

    public void OnStatePatroling()
    {
        IsPatroling = _canRotate = true;
        _currentSpeed = _patrolSpeed;
        ShowFeetOnTheGround();

        // Already due, so that the next frame picks a heading.
        _patrolTimer = _patrolTime = DrawPatrolTime();
    }

    public void OnStateClimbing()
    {
        _isGoingForward = _canRotate = false;
        _rigidbody.Velocity = _rigidbody.Velocity with { Y = 0f };
        _rigidbody.AddImpulse(ClimbImpulse);
        _animator.SetBool(Climb, true);
    }

    public void OnStateFalling()
    {
        _isGoingForward = false;
        _animator.SetBool(Fall, true);
    }

    /// <summary>Undoes whatever held the zombie when its last run ended.</summary>
    private void Release()
    {
        Thaw();
        StopMoving();
        CantMove = false;
        _rigidbody.Constraints = BodyConstraints.FreezeRotation;
    }

    private void ShowFeetOnTheGround()
    {
        _animator.SetBool(Climb, false);
        _animator.SetBool(Fall, false);
    }

    private void TurnToward(PlayerBehaviour player, float share)
    {
        Vector3 direction = (player.Transform.Position - Transform.Position) with { Y = 0f };
        if (MathF.Abs(direction.X) >= OnTheSpot || MathF.Abs(direction.Z) >= OnTheSpot)
        {
            Turn(direction, share);
        }
    }

    private void Turn(Vector3 direction, float share)
    {
        float angle = Rotations.SignedAngle(Transform.Forward, direction, Axes.Up);
        Quaternion goal = Transform.Rotation * Rotations.About(Axes.Up, angle);
        Transform.Rotation = Rotations.Mix(Transform.Rotation, goal, share);
    }
}
