using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Scenes;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearthwick.Tests;

/// <summary>
/// Plays the whole app without a window, against a real server: it taps what is on screen and reads what is shown.
/// </summary>
public sealed class Player : IDisposable
{
    private readonly DirectoryInfo dataDir = Directory.CreateTempSubdirectory("hearthwick-");
    private readonly bool ownsWorld;
    private readonly string deviceId;
    private PlayerOptions options;

    private Player(PlayerOptions options)
    {
        this.options = options;
        ownsWorld = options.World is null;
        World = options.World ?? new World();
        deviceId = World.NewDeviceId();
        EditStore(options.Stored);
        Launch();
    }

    public World World { get; }

    public MemoryStoreFiles Disk { get; } = new();

    public HeadlessHost Host { get; private set; }

    public HearthwickApp App { get; private set; }

    public GameScene Scene => App.GameScene ?? throw new InvalidOperationException("The splash is still showing");

    public Saver Saver => App.Foundation.Saver;

    public Menus Menus => Scene.Menus;

    public PlayRules Rules => Scene.Game.Rules;

    public Realm Realm => Rules.Realm;

    public CivObj this[string id] => Realm.civData[id];

    /// <summary>Holds through restarts.</summary>
    public bool ServerReachable
    {
        get => options.ServerReachable;
        set => (options, Host.Network.Reachable) = (options with { ServerReachable = value }, value);
    }

    public bool HasPopup => Sees("Popup");

    /// <summary>The body of the popup on screen; empty when there is none.</summary>
    public string PopupText => HasPopup ? Text("PopupText") : "";

    /// <summary>A new installation, played through the splash until the game screen has faded in.</summary>
    public static Player FirstLaunch(PlayerOptions? options = null) => new(options ?? new PlayerOptions());

    /// <summary>
    /// A returning player, past every hint, who owns this and 500 land. A few ticks pass while the screen fades in.
    /// </summary>
    public static Player WithRealm(params (string Id, float Owned)[] holdings) => WithRealm(new PlayerOptions(), holdings);

    [OverloadResolutionPriority(1)]
    public static Player WithRealm(PlayerOptions options, params (string Id, float Owned)[] holdings) =>
        new(options with { Stored = SmallSave.Of(holdings) + options.Stored });

    /// <summary>Sets holdings behind the rules' back, for a test that needs exact amounts.</summary>
    public void Own(params (string Id, float Owned)[] holdings)
    {
        foreach (var (id, owned) in holdings)
            this[id].owned = owned;
        Realm.UpdatePopulation();
    }

    /// <summary>Runs ticks without letting any time pass.</summary>
    public void Tick(int times = 1)
    {
        for (var tick = 0; tick < times; tick++)
            Scene.Game.Tick.Run();
    }

    /// <summary>Clicks the node on screen whose name or path ends so. Throws when something else is in the way.</summary>
    public void Tap(string path) => Host.Click(path);

    /// <summary>Taps the field and types into it.</summary>
    public void Type(string field, string text)
    {
        Tap(field);
        Host.Type(text);
    }

    /// <summary>Longer frames get through hours of play quickly.</summary>
    public void Wait(double seconds, double frameSeconds = Stage.FrameSeconds) => Host.Wait(seconds, frameSeconds);

    public void WaitUntil(Func<bool> condition, double limitSeconds = 60) => Host.WaitUntil(condition, limitSeconds);

    public bool Sees(string path) => Host.Visible(path).Any();

    /// <summary>The node on screen whose name or path ends so.</summary>
    public T Find<T>(string path) where T : Node =>
        Host.Visible(path).OfType<T>().LastOrDefault() ?? throw new InvalidOperationException($"No {path} is on screen");

    public string Text(string path) => Find<Label>(path).ShownText;

    /// <summary>
    /// Waits until the choice popup takes answers, and presses its first button for true, its second for false.
    /// </summary>
    public void Answer(bool first)
    {
        var button = Find<Button>(first ? "PopupTwo1" : "PopupTwo2");
        WaitUntil(() => button.Interactable);
        Host.Click(button);
    }

    /// <summary>Closes popups until none is left, saying no to every question.</summary>
    public void ClosePopups()
    {
        for (var closed = 0; HasPopup; closed++)
        {
            Assert.True(closed < 30, $"The popups never end: {PopupText}");
            var background = Find<Button>("Popup");
            WaitUntil(() => background.Interactable || Sees("PopupTwo2"));
            if (Sees("PopupTwo2"))
                Answer(false);
            else
                Host.ClickAt(new(4, 4));
        }
    }

    /// <summary>Closes the app and opens it again, after some time away or some change to the stored entries.</summary>
    public void Restart(TimeSpan away = default, Action<Saver>? editStore = null)
    {
        App.Quit();
        Reopen(away, editStore);
    }

    /// <summary>Ends the app without its last save, and opens it again.</summary>
    public void Crash()
    {
        Saver.Flush();
        Reopen(default, null);
    }

    /// <summary>Gets through the splash, playing offline if the server can't be reached.</summary>
    public void PassSplash()
    {
        WaitUntil(() => App.GameScene is not null || (HasPopup && !ServerReachable));
        if (App.GameScene is null)
            Answer(true);
        WaitUntil(() => App.GameScene is { Menus.Fader.FadeImage.Enabled: false });
    }

    public void Screenshot(string path) => Host.SavePng(path);

    public void Dispose()
    {
        Host.Dispose();
        if (ownsWorld)
            World.Dispose();
        dataDir.Delete(recursive: true);
    }

    private void Reopen(TimeSpan away, Action<Saver>? editStore)
    {
        Host.Dispose();
        World.Time.Advance(away);
        EditStore(editStore);
        Launch();
    }

    private void EditStore(Action<Saver>? edit)
    {
        var saver = new Saver(dataDir.FullName, Disk, NullLogger.Instance);
        edit?.Invoke(saver);
        saver.Save();
        saver.Flush();
    }

    [MemberNotNull(nameof(Host), nameof(App))]
    private void Launch()
    {
        Host = new HeadlessHost(new HeadlessOptions
        {
            DataDir = dataDir.FullName,
            Time = World.Time,
            Rng = new Rng(options.Seed),
            Device = new Device(deviceId, options.Language),
            Width = options.Width,
            Height = options.Height,
            PreloadPictures = options.PreloadPictures,
        });
        Host.Network.Reachable = options.ServerReachable;
        options.BeforeLaunch?.Invoke(Host);
        App = new HearthwickApp(
            Host.Stage, new AppOptions { ServerHost = World.Address }, options.Platform.Create, Disk, options.LocalWorld);
        if (!options.StopAtSplash)
            PassSplash();
    }
}
