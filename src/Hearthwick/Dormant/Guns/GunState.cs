using System.Numerics;

namespace Hearthwick.Dormant;

/// <summary>What the guns, their display, the aiming and the host game share.</summary>
public sealed class GunState
{
    /// <summary>The equipped gun's place in the table; −1 when there is none.</summary>
    public int CurrentGun { get; internal set; } = -1;

    public int AmmoRemaining { get; set; }
    public bool AllowFireReload { get; set; }
    public bool AllowOpponentFire { get; set; }
    public Vector3 OpponentBulletPosition { get; set; }
    public Vector3 LastBulletYouLanded { get; internal set; }
    public bool IsReloading { get; internal set; }

    /// <summary>The kick: 0 at rest, and about 0.09 at its height.</summary>
    public float GunShotBounce { get; internal set; }

    /// <summary>How far the gun is lowered: 0 at rest, −22 at the bottom of a reload, −30 after a reset.</summary>
    public float WeaponReloadOffset { get; internal set; }

    /// <summary>Grows with turns and shots and then decays. It widens the crosshair and the spread.</summary>
    public float CrosshairDrift { get; internal set; }

    public bool UseGyro { get; internal set; }

    /// <summary>With gyroscope aiming, the player is looking down far enough to reload.</summary>
    public bool TiltedDown { get; internal set; }

    internal bool CanReachReloadButton => !UseGyro || TiltedDown;
}
