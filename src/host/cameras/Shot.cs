namespace Tarvex.Host.Cameras;

/// <summary>
/// A view of a subject, told as a place on a sphere around it. Mixing two shots therefore swings the camera round the
/// subject and never through it. Angles are degrees.
/// </summary>
/// <param name="Aim">The point looked at, as an offset from the subject.</param>
/// <param name="Yaw">The direction of view: 0 looks along +Z, 180 looks back.</param>
/// <param name="Pitch">How steeply the camera looks down on the aim.</param>
/// <param name="FieldOfView">Vertical, on a 9:16 screen.</param>
/// <param name="Framing">How high in the picture the aim appears, from 0 at the bottom to 1 at the top.</param>
public readonly record struct Shot(Vector3 Aim, float Yaw, float Pitch, float Distance, float FieldOfView, float Framing = 0.5f)
{
    private const float ArcPerTurn = 0.19f;

    /// <summary>The camera's offset from the subject.</summary>
    public Vector3 Eye => Aim + (Vector3.Transform(Axes.Back, Rotations.FromEuler(Pitch, Yaw, 0f)) * Distance);

    /// <summary>The farther the camera swings round, the higher it arcs on the way, clear of what stands at the sides.</summary>
    /// <param name="turn">The change of yaw from the one shot to the other, which says which way round.</param>
    public static Shot Mix(in Shot from, in Shot to, float turn, float share) => new(
        Vector3.Lerp(from.Aim, to.Aim, share),
        from.Yaw + (turn * share),
        float.Lerp(from.Pitch, to.Pitch, share) + (MathF.Abs(turn) * ArcPerTurn * float.SinPi(share)),
        float.Lerp(from.Distance, to.Distance, share),
        float.Lerp(from.FieldOfView, to.FieldOfView, share),
        float.Lerp(from.Framing, to.Framing, share));

    /// <summary>The same aim, seen from another offset from the subject.</summary>
    public Shot From(Vector3 eye)
    {
        Vector3 angles = Rotations.Facing(Aim - eye).ToEuler();
        return this with { Yaw = angles.Y, Pitch = Scalar.Wrap(angles.X + 180f, 360f) - 180f, Distance = Vector3.Distance(Aim, eye) };
    }
}
