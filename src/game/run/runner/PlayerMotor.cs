using Tarvex.Host.Physics;
using Tarvex.Host.Tweening;

namespace GhoulDash;

/// <summary>The runner's mover. It owns the forward speed, which is also the runner's health, and the power-ups.</summary>
public sealed partial class PlayerMotor : Motor
{
    private const BodyConstraints WhileRunning = BodyConstraints.FreezeRotation | BodyConstraints.FreezeX;
    private const BodyConstraints AfterTheRun = WhileRunning | BodyConstraints.FreezeZ;
    private const float PowerUpSeconds = 3f;
    private const float ShoesFactor = 2f;
    private const int JumpStyles = 9;

    private static readonly GameItemType[] Kinds = [.. GameItemTypes.All];

    internal float _initSpeed = 8f;
    internal float _climbingSpeed = 5f;
    internal float _jumpForce = 6f;
    internal Vector3 _jumpVector = new(0f, 1.75f, 1f);
    internal SceneObject shieldObj = null!;
    internal PlayerAnimation _playerAnimation = null!;

    /// <summary>When each pickup's own timer runs out, in unscaled seconds, earliest first.</summary>
    private readonly Queue<double> _powerUpEnds = new();

    /// <summary>Whether each kind of power-up is on, by its place in <see cref="Kinds"/>.</summary>
    private readonly bool[] _isOn = new bool[Kinds.Length];

    private GameItemManager? _items;

    private Vector3 _initPos;
    private bool _isGoingForward;
    private float _recoverTimer;

    public event Action<PlayerState>? OnSetPlayerState;

    public float InitSpeed => _initSpeed;

    public float CurrentSpeed { get; set; }

    /// <summary>Shoes: the runner goes twice as fast.</summary>
    public bool speedUp
    {
        get => Has(GameItemType.shoes);
        set => Set(GameItemType.shoes, value);
    }

    /// <summary>The horn: nearby zombies are stunned.</summary>
    public bool HasHorn
    {
        get => Has(GameItemType.horn);
        set => Set(GameItemType.horn, value);
    }

    /// <summary>The shield: hits do no harm, and <see cref="shieldObj"/> is shown.</summary>
    public bool HasShield
    {
        get => _hasShield;
        set => Set(GameItemType.shield, value);
    }

    private bool _hasShield => Has(GameItemType.shield);

    /// <summary>
    /// Real seconds until the power-ups that are on end together, for the look's warning; 0 when none is on.
    /// </summary>
    public float PowerUpSecondsLeft =>
        Array.IndexOf(_isOn, true) >= 0 && _powerUpEnds.TryPeek(out double end)
            ? (float)Math.Max(end - GameTime.Unscaled, 0.0)
            : 0f;

    /// <summary>True during the short freeze on a ledge.</summary>
    public bool StopMoving => IsFrozen;

    public void Init()
    {
        SetState(PlayerState.STANDBY);
        _initRotationLerp = _rotationLerp;
        ReturnToStart();
    }

    public void StartGame()
    {
        SetState(PlayerState.RUNNING);
        Thaw();
        CurrentSpeed = _initSpeed;
        ClearPowerUps();

        // After a win the runner is not ticked in the frame of the press, and would steer from the last run's origin.
        if (Input.PointerHeld)
        {
            _mouseDownPosition = Pointer;
        }

        BeforPlay();
    }

    public void ResetMotor()
    {
        SetState(PlayerState.STANDBY);
        BeforPlay();
        _recoverTimer = 0f;
        ReturnToStart();
    }

    public void OnGameEnd()
    {
        Thaw();
        CurrentSpeed = 0f;
        _isGoingForward = false;
        _rigidbody.Velocity = Vector3.Zero;
        _rigidbody.Constraints = AfterTheRun;
    }

    public void SpawnAtPosition(Vector3 position)
    {
        Transform.Position = position;
        _playerVisual.Rotation = Quaternion.Identity;
        _movementMousePosition = Vector2.Zero;
        _rigidbody.Velocity = Vector3.Zero;
    }

    public float GetZPosition() => Transform.Position.Z;

    /// <summary>Whether a power-up is on.</summary>
    public bool Has(GameItemType type) => _isOn[PlaceOf(type)];

    /// <summary>The timer runs on at full speed, so the first recovery after a hit comes with the next frame.</summary>
    public void CheckRecoverSpeed(float recoverInterval, float speedRecovery)
    {
        _recoverTimer += GameTime.Delta;
        if (_recoverTimer >= recoverInterval && CurrentSpeed < _initSpeed)
        {
            _recoverTimer = 0f;
            CurrentSpeed = MathF.Min(CurrentSpeed + speedRecovery, _initSpeed);
        }
    }

    public void FixedTick(PlayerState currentState)
    {
        if (StopMoving)
        {
            return;
        }

        Move(currentState);
        if (_isGoingForward)
        {
            _rigidbody.Velocity = new Vector3(0f, _rigidbody.Velocity.Y, speedUp ? CurrentSpeed * ShoesFactor : CurrentSpeed);
        }
    }

    public override void SetState(PlayerState state)
    {
        _canRotate = true;
        OnSetPlayerState?.Invoke(state);
    }

    public void OnStateStandby() => _isGoingForward = false;

    public void OnStateRunning()
    {
        _isGoingForward = true;
        DampVerticalVelocity();
    }

    public void OnStateJumping(PlayerState previous)
    {
        _isGoingForward = true;
        Jump(previous, force: 1f);
    }

    public void OnStateClimbing() => _isGoingForward = false;

    public void OnStateDead() => _isGoingForward = false;

    public void Jump(PlayerState currentState, float force)
    {
        if (currentState == PlayerState.JUMPING)
        {
            return;
        }

        _playerAnimation.SetJumpFloat(GlobalRandom.Range(0, JumpStyles));
        _playerAnimation.SetOnAirBool(true);
        _rigidbody.Velocity = _rigidbody.Velocity with { Y = 0f };
        _rigidbody.AddImpulse(_jumpVector * (_jumpForce * force));
    }

    /// <summary>Every pickup sets its own timer, and the first to run out ends all three power-ups.</summary>
    public void GotGameItem(GameItemType type)
    {
        Set(type, true);
        _powerUpEnds.Enqueue(GameTime.Unscaled + PowerUpSeconds);
        Tween.After(this, PowerUpSeconds, EndPowerUps);
    }

    protected override void OnWake()
    {
        _initPos = Transform.Position;
        _initXMax = _xMax;
    }

    protected override void OnStart()
    {
        _items = GameItemManager.instance;
        _items.getItem += GotGameItem;
    }

    protected override void OnDestroy() => _items?.getItem -= GotGameItem;

    private void ReturnToStart()
    {
        Thaw();
        CurrentSpeed = _initSpeed;
        (_xMin, _xMax) = (-_initXMax, _initXMax);
        SpawnAtPosition(_initPos);
        _rigidbody.Constraints = WhileRunning;
        Tween.StopAll(this);
        _powerUpEnds.Clear();
        ClearPowerUps();
    }

    private void EndPowerUps()
    {
        _powerUpEnds.TryDequeue(out _);
        ClearPowerUps();
    }

    private void ClearPowerUps()
    {
        Array.Clear(_isOn);
        shieldObj.SetActive(false);
    }

    private void Set(GameItemType type, bool isOn)
    {
        _isOn[PlaceOf(type)] = isOn;
        shieldObj.SetActive(_hasShield);
    }

    private static int PlaceOf(GameItemType type)
    {
        int at = Array.IndexOf(Kinds, type);
        return at >= 0 ? at : throw new ArgumentOutOfRangeException(nameof(type), type, "No such kind of power-up.");
    }
}
