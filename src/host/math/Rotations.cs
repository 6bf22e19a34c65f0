namespace Tarvex.Host;

/// <summary>
/// Rotations in degrees. Euler angles are (pitch, yaw, roll), applied roll first and yaw last:
/// a positive pitch looks down, a positive yaw turns right.
/// </summary>
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    /// <summary>The Euler angles of a rotation, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt((m.M31 * m.M31) + (m.M33 * m.M33));
        float pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll turn about the same axis: the yaw takes it all.
        bool vertical = level < 1e-4f;
        float yaw = vertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        float roll = vertical ? 0f : MathF.Atan2(m.M12, m.M22);
        return new Vector3(ToDegrees(pitch), ToDegrees(yaw), ToDegrees(roll));

        static float ToDegrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0f : Scalar.Wrap(float.RadiansToDegrees(radians), 360f);
    }

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>The rotation without roll whose forward is <paramref name="direction"/>.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        float level = MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z));
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, level), 0f);
    }

    /// <summary>
    /// The angle between two directions, positive when the turn about <paramref name="axis"/> is; 0 if either is zero.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        if (from == Vector3.Zero || to == Vector3.Zero)
        {
            return 0f;
        }

        var normal = Vector3.Cross(from, to);
        float degrees = float.RadiansToDegrees(MathF.Atan2(normal.Length(), Vector3.Dot(from, to)));
        return Vector3.Dot(normal, axis) < 0f ? -degrees : degrees;
    }

    /// <summary>Normalised linear interpolation along the shorter way, with the factor clamped to 0..1.</summary>
    public static Quaternion Mix(Quaternion from, Quaternion to, float factor) => Quaternion.Lerp(from, to, Scalar.Clamp01(factor));
}
