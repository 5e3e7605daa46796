/*
 * Wires the menu framework together in the game scene and gives access to its parts. AddTo runs
 * the constructor, which makes the audio, router and publisher, looks for a menu root and, if a
 * layer comes of it, registers the nodes and builds the popups, loading screen and fader. Connect
 * then takes the game and its services, starts what depends on them and routes button presses by
 * prefix. Properties read through Ui throw when there is no layer, and TimedPrize and Unlocks
 * throw until Connect has run with one.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>
/// The framework's component in the game scene. It starts in two steps: <see cref="AddTo"/> readies the menus, tunes and
/// overlays that the game and its services are built from, and <see cref="Connect"/> then starts what needs those in turn.
/// </summary>
public sealed class Menus : Component
{
    private readonly Foundation app;
    private readonly MenusSetup setup;
    private readonly Interface? menus;
    private Rewards? rewards;
    /// <summary>
    /// Carries the frame update to the services once Connect has subscribed them.
    /// </summary>
    private event Action? Stepped;

    private Menus(Node node, Foundation app, MenusSetup setup) : base(app.Stage)
    {
        (this.app, this.setup) = (app, setup);
        Messages = node.Messages;
        node.AddComponent(new SettingsKeeper(Stage, app.Settings, app.Saver));
        app.Remotes.ReportTo(Messages);
        app.Remotes.Begin(Tasks);
        Audio = new MenuAudio(Stage, app.Saver, Tasks, Messages);
        Router = new ButtonRouter(Messages, PlayTapSound);
        Publisher = new Publisher(Messages, app.Saver);
        // Without a layer menus stays null, but the messages, audio, router and publisher above
        // are ready for use.
        if (FindLayer() is not { } layer)
            return;

        // Must come before the popups and loading screen: the older layer's views look up their
        // nodes as they are built, in lists that only registering fills.
        var registry = InitializeMenus(layer);
        Tasks.Start(InitializeTunes());
        menus = new Interface(
            layer,
            registry,
            new Popups(layer.InitializePopup(), app.Loc),
            new LoadingScreen(layer.MenuParentExists("Loading") ? layer.InitializeLoading() : null, Tasks, Stage.Clock),
            new Fader(layer, Tasks, Stage.Clock));
        // Popups reads the menus field, so this has to follow its assignment.
        Router.Route("Popup", Popups.PopupWasPressed);
    }

    /// <summary>The messages of the node that carries this component and the game.</summary>
    public Messages Messages { get; }

    public ButtonRouter Router { get; }

    public MenuAudio Audio { get; }

    public TouchList Touches { get; } = new();

    public Publisher Publisher { get; }

    public bool IsPublishingProject => setup.IsPublishingProject;

    public IMenuTree Tree => Ui.Layer;

    public MenuRegistry Registry => Ui.Registry;

    public Popups Popups => Ui.Popups;

    public LoadingScreen Loading => Ui.Loading;

    public Fader Fader => Ui.Fader;

    public TimedPrize TimedPrize => Connected.TimedPrize;

    public Unlocks Unlocks => Connected.Unlocks;

    private Interface Ui => menus ?? throw new InvalidOperationException("The scene has no menu root");

    private Rewards Connected => rewards ?? throw new InvalidOperationException("No game has been connected");

    /// <summary>Adds the app's one framework component. Any later call destroys the node instead and gives null.</summary>
    public static Menus? AddTo(Node node, Foundation app, MenusSetup setup)
    {
        // The flag sits on the app, so it holds for any node passed in later.
        if (app.InstanceExists)
        {
            node.Destroy();
            return null;
        }

        app.InstanceExists = true;
        return node.AddComponent(new Menus(node, app, setup));
    }

    /// <summary>
    /// Meant for one call: another would subscribe the services' update a second time and add a
    /// second set of routes.
    /// </summary>
    public void Connect(IGame game, IMenuServices services, IMatchPlay? matchPlay = null)
    {
        var prizes = new RemotePrizes(app.Saver, game, Publisher, Tasks);
        Messages.Register("ProcessRemotePrizes", prizes.ProcessRemotePrizes);
        Stepped += services.Update;
        // Remote prizes and the services' update work without menus; everything below needs them.
        if (menus is not { Layer: var layer })
            return;

        // The older layer names its cross-promotion pictures through its own setup instead.
        if (layer.Root.TryFind<Node>("More/MoreButtons") is { } moreButtons && !layer.IsLegacy)
            services.ProcessMoreImages(moreButtons);
        services.InitializeIAP();
        // Has to be set before the next statement, which reads TimedPrize through it.
        rewards = new Rewards(
            new TimedPrize(app, layer, Popups, Loading, Router, Messages) { TimeBetweenPrizes = setup.TimeBetweenPrizes },
            new Unlocks(app, game, Popups, Router, Tasks, Messages) { UseIAP = setup.UseIAP });
        Tasks.Start(TimedPrize.PrizeCounter());
        services.InitializeAchievements();
        services.InitializeLeaderboards();
        Tasks.Start(services.InitializeAdsCache());
        services.InitializeUser();
        RouteButtons(services, new Friends(app, layer, services, Tasks, Messages), matchPlay);
        matchPlay?.InitializeRematch();
        new PublishedScores(services, app.Log).ListenTo(Messages);
        if (IsPublishingProject)
            InitializePublishing();
    }

    public void PlayTapSound() => Audio.PlayEffect(setup.TapSound, setup.TapVolume);

    protected override void Update() => Stepped?.Invoke();

    /// <summary>
    /// A root "UI" wins over "GUI". The older layer comes from the setup's factory, and without one
    /// the scene counts as having no menus.
    /// </summary>
    private IMenuLayer? FindLayer()
    {
        if (Stage.Scene.Find("UI") is { } root)
            return new UiLayer(Parts(root), app.Loc, Stage.Screen, app.Log);

        return Stage.Scene.Find("GUI") is { } legacyRoot ? setup.LegacyLayer?.Invoke(Parts(legacyRoot)) : null;

        MenuLayerParts Parts(Node found) => new(found, Tasks, Messages, Router, Audio);
    }

    private MenuRegistry InitializeMenus(IMenuLayer layer)
    {
        app.Loc.LoadResource();
        foreach (var material in setup.LocalizedMaterials)
        {
            // Only the file name is kept: "Art/Title" is looked up as the language folder followed
            // by "Title". A material without a translated picture keeps its own.
            if (Stage.Resources.FindSprite(app.Loc.Folder + Path.GetFileName(material.MainTexture?.Name)) is { } translated)
                material.MainTexture = translated;
        }
        return new MenuRegistry(layer, app.Log);
    }

    private IEnumerator<Wait> InitializeTunes()
    {
        app.Tunes.Register(setup.InitializeTune);
        if (!app.Tunes.ReceivedTuneVariable)
            yield break;

        // Only this task waits, so start-up goes on; if no data arrives, the server's tunes are
        // simply not applied.
        yield return Wait.Until(() => app.Remotes.TuneData is not null);
        app.Tunes.ParseServerTunes(app.Remotes.TuneData!, app.Remotes.TuneOffset);
    }

    /// <summary>
    /// A press goes to the first route whose prefix the button's name continues, with case
    /// counting: "FriendAdd" reaches friends, while a button named just "Friend" doesn't.
    /// </summary>
    private void RouteButtons(IMenuServices services, Friends friends, IMatchPlay? matchPlay)
    {
        Router.Route("Keyboard", name =>
        {
            if (services.HasCustomKeyboard)
                services.KeyboardWasPressed(name);
        });
        Router.Route("MORE", services.MoreWasPressed);
        Router.Route("Leaderboards", services.LeaderboardsWasPressed);
        Router.Route("Login", services.LoginWasPressed);
        Router.Route("Friend", friends.FriendsWasPressed);
        // Without match play the press is dropped.
        Router.Route("GameOver", name => matchPlay?.RematchWasPressed(name));
    }

    private void InitializePublishing()
    {
        Stage.Scene.Keep(Node);
        if (Stage.Scene.Find("GUI") is { } legacyRoot)
            Stage.Scene.Keep(legacyRoot);
        Messages.Send("SetLanguage", app.Settings.Language);
        Fader.Fade(0);
    }

    /// <summary>
    /// What exists only with a menu layer, held as one record so that a single null check covers it
    /// all.
    /// </summary>
    private sealed record Interface(IMenuLayer Layer, MenuRegistry Registry, Popups Popups, LoadingScreen Loading, Fader Fader);

    /// <summary>
    /// What exists only once a game is connected to a scene with menus.
    /// </summary>
    private sealed record Rewards(TimedPrize TimedPrize, Unlocks Unlocks);
}
