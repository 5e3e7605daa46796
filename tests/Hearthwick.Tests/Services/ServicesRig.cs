/*
 * Builds the real services and menus on a headless host, with ScriptedPlatform beneath them and no
 * server behind them. The constructor does the whole start: foundation, UI tree, menus, message
 * handlers, ads, game services and at last MenuServices, and it returns once the screen has faded
 * in. From then on a test calls Services or clicks through Host, and reads the result from Heard,
 * Popup, Platform or Host.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Scenes;
using Hearthwick.Services;

namespace Hearthwick.Tests;

/// <summary>The services over real menus and a scripted platform. In place of a game, it notes the messages.</summary>
public sealed class ServicesRig : IGame, IDisposable
{
    /// <summary>
    /// A message is heard only if it is named in one of these two lists. Those here are noted by
    /// name alone, those below with their argument, as in "GainedLevel 5".
    /// </summary>
    private static readonly string[] PlainMessages =
        ["ShopInitialized", "ShopPurchaseFailed", "RatedApp", "ShareCompleted", "LoginSubmitted"];
    private static readonly string[] MessagesWithArgument =
        ["CompletePurchase", "FinishedRewardedVideo", "GainedLevel", "RatingPopupDismissed"];

    public ServicesRig(
        AndroidStorefronts storefront = AndroidStorefronts.Google, ScriptedPlatform? platform = null,
        HeadlessOptions? host = null, LinkOptions? links = null, bool debugAds = false, string server = "http://127.0.0.1:1")
    {
        Platform = platform ?? new ScriptedPlatform();
        Host = new HeadlessHost(host);
        // Fails each web request at once, so no test depends on a network. The calls are still
        // recorded for tests to read.
        Host.Network.Intercept = _ => WebReply.Failed("No server");
        var stage = Host.Stage;
        Foundation = new Foundation(stage, new AppOptions { ServerHost = server, Links = links ?? new() }, Disk);
        // The storefront is normally read from a text; here the name of the enum value serves as
        // that text.
        var appServices = new AppServices(Foundation, Platform.Services, new Storefront(_ => storefront.ToString(), Host.Log));
        Ui = stage.Scene.Add(new Canvas("UI")
        {
            MoreMenu.Build(stage.Resources, Foundation.App.MoreApps),
            LoginMenu.Build(),
            LoadingTree.Build(stage.Resources),
            PopupTree.Build(stage.Resources),
        });
        Menus = Menus.AddTo(stage.Scene.Add(new Node("Game")), Foundation, new MenusSetup())!;
        // The handlers are in place before the ads and services start, so that no message of
        // theirs is missed.
        foreach (var name in PlainMessages)
            Menus.Messages.Register(name, () => Heard.Add(name));
        foreach (var name in MessagesWithArgument)
            Menus.Messages.Register<object>(name, argument => Heard.Add($"{name} {argument}"));

        // Has to come before InitializeAds for the setting to be there when the ads start.
        appServices.DebugAds = debugAds;
        appServices.InitializeAds();
        Menus.Tasks.Start(appServices.InitializeGameCenter());
        Services = new MenuServices(Foundation, appServices, Menus);
        Menus.Connect(this, Services);
        // Waits out the fade because its image lies over the menus until it is disabled, and a
        // click would not get through.
        Menus.Fader.Fade(0);
        Host.WaitUntil(() => !Menus.Fader.FadeImage.Enabled);
    }

    public ScriptedPlatform Platform { get; }

    public HeadlessHost Host { get; }

    public MemoryStoreFiles Disk { get; } = new();

    public Foundation Foundation { get; }

    public Canvas Ui { get; }

    public Menus Menus { get; }

    public MenuServices Services { get; }

    public List<string> Heard { get; } = [];

    public Saver Saver => Foundation.Saver;

    /// <summary>
    /// There is no game to load, so nothing has to wait for one.
    /// </summary>
    public bool IsLoaded => true;

    /// <summary>Head and text of the popup on screen; empty when there is none.</summary>
    public string Popup => string.Join(". ", Host.Visible("PopupHeadText").Concat(Host.Visible("PopupText"))
        .OfType<Label>().Select(label => label.Text).Where(text => text.Length > 0));

    public bool Sees(string path) => Host.Visible(path).Any();

    /// <summary>Runs on to that engine time.</summary>
    public void WaitTill(double time) => Host.Wait(time - Host.Stage.Clock.Time, frameSeconds: 0.25);

    /// <summary>
    /// Only notes the currency; no balance changes.
    /// </summary>
    public void AddCurrency(Curr Type, int Amount) => Heard.Add($"{Type} {Amount}");

    public void Dispose() => Host.Dispose();
}
