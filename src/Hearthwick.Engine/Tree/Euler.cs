using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Euler angles in degrees, applied about z, then x, then y, and reported from 0 up to 360.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var level = float.Hypot(m.M31, m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        // Looking straight up or down, yaw and roll turn about the same axis; yaw takes it all.
        var radians = level > 1e-4f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        return Normalise(Vector3.RadiansToDegrees(radians));
    }

    public static Vector3 Normalise(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    static float Wrap(float degrees) => degrees is >= 0 and < 360 ? degrees : (degrees % 360 + 360) % 360;
}
