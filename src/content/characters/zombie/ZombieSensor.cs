using GhoulDash.Content.Levels;
using GhoulDash.Content.Worlds;
using Tarvex.Host.Animation;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>
/// Also tells when the zombie is closing in, steps its model out of the runner's <see cref="RunnerSpace"/>, reeling from him
/// as he shoves past, and keeps it on its own side of a shut <see cref="GateShutter"/>, reeling from it the moment it runs
/// into it; <see cref="PackSpacing"/> then has the last word on where it is drawn. Its body stays where the rules put it.
/// </summary>
internal sealed class ZombieSensor(Animator animator, SkinnedMeshRenderer drawn, Transform body) : MotionSensor(animator)
{
    /// <summary>Seconds; short, as a zombie met head-on is level with the runner for a tenth of one.</summary>
    private const float Smoothing = 0.03f;
    private const float Negligible = 1e-6f;
    private const float ChargingPace = 3f;

    /// <summary>How far outside the picture a zombie's feet may be, as a share of it, while some of it is still seen.</summary>
    private const float SeenMargin = 0.4f;

    /// <summary>
    /// Metres a second at which a zombie held back by the shutter is let come up to it again, so that it is seen thrown
    /// back from the steel and not drawn after it as it reels.
    /// </summary>
    private const float Recovery = 1.2f;

    /// <summary>How far a zombie shoved aside by the upright runner leans away from him, at the most and by then.</summary>
    private const float ReelDegrees = 16f;
    private const float ReelAt = 0.6f;

    private static readonly int ClosingId = NameHash.Of(ZombieController.Closing);
    private static readonly int ReelId = NameHash.Of(ZombieController.Reel);
    private static readonly Vector3 Feet = Axes.Down * Track.OriginHeight;

    private Vector3 _aside;

    // The part of the step aside that the runner's shove makes, which the zombie reels from; the pack's part it only sidles.
    private Vector3 _shoved;
    private Vector3 _drawnFeet;
    private int _side;
    private float _held;
    private bool _isAtGate;

    // Where it is placed in this frame, before the pack's step.
    private Vector3 _offset;
    private Vector3 _reel;

    /// <summary>Where the middle of its head is drawn in this frame but for <see cref="Step"/>.</summary>
    public Vector3 Unstepped { get; private set; }

    /// <summary>How far forward it may be drawn, as placed in this frame, before some part of it is in the gate's shutter.</summary>
    public float RoomAhead { get; private set; } = float.PositiveInfinity;

    /// <summary>How far it is drawn stepped away from the heads of the pack, as <see cref="PackSpacing"/> settled it.</summary>
    public Vector3 Step { get; private set; }

    /// <summary>Draws it stepped that far away from where it placed itself, for the pack's sake.</summary>
    public void Settle(Vector3 step)
    {
        Step = step;
        if (step != Vector3.Zero)
        {
            StepAside(_offset + step, _reel);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PackSpacing.Join(this);
    }

    protected override void OnDisable() => PackSpacing.Leave(this);

    protected override void OnLateFrame()
    {
        Vector3 feet = body.Position + Feet;
        RunnerSpace? runner = RunnerSpace.Instance;
        Animator.SetBool(ClosingId, runner?.IsThreatenedFrom(feet) == true && Animator.GetFloat(PaceId) > ChargingPace);

        Vector3 shove = runner?.PushAt(feet, ref _side) ?? Vector3.Zero;
        runner?.Brushed(shove);
        Vector3 push = shove;
        bool isAside = push != Vector3.Zero || _aside.LengthSquared() > Negligible;
        if (isAside)
        {
            _shoved = Vector3.Lerp(_shoved, shove, Scalar.Damping(Smoothing, GameTime.Delta));
            Vector3 aside = Vector3.Lerp(_aside, push, Scalar.Damping(Smoothing, GameTime.Delta));
            _aside = runner is null ? aside : runner.KeepOut(feet + aside, _drawnFeet) - feet;
        }

        // The steel gives nothing: however the zombie comes at it, no part of it is drawn further than the shutter.
        GateShutter? shutter = GateShutter.Instance;
        bool isBefore = shutter is not null && shutter.Holds(feet);
        float front = isBefore ? feet.Z + _aside.Z + Reach() : 0f;
        float need = isBefore ? shutter!.HoldBack(front) : 0f;
        if (need > 0f && !_isAtGate)
        {
            Animator.SetTrigger(ReelId);
            shutter!.Strike(feet);
        }

        bool wasHeld = _held > 0f;
        _held = need >= _held ? need : MathF.Max(need, _held - (Recovery * GameTime.Delta));
        _offset = isAside || wasHeld || _held > 0f ? _aside + (Axes.Back * _held) : Vector3.Zero;
        RoomAhead = isBefore ? shutter!.RoomBefore(front - _held) : float.PositiveInfinity;
        _reel = isAside && runner?.IsDown == false ? _shoved : Vector3.Zero;
        if (isAside || wasHeld || _held > 0f || Step != Vector3.Zero)
        {
            StepAside(_offset, _reel);
        }

        _drawnFeet = feet + _aside;
        Unstepped = Transform.ToWorld(IsNearlySeen(feet)
            ? Vector3.Transform(Corpse.Skull.Center, drawn.Bones.GetBoneMatrices()[Rig.Head])
            : Corpse.Skull.Center);
        _isAtGate = need > 0f;
        base.OnLateFrame();
        PackSpacing.Placed(this);
    }

    protected override void OnPutElsewhere()
    {
        (_side, _aside, _shoved, _held, _isAtGate, Step) = (0, Vector3.Zero, Vector3.Zero, 0f, false, Vector3.Zero);
        (_offset, _reel, RoomAhead) = (Vector3.Zero, Vector3.Zero, float.PositiveInfinity);
        StepAside(Vector3.Zero, Vector3.Zero);
        _drawnFeet = body.Position + Feet;
    }

    /// <summary>
    /// Whether the camera may see the zombie, so that its pose, which is worked out only for those drawn, is worth asking.
    /// </summary>
    private static bool IsNearlySeen(Vector3 feet) =>
        Camera.Main?.WorldToViewport(feet) is { Z: > 0f, X: > -SeenMargin and < 1f + SeenMargin, Y: > -SeenMargin and < 1f + SeenMargin };

    /// <summary>How far ahead of its feet, along Z, the zombie is posed in this frame, claws, head and all.</summary>
    private float Reach()
    {
        ReadOnlySpan<Matrix4x4> bones = drawn.Bones.GetBoneMatrices();
        Span<Matrix4x4> placed = stackalloc Matrix4x4[bones.Length];
        var turn = Matrix4x4.CreateFromQuaternion(Transform.Rotation);
        for (int bone = 0; bone < bones.Length; bone++)
        {
            placed[bone] = bones[bone] * turn;
        }

        // Each bone's box, turned as the bone is, holds all the corners it moves; reading the corners themselves would have
        // the mesh's geometry built again, as the renderer keeps none once it is uploaded.
        float most = 0f;
        ReadOnlySpan<Bounds> boxes = drawn.Mesh!.BoneBounds;
        for (int bone = 0; bone < boxes.Length && bone < placed.Length; bone++)
        {
            most = MathF.Max(most, boxes[bone].Transformed(placed[bone]).Max.Z);
        }

        return most;
    }

    /// <param name="shove">How far the runner has pushed it aside, which it tips over its feet with, its head going that way.</param>
    private void StepAside(Vector3 offset, Vector3 shove)
    {
        Quaternion toBody = Quaternion.Conjugate(body.Rotation);
        Transform.LocalPosition = Feet + Vector3.Transform(offset, toBody);
        float length = shove.Length();
        Vector3 axis = Vector3.Transform(Vector3.Cross(Axes.Up, shove), toBody);
        Transform.LocalRotation = length > Negligible
            ? Quaternion.CreateFromAxisAngle(axis / length, float.DegreesToRadians(ReelDegrees * MathF.Min(length / ReelAt, 1f)))
            : Quaternion.Identity;
    }
}
