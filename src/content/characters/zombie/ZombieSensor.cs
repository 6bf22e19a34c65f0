using GhoulDash.Content.Levels;
using GhoulDash.Content.Worlds;
using Tarvex.Host.Animation;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>
/// Also tells when the zombie is closing in, steps its model out of the runner's <see cref="RunnerSpace"/>, reeling from him
/// as he shoves past, and keeps it on its own side of a shut <see cref="GateShutter"/>, reeling from it the moment it runs
/// into it. Its body stays where the rules put it.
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

    /// <summary>Where the middle of its head was drawn in the last frame.</summary>
    public Vector3 DrawnHead { get; private set; }

    /// <summary>Where its head would have been drawn in the last frame but for <see cref="Step"/>.</summary>
    public Vector3 Unstepped { get; set; }

    /// <summary>Whether it was drawn held back at the gate's shutter in the last frame.</summary>
    public bool IsAtSteel => _held > 0f;

    /// <summary>How far it is drawn stepped away from the heads of the pack, set by <see cref="PackSpacing"/>.</summary>
    public Vector3 Step { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        DrawnHead = body.Position + Feet + (Axes.Up * Corpse.Skull.Center.Y);
        Unstepped = DrawnHead;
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
        Vector3 push = shove + Step;
        bool isAside = push != Vector3.Zero || _aside.LengthSquared() > Negligible;
        if (isAside)
        {
            _shoved = Vector3.Lerp(_shoved, shove, Scalar.Damping(Smoothing, GameTime.Delta));
            Vector3 aside = Vector3.Lerp(_aside, push, Scalar.Damping(Smoothing, GameTime.Delta));
            _aside = runner is null ? aside : runner.KeepOut(feet + aside, _drawnFeet) - feet;
        }

        // The steel gives nothing: however the zombie comes at it, no part of it is drawn further than the shutter.
        GateShutter? shutter = GateShutter.Instance;
        float need = shutter is not null && shutter.Holds(feet) ? shutter.HoldBack(feet.Z + _aside.Z + Reach()) : 0f;
        if (need > 0f && !_isAtGate)
        {
            Animator.SetTrigger(ReelId);
            shutter!.Strike(feet);
        }

        bool wasHeld = _held > 0f;
        _held = need >= _held ? need : MathF.Max(need, _held - (Recovery * GameTime.Delta));
        if (isAside || wasHeld || _held > 0f)
        {
            StepAside(_aside + (Axes.Back * _held), isAside && runner?.IsDown == false ? _shoved : Vector3.Zero);
        }

        _drawnFeet = feet + _aside;
        DrawnHead = Transform.ToWorld(IsNearlySeen(feet)
            ? Vector3.Transform(Corpse.Skull.Center, drawn.Bones.GetBoneMatrices()[Rig.Head])
            : Corpse.Skull.Center);
        _isAtGate = need > 0f;
        base.OnLateFrame();
    }

    protected override void OnPutElsewhere()
    {
        (_side, _aside, _shoved, _held, _isAtGate, Step) = (0, Vector3.Zero, Vector3.Zero, 0f, false, Vector3.Zero);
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
