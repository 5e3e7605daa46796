using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Rotations in a left-handed space where x is right, y is up and z is forward. Angles are in degrees.</summary>
public static class Rotations
{
    const float Tiny = 1e-5f;

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Direction(Vector3 vector) => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

    /// <summary>Turns forward onto the direction, keeping up as near to upright as it can.</summary>
    public static Quaternion Looking(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);

    /// <summary>The shortest turn from one direction onto another; none when either is zero.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (Direction(from), Direction(to));
        var closeness = 1 + Vector3.Dot(from, to);
        if (closeness > Tiny) return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), closeness));
        // Between opposites, a half turn about any axis across them will do.
        return new Quaternion(Direction(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY)), 0);
    }

    /// <summary>The angle between two rotations; 0 where it would be lost in rounding.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Abs(Quaternion.Dot(a, b));
        return dot > 0.999999f ? 0 : float.RadiansToDegrees(2 * MathF.Acos(dot));
    }
}
