namespace GhoulDash;

/// <summary>What the runner or a zombie is doing.</summary>
public enum PlayerState
{
    STANDBY,
    RUNNING,
    JUMPING,
    CLIMBING,
    ATTACKING,
    PATROLING,
    FALLING,
    DEAD,
}
