using GhoulDash.Content.Levels;
using Tarvex.Host.Animation;

namespace GhoulDash.Content.Characters;

/// <summary>
/// Also tells when the zombie is closing in, and steps its model out of the runner's <see cref="Elbowroom"/>, reeling from
/// him as he shoves past. Its body stays where the rules put it.
/// </summary>
internal sealed class ZombieSensor(Animator animator, Transform body) : MotionSensor(animator)
{
    /// <summary>Seconds; short, as a zombie met head-on is level with the runner for a tenth of one.</summary>
    private const float Smoothing = 0.03f;
    private const float Negligible = 1e-6f;
    private const float ChargingPace = 3f;

    /// <summary>How far a zombie shoved aside by the upright runner leans away from him, at the most and by then.</summary>
    private const float ReelDegrees = 16f;
    private const float ReelAt = 0.6f;

    private static readonly int ClosingId = NameHash.Of(ZombieController.Closing);
    private static readonly Vector3 Feet = Axes.Down * Track.OriginHeight;

    private Vector3 _aside;
    private Vector3 _drawnFeet;
    private int _side;

    protected override void OnLateFrame()
    {
        Vector3 feet = body.Position + Feet;
        Elbowroom? runner = Elbowroom.Instance;
        Animator.SetBool(ClosingId, runner?.IsThreatenedFrom(feet) == true && Animator.GetFloat(PaceId) > ChargingPace);

        Vector3 push = runner?.PushAt(feet, ref _side) ?? Vector3.Zero;
        if (push != Vector3.Zero || _aside.LengthSquared() > Negligible)
        {
            Vector3 aside = Vector3.Lerp(_aside, push, Scalar.Damping(Smoothing, GameTime.Delta));
            StepAside(runner is null ? aside : runner.KeepOut(feet + aside, _drawnFeet) - feet, reels: runner?.IsDown == false);
        }

        _drawnFeet = feet + _aside;
        base.OnLateFrame();
    }

    protected override void OnPutElsewhere()
    {
        _side = 0;
        StepAside(Vector3.Zero, reels: false);
        _drawnFeet = body.Position + Feet;
    }

    private void StepAside(Vector3 offset, bool reels)
    {
        _aside = offset;
        Quaternion toBody = Quaternion.Conjugate(body.Rotation);
        Transform.LocalPosition = Feet + Vector3.Transform(offset, toBody);

        // It tips over its feet, its head going the way it was shoved.
        float shove = offset.Length();
        Vector3 axis = Vector3.Transform(Vector3.Cross(Axes.Up, offset), toBody);
        Transform.LocalRotation = reels && shove > Negligible
            ? Quaternion.CreateFromAxisAngle(axis / shove, float.DegreesToRadians(ReelDegrees * MathF.Min(shove / ReelAt, 1f)))
            : Quaternion.Identity;
    }
}
