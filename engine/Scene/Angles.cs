namespace Vornhalix.Engine;

/// <summary>Conversions between degrees, Euler angles and rotations, in the engine's z-then-x-then-y order.</summary>
public static class Angles
{
    private const float DEGREES_PER_TURN = 360f;
    private const float GIMBAL_LIMIT = 0.99999f;

    /// <summary>The angle folded into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        var folded = degrees % DEGREES_PER_TURN;
        if (folded < 0f)
            folded += DEGREES_PER_TURN;
        return folded >= DEGREES_PER_TURN ? 0f : folded;
    }

    /// <summary>Each component folded into [0, 360).</summary>
    public static Vector3 Normalize(Vector3 degrees) =>
        new(Normalize(degrees.X), Normalize(degrees.Y), Normalize(degrees.Z));

    /// <summary>The rotation that turns about z, then x, then y by the given degrees.</summary>
    public static Quaternion ToRotation(Vector3 eulerDegrees) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(eulerDegrees.Y),
            float.DegreesToRadians(eulerDegrees.X),
            float.DegreesToRadians(eulerDegrees.Z)
        );

    /// <summary>Euler angles in [0, 360) of a rotation, the inverse of <see cref="ToRotation"/>.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var sinPitch = Math.Clamp(-m.M32, -1f, 1f);
        float pitch = MathF.Asin(sinPitch);
        float yaw;
        float roll;
        if (MathF.Abs(sinPitch) < GIMBAL_LIMIT)
        {
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0f;
        }
        return Normalize(
            new Vector3(float.RadiansToDegrees(pitch), float.RadiansToDegrees(yaw), float.RadiansToDegrees(roll))
        );
    }
}
