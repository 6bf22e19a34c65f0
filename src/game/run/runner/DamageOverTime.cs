using Tarvex.Host.Physics;

namespace GhoulDash;

/// <summary>What a hazard hurts with.</summary>
public enum DamageType
{
    NONE,
    FIRE,
    ELECTRICITY,
}

/// <summary>A hazard zone: drains the runner's speed while it is inside this object's trigger.</summary>
public sealed class DamageOverTime : Behaviour
{
    /// <summary>The speed lost in each physics step.</summary>
    internal float _damageOverTime;

    internal DamageType _damageType;

    private PlayerBehaviour? _player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsRunner(other))
        {
            _player = other.Get<PlayerBehaviour>();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsRunner(other))
        {
            _player?.TakeDamage(_damageOverTime, Name, _damageType);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsRunner(other))
        {
            _player = null;
        }
    }

    private static bool IsRunner(Collider other) => other.SceneObject.Layer == LayerMask.LayerNamed("Player");
}
