/*
 * Builds a headless game around one gun, so that tests can tap, drag and aim as a player would and
 * read the outcome. A `RangeOptions` states what a test varies; the `FiringRange` constructor
 * turns it into a scene, a display, menus and `Guns`, then steps one frame. From there a test
 * drives input through `Host`, a step runs the nested `Driver`, and that checks touches before it
 * updates the gun. Hits, sounds, messages and sent shots collect in lists that tests read
 * afterwards or clear in between.
 */
using System.Numerics;
using Hearthwick.Dormant;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Framework.Legacy;

namespace Hearthwick.Tests.Dormant;

/// <summary>
/// Each new instance builds its own pistol node for `Gun`, so ranges made from separate instances
/// do not share scene nodes.
/// </summary>
internal sealed record RangeOptions
{
    public Func<GunSettings, GunSettings> Settings { get; init; } = settings => settings;
    public GyroSettings Aiming { get; init; } = new();
    public Gun Gun { get; init; } = new("Pistol", RangeScenery.Pistol(barrels: 1), MaxAmmo: 6, Accuracy: 1);
    /// <summary>
    /// Runs before the app and the guns are built, so stored preferences and device abilities set
    /// here are in place when they start.
    /// </summary>
    public Action<HeadlessHost> Device { get; init; } = _ => { };
    public bool HasHud { get; init; } = true;
}

/// <summary>A small host game for the guns, on a screen of 640 x 1136 (a size factor of 2) at 326 dots an inch.</summary>
internal sealed class FiringRange : IGunMatch, IDisposable
{
    public static readonly Vector2 ReloadButton = new(560, 1080);
    public static readonly Vector2 Left = new(160, 500);
    public static readonly Vector2 Right = new(400, 500);

    private readonly TouchPass touchPass;

    public FiringRange(RangeOptions? options = null)
    {
        options ??= new RangeOptions();
        Stage.Resize(640, 1136, dpi: 326);
        options.Device(Host);
        Host.Network.Reachable = false;
        App = new Foundation(Stage, new AppOptions(), new MemoryStoreFiles());
        Stage.Scene.Add(options.HasHud ? RangeScenery.Hud() : new Canvas("GUI"));
        Grounds = Stage.Scene.Add(RangeScenery.Grounds());
        Stage.Scene.Add(new Light("Sun") { Intensity = 0.7f, EulerAngles = new Vector3(40, 30, 0) });
        Stage.Scene.Add(Camera);
        Stage.Audio.Played += clip => Sounds.Add(clip.Name);
        // Registered before the guns are added, so the blank hit sent by the end of construction
        // is kept as `Hits[0]` and a test's first shot is `Hits[1]`.
        Camera.Messages.Register<BulletInfo>("GunsHit", Hits.Add);
        foreach (var message in (string[])["GunsFired", "GunsReloadStarted", "GunsReloadFinished"])
            Camera.Messages.Register(message, () => Messages.Add(message));

        var menus = Menus.AddTo(Camera, App, new MenusSetup { LegacyLayer = parts => new LegacyLayer(parts, App) })!;
        menus.Fader.Fade(0, Speed: 100);
        touchPass = new TouchPass(menus, App.Settings);
        var controller = new GameController(Stage.Gamepad);
        menus.Tasks.Start(controller.CheckController());

        var services = new GunServices(
            App.Settings, App.App, App.Saver, menus.Touches, menus.Tree, controller, this, () => HoldAds);
        var settings = options.Settings(RangeScenery.Settings(Stage.Resources, options.Gun));
        Guns = Guns.AddTo(Camera, settings, options.Aiming, services);
        Camera.AddComponent(new Driver(Stage, Frame));
        // The state is set after equipping, so the range starts with a full gun that may fire, and
        // the step below already runs with both.
        Guns.Equip(0);
        (State.AllowFireReload, State.AmmoRemaining) = (true, options.Gun.MaxAmmo);
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();
    public Stage Stage => Host.Stage;
    public Foundation App { get; }
    public Camera Camera { get; } = new("Camera") { Background = Color.Hex(0x9cc8e8) };
    public Node Grounds { get; }
    public Guns Guns { get; }
    public Gyro Gyro => Camera.GetComponent<Gyro>()!;
    public GunState State => Guns.State;
    public GunHud Hud => Guns.Hud;

    public List<BulletInfo> Hits { get; } = [];
    public List<string> Sounds { get; } = [];
    public List<string> Messages { get; } = [];
    public List<string> Sent { get; } = [];
    public bool IsSim { get; set; }
    public bool HoldAds { get; set; }

    public void Dispose() => Host.Dispose();

    /// <summary>Taps, and waits until the bullet has landed and the aim has settled.</summary>
    public void Shoot()
    {
        Host.ClickAt(Right);
        // A bullet flies about 170 units a second, so even a miss, which ends 500 away, lands in
        // about 3 of these 4 seconds.
        Host.Wait(4);
    }

    public void Aim(float pitch, float yaw)
    {
        Gyro.Rotation = new Vector2(pitch, yaw);
        Host.Wait(6);
    }

    /// <summary>
    /// Pressing and moving take a frame each, so the press is seen at `from` before the drag
    /// begins. The button stays down until `Release`.
    /// </summary>
    public void Hold(Vector2 from, Vector2 by)
    {
        Stage.Input.ReportMove(from);
        Stage.Input.ReportButton(down: true);
        Host.Step();
        Stage.Input.ReportMove(from + by);
        Host.Step();
    }

    public void Release()
    {
        Stage.Input.ReportButton(down: false);
        Host.Step();
        Host.Step();
    }

    /// <summary>
    /// The button's travel ends near 89, so a drag of 100 goes far enough to reload.
    /// </summary>
    public void DragToReload() => Host.Drag(ReloadButton, ReloadButton - new Vector2(0, 100));

    public void Reset() => Camera.Messages.Send("ResetVariables");

    void IGunMatch.GameCenterSend(string objectName, string functionName, string message, bool important) =>
        Sent.Add($"{objectName} {functionName} {message} {important}");

    private void Frame()
    {
        touchPass.CheckButtons();
        Guns.UpdateGun();
    }

    private sealed class Driver(Stage stage, Action frame) : Component(stage)
    {
        protected override void Update() => frame();
    }
}
