/*
 * Ties the parts of the first-person guns together and turns input into shots. AddTo builds one
 * GunState and hands it to both the Gyro and the guns, so aiming, kick and reloading see the same
 * values. Each frame UpdateGun offers controller buttons and touches to Fire or to Reloading, then
 * turns the camera and lets the crosshair and the held gun follow. A shot runs from Fire through
 * Shoot to the bullet pool, the listeners on the node and the opponent. The host must equip a gun,
 * supply ammunition and allow firing before anything is shot.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Framework.Legacy;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Dormant;

/// <summary>
/// First-person guns, for the main camera's node. The host game equips one, allows firing through <see cref="State"/>, calls
/// <see cref="UpdateGun"/> every frame and listens on the node for "GunsFired", "GunsHit", "GunsReloadStarted" and
/// "GunsReloadFinished".
/// </summary>
public sealed class Guns : Component
{
    /// <summary>
    /// The height of a strip at the upper end of the screen where touches don't fire, before
    /// scaling by the screen's size factor.
    /// </summary>
    private const float NoFireBand = 150;

    private readonly GunRig rig;
    private readonly Gyro gyro;
    private readonly ReloadHints hints;
    private readonly Crosshair crosshair;
    private readonly PointLabels points;
    private bool firedThisFrame;

    private Guns(Stage stage, Camera camera, GunSettings settings, GunServices services, GunState state, Gyro gyro) : base(stage)
    {
        this.gyro = gyro;
        // The order matters from here on: the rig comes first because the parts are built on it,
        // Decals and Sounds before the bullets, and Hud and hints before Reloading.
        rig = new GunRig(stage, camera, Tasks, settings, services, state);
        Sounds = new GunSounds(rig);
        Held = new HeldGun(rig);
        Flash = new MuzzleFlashes(rig);
        var pools = stage.Scene.Add(new Node("Decals"));
        Decals = new Decals(rig, pools);
        Bullets = new BulletPool(rig, pools, Decals, Sounds, stage.Logs.CreateLogger<Guns>());
        Opponent = new OpponentShots(rig, Bullets, Flash, Sounds, stage.Logs.CreateLogger<Guns>());
        Hud = new GunHud(services.Menus);
        hints = new ReloadHints(rig, Hud);
        Reloading = new Reloading(rig, Hud, hints, Sounds);
        crosshair = new Crosshair(rig, Hud);
        points = new PointLabels(rig, Hud);
    }

    public GunState State => rig.State;
    public IReadOnlyList<Gun> AllGuns => rig.Settings.Weapons;
    public HeldGun Held { get; }
    public MuzzleFlashes Flash { get; }
    public BulletPool Bullets { get; }
    public Decals Decals { get; }
    public OpponentShots Opponent { get; }
    public GunSounds Sounds { get; }
    public GunHud Hud { get; }
    public Reloading Reloading { get; }
    public bool UseVibration { get; private set; } = true;

    /// <summary>Adds the guns, and the <see cref="Gyro"/> that aims them, to a camera that is in a scene.</summary>
    public static Guns AddTo(Camera camera, GunSettings settings, GyroSettings aiming, GunServices services)
    {
        var stage = camera.Stage ?? throw new ArgumentException("The camera is not in a scene", nameof(camera));
        var state = new GunState();
        var gyro = camera.AddComponent(new Gyro(stage, aiming, services, state));
        return camera.AddComponent(new Guns(stage, camera, settings, services, state, gyro));
    }

    /// <summary>Leaves the ammunition as it is, and a gun that was held before where it is.</summary>
    public void Equip(int GunNumber)
    {
        // A number outside the table throws here, before the state and the stored preference
        // change.
        Held.Hold(AllGuns[GunNumber]);
        State.CurrentGun = GunNumber;
        Stage.Preferences.SetInt("CurrentGun", GunNumber);
    }

    /// <summary>
    /// The stored preference keeps the number of the last gun.
    /// </summary>
    public void Unequip()
    {
        Held.Drop();
        State.CurrentGun = -1;
    }

    public void EquipOpponent(int Index, Node? TheGun = null) => Opponent.Equip(AllGuns[Index], TheGun);

    public void ToggleVibration(bool ShouldUse)
    {
        UseVibration = ShouldUse;
        Stage.Preferences.SetString(nameof(UseVibration), ShouldUse ? "true" : "false");
    }

    public void UpdateGun()
    {
        // Returning here skips the gyro as well, so with no gun in hand this call doesn't turn the
        // camera.
        if (Held.Weapon is null)
            return;

        // Cleared before any input is read, so that the buttons and all touches of one frame share
        // a single shot.
        firedThisFrame = false;
        hints.ReloadTouch = false;
        Hud.ReloadButton.Enabled = true;
        if (Began(Xbox.TriggerRight) || Began(Xbox.A))
            Fire();
        foreach (var touch in rig.Services.Touches.Touches)
        {
            // A touch goes to one of the two, so the tap that fires is not also taken as a reload
            // gesture.
            if (ClaimsForFiring(touch))
                Fire();
            else
                Reloading.Handle(touch);
        }
        Reloading.CheckRelease();
        // The camera turns before the crosshair and the gun are updated; otherwise they would
        // trail the view by a frame.
        gyro.UpdateGyro();
        hints.CheckTilt();
        crosshair.Update();
        Held.FollowCamera();
    }

    /// <summary>One shot, and no more than one between two calls of <see cref="UpdateGun"/>.</summary>
    public void Fire()
    {
        if (firedThisFrame)
            return;

        // Set before the other checks, so a refused attempt or a dry click also uses up the
        // frame's one try.
        firedThisFrame = true;
        if (!State.AllowFireReload || State.IsReloading)
            return;

        if (State.AmmoRemaining <= 0)
            Sounds.DryClick();
        else if (rig.Equipped is { } gun)
            Shoot(gun);
    }

    /// <summary>Shows an opponent's shot at the point "x,y,z".</summary>
    public TimedTask OpponentFire(string RayDestinationString) =>
        Tasks.Start(nameof(OpponentFire), Opponent.OpponentFire(RayDestinationString));

    public TimedTask ShowPoints(int Points) => Tasks.Start(points.ShowPoints(Points));

    protected override void Awake()
    {
        // With no readable choice stored, the device's ability decides. ToggleVibration writes the
        // result back, so later starts find a stored value. The key is the property's name, and
        // renaming the property would lose the player's choice.
        var isStored = bool.TryParse(Stage.Preferences.GetString(nameof(UseVibration)), out var stored);
        ToggleVibration(isStored ? stored : Stage.Vibrator.CanVibrate);
        Node.Messages.Register("ResetVariables", ResetVariables);
        Node.Messages.Register("ResolutionChanged", ReadRestPositions);
        // The message name is taken from the method, and the other players' shots arrive under it,
        // so a rename here would break that link.
        Node.Messages.Register<string>(nameof(OpponentFire), destination => OpponentFire(destination));
    }

    protected override void Start()
    {
        // The elements must be found before their rest positions can be read.
        Hud.FindElements();
        ReadRestPositions();

        // A camera of its own keeps the gun from sinking into walls.
        var layer = rig.Settings.CameraGunsLayer;
        var cameraGuns = Node.Add(new Camera("CameraGuns") { FieldOfView = 45, Depth = 1, ClearsDepthOnly = true });
        cameraGuns.CullingMask = LayerMask.Only(layer);
        // The main camera gives up the guns' layer, or the gun would be drawn a second time within
        // the world.
        rig.Camera.CullingMask = rig.Camera.CullingMask.Without(layer);
        // No shot lies behind this report: its ray hit is the default value, so whoever handles it
        // must cope with a hit that has no object.
        Bullets.ReportHit(new BulletInfo(WasYou: true, default, Vector3.Zero, Vector3.Zero));
    }

    private bool Began(Xbox button) => rig.Services.Controller.ControllerButton(button) == Controller.Began;

    /// <summary>
    /// The right half fires and the left half belongs to Gyro. At a height of 1000 and a scale of
    /// 2, y must be below 1000 - 300 = 700. Only the start of a touch counts, so holding a finger
    /// down doesn't repeat the shot.
    /// </summary>
    private bool ClaimsForFiring(CustomTouch touch) =>
        touch.position.X > Stage.Screen.Width / 2
        && touch.position.Y < Stage.Screen.Height - NoFireBand * rig.Scale
        && !Reloading.ReloadButtonActive
        && !State.IsReloading
        && rig.Services.Touches.Began(touch);

    /// <summary>
    /// A shot costs one round however many barrels the gun has. With two muzzles, one round gives
    /// two bullets, two "GunsFired" messages, two reports to the opponent and two kicks.
    /// </summary>
    private void Shoot(Gun gun)
    {
        State.AmmoRemaining--;
        Hud.ShowAmmo(State.AmmoRemaining);
        if (UseVibration)
            Stage.Vibrator.Vibrate();
        Sounds.Shot(gun);
        Flash.FlashYours(gun, Held.MuzzleFlash, Held.GunObject);
        foreach (var muzzle in Held.MuzzleFlash)
        {
            var target = Bullets.FireYours(gun, muzzle);
            Node.Messages.Send("GunsFired", target);
            Opponent.TellOfShot(target);
            Held.Kick(gun);
        }
        // True just for the shot that spends the last round; later dry clicks don't start the help
        // again.
        if (State.AmmoRemaining == 0)
            hints.StartHelp();
    }

    /// <summary>
    /// Runs at the start and again on "ResolutionChanged", so the parts don't return to positions
    /// from an old layout.
    /// </summary>
    private void ReadRestPositions()
    {
        Reloading.ReadRestPosition();
        hints.ReadRestPosition();
    }

    /// <summary>
    /// Leaves the guns unable to fire: an equipped gun is empty and lowered, and both permissions
    /// are off until the host grants them again. Gyro registers for the same message and resets the
    /// aim.
    /// </summary>
    private void ResetVariables()
    {
        if (State.CurrentGun >= 0)
            State.AmmoRemaining = 0;
        Hud.FindMissingReloadButton();
        Decals.Reset();
        Flash.ReadRestingLight();
        Reloading.Reset();
        (State.WeaponReloadOffset, State.GunShotBounce, State.CrosshairDrift) = (-30, 0.001f, 0);
        (State.AllowFireReload, State.AllowOpponentFire) = (false, false);
        hints.Reset();
    }
}
