/*
 * Runs the menu framework on a headless host with the rig standing as game, services and match
 * play, so a test sees what the framework asks of each. Those calls are written to Heard as short
 * texts, and web calls are answered by Reply. The constructor builds the host, app and scene
 * first, then attaches and connects the menus. The store lives in memory, where OnDisk can read it
 * again as a new launch would.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

/// <summary>The framework alone in a small scene. The rig itself plays the game, the services and the server.</summary>
public sealed class MenuRig : IGame, IMenuServices, IMatchPlay, IDisposable
{
    public static readonly TextStyle Plain = new(20, Color.White);

    public MenuRig(Node[]? menus = null, MenusSetup? setup = null, Action<MenuRig>? before = null, bool faded = true)
    {
        // Reply is looked up at each call, so a test can change it after the rig is built.
        Host.Network.Intercept = call => Reply(call) is { } text ? new WebReply(text) : WebReply.Failed("ConnectionError");
        App = new Foundation(Host.Stage, new AppOptions { ServerHost = "http://127.0.0.1" }, Disk);
        Ui = Host.Stage.Scene.Add(new Canvas("UI") { menus ?? [], Loading(), Popup() });
        // The last chance to fill the store or change the scene before the menus read them. Menus
        // is still null at this point.
        before?.Invoke(this);
        Menus = Menus.AddTo(Host.Stage.Scene.Add(new Node("Game")), App, setup ?? new MenusSetup())!;
        Menus.Connect(this, this, this);
        // Passing false leaves the opening fade untouched for tests that look at it.
        if (faded)
        {
            Menus.Fader.Fade(0, Speed: 100);
            Host.Wait(0.1);
        }
    }

    public HeadlessHost Host { get; } = new();

    public MemoryStoreFiles Disk { get; } = new();

    public Foundation App { get; }

    public Canvas Ui { get; }

    public Menus Menus { get; }

    /// <summary>The server's answer to a call; null fails it.</summary>
    public Func<WebCall, string?> Reply { get; set; } = _ => "3:CODE12:token:1000";

    /// <summary>What the framework asked of the game and the services, and the messages being listened for.</summary>
    public List<string> Heard { get; } = [];

    public bool IsLoaded { get; set; } = true;

    public bool HasCustomKeyboard { get; set; }

    public string Text(string label) => Ui.Find<Label>(label).Text;

    /// <summary>
    /// Registers for messages without an argument. Listening to the same name twice records it
    /// twice.
    /// </summary>
    public void Listen(params string[] messages)
    {
        foreach (var message in messages)
            Menus.Messages.Register(message, () => Heard.Add(message));
    }

    /// <summary>The store as the next launch would find it.</summary>
    public Saver OnDisk()
    {
        // Changes still held in memory must be written first, or the new Saver would miss them.
        App.Saver.Flush();
        return new Saver(App.Saver.GetPath(), Disk, Host.Log);
    }

    public void AddCurrency(Curr Type, int Amount)
    {
        Heard.Add($"{Type} {Amount}");
        // Keeps a running total and writes it out at once, so a test can compare what was paid
        // with what a relaunch would find.
        App.Saver.Set("Paid", App.Saver.GetInt("Paid") + Amount);
        App.Saver.Save();
        App.Saver.Flush();
    }

    public void KeyboardWasPressed(string Name) => Heard.Add($"keyboard {Name}");

    public void MoreWasPressed(string Name) => Heard.Add($"more {Name}");

    public void LeaderboardsWasPressed(string Name) => Heard.Add($"boards {Name}");

    public void LoginWasPressed(string Name) => Heard.Add($"login {Name}");

    public void RematchWasPressed(string Name) => Heard.Add($"rematch {Name}");

    public void Score(string ID) => Heard.Add($"score {ID}");

    /// <summary>
    /// Starts with the same word as Score, but the number after the ID tells the two apart.
    /// </summary>
    public void HighScore(string ID, int Score) => Heard.Add($"score {ID} {Score}");

    public void Achievement(string ID, float Progress) => Heard.Add($"achievement {ID} {Progress}");

    public void SendEmail(string Subject, string Body, bool IncludeDownloadLinks) => Heard.Add($"mail {Body}");

    public void ProcessMoreImages(Node moreButtons) { }

    public void InitializeIAP() { }

    public void InitializeAchievements() { }

    public void InitializeLeaderboards() { }

    /// <summary>
    /// An empty sequence is a task that is finished at its first step, so nothing waits for ads.
    /// </summary>
    public IEnumerator<Wait> InitializeAdsCache() => Enumerable.Empty<Wait>().GetEnumerator();

    public void InitializeUser() { }

    public void InitializeRematch() { }

    public void Update() { }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Together with Popup this supplies the nodes the menus look up by name. Both start hidden and
    /// are added after the test's own menus.
    /// </summary>
    private static Button Loading() =>
        new Button("Loading") { new Label("LoadingText", Plain), new Label("LoadingMatchText", Plain) }.Hidden();

    private static Button Popup() => new Button("Popup")
    {
        new Image("PopupImage") { new Label("PopupText", Plain) },
        new Row("PopupButtons")
        {
            new Button("PopupTwo1") { new Label("PopupButton1Text", Plain), new Image("PopupButtonIcon") }.Grow(),
            new Button("PopupTwo2") { new Label("PopupButton2Text", Plain) }.Grow(),
        }.AlongBottom(100),
    }.Hidden();
}
