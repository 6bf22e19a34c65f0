using Tarvex.Host.Animation;
using Tarvex.Host.Physics;

namespace GhoulDash.Content.Characters;

/// <summary>
/// Also eases the rules' "Move", which drops at a hit and recovers in steps, so that the gait never jerks; and tells
/// whether a jump from here has room for a trick that turns the whole body.
/// </summary>
internal sealed class RunnerSensor(Animator animator) : MotionSensor(animator)
{
    public const string Vigour = "Vigour";

    /// <summary>
    /// 1 on level ground where nothing ahead stands higher than a jump clears, so that the jump ends on top or beyond it;
    /// 0 before a wall, and on the way up one, where the jump is a hop over its edge.
    /// </summary>
    public const string Room = "Room";

    private const float Smoothing = 0.12f;

    // Above the feet, and ahead: what a jump reaches before it lands, and whatever stands higher is climbed.
    private const float ClearedHeight = 1.5f;
    private const float Reach = 4.5f;

    /// <summary>Units a second upward, beyond which the runner is climbing or going up a ramp.</summary>
    private const float Rising = 0.5f;

    private static readonly int VigourId = NameHash.Of(Vigour);
    private static readonly int MoveId = NameHash.Of(RunnerController.Move);
    private static readonly int RoomId = NameHash.Of(Room);
    private static readonly int OnAirId = NameHash.Of(RunnerController.OnAir);
    private static readonly int RiseId = NameHash.Of(Rise);

    private float _vigour = 1f;

    protected override void OnLateFrame()
    {
        base.OnLateFrame();

        // Standing is not weakness: the next run starts at full strength.
        float move = Animator.GetFloat(MoveId);
        _vigour = float.Lerp(_vigour, move > 0f ? move : 1f, Scalar.Damping(Smoothing, GameTime.Delta));
        Animator.SetFloat(VigourId, _vigour);

        // Judged on the ground, so that a jump keeps what was seen at its take-off.
        if (!Animator.GetBool(OnAirId))
        {
            var ahead = new Ray(Transform.DrawnPosition + (Axes.Up * ClearedHeight), Axes.Forward);
            bool blocked = Animator.GetFloat(RiseId) > Rising || PhysicsWorld.Raycast(ahead, Reach, Layers.Footing);
            Animator.SetFloat(RoomId, blocked ? 0f : 1f);
        }
    }
}
