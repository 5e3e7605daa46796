namespace Hearthwick.Dormant;

/// <summary>What a scene gives its <see cref="Gyro"/>.</summary>
public sealed record GyroSettings
{
    /// <summary>The heading, in degrees, that the view returns to on a reset and on regaining the focus.</summary>
    public float DefaultYRotation { get; init; }

    public bool SwipeIsInverted { get; init; }
    public bool CameraKickback { get; init; } = true;

    /// <summary>With the gyroscope, a drag in the left half walks forward and back.</summary>
    public bool AllowMovement { get; init; }

    /// <summary>With the gyroscope, a drag in the left half turns the view.</summary>
    public bool AllowTurning { get; init; }
}
