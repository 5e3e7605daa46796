/*
 * Plays the firing side of the guns from tap to impact: aim, ammunition, bullets, decals, sounds,
 * light, vibration and the opponent's shots. A test builds its own `FiringRange`, with options
 * where the defaults will not do, acts through its input helpers or its messages, lets frames
 * pass, and then reads the state and the range's lists. The board's front face at z = 12 is the
 * usual mark. `Hits` holds one blank entry from setup, hence the `Skip(1)` and the index 1 for a
 * first shot.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Tests.Dormant;

public sealed class FiringTests
{
    /// <summary>
    /// Read for its `Gun`, as a base for `with`. The tests that do so replace `Held`, so this
    /// instance's pistol node enters no scene.
    /// </summary>
    private static readonly RangeOptions Defaults = new();

    [Fact]
    public void AGunIsAimedFiredEmptiedAndReloadedByDragging()
    {
        using var range = new FiringRange();
        range.Host.Drag(FiringRange.Left, FiringRange.Left + new Vector2(24, 0));
        range.Host.Wait(6);
        range.Shoot();
        Assert.Equal("Gong", range.Hits[^1].RayHit.Collider?.Name);

        range.Host.Drag(FiringRange.Left, FiringRange.Left - new Vector2(24, 0));
        range.Host.Wait(6);
        for (var shot = 0; shot < 5; shot++)
            range.Shoot();
        Assert.Equal(5, range.Hits.Count(hit => hit.RayHit.Collider?.Name == "Board"));
        Assert.Equal("0", range.Hud.AmmoFont.Text);

        range.Sounds.Clear();
        range.Shoot();
        range.DragToReload();
        // This tap falls within the reload and must do nothing: the messages below hold six
        // `GunsFired`, one for the gong and five for the board.
        range.Host.ClickAt(FiringRange.Right);
        Assert.True(range.State.IsReloading);
        range.Host.Wait(1);

        Assert.Equal(["click", "reload"], range.Sounds);
        Assert.Equal((6, "6"), (range.State.AmmoRemaining, range.Hud.AmmoFont.Text));
        Assert.Equal([.. Enumerable.Repeat("GunsFired", 6), "GunsReloadStarted", "GunsReloadFinished"], range.Messages);
        Assert.Empty(range.Host.Log.Errors);
    }

    [Fact]
    public void TheGunAndItsBulletHoleAreDrawn()
    {
        using var range = new FiringRange();
        range.Shoot();
        using var armed = range.Host.Capture();
        range.Guns.Unequip();
        using var unarmed = range.Host.Capture();

        Assert.NotEqual(unarmed.GetPixel(520, 900), armed.GetPixel(520, 900));
        Assert.Equal(Color.Hex(0x181008).ToSkia(), armed.GetPixel(320, 568));
    }

    [Fact]
    public void ABulletFliesFromTheMuzzleAndMarksWhatTheCameraFaces()
    {
        using var range = new FiringRange();
        Assert.Equal(new(true, default, default, default), Assert.Single(range.Hits));

        range.Host.ClickAt(FiringRange.Right);
        var (bullet, decal) = (range.Guns.Bullets.Bullets[0], range.Guns.Decals.BulletDecalArray[0]);
        // One frame after the tap the bullet has moved 170 / 60, about 2.8, from the muzzle end at
        // 0.6, so it is near 3.4 and no hit is reported yet.
        Assert.Equal(0.6f + 170f / 60, bullet.Position.Z, 0.2f);
        Assert.Equal((true, false, 1), (bullet.Active, decal.Active, range.Hits.Count));

        range.Host.Wait(0.2);
        Assert.Equal((false, true), (bullet.Active, decal.Active));
        // The board is 0.2 thick around z = 12.1, so its front face is at 12, which is -0.1 from
        // its own centre. The decal stands 0.01 before that face, at 11.99.
        AssertNear(new(0, 0, 12), range.State.LastBulletYouLanded);
        AssertNear(new(0, 0, -0.1f), range.Hits[1].LocalHit);
        AssertNear(new(0, 0, 11.99f), decal.Position);
        AssertNear(-Vector3.UnitZ, decal.Forward);
        AssertNear(-Vector3.UnitZ, range.Guns.Bullets.Sparks[0].Forward);
        Assert.Equal(["shot", "wood"], range.Sounds);
        Assert.Equal(["Camera OpponentFire 0,0,12 True"], range.Sent);
    }

    [Fact]
    public void ALessAccurateGunSpreadsItsShotsOverItsWholeSquareAndNoFurther()
    {
        const float accuracy = 0.6f;
        using var range = new FiringRange(new RangeOptions
        {
            Gun = new("Musket", RangeScenery.Pistol(barrels: 1), MaxAmmo: 40, Accuracy: accuracy),
        });
        // 0.4 * 0.25 * 15 * 0.0035 is 0.00525, the furthest a shot may stray on either axis at a
        // distance of 1.
        var spread = (1 - accuracy) * 0.25f * 15 * 0.0035f;
        range.Host.Wait(6);

        // Each shot's kick tilts the camera a little afterwards, so the aim is read against where it faced when it fired.
        var offsets = Enumerable.Range(0, 30).SelectMany(_ =>
        {
            var aimed = range.Camera.Rotation;
            range.Shoot();
            var direction = Vector3.Transform(range.Guns.Bullets.ShootRay.Direction, Quaternion.Inverse(aimed));
            // Dividing by Z gives the stray at a distance of 1, comparable with `spread`. The
            // query is lazy, and `ToList` fires the 30 shots just once; without it each check
            // below would fire anew.
            return new[] { direction.X / direction.Z, direction.Y / direction.Z };
        }).ToList();

        Assert.All(offsets, offset => Assert.InRange(MathF.Abs(offset), 0, spread * 1.01f));
        // Were the 60 offsets evenly spread, the chance that none passes 80 percent of the limit
        // would be 0.8 to the power 60, below two in a million.
        Assert.True(offsets.Max(MathF.Abs) > spread * 0.8f, $"The widest shot went {offsets.Max(MathF.Abs)} of {spread}");
    }

    /// <summary>
    /// Half the width of 640 is 320, and the height of 1136 less 300 is 836. Both limits lie
    /// outside the firing area, so 321 and 835 are the nearest whole pixels that fire.
    /// </summary>
    [Theory]
    [InlineData(320, 500, true, 6)]
    [InlineData(321, 835, true, 5)]
    [InlineData(321, 836, true, 6)]
    [InlineData(400, 500, false, 6)]
    public void OnlyAnAllowedTapInTheLowerRightFires(float x, float y, bool allowed, int left)
    {
        using var range = new FiringRange();
        range.State.AllowFireReload = allowed;
        range.Host.ClickAt(new Vector2(x, y));
        Assert.Equal(left, range.State.AmmoRemaining);
    }

    [Fact]
    public void TriggerAndTapTogetherSpendOneRoundOnABulletABarrel()
    {
        var gun = Defaults.Gun with { Held = RangeScenery.Pistol(barrels: 2) };
        using var range = new FiringRange(new() { Gun = gun, Device = host => host.Devices.HasGamepad = true });
        range.IsSim = true;
        range.Host.Devices.HeldButtons.Add(GamepadButton.A);
        range.Shoot();

        // The button and the tap together spend one round, and the two barrels send off a bullet
        // each. Holding the button through the 4 seconds of `Shoot` spends nothing more.
        Assert.Equal((5, 2), (range.State.AmmoRemaining, range.Guns.Bullets.CurrentBullet));
        Assert.Empty(range.Sent);

        range.Host.Devices.HeldButtons.Clear();
        range.Host.Devices.Axes[GamepadAxis.RightTrigger] = 1;
        range.Host.Wait(1);
        // Pressed while the trigger is still down: the trigger took the count from 5 to 4, and
        // this fresh press takes it to 3.
        range.Host.Devices.HeldButtons.Add(GamepadButton.A);
        range.Host.Wait(1);
        Assert.Equal(3, range.State.AmmoRemaining);
    }

    [Fact]
    public void ABurstSpreadsWrapsThePoolsAndLeavesTheGunAsItWas()
    {
        using var range =
            new FiringRange(new() { Gun = Defaults.Gun with { Held = RangeScenery.Pistol(barrels: 1), MaxAmmo = 31 } });
        var body = ((Renderer)range.Guns.Held.GunObject!).SharedMaterial;
        // Read before the first shot, since firing turns this material white and the end of the
        // test needs the resting colour.
        var color = body.Color;
        for (var shot = 0; shot < 31; shot++)
            range.Host.ClickAt(FiringRange.Right);
        Assert.Equal(Color.White, body.Color);
        Assert.InRange(range.State.GunShotBounce, 0.02f, 0.11f);
        // Angles wrap at 360, so this range means a camera tilted up by 0.5 to 5 degrees.
        Assert.InRange(range.Camera.EulerAngles.X, 355, 359.5f);

        range.Host.Wait(4);
        // Thirty-one shots leave the next places at 1 rather than 31, so the pools are reused from
        // their start.
        Assert.Equal((1, 1), (range.Guns.Bullets.CurrentBullet, range.Guns.Bullets.CurrentSpark));
        Assert.Equal(1, range.Guns.Decals.CurrentBulletDecal);
        Assert.Contains(range.Hits, hit => MathF.Abs(hit.RayHit.Point.X) > 0.5f);
        Assert.Equal(color, body.Color);
        Assert.InRange(range.State.GunShotBounce, 0, 0.001f);
    }

    [Fact]
    public void TheLightReturnsToRestEvenWhenAResetFallsInAFlash()
    {
        var light = new Light("GunLight") { Intensity = 0.5f };
        using var range =
            new FiringRange(new() { Settings = settings => settings with { GunLight = light, GunLightIntensity = 0.5f } });
        range.Host.ClickAt(FiringRange.Right);
        Assert.Equal(1.75f, light.Intensity);

        range.Reset();
        range.Host.Wait(0.1);
        Assert.Equal(0.5f, light.Intensity);
    }

    [Fact]
    public void AFarImpactSoundsFromJustBehindTheCamera()
    {
        using var range = new FiringRange();
        var heard = new List<(string Name, Vector3 Point)>();
        range.Guns.Sounds.Listener.Heard += (clip, point, _) => heard.Add((clip.Name, point));
        range.Aim(0, 12);
        range.Shoot();

        Assert.Equal("ping", Assert.Single(heard).Name);
        // The camera stands at the origin, so its backward direction times 0.2 is the point
        // itself, though the gong is over 20 away.
        AssertNear(range.Camera.Forward * -0.2f, heard[0].Point);
    }

    [Fact]
    public void AMissEndsFarOffAndItsDecalFadesAlone()
    {
        using var range = new FiringRange(new() { Settings = settings => settings with { FadeDecalOnNull = true } });
        var decal = range.Guns.Decals.BulletDecalArray[0];
        var shared = decal.SharedMaterial;
        range.Aim(-30, 0);
        range.Host.ClickAt(FiringRange.Right);
        range.Host.WaitUntil(() => decal.Active);
        range.Host.Wait(0.25);

        Assert.Null(range.Hits[^1].RayHit.Collider);
        Assert.Equal(500, range.Hits[^1].RayHit.Point.Length(), 0.01f);
        AssertNear(Vector3.Normalize(-decal.Position), decal.Forward);
        Assert.Equal("wall", range.Sounds[^1]);
        // A fade of half a second is halfway after 0.25 and over after a further 0.3.
        Assert.Equal(0.5f, decal.SharedMaterial.Color.A, 0.05f);

        range.Host.Wait(0.3);
        // The decal has its first material back, and that still has full alpha, so the fade leaves
        // no mark on `shared`.
        Assert.Equal((false, shared, 1), (decal.Active, decal.SharedMaterial, shared.Color.A));
    }

    [Fact]
    public void LayersBreakTargetsAndCarryOrHideDecals()
    {
        using var range = new FiringRange(new()
        {
            Settings = settings => settings with
            {
                LayersToDestroyCollider = [RangeScenery.TargetLayer],
                LayersToAttachDecal = [RangeScenery.TargetLayer],
                LayersToHideDecal = [0],
            },
        });
        var (board, decals) = (range.Grounds.Find("Board"), range.Guns.Decals);
        range.Shoot();
        range.Shoot();
        // The decal hangs on the board and so moves with it, from x = 0 to 1. The first shot also
        // removed the board's collider, which let the second reach the wall, where the decal is
        // hidden.
        board.Position += Vector3.UnitX;

        Assert.Equal(["Board", "Wall"], range.Hits.Skip(1).Select(hit => hit.RayHit.Collider?.Name));
        AssertNear(new(1, 0, 11.99f), Assert.Single(decals.BulletDecalArray, decal => decal.Active).Position);

        board.Destroy();
        range.Reset();
        // The board was destroyed with a decal attached, yet the pool must stay whole: no decal is
        // destroyed, and after the reset each one is inactive under the pool's parent.
        Assert.All(decals.BulletDecalArray, decal =>
            Assert.Equal((false, false, decals.BulletDecalParent), (decal.IsDestroyed, decal.Active, decal.Parent)));
    }

    [Fact]
    public void OpponentShotsWaitForLeaveAndSoundOnceWhenCloseTogether()
    {
        using var range = new FiringRange();
        var theirs = range.Stage.Scene.Add(RangeScenery.Pistol(barrels: 1));
        range.Guns.EquipOpponent(0, theirs);
        range.State.OpponentBulletPosition = new Vector3(0, 0, 20);
        range.Camera.Messages.Send("OpponentFire", "0,0,0");
        range.Camera.Messages.Send("OpponentFire", "0,0.5,1E+01");
        range.Host.Wait(1.5);
        range.State.AllowOpponentFire = true;
        // Waiting shots do not go off at once on leave: 0.4 seconds pass in silence, and the flash
        // comes within the next 0.2.
        range.Host.Wait(0.4);
        Assert.Empty(range.Sounds);

        range.Host.WaitUntil(() => theirs.Find<Model>("MuzzleFlash").Enabled, limitSeconds: 0.2);
        range.Host.Wait(1);
        Assert.Equal(["shot", "wood", "wood"], range.Sounds);
        Assert.All(range.Hits.Skip(1), hit => Assert.Equal((false, "Board"), (hit.WasYou, hit.RayHit.Collider?.Name)));
        Assert.Equal((0, Vector3.Zero), (range.Guns.Bullets.CurrentSpark, range.State.LastBulletYouLanded));
    }

    /// <summary>
    /// Too few parts, a word among them, and numbers that are not finite: 1e99 is beyond what a
    /// float holds.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,2")]
    [InlineData("1,two,3")]
    [InlineData("NaN,0,1e99")]
    public void AMalformedShotIsLoggedAndIgnored(string text)
    {
        using var range = new FiringRange();
        range.State.AllowOpponentFire = true;
        range.Guns.OpponentFire(text);
        range.Host.Step();

        Assert.Equal(0, range.Guns.Bullets.CurrentBullet);
        Assert.Contains(range.Host.Log.Lines, line => line.Contains("shot was ignored"));
    }

    /// <summary>
    /// An empty or unreadable choice takes what the device can do and is stored as such, while a
    /// stored false wins over a device that can vibrate.
    /// </summary>
    [Theory]
    [InlineData("", true, "true", 1)]
    [InlineData("", false, "false", 0)]
    [InlineData("false", true, "false", 0)]
    [InlineData("garbled", true, "true", 1)]
    public void VibrationFollowsTheStoredChoiceOrElseTheDevice(string stored, bool can, string expected, int pulses)
    {
        using var range = new FiringRange(new()
        {
            Device = host =>
            {
                host.Stage.Preferences.SetString("UseVibration", stored);
                host.Devices.CanVibrate = can;
            },
        });
        range.Shoot();
        Assert.Equal((expected, pulses), (range.Stage.Preferences.GetString("UseVibration"), range.Host.Devices.Vibrations));
    }

    [Fact]
    public void NothingBreaksWithoutADisplayOrWithTheGunTakenAwayInAReload()
    {
        using var range = new FiringRange(new() { HasHud = false });
        range.Shoot();
        range.DragToReload();
        range.Guns.Unequip();
        range.Host.Wait(1);
        range.Guns.Fire();

        // The shot leaves 5, so a count of 6 shows that the gun was refilled although it was taken
        // away, and that firing with no gun spent nothing.
        Assert.Equal((false, 6), (range.State.IsReloading, range.State.AmmoRemaining));
    }

    /// <summary>
    /// The tolerance is half the 0.01 between a surface and its decal, so the two can be told
    /// apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.InRange(Vector3.Distance(expected, actual), 0, 0.005f);
}
