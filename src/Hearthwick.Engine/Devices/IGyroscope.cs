using System.Numerics;

namespace Hearthwick.Engine;

public interface IGyroscope
{
    bool IsAvailable { get; }

    /// <summary>The sensor runs only while this is on.</summary>
    bool Enabled { get; set; }

    /// <summary>
    /// Turns the device's own right-handed axes (x right, y to its top, z out of the screen) into those of a world whose z is up.
    /// The identity is a device lying flat on its back; the heading is arbitrary.
    /// </summary>
    Quaternion Attitude { get; }
}
