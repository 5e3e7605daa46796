using System.Numerics;
using Hearthwick.Dormant;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Dormant;

internal sealed record RangeOptions
{
    public Func<GunSettings, GunSettings> Settings { get; init; } = settings => settings;
    public GyroSettings Aiming { get; init; } = new();
    public Gun Gun { get; init; } = new("Pistol", RangeScenery.Pistol(barrels: 1), MaxAmmo: 6, Accuracy: 1);
    public Action<HeadlessHost> Device { get; init; } = _ => { };
    public bool HasHud { get; init; } = true;
}

/// <summary>A small host game for the guns, on a screen of 640 x 1136 (a size factor of 2) at 326 dots an inch.</summary>
internal sealed class FiringRange : IGunMenus, IGunController, IGunMatch, IDisposable
{
    public static readonly Vector2 ReloadButton = new(560, 1080);
    public static readonly Vector2 Left = new(160, 500);
    public static readonly Vector2 Right = new(400, 500);

    private readonly TouchList touches = new();
    private readonly Node menus;

    public FiringRange(RangeOptions? options = null)
    {
        options ??= new RangeOptions();
        Stage.Resize(640, 1136, dpi: 326);
        options.Device(Host);
        App = new Foundation(Stage, new AppOptions(), new MemoryStoreFiles());
        menus = options.HasHud ? Stage.Scene.Add(RangeScenery.Hud()) : new Node("Nothing");
        Grounds = Stage.Scene.Add(RangeScenery.Grounds());
        Stage.Scene.Add(new Light("Sun") { Intensity = 0.7f, EulerAngles = new Vector3(40, 30, 0) });
        Stage.Scene.Add(Camera);
        Stage.Audio.Played += clip => Sounds.Add(clip.Name);
        Camera.Messages.Register<BulletInfo>("GunsHit", Hits.Add);
        foreach (var message in (string[])["GunsFired", "GunsReloadStarted", "GunsReloadFinished"])
            Camera.Messages.Register(message, () => Messages.Add(message));

        var services = new GunServices(App.Settings, App.App, App.Saver, touches, this, this, this, () => HoldAds);
        var settings = options.Settings(RangeScenery.Settings(Stage.Resources, options.Gun));
        Guns = Guns.AddTo(Camera, settings, options.Aiming, services);
        Camera.AddComponent(new Driver(Stage, Frame));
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
        Host.Wait(4);
    }

    public void Aim(float pitch, float yaw)
    {
        Gyro.Rotation = new Vector2(pitch, yaw);
        Host.Wait(6);
    }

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

    public void DragToReload() => Host.Drag(ReloadButton, ReloadButton - new Vector2(0, 100));

    public void Reset() => Camera.Messages.Send("ResetVariables");

    Image? IGunMenus.GetTexture(string name) => menus.TryFind<Image>(name);

    Label? IGunMenus.GetText(string name) => menus.TryFind<Label>(name);

    void IGunMenus.Sho(string name) => menus.TryFind<Node>(name)?.Active = true;

    void IGunMenus.Hid(string name) => menus.TryFind<Node>(name)?.Active = false;

    bool IGunController.FireBegan() => Stage.Gamepad.WentDown(GamepadButton.A);

    void IGunMatch.GameCenterSend(string objectName, string functionName, string message, bool important) =>
        Sent.Add($"{objectName} {functionName} {message} {important}");

    private void Frame()
    {
        touches.Touches =
        [
            .. Stage.Input.Touches.Select(touch =>
                new CustomTouch { fingerId = touch.FingerId, position = touch.Position, phase = touch.Phase }),
        ];
        Guns.UpdateGun();
    }

    private sealed class Driver(Stage stage, Action frame) : Component(stage)
    {
        protected override void Update() => frame();
    }
}
