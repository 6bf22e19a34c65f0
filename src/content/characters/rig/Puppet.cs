using Tarvex.Host.Animation;

namespace GhoulDash.Content.Characters;

/// <summary>Poses a puppet for a phase of a clip, from 0 to 1.</summary>
internal delegate void Performance(Puppet puppet, float t);

/// <summary>
/// The handles by which clips pose the <see cref="Rig"/>, in degrees. Limbs are set outright; everything else adds to the
/// pose so far, which lets a clip play on top of another.
/// </summary>
internal readonly ref struct Puppet(Span<BonePose> pose)
{
    private readonly Span<BonePose> _pose = pose;

    public static AnimationClip Loop(string name, float length, Performance perform) =>
        new(name, length) { Loops = true, Pose = (phase, pose) => perform(new Puppet(pose), phase) };

    public static AnimationClip Once(string name, float length, Performance perform, params ClipEvent[] events) =>
        new(name, length) { Events = events, Pose = (phase, pose) => perform(new Puppet(pose), phase) };

    /// <summary>Forgets what the layers below have done.</summary>
    public void Relax() => _pose.Fill(BonePose.Rest);

    /// <summary>A positive pitch bows forward, a positive yaw turns right, a positive roll leans left.</summary>
    public void Turn(int bone, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        _pose[bone].Rotation *= Rotations.FromEuler(pitch, yaw, roll);

    public void Move(int bone, float x = 0f, float y = 0f, float z = 0f) => _pose[bone].Offset += new Vector3(x, y, z);

    public void Scale(int bone, float x, float y, float z = 1f) => _pose[bone].Scale *= new Vector3(x, y, z);

    /// <summary>Makes a bone taller by a share, or squatter by a negative one, and keeps its volume.</summary>
    public void Stretch(int bone, float share)
    {
        float girth = 1f / MathF.Sqrt(1f + share);
        Scale(bone, girth, 1f + share, girth);
    }

    /// <param name="swing">Forward from hanging: 90 points ahead, 180 up.</param>
    /// <param name="spread">Away from the body.</param>
    /// <param name="twist">Turns the bent forearm outward.</param>
    public void Arm(int side, float swing, float spread, float elbow, float twist = 0f)
    {
        _pose[Rig.UpperArm(side)].Rotation =
            Rotations.FromEuler(-swing, 0f, spread * side) * Rotations.FromEuler(0f, twist * side, 0f);
        _pose[Rig.Forearm(side)].Rotation = Rotations.FromEuler(-elbow, 0f, 0f);
    }

    /// <summary>A leg in the air, posed like an <see cref="Arm"/>. A positive toe points down.</summary>
    public void Leg(int side, float swing, float spread, float knee, float toe = 0f)
    {
        _pose[Rig.Thigh(side)].Rotation = Rotations.FromEuler(-swing, 0f, spread * side);
        _pose[Rig.Shin(side)].Rotation = Rotations.FromEuler(knee, 0f, 0f);
        _pose[Rig.Foot(side)].Rotation = Rotations.FromEuler(toe, 0f, 0f);
    }

    /// <summary>Bends a leg so that its foot is at a place, wherever the hips are: pose those first.</summary>
    /// <param name="step">From where the foot was modelled; x is outward.</param>
    /// <param name="toe">The sole's pitch against the ground.</param>
    /// <param name="splay">How far the knee and the foot are turned out.</param>
    public void Plant(int side, Vector3 step, float toe = 0f, float splay = 6f)
    {
        BonePose hips = _pose[Rig.Hips];
        Quaternion turnOut = Rotations.FromEuler(0f, splay * side, 0f);
        Vector3 hip = Rig.HipsPivot + hips.Offset + Vector3.Transform(Rig.Hip.On(side) - Rig.HipsPivot, hips.Rotation);
        var reach = Vector3.Transform((Rig.Ankle + step).On(side) - hip, Quaternion.Conjugate(turnOut));

        float length = MathF.Max(reach.Length(), 1e-3f);
        float fold = MathF.Acos(MathF.Min(length / (2f * Rig.LegBone), 1f));
        Quaternion aim =
            turnOut * Quaternion.CreateFromYawPitchRoll(0f, MathF.Atan2(-reach.Z, -reach.Y), MathF.Asin(reach.X / length));
        Quaternion thigh = aim * Quaternion.CreateFromAxisAngle(Axes.Right, -fold);
        var shin = Quaternion.CreateFromAxisAngle(Axes.Right, 2f * fold);

        _pose[Rig.Thigh(side)].Rotation = Quaternion.Conjugate(hips.Rotation) * thigh;
        _pose[Rig.Shin(side)].Rotation = shin;
        _pose[Rig.Foot(side)].Rotation = Quaternion.Conjugate(thigh * shin) * turnOut * Rotations.FromEuler(toe, 0f, 0f);
    }

    /// <param name="mouth">How far it is open; 1 is as modelled.</param>
    /// <param name="surprise">From -1 for a squint under low brows to 1 for wide eyes under high ones.</param>
    public void Face(float mouth, float surprise = 0f)
    {
        Scale(Rig.Mouth, 1f, mouth);
        Scale(Rig.Eyes, 1f, 1f + (surprise * (surprise > 0f ? 0.15f : 0.5f)));
        Move(Rig.Brows, y: 0.03f * surprise);
    }

    /// <summary>Lets hair and cloth stream behind, as far as the wind (0 to 1) lifts them, and flap once a cycle.</summary>
    public void Stream(float wind, float cycle, float flap)
    {
        Turn(Rig.Tail, (55f * wind) + (flap * Curves.Wave(cycle - 0.3f)));
        Turn(Rig.Cape, (42f * wind) + (0.6f * flap * Curves.Wave(cycle - 0.4f)));
        Turn(Rig.Topknot, (-10f * wind) + (0.5f * flap * Curves.Wave(cycle - 0.25f)));
        Turn(Rig.Pack, 0.3f * flap * (1f + Curves.Wave(cycle - 0.3f)));
    }
}
