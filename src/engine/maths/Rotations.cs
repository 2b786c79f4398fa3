namespace Lanfan.Engine;

/// <summary>Rotations in degrees, for left-handed axes with y up and z forward.</summary>
public static class Rotations
{
    /// <summary>Beyond this sine of the pitch, yaw and roll turn about the same axis.</summary>
    private const float StraightUpOrDown = 0.999999f;

    /// <summary>Rolls about z, then pitches about x (positive looks down), then yaws about y.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <inheritdoc cref="FromEuler(Vector3)"/>
    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>The angles of <see cref="FromEuler(Vector3)"/>, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
        var (yaw, roll) = MathF.Abs(m.M32) < StraightUpOrDown
            ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(ToTurnDegrees(pitch), ToTurnDegrees(yaw), ToTurnDegrees(roll));
    }

    /// <summary>The rotation without roll that turns z into a direction.</summary>
    public static Quaternion Look(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.XZ().Length()), 0);

    /// <summary>The angle between two rotations in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))));

    private static float ToTurnDegrees(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
}
