/*
 * Checks the on-screen side of a gun: the reload button, its hints, the crosshair and the floating
 * points. A test drags or turns through a `FiringRange` and compares the elements of `Hud` with
 * the numbers in `State`. The gyroscope cases take their options and their `Point` helper from
 * `AimingTests`, and there the player must look down before the button can be used.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Tests.Dormant;

public sealed class GunHudTests
{
    private const float Rest = -20;

    /// <summary>
    /// A null `shownDown` stands for a reload under way. On an empty gun 88 merely moves the button
    /// and 89 sets off the reload; a pull of 400 on a full gun stops at 90 and clicks instead.
    /// </summary>
    [Theory]
    [InlineData(-30, 0, 0, 0)]
    [InlineData(88, 0, 88, 0)]
    [InlineData(89, 0, null, 6)]
    [InlineData(400, 6, 90, 6)]
    public void TheButtonReloadsOnlyFromTheEndOfItsTravel(float down, int ammo, int? shownDown, int ammoAfter)
    {
        using var range = new FiringRange();
        range.State.AmmoRemaining = ammo;
        range.Hold(FiringRange.ReloadButton, new Vector2(0, -down));
        Assert.Empty(range.Host.Visible("Crosshair"));
        Assert.Equal(shownDown is null, range.State.IsReloading);
        Assert.Equal(Rest - (shownDown ?? down), range.Hud.ReloadButton.AnchoredPosition.Y, 2.5f);
        Assert.Equal(ammo == 6, range.Sounds.Contains("click"));

        range.Release();
        range.Host.Wait(1);
        Assert.Equal((ammoAfter, 0), (range.State.AmmoRemaining, range.State.WeaponReloadOffset));
        Assert.Equal(Rest, range.Hud.ReloadButton.AnchoredPosition.Y);
        Assert.Single(range.Host.Visible("Crosshair"));
    }

    [Theory]
    [InlineData(0.1f, 0.7)]
    [InlineData(1, 0.25)]
    public void AReloadDipsTheGunForAsLongAsTheGunTakes(float speed, double seconds)
    {
        using var range = new FiringRange(new() { Gun = new RangeOptions().Gun with { ReloadSpeed = speed } });
        range.Shoot();
        range.Hold(FiringRange.ReloadButton, new Vector2(0, -100));
        // `Hold` ends on the frame that starts the reload, so this reading is late by a frame at
        // most, which the tolerance of 0.02 seconds covers.
        var began = range.Stage.Clock.Time;
        range.Host.Wait(0.2);
        Assert.InRange(range.Guns.Held.Weapon!.Position.Y, -0.56f, -0.44f);
        Assert.False(range.Hud.CrosshairH1.Enabled);

        range.Host.WaitUntil(() => range.State.AmmoRemaining == 6);
        Assert.Equal(seconds, range.Stage.Clock.Time - began, 0.02);
        Assert.Equal(0, range.State.WeaponReloadOffset);
    }

    [Fact]
    public void AResetEndsAReloadAndTheHelpRepeatsUntilTheNext()
    {
        using var range = new FiringRange();
        var help = range.Hud.ReloadHelp;
        range.Shoot();
        range.DragToReload();
        range.Reset();
        range.Host.Wait(1.9);
        // The reset leaves the count at 0 and the gun lowered. The help is still waiting: it first
        // shows between 1.9 and 2.5 seconds after the reset.
        Assert.Equal((0, -30, false), (range.State.AmmoRemaining, range.State.WeaponReloadOffset, help.Enabled));
        Assert.Equal(new Color(1, 0.2f, 0.2f, 0.45f), range.Hud.CrosshairV1.Color);

        range.Host.Wait(0.6);
        Assert.Equal(-150 - 70, help.AnchoredPosition.Y, 3f);
        range.Host.WaitUntil(() => !help.Enabled, limitSeconds: 0.6);
        range.Host.WaitUntil(() => help.Enabled, limitSeconds: 0.4);

        range.DragToReload();
        // The reset also took away the leave to fire and reload, so a drag does nothing until the
        // flag is set again.
        Assert.False(range.State.IsReloading);
        range.State.AllowFireReload = true;
        range.DragToReload();
        range.Host.Wait(3);
        Assert.Equal((6, false), (range.State.AmmoRemaining, help.Enabled));
    }

    /// <summary>
    /// Looking down by 27 is enough for an empty gun but not for a full one. After 31, a full gun
    /// counts as tilted at 28.6 and no longer at 28.4.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0f, 27f)]
    [InlineData(6, false, 0f, 27f)]
    [InlineData(6, true, 31f, 28.6f)]
    [InlineData(6, false, 31f, 28.4f)]
    [InlineData(6, false, 0f, -40f)]
    public void WithTheGyroscopeTheButtonShowsOnLookingDown(int ammo, bool tilted, float first, float then)
    {
        using var range = new FiringRange(AimingTests.WithGyroscope);
        range.State.AmmoRemaining = ammo;
        AimingTests.Point(range, first);
        AimingTests.Point(range, then);

        Assert.Equal(tilted, range.State.TiltedDown);
        Assert.Equal(tilted ? 0.2f : 0, range.Hud.ReloadButton.Color.A, 0.01f);
    }

    [Fact]
    public void WithTheGyroscopeAnEmptyGunAsksToLookDownFirst()
    {
        using var range = new FiringRange(AimingTests.WithGyroscope);
        AimingTests.Point(range, 0);
        range.State.AmmoRemaining = 1;
        range.Shoot();
        range.DragToReload();
        Assert.Equal((true, false, false), (range.Hud.ReloadTilt.Enabled, range.Hud.ReloadHelp.Enabled, range.State.IsReloading));

        AimingTests.Point(range, 40);
        Assert.False(range.Hud.ReloadTilt.Enabled);
        range.DragToReload();
        Assert.True(range.State.IsReloading);
    }

    [Fact]
    public void TheCrosshairOpensWithInaccuracyAndWithTurning()
    {
        using var range = new FiringRange(new() { Gun = new RangeOptions().Gun with { Accuracy = 0.6f } });
        var hud = range.Hud;
        // Both gaps are 8: a level bar is 10 long and placed by its left end, so the left one
        // stands at -(8 + 10).
        Assert.Equal(-18, hud.CrosshairH1.AnchoredPosition.X, 0.01f);
        Assert.Equal(8, hud.CrosshairV1.AnchoredPosition.Y, 0.01f);

        for (var frame = 0; frame < 240; frame++)
        {
            range.Gyro.Rotation += Vector2.UnitY;
            range.Host.Step();
        }
        // At 1 of yaw a frame the drift levels off near 80 * 0.82 = 65.6, which puts the right bar
        // at about 8 + 131.2 = 139.2.
        Assert.Equal(80 * (1 - 0.3f * 0.6f), range.State.CrosshairDrift, 0.5f);
        Assert.Equal(8 + 2 * range.State.CrosshairDrift, hud.CrosshairH2.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void PointsTakeTurnsOnTwoLabelsAndFloatAway()
    {
        using var range = new FiringRange();
        var hud = range.Hud;
        range.Guns.ShowPoints(25);
        var second = range.Guns.ShowPoints(-10);
        // The first call takes label 2 and the next label 1. A loss is told by less green, 0.4
        // against 1.
        Assert.Equal(("25", "25", 1), (hud.PointFont2.Text, hud.PointFontShadow2.Text, hud.PointFont2.Color.G));
        Assert.Equal(("-10", 0.4f), (hud.PointFont1.Text, hud.PointFont1.Color.G));

        range.Host.WaitUntil(() => second.IsDone, limitSeconds: 0.6);
        Assert.Equal(200, hud.PointFont1.AnchoredPosition.Y, 4f);
        Assert.InRange(hud.PointFontShadow1.Color.A, -0.1f, 0);
    }
}
