using Tarvex.Host.Animation;

namespace GhoulDash.Content.Characters;

/// <summary>
/// The space around the runner that zombies are not drawn in. Their bodies pass through the runner's, and would
/// otherwise hide it in a chase and stand on it after a loss.
/// </summary>
internal sealed class Elbowroom(Animator runner) : Behaviour
{
    private const float StandingRadius = 0.6f;
    private const float LyingRadius = 1.25f;
    private const float WarningAhead = 7f;
    private const float WarningBehind = 3f;

    /// <summary>How many radii away the push has faded to nothing.</summary>
    private const float Falloff = 2.8f;

    /// <summary>Whoever is further above or below is on another floor.</summary>
    private const float Storey = 1f;

    private static readonly int DeadId = NameHash.Of(RunnerController.Dead);

    private Vector3 _center;
    private bool _isDown;

    public static Elbowroom? Instance { get => field.Alive(); private set; }

    /// <summary>Where the runner's feet were drawn this frame.</summary>
    public Vector3 Feet => _center;

    /// <summary>How far, and which way, someone whose feet are at that place has to give way.</summary>
    public Vector3 PushAt(Vector3 feet)
    {
        Vector3 away = (feet - _center) with { Y = 0f };
        float radius = _isDown ? LyingRadius : StandingRadius;
        float reach = radius * Falloff;
        return away.LengthSquared() < reach * reach && MathF.Abs(feet.Y - _center.Y) < Storey
            ? away.Normalized() * radius * (1f - (away.Length() / reach))
            : Vector3.Zero;
    }

    /// <summary>Whether the runner is up, and nearly within reach of someone whose feet are at that place.</summary>
    public bool IsThreatenedFrom(Vector3 feet)
    {
        // The two close far faster head-on than in a chase, so the warning has to begin further off.
        float range = feet.Z > _center.Z ? WarningAhead : WarningBehind;
        return !_isDown && Vector3.DistanceSquared(feet, _center) < range * range;
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnFrame() => (_center, _isDown) = (Transform.Position, runner.GetBool(DeadId));
}
