namespace Tarvex.Host.Animation;

/// <summary>How one bone differs from the way it was modelled: scaled and turned about its joint, then moved.</summary>
public record struct BonePose(Quaternion Rotation, Vector3 Offset, Vector3 Scale)
{
    public Quaternion Rotation = Rotation;
    public Vector3 Offset = Offset;
    public Vector3 Scale = Scale;

    public static BonePose Rest => new(Quaternion.Identity, Vector3.Zero, Vector3.One);

    /// <summary>Moves a pose that share of the way toward another.</summary>
    public static void Mix(Span<BonePose> pose, ReadOnlySpan<BonePose> other, float share)
    {
        for (int i = 0; i < pose.Length; i++)
        {
            pose[i] = new BonePose(
                Quaternion.Lerp(pose[i].Rotation, other[i].Rotation, share),
                Vector3.Lerp(pose[i].Offset, other[i].Offset, share),
                Vector3.Lerp(pose[i].Scale, other[i].Scale, share));
        }
    }
}
