/*
 * Builds a running copy of the older menus on a headless host, so that a test can tap, type and
 * read the screen. The constructor makes the host, the app and the scene, then attaches the menus,
 * then the services, and at last connects them with the rig itself as the game. From then on a
 * component runs the touch pass once a frame, and messages the menus send are collected in Heard
 * and Pressed. The host must step or wait for frame work to happen.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Framework.Legacy;
using Hearthwick.Services;

namespace Hearthwick.Tests.Framework;

/// <summary>The real menus and services over a root "GUI", with the touch pass running and nobody signed in.</summary>
internal sealed class LegacyRig : IGame, IDisposable
{
    private static readonly string[] Announcements =
        ["ButtonWasPressed", "ButtonWasUntouched", "ShowStore", "RatedApp", "LoginSubmitted", "UnlockCompleted"];

    /// <summary>
    /// With no server given the network counts as unreachable. With no menus given the scene is the
    /// village fair.
    /// </summary>
    public LegacyRig(
        Node[]? menus = null, HeadlessOptions? host = null, MenusSetup? setup = null, string? server = null,
        MoreApp[]? moreApps = null)
    {
        Host = new HeadlessHost(host);
        Host.Network.Reachable = server is not null;
        App = new Foundation(Host.Stage, new AppOptions { ServerHost = server ?? "http://127.0.0.1:1" }, new MemoryStoreFiles());
        var appServices = new AppServices(App, new ScriptedPlatform().Services);
        // A test's own apps go into a separate App that the pictures alone read; the rest of the
        // rig keeps the normal one.
        var pictures = new MorePictures(
            moreApps is null ? App.App : new App(new AppOptions()) { MoreApps = moreApps }, appServices.Storefront);
        var legacy = new LegacySetup { ProcessMoreImage = pictures.ProcessMoreImage };

        // The canvas must be in the scene before Menus.AddTo, whose layer lays out what it finds
        // there.
        Gui = Host.Stage.Scene.Add(new Canvas("GUI") { menus ?? LegacyScene.Fair() });
        // Replaces any LegacyLayer in the given setup, while its other settings are kept.
        setup = (setup ?? new MenusSetup()) with { LegacyLayer = parts => new LegacyLayer(parts, App, legacy) };
        Menus = Menus.AddTo(Host.Stage.Scene.Add(new Node("Game")), App, setup)!;
        Services = new MenuServices(App, appServices, Menus);
        Legacy = LegacyServices.AddTo(Services, App, Menus);
        Menus.Connect(this, Services);
        foreach (var name in Announcements)
            Menus.Messages.Register(name, () => Heard.Add(name));
        // The same message is registered twice: without an argument it goes to Heard above, with
        // the button's name it goes to Pressed.
        Menus.Messages.Register<string>("ButtonWasPressed", Pressed.Add);

        Pass = new TouchPass(Menus, App.Settings);
        Menus.Node.AddComponent(new EachFrame(Host.Stage, Pass.CheckButtons));
        // Clears the fader and gives it a tenth of a second, so tests start with the menus in
        // view.
        Menus.Fader.Fade(0, Speed: 10);
        Host.Wait(0.1);
    }

    public HeadlessHost Host { get; }

    public Foundation App { get; }

    public Canvas Gui { get; }

    public Menus Menus { get; }

    public MenuServices Services { get; }

    public LegacyServices Legacy { get; }

    public TouchPass Pass { get; }

    public List<string> Heard { get; } = [];

    public List<string> Pressed { get; } = [];

    public bool IsLoaded => true;

    /// <summary>In pixels from the middle of the screen.</summary>
    public Vector2 At(string name) => Gui.Find(name).Position.AsVector2() - Gui.Size / 2;

    public string Text(string name) => Gui.Find<Label>(name).Text;

    public bool Sees(string path) => Host.Visible(path).Any();

    /// <summary>
    /// Single makes the tap fail when no visible node, or more than one, has the name. The click
    /// goes to a place on the screen, so a node lying on top may receive it.
    /// </summary>
    public void Tap(string name) => Host.ClickAt(Host.Visible(name).Single().Centre);

    public void TapAt(float x, float y) => Host.ClickAt(new Vector2(x, y) + Gui.Size / 2);

    /// <summary>
    /// Hands the touch straight to the pass, without the host and without waiting for a frame,
    /// which lets a test choose finger and phase.
    /// </summary>
    public void Touch(int finger, TouchPhase phase, string name) =>
        Pass.CheckButtons([new Touch(finger, Gui.Find(name).Centre, phase, default)]);

    /// <summary>
    /// Counts from the middle with y up, while rows of the frame run downwards, hence the minus.
    /// Alpha is dropped.
    /// </summary>
    public Color PixelAt(int x, int y)
    {
        using var frame = Host.Capture();
        var pixel = frame.GetPixel(frame.Width / 2 + x, frame.Height / 2 - y);
        return Color.Bytes(pixel.Red, pixel.Green, pixel.Blue);
    }

    public void AddCurrency(Curr Type, int Amount) => Heard.Add($"{Type} {Amount}");

    public void Dispose() => Host.Dispose();

    private sealed class EachFrame(Stage stage, Action step) : Component(stage)
    {
        protected override void Update() => step();
    }
}
