/*
 * Checks how swipes and the device's attitude turn the view on a firing range. A test sets up the
 * range through its options, feeds it touches or attitudes, lets simulated time pass until the
 * view has settled, and compares the camera's rotation with a pitch and yaw in degrees. Pitch
 * wraps around, so looking 10° the other way appears as 350.
 */
using System.Numerics;
using Hearthwick.Dormant;
using Hearthwick.Engine;

namespace Hearthwick.Tests.Dormant;

public sealed class AimingTests
{
    internal static readonly RangeOptions WithGyroscope = new() { Device = host => host.Devices.HasGyroscope = true };

    /// <summary>
    /// At sensitivity 1 a swipe of (40, 20) turns the view by half as many degrees: yaw 20 and
    /// pitch -10, written 350. Inverting flips the pitch only. 0.05 is raised to 0.1 and gives 2
    /// and 359; 2.5 is cut to 1.9 and gives 38 and 341. A touch starting at 320 is not on the left
    /// and turns nothing.
    /// </summary>
    [Theory]
    [InlineData(160, false, 1, 350, 20)]
    [InlineData(160, true, 1, 10, 20)]
    [InlineData(160, false, 0.05f, 359, 2)]
    [InlineData(160, false, 2.5f, 341, 38)]
    [InlineData(320, false, 1, 0, 0)]
    public void ASwipeOnTheLeftTurnsTheView(float x, bool inverted, float sensitivity, float pitch, float yaw)
    {
        using var range = new FiringRange(new() { Aiming = new GyroSettings { SwipeIsInverted = inverted } });
        range.Gyro.AdjustSwipeSensitivity(sensitivity);
        range.Hold(new Vector2(x, 500), new Vector2(40, 20));
        range.Host.Wait(2);

        AssertFacing(range, pitch, yaw);
        Assert.Equal(Math.Clamp(sensitivity, 0.1f, 1.9f), range.App.Saver.GetFloat("SwipeSensitivity"), 1e-5f);
    }

    /// <summary>
    /// Only a stored "false" refuses the gyroscope; empty or unreadable text counts as consent.
    /// Without the device the setting is switched off and saved as "false".
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("garbled", true, true)]
    [InlineData("false", true, false)]
    [InlineData("true", false, false)]
    public void TheGyroscopeIsUsedWhenThereIsOneAndItWasNotRefused(string stored, bool present, bool used)
    {
        using var range = new FiringRange(new()
        {
            Device = host =>
            {
                host.Stage.Preferences.SetString("UseGyro", stored);
                host.Devices.HasGyroscope = present;
            },
        });
        Assert.Equal((used, present), (range.Gyro.UseGyro, range.Stage.Gyroscope.Enabled));
        Assert.Equal(used ? "true" : "false", range.Stage.Preferences.GetString("UseGyro"));
    }

    [Fact]
    public void TheViewFollowsTheDeviceFromTheHeadingItHadOnRegainingFocus()
    {
        using var range = new FiringRange(WithGyroscope with { Aiming = new GyroSettings { DefaultYRotation = 30 } });
        Point(range, pitch: 10, right: 100);
        // Regaining focus makes the present heading of 100 count as the default of 30. Pitch is
        // taken from the device as it is.
        range.Stage.ReportFocus(true);
        range.Host.Wait(1);
        AssertFacing(range, 10, 30);

        Point(range, pitch: -20, right: 115);
        // While ads are held, focus must not reset the heading again: the 15° from 100 to 115 are
        // added to 30 and give 45, where a reset would give 30.
        range.HoldAds = true;
        range.Stage.ReportFocus(true);
        range.Host.Wait(1);
        AssertFacing(range, -20, 45);
    }

    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, false, 0, 10)]
    [InlineData(false, true, 100, 0)]
    public void WithTheGyroscopeAHeldDragTurnsOrWalksWhereAllowed(bool walks, bool turns, float yaw, float walked)
    {
        var aiming = new GyroSettings { AllowMovement = walks, AllowTurning = turns };
        using var range = new FiringRange(WithGyroscope with { Aiming = aiming });
        Point(range, 0);
        // Taken before the drag, since turning would change the direction that the walk is
        // measured along.
        var forward = range.Camera.Forward;
        range.Hold(FiringRange.Left, new Vector2(32.6f, 10));
        range.Host.Wait(59 / 60.0);

        Assert.Equal(yaw, range.Gyro.Rotation.Y, 0.1f);
        Assert.InRange(Vector3.Distance(forward * walked, range.Camera.Position), 0, 0.01f);
        range.Release();
        Assert.Equal(0, range.Gyro.Movement);
    }

    [Fact]
    public void AfterAResetTheViewGlidesBackToTheDefaultHeading()
    {
        using var range = new FiringRange(new() { Aiming = new GyroSettings { DefaultYRotation = 90, CameraKickback = false } });
        range.Aim(40, 10);
        range.Reset();
        range.Host.Step();
        // One step after the reset the heading has begun to move but is still far from 90, which
        // rules out a jump.
        Assert.InRange(range.Camera.EulerAngles.Y, 11, 40);

        range.Host.Wait(2);
        AssertFacing(range, 0, 90);
    }

    /// <summary>Holds the device so that the view settles at a pitch, which takes leaning it back 24° further.</summary>
    internal static void Point(FiringRange range, float pitch, float right = 0)
    {
        // A level view, for example, needs a tilt of 66°, and a pitch of 10 needs 56°.
        range.Host.Devices.Attitude = Rotations.About(Vector3.UnitZ, -right) * Rotations.About(Vector3.UnitX, 90 - 24 - pitch);
        range.Host.Wait(1);
    }

    /// <summary>
    /// Compares the angle between two rotations, so that 350 and -10 count as the same pitch.
    /// </summary>
    private static void AssertFacing(FiringRange range, float pitch, float yaw) =>
        Assert.Equal(0, Rotations.Angle(Euler.ToRotation(new Vector3(pitch, yaw, 0)), range.Camera.Rotation));
}
