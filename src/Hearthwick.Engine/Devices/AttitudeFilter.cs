using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>
/// Works out an <see cref="IGyroscope.Attitude"/> from rates of turn, with gravity to keep the tilt from drifting.
/// </summary>
public sealed class AttitudeFilter
{
    // Slow enough that a shake of the hand is not taken for a tilt.
    const float LevellingPerSecond = 1;

    bool isLevelled;

    /// <summary>Upright until gravity says otherwise.</summary>
    public Quaternion Attitude { get; private set; } = Rotations.About(Vector3.UnitX, 90);

    /// <summary>Both in the device's axes: radians a second, and the accelerometer's reading (zero when there is none).</summary>
    public void Advance(Vector3 rate, Vector3 acceleration, float seconds)
    {
        var turned = Attitude * Quaternion.CreateFromAxisAngle(Rotations.Direction(rate), rate.Length() * seconds);
        var levelled = Rotations.FromTo(Vector3.Transform(acceleration, turned), Vector3.UnitZ) * turned;
        Attitude = Quaternion.Lerp(turned, levelled, isLevelled ? MathF.Min(1, seconds * LevellingPerSecond) : 1);
        isLevelled |= acceleration != Vector3.Zero;
    }
}
