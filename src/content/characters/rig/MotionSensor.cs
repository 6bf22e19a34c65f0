using Tarvex.Host.Animation;

namespace GhoulDash.Content.Characters;

/// <summary>
/// Tells an animator how its character truly moves. The rules stop setting their parameters when a run ends, while bodies
/// still fall and coast; with these, the clips follow the body regardless.
/// </summary>
internal abstract class MotionSensor(Animator animator) : Behaviour
{
    /// <summary>Speed over the ground, in units a second.</summary>
    public const string Pace = "Pace";

    /// <summary>Upward speed, in units a second.</summary>
    public const string Rise = "Rise";

    /// <summary>The state that a character starts in, and returns to when it is put somewhere else.</summary>
    public const string Idle = "Idle";

    // Nothing moves this far in one frame by itself.
    private const float TeleportDistance = 1.5f;
    private const float PaceSmoothing = 0.05f;
    private const float RiseSmoothing = 0.03f;
    private const float Standstill = 0.001f;

    private static readonly int RiseId = NameHash.Of(Rise);
    private static readonly int IdleId = NameHash.Of(Idle);

    private Vector3? _lastPosition;
    private float _pace;
    private float _rise;

    public static int PaceId { get; } = NameHash.Of(Pace);

    protected Animator Animator { get; } = animator;

    protected override void OnEnable() => _lastPosition = null;

    protected override void OnLateFrame()
    {
        Vector3 position = Transform.DrawnPosition;
        Vector3? moved = position - _lastPosition;
        _lastPosition = position;
        if (moved is not { } step || step.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            OnPutElsewhere();
            _lastPosition = Transform.DrawnPosition;
            Report(0f, 0f);
            Animator.Play(IdleId, layer: 0);
        }
        else if (GameTime.Delta > 0f && (step != Vector3.Zero || _pace + MathF.Abs(_rise) > Standstill))
        {
            Vector3 velocity = step / GameTime.Delta;
            Report(
                float.Lerp(_pace, (velocity with { Y = 0f }).Length(), Scalar.Damping(PaceSmoothing, GameTime.Delta)),
                float.Lerp(_rise, velocity.Y, Scalar.Damping(RiseSmoothing, GameTime.Delta)));
        }
    }

    /// <summary>The character has been spawned or reset, and starts afresh.</summary>
    protected virtual void OnPutElsewhere()
    {
    }

    private void Report(float pace, float rise)
    {
        (_pace, _rise) = (pace, rise);
        Animator.SetFloat(PaceId, pace);
        Animator.SetFloat(RiseId, rise);
    }
}
