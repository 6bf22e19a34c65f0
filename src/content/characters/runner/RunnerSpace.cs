using GhoulDash.Content.Levels;
using Tarvex.Host.Animation;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>
/// The space around the runner that zombies are not drawn in. Their bodies pass through the runner's, so one that meets
/// the runner is drawn brushing past a shoulder, and the runner leans away from it; one whose body crosses his is drawn
/// going round him; a caught runner lies in a ring of them that is left open toward the camera.
/// </summary>
/// <remarks>
/// It takes a snapshot of the runner once a frame, in its frame callback, and answers from it alone: the zombies ask in
/// their late callbacks, in any order and as often as they like, and get the same answers. What brushes past in one frame
/// makes the runner lean in the next.
/// </remarks>
internal sealed class RunnerSpace(Animator runner) : Behaviour
{
    /// <summary>From the runner's middle to a passing zombie's, across the track: shoulder to shoulder, arms and all.</summary>
    private const float PassingGap = 0.95f;

    /// <summary>How far ahead or behind a zombie still has to keep to the side.</summary>
    private const float PassingLength = 2.4f;

    /// <summary>From the runner's middle to a zombie's, the nearest that their bodies are ever drawn: torso beside torso.</summary>
    private const float BodyGap = 0.8f;

    /// <summary>The same from a shielded runner: zombies keep out of his bubble.</summary>
    private const float ShieldGap = 0.95f;

    /// <summary>Radians a second; a zombie drawn round the runner goes half round him in an eighth of a second.</summary>
    private const float RoundingSpeed = 25f;

    private const float LyingRadius = 1.3f;

    /// <summary>How much wider the ring is toward the camera, so that the nearest zombies do not hide the body.</summary>
    private const float Opening = 1.1f;

    private const float WarningAhead = 7f;
    private const float WarningBehind = 3f;

    /// <summary>How many radii away the ring's push has faded to nothing.</summary>
    private const float Falloff = 2.8f;

    /// <summary>Whoever is further above or below is on another floor.</summary>
    private const float Storey = 1f;

    // The lean away from a zombie that brushes past, at the most, and how fast it comes and goes in seconds.
    private const float LeanDegrees = 14f;
    private const float LeanShift = 0.22f;
    private const float LeanSmoothing = 0.05f;

    private static readonly int DeadId = NameHash.Of(RunnerController.Dead);
    private static readonly Vector3 Feet0 = Axes.Down * Track.OriginHeight;

    private Vector3 _center;
    private Vector3 _drawn;
    private Vector3 _toCamera;
    private bool _isDown;

    // How hard zombies have brushed past since the snapshot: the nearer one passes, the more the runner leans the other way.
    private float _brushing;
    private float _lean;
    private SkinnedMeshRenderer? _shownSkin;

    public static RunnerSpace? Instance { get => field.Alive(); private set; }

    /// <summary>Shown while the runner is shielded.</summary>
    public SceneObject? Shield { get; set; }

    /// <summary>Where the runner's feet are this frame, before he leans.</summary>
    public Vector3 Feet => _center;

    /// <summary>Whether the runner lies caught.</summary>
    public bool IsDown => _isDown;

    /// <summary>Where the rules have put the runner's feet, before anything is drawn.</summary>
    public Vector3 FeetNow => Transform.Parent!.Position + Vector3.Transform(Feet0, Transform.Parent.Rotation);

    /// <summary>Where the middle of the runner's head is drawn, as he is posed.</summary>
    public Vector3 DrawnHead()
    {
        if (_shownSkin?.SceneObject.IsActive != true)
        {
            // A walk of the tree allocates, and the pack asks every frame: walk only after a change of skin.
            _shownSkin = null;
            foreach (SkinnedMeshRenderer skin in SceneObject.GetAllBelow<SkinnedMeshRenderer>())
            {
                if (skin.SceneObject.IsActive)
                {
                    _shownSkin = skin;
                    break;
                }
            }
        }

        return _shownSkin is { } drawn
            ? drawn.Transform.ToWorld(Vector3.Transform(RunnerFace.Skull.Center, drawn.Bones.GetBoneMatrices()[Rig.Head]))
            : _drawn + (Axes.Up * RunnerFace.Skull.Center.Y);
    }

    /// <summary>
    /// How far, and which way, someone whose feet are at that place has to give way. The side that a passing zombie keeps
    /// is remembered in <paramref name="side"/> (-1 left, 1 right, 0 none yet), so that it does not swap as it goes by.
    /// </summary>
    public Vector3 PushAt(Vector3 feet, ref int side)
    {
        Vector3 away = (feet - _center) with { Y = 0f };
        if (MathF.Abs(feet.Y - _center.Y) >= Storey)
        {
            side = 0;
            return Vector3.Zero;
        }

        return _isDown ? Ring(away) : Pass(away, ref side);
    }

    /// <summary>Whether the runner is up, and nearly within reach of someone whose feet are at that place.</summary>
    public bool IsThreatenedFrom(Vector3 feet)
    {
        // The two close far faster head-on than in a chase, so the warning has to begin further off.
        float range = feet.Z > _center.Z ? WarningAhead : WarningBehind;
        return !_isDown && Vector3.DistanceSquared(feet, _center) < range * range;
    }

    /// <summary>
    /// Where someone drawn at <paramref name="feet"/>, and at <paramref name="before"/> the frame before, is drawn instead
    /// so as not to stand in the upright runner's body: at its edge, and turned round him from where it was, never across.
    /// </summary>
    public Vector3 KeepOut(Vector3 feet, Vector3 before)
    {
        Vector3 at = (feet - _drawn) with { Y = 0f };
        float gap = Shield?.IsActive == true ? ShieldGap : BodyGap;
        if (_isDown || MathF.Abs(feet.Y - _drawn.Y) >= Storey || at.LengthSquared() >= gap * gap)
        {
            return feet;
        }

        Vector3 was = (before - _drawn) with { Y = 0f };
        Vector3 from = was.LengthSquared() > 1e-6f ? was.Normalized() : at.LengthSquared() > 1e-6f ? at.Normalized() : -_toCamera;
        Vector3 to = at.LengthSquared() > 1e-6f ? at.Normalized() : from;

        // Straight across, the way round is the far side of him, so as not to hide him, unless it is on the near side.
        float turn = Rotations.SignedAngle(from, to, Axes.Up);
        if (MathF.Abs(turn) > 179f)
        {
            Vector3 via = Vector3.Dot(from, _toCamera) > 0f ? _toCamera : -_toCamera;
            turn = Rotations.SignedAngle(from, via, Axes.Up) > 0f ? 180f : -180f;
        }

        float most = float.RadiansToDegrees(RoundingSpeed * GameTime.Delta);
        Vector3 round = Vector3.Transform(from, Rotations.About(Axes.Up, Math.Clamp(turn, -most, most)));
        return _drawn + (round * gap) + (Axes.Up * (feet.Y - _drawn.Y));
    }

    /// <summary>
    /// Tells the runner that a zombie was drawn brushing past him with that push, as <see cref="PushAt"/> gave it, so
    /// that he leans away from it in the next frame.
    /// </summary>
    public void Brushed(Vector3 push)
    {
        if (!_isDown)
        {
            _brushing -= push.X / PassingGap;
        }
    }

    protected override void OnEnable()
    {
        Instance = this;
        (_brushing, _lean) = (0f, 0f);
        TakeSnapshot();
    }

    // After the physics steps and before anything is drawn, which is all done in the late callbacks.
    protected override void OnFrame() => TakeSnapshot();

    private void TakeSnapshot()
    {
        Transform parent = Transform.Parent!;
        (_center, _isDown) = (parent.Position + Vector3.Transform(Feet0, parent.Rotation), runner.GetBool(DeadId));
        Vector3 toCamera = Camera.Main is { } camera ? (camera.Transform.Position - _center) with { Y = 0f } : -Axes.Forward;
        _toCamera = toCamera.Normalized();

        // Leans away from what brushed past in the frame before, and straightens as it goes.
        float goal = _isDown ? 0f : Math.Clamp(_brushing, -1f, 1f);
        _lean = float.Lerp(_lean, goal, Scalar.Damping(LeanSmoothing, GameTime.Delta));
        _brushing = 0f;
        Transform.LocalPosition = Feet0 + Vector3.Transform(Axes.Right * (LeanShift * _lean), Quaternion.Conjugate(parent.Rotation));
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Forward, float.DegreesToRadians(-LeanDegrees * _lean));
        _drawn = _center + (Axes.Right * (LeanShift * _lean));
    }

    /// <summary>Keeps a zombie beside the runner while it is level with it, on the side it came from.</summary>
    private static Vector3 Pass(Vector3 away, ref int side)
    {
        float need = PassingGap * (1f - Scalar.Smooth(MathF.Abs(away.Z) / PassingLength));
        if (need <= 0f)
        {
            side = 0;
            return Vector3.Zero;
        }

        // It keeps to its side while it is kept there, unless its body is clear of him on the other.
        if (side == 0 || side * away.X < -need)
        {
            side = away.X < 0f ? -1 : 1;
        }

        float shortfall = need - (side * away.X);
        if (shortfall <= 0f)
        {
            side = 0;
            return Vector3.Zero;
        }

        return Axes.Right * (side * shortfall);
    }

    /// <summary>Draws the zombies round the body at a distance, and further off on the camera's side.</summary>
    private Vector3 Ring(Vector3 away)
    {
        Vector3 direction = away.LengthSquared() > 1e-6f ? away.Normalized() : -_toCamera;
        float radius = LyingRadius + (Opening * MathF.Max(0f, Vector3.Dot(direction, _toCamera)));
        float reach = radius * Falloff;
        float distance = away.Length();
        return distance < reach ? direction * radius * (1f - (distance / reach)) : Vector3.Zero;
    }
}
