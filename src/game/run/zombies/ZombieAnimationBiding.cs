namespace GhoulDash;

/// <summary>Sits beside the animator and relays the attack animation's strike to the zombie.</summary>
public sealed class ZombieAnimationBiding(ZombieBehaviour zombie) : Behaviour
{
    internal ZombieBehaviour _zombie = zombie;

    public void AttackEvent() => _zombie.PerformAttack();
}
