/*
 * Runs a whole headless app with match play, so that several can play each other within one test.
 * `Match` sends through this class as its `IMatchTransport`, and `Send` passes the envelope to the
 * `Peers`, where it arrives as a `GameCenterReceiveMessage`. Call `Connect` to link the apps and
 * load their modes, then advance them together with the static `Wait`, because stepping one host
 * moves that app alone.
 */
using Hearthwick.Dormant;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Framework.Legacy;
using Hearthwick.Scenes;
using Hearthwick.Services;
using Hearthwick.Tests.Framework;

namespace Hearthwick.Tests.Dormant;

/// <summary>An app whose game does nothing but take the messages of match play. What it sends goes to its peers.</summary>
internal sealed class Duellist : IGame, IMatchTransport, IDisposable
{
    public Duellist(string name, int seed = 1, MatchSettings? settings = null, World? world = null, bool legacy = false)
    {
        Host = new HeadlessHost(new() { Rng = new Rng(seed), Device = new Device(name, SystemLanguage.English) });
        App = new Foundation(Host.Stage, new AppOptions { ServerHost = world?.Address ?? "" }, new MemoryStoreFiles());
        // `Host` must be set by now, as the current menus are built from its resources.
        Root = Host.Stage.Scene.Add(legacy ? LegacyMenus() : CurrentMenus());
        var node = Host.Stage.Scene.Add(new Camera("Camera"));
        Menus = Menus.AddTo(node, App, new MenusSetup { LegacyLayer = parts => new LegacyLayer(parts, App, new LegacySetup()) })!;
        var appServices = new AppServices(App, new ScriptedPlatform().Services);
        var services = new MenuServices(App, appServices, Menus);
        // The legacy menus need their touches checked each frame. With the current ones this
        // component does nothing per frame but still supplies the task runner.
        GameTasks = node.AddComponent(new HostGame(Host.Stage, legacy ? new TouchPass(Menus, App.Settings) : null)).Tasks;
        Match = node.AddComponent(
            new MatchPlay(App, Menus, services, appServices.GameCenter, GameTasks, settings ?? new(), transport: this));
        Menus.Connect(this, services, Match);
        services.User.PlayerName = name;

        node.Messages.Register<int>("BeginGame", Begun.Add);
        node.Messages.Register<string[]>("MatchPrefixOpponent", pieces => OpponentPrefix = pieces);
        // For a player named Ann this gives `Ann,,,red`, with the second and third of its four
        // fields empty.
        node.Messages.Register("MatchPrefixGenerate", () => State.MatchPrefix = $"{name},,,red");
        Menus.Fader.Fade(0, Speed: 100);
        Host.Wait(0.5);
    }

    public HeadlessHost Host { get; }

    public Foundation App { get; }

    public Canvas Root { get; }

    public Menus Menus { get; }

    public TaskRunner GameTasks { get; }

    public MatchPlay Match { get; }

    public MatchState State => Match.State;

    public List<Duellist> Peers { get; } = [];

    /// <summary>The mode of each match that began.</summary>
    public List<int> Begun { get; } = [];

    public string[] OpponentPrefix { get; private set; } = [];

    public int Sent { get; private set; }

    public bool IsLoaded => true;

    /// <summary>
    /// Empty when no popup shows; two visible ones at once would throw.
    /// </summary>
    public string PopupText => Host.Visible("PopupText").OfType<Label>().SingleOrDefault()?.Text ?? "";

    public string Speech => Root.Find<Label>("GameOverSpeech").Text;

    /// <summary>Connects the apps to each other, each in a realtime mode.</summary>
    public static void Connect(params Duellist[] all)
    {
        foreach (var one in all)
        {
            // Peers are appended, so a second call with the same apps would deliver each message
            // twice.
            one.Peers.AddRange(all.Except([one]));
            one.Run(one.Match.Modes.LoadGame(0));
            one.Run(one.Match.Modes.LoadGame(1));
        }
    }

    public static void Wait(double seconds, params Duellist[] all)
    {
        // Steps go round frame by frame, so no app runs ahead by more than one. Half a second is
        // 30 steps each, and a part of a frame counts as a whole one.
        for (var frame = 0; frame < seconds * 60; frame++)
            Array.ForEach(all, one => one.Host.Step());
    }

    /// <summary>
    /// Steps this app alone, so a routine that waits for a connected peer to act would not see it
    /// happen here.
    /// </summary>
    public void Run(IEnumerator<Wait> routine)
    {
        var task = Match.Tasks.Start(routine);
        Host.WaitUntil(() => task.IsDone);
    }

    /// <summary>Puts a loaded gun in the player's hand, in front of the firing range's targets.</summary>
    public Guns Arm()
    {
        var stage = Host.Stage;
        stage.Scene.Add(RangeScenery.Grounds());
        var controller = new GameController(stage.Gamepad);
        var services = new GunServices(
            App.Settings, App.App, App.Saver, Menus.Touches, Menus.Tree, controller, Match.Messages, HoldAds: () => false);
        var settings = RangeScenery.Settings(stage.Resources, new RangeOptions().Gun);
        // The cast holds because the constructor put the menus on a `Camera`.
        var guns = Guns.AddTo((Camera)Menus.Node, settings, new GyroSettings(), services);
        guns.Equip(0);
        (guns.State.AllowFireReload, guns.State.AllowOpponentFire, guns.State.AmmoRemaining) = (true, true, 6);
        return guns;
    }

    public void Hear(string message, string text = "") => Menus.Messages.Send(message, text);

    public void Send(string envelope, bool important)
    {
        // Counted even with no peers, and whatever `important` says. Posting leaves the message to
        // the peer's own stage instead of running its handlers inside the sender's call.
        Sent++;
        foreach (var peer in Peers)
            peer.Host.Stage.Post(() => peer.Hear("GameCenterReceiveMessage", envelope));
    }

    /// <summary>
    /// Cuts one direction: apps that still list this one as a peer go on reaching it.
    /// </summary>
    public void Disconnect() => Peers.Clear();

    public void AddCurrency(Curr Type, int Amount) { }

    public void Dispose() => Host.Dispose();

    private static Canvas LegacyMenus() => new("GUI")
    {
        LegacyScene.Popup(),
        LegacyScene.Loading(),
        new Node("GameOver 0,0") { LegacyScene.Text("GameOverSpeech"), LegacyScene.Key("GameOverRematch", 0, -100) },
    };

    private Canvas CurrentMenus() => new("UI")
    {
        new Node("GameOver")
        {
            new Node("GameOverSpeechBubble") { new Label("GameOverSpeech", Theme.Body) },
            new Button("GameOverRematch").AlongTop(100),
            new Button("GameOverQuit").AlongBottom(100),
        },
        LoadingTree.Build(Host.Stage.Resources),
        PopupTree.Build(Host.Stage.Resources),
    };

    private sealed class HostGame(Stage stage, TouchPass? touchPass) : Component(stage)
    {
        protected override void Update() => touchPass?.CheckButtons();
    }
}
