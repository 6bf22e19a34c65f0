/*
 * Runs one zombie as a state machine on top of ZombieMotor. Init must come first, as it supplies
 * the player that the other methods use. Tick lets the motor sense, then picks the state and looks
 * for a runner to attack; FixedTick carries out the movement of that state. An attack goes from
 * CheckAttackRange through the animation to PerformAttack, whose cooldown routine returns the
 * zombie to running and later allows the next attack. The motor can also change the state through
 * OnSetZombieState.
 */
using Tarvex.Host.Animation;
using Tarvex.Host.Physics;
using Tarvex.Host.Rendering;

namespace GhoulDash;

/// <summary>A zombie's state: it follows what the motor senses, strikes at a runner within reach, and eats a dead one.</summary>
public sealed class ZombieBehaviour(ZombieMotor zombieMotor, Animator animator) : Behaviour
{
    /// <summary>How near the runner must be for a zombie to strike.</summary>
    internal const float AttackRange = 2f;

    private const float EatingDepth = 1.5f;
    private const float SameFloor = 0.001f;

    private static readonly int Move1 = NameHash.Of("Move");
    private static readonly int Variation = NameHash.Of("Variation");
    private static readonly int Attack = NameHash.Of("Attack");
    private static readonly int Eat = NameHash.Of("Eat");
    private static readonly int Offset = NameHash.Of("Offset");

    internal float _attackRange = AttackRange;

    /// <summary>In seconds of real time.</summary>
    internal float _attackCooldown = 1f;

    internal int _maxAnimVariation = 1;
    internal Animator _animator = animator;
    internal LayerMask _playerLayer;
    internal ZombieMotor _zombieMotor = zombieMotor;

    /// <summary>
    /// One slot is enough, because CheckAttackRange reads only the number of hits and not the
    /// collider.
    /// </summary>
    private readonly Collider?[] _collisionResult = new Collider?[1];
    private PlayerBehaviour _player = null!;
    private bool _canAttack;
    private bool _canDealDamage;

    internal PlayerState _currentState { get; private set; }

    public void Init(PlayerBehaviour player)
    {
        _player = player;
        ForgetLastRun();
        _zombieMotor.Init(player);
        SetAnimationVariation();
    }

    public void ResetZombie()
    {
        ForgetLastRun();
        SetAnimationVariation();
        _zombieMotor.ResetMotor(_player);
    }

    public void SetAB(string? group) => _zombieMotor.SetAB(group);

    public void SetAnimationVariation()
    {
        // The upper end of the range is exclusive, hence the + 1: a maximum of 3 picks 1, 2 or 3.
        _animator.SetFloat(Variation, GlobalRandom.Range(1, _maxAnimVariation + 1));
        _animator.SetFloat(Offset, GlobalRandom.Value());
    }

    public void Tick()
    {
        _zombieMotor.Tick(_player);
        if (_zombieMotor.CantMove)
        {
            // Returning here skips the checks below, which could otherwise set the zombie running
            // or attacking in the same tick.
            SetState(PlayerState.STANDBY);
            return;
        }

        if (_zombieMotor.IsPatroling && _currentState == PlayerState.STANDBY)
        {
            SetState(PlayerState.PATROLING);
        }

        if (!_zombieMotor.IsMoving && _currentState == PlayerState.RUNNING)
        {
            SetState(PlayerState.STANDBY);
        }
        else if (_zombieMotor.IsMoving && _currentState is PlayerState.PATROLING or PlayerState.STANDBY)
        {
            // A zombie that went from standby to patrolling just above can go on to running in
            // this same tick. ATTACKING matches neither branch, so a swing is left to finish.
            SetState(PlayerState.RUNNING);
        }

        if (_zombieMotor.IsMoving && _canAttack)
        {
            CheckAttackRange();
        }
    }

    public void FixedTick()
    {
        _zombieMotor.FixedTick(_player);
        if (_zombieMotor.IsMoving || _zombieMotor.IsPatroling)
        {
            _animator.SetFloat(Move1, _zombieMotor.GetRunAnimRatio());
        }

        if (!_zombieMotor.IsMoving)
        {
            // A patrolling zombie that is not moving gets its animation speed above but none of
            // the steps below.
            return;
        }

        switch (_currentState)
        {
            case PlayerState.STANDBY:
                // Clears a movement flag left over when Tick has forced standby, so the next fixed
                // step ends early.
                _zombieMotor.IsMoving = false;
                break;
            case PlayerState.RUNNING:
                _zombieMotor.Running();
                break;
            case PlayerState.CLIMBING:
                _zombieMotor.Climbing();
                break;
            case PlayerState.FALLING:
                _zombieMotor.Falling();
                break;
        }
    }

    public void SetState(PlayerState state)
    {
        switch (state)
        {
            case PlayerState.STANDBY:
                _zombieMotor.OnStateStandby();
                _animator.SetFloat(Move1, 0f);
                // OnPlayerDeath turns eating on, and standby is the only state that turns it off.
                _animator.SetBool(Eat, false);
                break;
            case PlayerState.RUNNING:
                _zombieMotor.OnStateRunning();
                break;
            case PlayerState.CLIMBING:
                _animator.SetFloat(Move1, 1f);
                _zombieMotor.OnStateClimbing();
                break;
            case PlayerState.ATTACKING:
                // Closes the gate that Tick checks, so one swing cannot launch another.
                // AttackCooldownRoutine opens it again.
                _canAttack = false;
                LaunchAttack();
                break;
            case PlayerState.PATROLING:
                _zombieMotor.OnStatePatroling();
                break;
            case PlayerState.FALLING:
                _zombieMotor.OnStateFalling();
                break;
            case PlayerState.JUMPING or PlayerState.DEAD:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }

        // Stored last, so the motor calls above still see the old state, and an unknown value
        // throws without being stored. A state set from within one of those calls would be
        // overwritten here.
        _currentState = state;
    }

    public void CheckAttackRange()
    {
        if (PhysicsWorld.OverlapSphere(Transform.Position, _attackRange, _playerLayer, _collisionResult) > 0)
        {
            SetState(PlayerState.ATTACKING);
        }
    }

    public void LaunchAttack() => _animator.SetTrigger(Attack);

    /// <summary>The moment the attack strikes. It hurts only while this object's trigger touches something.</summary>
    public void PerformAttack()
    {
        if (_canDealDamage)
        {
            _player.TakeDamage(Name);
        }

        // The cooldown follows a miss as well as a hit; without it the zombie would stay in
        // ATTACKING and not strike again.
        StartRoutine(AttackCooldownRoutine());
    }

    public IEnumerator<Wait> AttackCooldownRoutine()
    {
        // Set before the wait, so the zombie can chase during its cooldown while _canAttack still
        // holds back the next swing.
        SetState(PlayerState.RUNNING);
        yield return Wait.RealSeconds(_attackCooldown);

        _canAttack = true;
    }

    public void OnPlayerDeath()
    {
        Vector3 apart = Vector3.Abs(Transform.Position - _player.Transform.Position);
        // Sideways distance is not tested. A zombie 1.2 away in Z on the same level eats, but one
        // 0.01 higher does not.
        bool isEating = apart is { Z: <= EatingDepth, Y: < SameFloor };
        if (isEating)
        {
            _zombieMotor.RotateTowardPlayer(_player);
            _animator.SetBool(Eat, true);
        }

        _zombieMotor.AfterPlayerDeath(isEating);
    }

    protected override void OnEnable()
    {
        PlayerBehaviour.OnPlayerDeath += OnPlayerDeath;
        _zombieMotor.OnSetZombieState += SetState;
    }

    protected override void OnDisable()
    {
        PlayerBehaviour.OnPlayerDeath -= OnPlayerDeath;
        _zombieMotor.OnSetZombieState -= SetState;

        // A trigger that is switched off reports no exit.
        _canDealDamage = false;
    }

    protected override void OnTriggerEnter(Collider other) => _canDealDamage = true;

    protected override void OnTriggerExit(Collider other) => _canDealDamage = false;

    protected override void OnDrawGizmos() => Gizmos.DrawWireSphere(Transform.Position, _attackRange, new Color(1f, 0f, 0f));

    /// <summary>Neither a cooldown nor a swing that has yet to strike may reach into the next run.</summary>
    private void ForgetLastRun()
    {
        // Stopping the routines comes first, as a cooldown left running could set _canAttack
        // during the next run's first swing.
        StopAllRoutines();
        _animator.Rebind();
        _canAttack = true;
        SetState(PlayerState.STANDBY);
    }
}
