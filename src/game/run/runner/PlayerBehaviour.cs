/*
 * Decides what the runner is doing and whether it survives, and leaves movement to PlayerMotor,
 * poses to PlayerAnimation and effects to PlayerVisuals. The motor asks for a state through its
 * OnSetPlayerState event; SetState runs that state's entry method, and FixedTick then calls the
 * motor method that suits it. Health is the motor's CurrentSpeed: both TakeDamage overloads lower
 * it through LoseSpeed, and Tick lets it recover. Once _winning or _isDead is set, both ticks stop
 * until StartGame or ResetPlayer clears the flags.
 */
using Tarvex.TVK.FeedbackHaptic;
using Vo;

namespace GhoulDash;

/// <summary>
/// The runner's state and health. Damage costs speed, speed comes back with time, and too little of it is death.
/// </summary>
public sealed class PlayerBehaviour(
    PlayerMotor playerMotor, PlayerAnimation playerAnimation, PlayerVisuals playerVisuals)
    : Behaviour
{
    private const int FramesPerBloodUpdate = 10;
    private const float BloodBeyondDeath = 0.99f;
    private const float HardRecoveryDivisor = 3f;

    /// <summary>
    /// Serves both as the limit at or below which damage kills and as the far end of the blood
    /// screen's scale, so the motor's InitSpeed has to stay above it.
    /// </summary>
    internal float _deathSpeed = 3f;
    internal float _speedReduction = 2f;
    internal float _speedRecovery = 0.25f;
    internal float _recoverInterval = 0.1f;
    internal float _deathSceneTimer = 3f;
    internal PlayerAnimation _playerAnimation = playerAnimation;
    internal PlayerMotor _playerMotor = playerMotor;
    internal PlayerVisuals _playerVisuals = playerVisuals;

    private bool _winning;
    private int _frameCounter;
    /// <summary>
    /// Handed to OnGameLose as the cause of the loss; null until some damage has counted.
    /// </summary>
    private string? _lastDamageDealer;

    /// <summary>
    /// Being static, it outlives the runner and holds on to its subscribers until they unsubscribe.
    /// Handlers run before _isDead is set.
    /// </summary>
    public static event Action? OnPlayerDeath;

    /// <summary>Raised for every zombie hit that counts.</summary>
    public static event Action? OnPlayerHit;

    internal PlayerState _currentState { get; private set; }

    internal bool _isDead { get; private set; }

    /// <summary>Past the end line the run is decided, and nothing may turn it into a loss as well.</summary>
    private bool IsInvulnerable => _playerMotor.HasShield || _winning || GameManager.Instance.inWinRoutine;

    /// <summary>
    /// Leaves _winning and _isDead alone; StartGame and ResetPlayer clear them.
    /// </summary>
    public void Init()
    {
        SetState(PlayerState.STANDBY);
        _playerMotor.Init();
    }

    public void BeforPlay() => _playerMotor.BeforPlay();

    public void StartGame()
    {
        _winning = _isDead = false;
        SetState(PlayerState.RUNNING);
        _playerAnimation.SetMoveFloat(1f);
        _playerMotor.StartGame();
    }

    public void ResetPlayer()
    {
        _winning = _isDead = false;
        SetState(PlayerState.STANDBY);
        _playerMotor.ResetMotor();
    }

    /// <summary>
    /// Sets no state: _currentState keeps its last value, and the _winning flag is what halts the
    /// ticks and blocks damage. A repeated call does nothing.
    /// </summary>
    public void Win()
    {
        if (_winning)
        {
            return;
        }

        _winning = true;
        _playerAnimation.SetMoveFloat(0f);
        _playerVisuals.StopRunFX();
        _playerMotor.OnGameEnd();
    }

    public float GetZPosition() => _playerMotor.GetZPosition();

    public void SetAB(string? group)
    {
        if (group == Difficulty.Hard)
        {
            // One call takes the default recovery from 0.25 to about 0.083. The division works on
            // the current value, so a second call would divide again.
            _speedRecovery /= HardRecoveryDivisor;
        }
    }

    public void Tick()
    {
        if (_winning || _isDead)
        {
            return;
        }

        _playerMotor.Tick();
        _playerMotor.CheckRecoverSpeed(_recoverInterval, _speedRecovery);
        CheckEndGame();
        // The counter advances only in ticks of a live run, so the screen is refreshed on every
        // tenth of those.
        if (++_frameCounter % FramesPerBloodUpdate == 0)
        {
            UpdateBloodScreen();
        }
    }

    public void FixedTick()
    {
        if (_playerMotor.StopMoving || _winning || _isDead)
        {
            return;
        }

        // This comes before the switch, which reads _currentState afresh, so a state that the
        // motor asks for in this call already takes effect in the same step.
        _playerMotor.FixedTick(_currentState);
        switch (_currentState)
        {
            case PlayerState.RUNNING:
                _playerMotor.Running();
                break;
            case PlayerState.JUMPING:
                _playerMotor.Jumping();
                break;
            case PlayerState.CLIMBING:
                _playerMotor.Climbing();
                break;
            case PlayerState.STANDBY or PlayerState.ATTACKING or PlayerState.PATROLING or PlayerState.FALLING
                or PlayerState.DEAD:
                break;
            default:
                // A new member of PlayerState has to be added to this switch and to the one in
                // SetState, or it throws here.
                throw new ArgumentOutOfRangeException(nameof(_currentState), _currentState, null);
        }
    }

    public void CheckEndGame()
    {
        if (GameManager.Instance.CheckEndGame(GetZPosition()))
        {
            _playerMotor.speedUp = false;
        }
    }

    public void UpdateBloodScreen()
    {
        // The share of the way from full speed down to death: with an InitSpeed of 9 and a death
        // speed of 3, a speed of 6 gives 3 / 6 = 0.5.
        float hurt = (_playerMotor.InitSpeed - _playerMotor.CurrentSpeed) / (_playerMotor.InitSpeed - _deathSpeed);
        GameManager.Instance.UpdateBloodScreen(hurt > 1f ? BloodBeyondDeath : hurt);
    }

    /// <summary>A zombie's hit, which lands only on a runner with its feet on the ground.</summary>
    public void TakeDamage(string damageDealer)
    {
        // Requiring RUNNING spares a jumping or climbing runner, and also keeps a dead one from
        // being hit and counted again.
        if (IsInvulnerable || _currentState != PlayerState.RUNNING)
        {
            return;
        }

        FeedbackHapticHandler.Trigger(FeedbackHapticType.ImpactMedium);
        OnPlayerHit?.Invoke();
        _playerAnimation.SetHitTrigger();
        AnalyticsManager.Instance.UpdatePlayerHitCount();
        LoseSpeed(_speedReduction, damageDealer);
    }

    /// <summary>A hazard's drain, which reaches the runner in every state.</summary>
    public void TakeDamage(float damage, string damageDealer, DamageType damageType)
    {
        if (!IsInvulnerable)
        {
            _playerVisuals.PlayDamageFX(damageType);
            LoseSpeed(damage, damageDealer);
        }
    }

    /// <summary>
    /// The entry method runs before _currentState changes, so Run and Jump can still see the state
    /// being left. Asking for the current state again repeats its entry method.
    /// </summary>
    public void SetState(PlayerState state)
    {
        switch (state)
        {
            case PlayerState.STANDBY:
                Stand();
                break;
            case PlayerState.RUNNING:
                Run();
                break;
            case PlayerState.JUMPING:
                Jump();
                break;
            case PlayerState.CLIMBING:
                Climb();
                break;
            case PlayerState.DEAD:
                Death();
                break;
            case PlayerState.ATTACKING or PlayerState.PATROLING or PlayerState.FALLING:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }

        _currentState = state;
    }

    /// <summary>
    /// The motor's requests arrive only while this is enabled; pairing the two handlers keeps
    /// SetState from being subscribed twice.
    /// </summary>
    protected override void OnEnable() => _playerMotor.OnSetPlayerState += SetState;

    protected override void OnDisable() => _playerMotor.OnSetPlayerState -= SetState;

    private void LoseSpeed(float amount, string damageDealer)
    {
        _playerMotor.CurrentSpeed -= amount;
        _lastDamageDealer = damageDealer;
        // Reaching the limit is enough: with the defaults, a hit of 2 at speed 5 leaves 3, which
        // kills.
        if (_playerMotor.CurrentSpeed <= _deathSpeed)
        {
            SetState(PlayerState.DEAD);
        }
    }

    private void Stand()
    {
        _playerVisuals.StopAllFX();
        _playerAnimation.SetDeadBool(false);
        _playerAnimation.SetOnAirBool(false);
        _playerAnimation.SetClimbBool(false);
        _playerAnimation.SetMoveFloat(0f);
        _playerMotor.OnStateStandby();
    }

    private void Run()
    {
        // Only a landing plays the effect, not the start of a run or the end of a climb.
        if (_currentState == PlayerState.JUMPING)
        {
            _playerVisuals.PlayLandFX();
        }

        _playerVisuals.PlayRunFX();
        _playerAnimation.SetOnAirBool(false);
        _playerAnimation.SetClimbBool(false);
        _playerMotor.OnStateRunning();
    }

    private void Jump()
    {
        _playerVisuals.StopRunFX();
        _playerVisuals.PlayJumpFX();
        _playerMotor.OnStateJumping(_currentState);
    }

    private void Climb()
    {
        _playerVisuals.StopRunFX();
        _playerAnimation.SetClimbBool(true);
        _playerAnimation.SetMoveFloat(1f);
        _playerAnimation.SetOnAirBool(false);
        _playerMotor.OnStateClimbing();
    }

    private void Death()
    {
        _playerMotor.OnStateDead();
        // A hazard can go on draining a dead runner and so ask for DEAD again. The motor is told
        // each time, but the event, the sound, the camera and the routine below must happen once
        // per death.
        if (_isDead)
        {
            return;
        }

        OnPlayerDeath?.Invoke();
        _playerAnimation.SetDeadBool(true);
        _isDead = true;
        _playerVisuals.StopRunFX();
        _playerMotor.OnGameEnd();
        UIController.instance.HideUI(UIType.gameMenu);
        VOAudioManager.instance.PlayLoseEff();
        GameManager.Instance.cameraController.TransitionToLoseCamera();
        StartRoutine(OnDeathRountine());
    }

    private IEnumerator<Wait> OnDeathRountine()
    {
        // Leaves the death scene on show before the loss is reported; the damage dealer is read
        // after the wait.
        yield return Wait.Seconds(_deathSceneTimer);

        GameManager.Instance.OnGameLose(_lastDamageDealer);
        _playerVisuals.StopAllFX();
    }
}
