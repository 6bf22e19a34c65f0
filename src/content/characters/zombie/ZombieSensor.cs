using GhoulDash.Content.Levels;
using Tarvex.Host.Animation;

namespace GhoulDash.Content.Characters;

/// <summary>
/// Also tells when the zombie is closing in, and steps its model out of the runner's <see cref="Elbowroom"/>. Its body stays
/// where the rules put it.
/// </summary>
internal sealed class ZombieSensor(Animator animator, Transform body) : MotionSensor(animator)
{
    /// <summary>Seconds; short, as a zombie met head-on is level with the runner for a tenth of one.</summary>
    private const float Smoothing = 0.03f;
    private const float Negligible = 1e-6f;
    private const float ChargingPace = 3f;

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
            StepAside(runner is null ? aside : runner.KeepOut(feet + aside, _drawnFeet) - feet);
        }

        _drawnFeet = feet + _aside;
        base.OnLateFrame();
    }

    protected override void OnPutElsewhere()
    {
        _side = 0;
        StepAside(Vector3.Zero);
        _drawnFeet = body.Position + Feet;
    }

    private void StepAside(Vector3 offset)
    {
        _aside = offset;
        Transform.LocalPosition = Feet + Vector3.Transform(offset, Quaternion.Conjugate(body.Rotation));
    }
}
