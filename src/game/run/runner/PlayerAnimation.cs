/*
 * Writes the runner's pose to one animator, through parameters addressed by hashes that are
 * computed once instead of on each call.
 */
using Tarvex.Host.Animation;

namespace GhoulDash;

/// <summary>Sets the parameters of the runner's animator.</summary>
public sealed class PlayerAnimation(Animator animator) : Behaviour
{
    /// <summary>
    /// The strings have to match the animator's parameter names exactly, spaces included.
    /// </summary>
    private static readonly int Move1 = NameHash.Of("Move");
    private static readonly int On_Air = NameHash.Of("On Air");
    private static readonly int Climb = NameHash.Of("Climb");
    private static readonly int Jump_Float = NameHash.Of("Jump Float");
    private static readonly int Falling_float = NameHash.Of("Falling Float");
    private static readonly int GetHit = NameHash.Of("GetHit");
    private static readonly int Dead = NameHash.Of("Dead");

    internal Animator _animator = animator;

    /// <summary>
    /// PlayerBehaviour passes 1 when a run starts or a climb begins and 0 on standing or winning;
    /// entering RUNNING leaves the value as it was.
    /// </summary>
    public void SetMoveFloat(float value) => _animator.SetFloat(Move1, value);

    public void SetOnAirBool(bool value) => _animator.SetBool(On_Air, value);

    public void SetClimbBool(bool value) => _animator.SetBool(Climb, value);

    public void SetJumpFloat(float value) => _animator.SetFloat(Jump_Float, value);

    public void SetFallingFloat(float value) => _animator.SetFloat(Falling_float, value);

    public void SetHitTrigger() => _animator.SetTrigger(GetHit);

    public void SetDeadBool(bool value) => _animator.SetBool(Dead, value);

    public void Rebind() => _animator.Rebind();
}
