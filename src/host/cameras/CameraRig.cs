using Tarvex.Host.Rendering;

namespace Tarvex.Host.Cameras;

/// <summary>
/// Moves the camera on its object: it follows a subject with the virtual camera of the highest priority, blends when that
/// changes, and rises over whatever would hide the subject.
/// </summary>
public sealed class CameraRig : Behaviour
{
    private const float ReferenceAspect = 9f / 16f;

    // A subject that moves farther in one frame has been put elsewhere; the camera goes along at once.
    private const float TeleportDistance = 4f;

    // A swing of more than this is about as long either way round.
    private const float WideTurn = 135f;

    private const float SteepestPitch = 84f;
    private const float LiftStep = 3f;
    private const float RiseTime = 0.05f;
    private const float SinkTime = 0.45f;

    // Halvings of the look aside that are tried, at the most, to find one that keeps the subject in the picture.
    private const int Halvings = 6;

    private Camera _camera = null!;
    private VirtualCamera? _live;
    private Shot _blendStart;
    private Shot _shown;
    private float _blend = 1f;
    private float _turn;
    private Vector3 _lastSubject;
    private Vector3 _followed;
    private Vector3 _followVelocity;
    private float _lift;
    private float _liftVelocity;

    public required Transform Subject { get; init; }

    /// <summary>Whether something stands between two points; without it the rig never rises.</summary>
    public Func<Vector3, Vector3, bool>? IsBlocked { get; init; }

    /// <summary>The camera keeps within this of X = 0, out of whatever lines the way.</summary>
    public float HalfWidth { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// Offsets from the subject of the points that stay in the picture when a blend looks aside at what is beside it:
    /// the look goes only as far aside as keeps them all this far in from the picture's edges (a share of its size).
    /// </summary>
    public IReadOnlyList<Vector3> KeptInPicture { get; init; } = [];

    /// <inheritdoc cref="KeptInPicture"/>
    public float PictureMargin { get; init; }

    protected override void OnWake() => _camera = Require<Camera>();

    protected internal override void OnLateFrame()
    {
        if (HighestPriority() is not { } live)
        {
            return;
        }

        Vector3 subject = Subject.DrawnPosition;
        bool cut = _live is null || Vector3.Distance(subject, _lastSubject) > TeleportDistance;
        _lastSubject = subject;
        if (live != _live)
        {
            (_live, _blendStart, _blend) = (live, _shown, cut ? 1f : 0f);
            _turn = ChooseTurn(_blendStart.Yaw, live.Shot.Yaw, subject.X);
        }

        _blend = live.BlendTime > 0f ? MathF.Min(_blend + (GameTime.UnscaledDelta / live.BlendTime), 1f) : 1f;
        Shot goal = live.Shot with { Aim = live.Shot.Aim + Follow(live, subject, cut) - subject };
        float share = Scalar.Smooth(_blend);
        Shot mixed = Shot.Mix(_blendStart, goal, _turn, share);
        Vector3 passing = live.Passing * float.SinPi(share);
        Vector3 tremble = live.Get<CameraNoise>()?.Angles ?? Vector3.Zero;
        Shot confined = Confined(mixed with { Aim = mixed.Aim + passing }, subject);
        float lift = Lifted(confined, subject, cut).Pitch - confined.Pitch;
        float aside = passing == Vector3.Zero ? 0f : LookAside(mixed, passing, lift, subject, tremble);
        _shown = mixed with { Aim = mixed.Aim + (passing * aside) };
        Place(Raised(Confined(_shown, subject), lift), subject, tremble);
    }

    private static Shot Raised(Shot shot, float lift) => shot with { Pitch = MathF.Min(shot.Pitch + lift, SteepestPitch) };

    /// <summary>How much of the look aside keeps the subject in the picture, from 1 (all of it) down to 0.</summary>
    private float LookAside(Shot mixed, Vector3 passing, float lift, Vector3 subject, Vector3 tremble)
    {
        if (KeptInPicture.Count == 0 || IsInPicture(1f))
        {
            return 1f;
        }

        (float kept, float lost) = (0f, 1f);
        for (int halving = 0; halving < Halvings; halving++)
        {
            float tried = (kept + lost) / 2f;
            (kept, lost) = IsInPicture(tried) ? (tried, lost) : (kept, tried);
        }

        return kept;

        bool IsInPicture(float share)
        {
            Place(Raised(Confined(mixed with { Aim = mixed.Aim + (passing * share) }, subject), lift), subject, tremble);
            foreach (Vector3 offset in KeptInPicture)
            {
                Vector3 seen = _camera.WorldToViewport(subject + offset);
                if (seen.Z <= 0f || MathF.Abs(seen.X - 0.5f) > 0.5f - PictureMargin || MathF.Abs(seen.Y - 0.5f) > 0.5f - PictureMargin)
                {
                    return false;
                }
            }

            return true;
        }
    }

    private static VirtualCamera? HighestPriority()
    {
        VirtualCamera? best = null;
        foreach (VirtualCamera candidate in VirtualCamera.Running)
        {
            if (best is null || candidate.Priority > best.Priority)
            {
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>The shorter way round; for a wide swing, the way that leads over X = 0, where there is room.</summary>
    private static float ChooseTurn(float fromYaw, float toYaw, float subjectX)
    {
        float turn = Scalar.Wrap(toYaw - fromYaw + 180f, 360f) - 180f;
        bool leadsOutward = -float.SinPi((fromYaw + (turn / 2f)) / 180f) * subjectX > 1f;
        return MathF.Abs(turn) > WideTurn && leadsOutward ? turn - MathF.CopySign(360f, turn) : turn;
    }

    private Shot Confined(Shot shot, Vector3 subject)
    {
        Vector3 eye = shot.Eye;
        float x = Math.Clamp(eye.X, -HalfWidth - subject.X, HalfWidth - subject.X);
        return x == eye.X ? shot : shot.From(eye with { X = x });
    }

    private Vector3 Follow(VirtualCamera live, Vector3 subject, bool cut)
    {
        Vector3 target = subject with { X = subject.X * live.SidewaysFollow };
        if (cut)
        {
            (_followed, _followVelocity) = (target, Vector3.Zero);
        }

        _followed = new Vector3(
            Scalar.Spring(_followed.X, target.X, ref _followVelocity.X, live.Lag.X, GameTime.Delta),
            Scalar.Spring(_followed.Y, target.Y, ref _followVelocity.Y, live.Lag.Y, GameTime.Delta),
            Scalar.Spring(_followed.Z, target.Z, ref _followVelocity.Z, live.Lag.Z, GameTime.Delta));
        return _followed;
    }

    /// <summary>The shot made steeper, as far as it takes to see the subject.</summary>
    private Shot Lifted(Shot shot, Vector3 subject, bool cut)
    {
        float needed = 0f;
        while (shot.Pitch + needed < SteepestPitch
            && IsBlocked?.Invoke(subject, subject + (shot with { Pitch = shot.Pitch + needed }).Eye) == true)
        {
            needed += LiftStep;
        }

        float time = needed > _lift ? RiseTime : SinkTime;
        _lift = cut ? needed : Scalar.Spring(_lift, needed, ref _liftVelocity, time, GameTime.UnscaledDelta);
        return shot with { Pitch = MathF.Min(shot.Pitch + _lift, SteepestPitch) };
    }

    private void Place(Shot shot, Vector3 subject, Vector3 tremble)
    {
        // A screen narrower than the reference shows more above and below, not less at the sides.
        float halfHeight = MathF.Tan(float.DegreesToRadians(shot.FieldOfView) / 2f) * MathF.Max(1f, ReferenceAspect / Screen.Aspect);
        float tilt = float.RadiansToDegrees(MathF.Atan(((2f * shot.Framing) - 1f) * halfHeight));

        _camera.FieldOfView = float.RadiansToDegrees(2f * MathF.Atan(halfHeight));
        Transform.Position = subject + shot.Eye;
        Transform.Rotation = Rotations.FromEuler(shot.Pitch + tilt, shot.Yaw, 0f) * Rotations.FromEuler(tremble);
    }
}
