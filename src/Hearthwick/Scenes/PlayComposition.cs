/*
 * Wires one game out of its parts and hands it back as a component on the menus' node. AddGame is
 * the way in: the constructor makes the long-lived parts and keeps them in fields, then BuildGame
 * makes the rules, the start-up and the tick around them. The parts share one realm, one set of
 * counters and one pane state, so they work on the same data. Where an early part needs a later
 * one, the two are joined by an event or a lambda instead of a constructor argument.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Play.Screen;
using Hearthwick.Services;

namespace Hearthwick.Scenes;

/// <summary>
/// Puts play together. Each layer is built only from those before it: the state, the displays that show it, onboarding, the
/// displays that give hints, the economy, and last the tick and start-up that drive them all.
/// </summary>
public sealed class PlayComposition
{
    private readonly Foundation app;
    private readonly Menus menus;
    private readonly MenuServices services;
    private readonly Stage stage;
    private readonly Saver saver;
    private readonly Rng rng;

    /// <summary>
    /// The displays, the backdrop, the crew menus, the panes, the purchases and the tick's display
    /// all get this one instance, and so agree on the state of the panes.
    /// </summary>
    private readonly PaneState paneState = new();
    private readonly TickCounters counters = new();
    private readonly Realm realm;
    private readonly Costs costs;
    private readonly SavedGame savedGame;

    private readonly Displays displays;
    private readonly Backdrop backdrop;

    private readonly Herald herald;
    private readonly Goals goals;
    private readonly Naming naming;
    private readonly Tutorials tutorials;
    private readonly Mood mood;

    private readonly Refreshes refreshes;

    private readonly Currency currency;
    private readonly Experience experience;
    private readonly Trading trading;
    private readonly Health health;
    private readonly Graves graves;
    private readonly IWar war;
    private readonly ICrews crews;
    private readonly Panes panes;
    private readonly PurchaseDisplay purchaseDisplay;
    private readonly Deliveries deliveries;

    /// <summary>
    /// The Build methods called here read fields, so each call must stay below the assignments it
    /// relies on: BuildRefreshes needs the displays, costs, goals, tutorials and mood, and
    /// BuildTrading needs the refreshes. A field read too early is still null.
    /// </summary>
    private PlayComposition(Canvas ui, Foundation app, Menus menus, MenuServices services)
    {
        (this.app, this.menus, this.services) = (app, menus, services);
        (stage, saver, rng) = (app.Stage, app.Saver, app.Stage.Rng);

        realm = new Realm(BuildContent(), app.Log);
        costs = new Costs(realm.civData);
        savedGame = new SavedGame(realm, counters, services.User, saver, app.Log);

        displays = new Displays(stage, ui, realm, paneState, new RowTemplates(), app.Settings, app.Loc, saver, app.App);
        backdrop = new Backdrop(ui, realm, paneState, stage, menus.Tasks);

        herald = new Herald(menus.Popups, displays.Ticker, app.Settings, app.Loc);
        goals = new Goals(realm.civData, herald, displays.Profile, displays.Badges, saver);
        var prompt = menus.Node.AddComponent(new NamePrompt(stage, menus.Popups, displays.NameEntry, app.Loc));
        naming = new Naming(realm, services.User, prompt, goals, herald, displays.Banner);
        tutorials = new Tutorials(realm, goals, naming, herald, displays.Badges, saver);
        mood = new Mood(realm, tutorials, herald, displays.Happiness);

        // Stands after onboarding because the resource hints take the tutorials, and before the
        // economy because currency, trading, graves, war and the panes take refreshes.
        refreshes = BuildRefreshes();

        currency = new Currency(realm, savedGame, refreshes.Resources, app.App.Options.ServiceAmount);
        experience = new Experience(services.Levels, currency, displays.Ticker, displays.Banner);
        trading = BuildTrading();
        health = new Health(realm, herald, rng);
        graves = new Graves(realm, refreshes.Population);
        crews = new CrewComposition(ui, app, menus, services, realm, herald)
            .AddCrewMenus(paneState, currency, displays.Feedback, refreshes.Resources);
        // Naming is built before the crews and can't take them as an argument, so an event makes
        // the link. The method group binds to the crews at once, which is why this line must
        // follow their assignment.
        naming.Renamed += crews.ExpireCrewCheck;
        war = new WarComposition(ui, app, menus, services, realm, herald, displays, refreshes)
            .Build(backdrop, counters, costs, goals, tutorials, mood, health, crews, savedGame);
        panes = new Panes(
            stage, ui, realm, paneState, counters, displays.Badges, refreshes,
            new PaneContents(displays, refreshes, trading, crews), goals, tutorials, services.Ads, backdrop);
        purchaseDisplay = new PurchaseDisplay(
            refreshes.Resources, refreshes.Population, refreshes.Rows, refreshes.RaidPanel, displays.Feedback, displays.Badges,
            backdrop);
        // Purchases, timer skips and the tick's simulation all get this one object, so the three
        // share a single route to experience, mood, goals and tutorials.
        deliveries = new Deliveries(realm, experience, mood, goals, tutorials, herald, purchaseDisplay);
    }

    /// <summary>Adds the game to the node that carries <paramref name="menus"/>.</summary>
    public static Game AddGame(Canvas ui, Foundation app, Menus menus, MenuServices services) =>
        menus.Node.AddComponent(new PlayComposition(ui, app, menus, services).BuildGame());

    private CivData BuildContent()
    {
        // These hooks are supplied at set-up, while ConnectContent adds handlers whose owners
        // don't exist yet. PlayOffline is a lambda, so its value is read at each call and a later
        // change still counts.
        var civData = CivData.SetupCivData(new ContentHooks
        {
            ServerTime = app.Remotes.ServerTime,
            PlayOffline = () => app.Remotes.PlayOffline,
            Tune = app.Tunes.Tune,
        });
        // Runs before the realm is made from this data, so the parts built on the realm get
        // content that has already been localized. The language is read once, here.
        civData.LocalizeCivData(app.Settings.Language);
        return civData;
    }

    private Refreshes BuildRefreshes()
    {
        var gold = stage.Resources.Sprite(realm.civData["gold"].image);
        var hints = new ResourceHints(realm.civData, costs, tutorials, services.Rating, herald, gold, saver);
        // The crews are still null when this runs. The lambda captures the composition and reads
        // the tag at each call, so it may be called only once the constructor has set the crews;
        // passing crews.YourTag directly would throw.
        return new Refreshes(
            displays, costs, counters, goals, mood, hints, herald, services.Shop, services.User, () => crews.YourTag, app.Remotes,
            app.Settings, app.Loc, saver, app.App);
    }

    private Trading BuildTrading() => new(
        realm, new TraderOffers(realm, services.Shop, app.Tunes, app.Remotes, saver, rng), services.Shop, services.Scores, herald,
        displays.Trader, refreshes.Resources, displays.Badges, app.Tunes, saver, rng);

    private Game BuildGame()
    {
        // The rules come first because the start-up and the tick take their music, and the
        // simulation takes their wonders.
        var rules = BuildRules();
        ConnectContent(realm.civData.Hooks);
        // The refreshes are older than the crews, so an event lets the crews update their button
        // when the crew pane refreshes.
        refreshes.Resources.CrewPaneRefreshing += crews.UpdateCreateButton;
        new ScreenControls(displays).Bind(panes, rules, services);

        var founding = new Founding(realm, savedGame, services.User, naming, herald, app.Remotes, saver, rng);
        var startup = new Startup(
            realm, founding, goals, experience, health, rules.Music, herald, services.Ads, services.Consent, displays.Profile,
            panes, backdrop, war, crews);
        return new Game(stage, rules, startup, BuildTick(rules), backdrop, herald, menus.Fader, app.Remotes, app.LocalWorld);
    }

    private PlayRules BuildRules()
    {
        var timers = new Timers(realm, counters, tutorials, services.Ads, app.Tunes, app.Remotes, saver, rng);
        // Both Purchases and PlayRules receive this same object, so a skip acts on the same
        // counters and deliveries from either side.
        var skips = new TimerSkips(realm, counters, deliveries, services.Ads, herald, purchaseDisplay, panes, saver);
        string[] songs = ["song0", "song1", "song2"];
        return new PlayRules(
            realm,
            savedGame,
            currency,
            new Purchases(
                realm, paneState, costs, timers, skips, deliveries, tutorials, herald, purchaseDisplay, app.Remotes, rng),
            skips,
            new Gathering(realm.civData, experience, tutorials, herald, refreshes.Resources, displays.Feedback, backdrop, rng),
            new StoreRewards(realm, currency, services.Scores, displays.Profile, saver),
            trading,
            new Wonders(realm, services.Achievements, herald, displays.Wonder),
            new Prestige(realm, currency, savedGame, services.Scores, herald, panes, refreshes.Rows, saver),
            naming,
            new Music(stage.Audio, [.. songs.Select(stage.Resources.Clip)], saver, rng),
            new Profile(app.App.Options, services.Links, services.Scores, services.Consent));
    }

    /// <summary>
    /// The rules come in as an argument because no field holds them. Wonders and Music must be the
    /// very objects in those rules, or the tick would work on different ones from the rest of the
    /// game.
    /// </summary>
    private Tick BuildTick(PlayRules rules) => new(
        new Simulation(
            realm, deliveries, new Production(realm, app.Tunes, rng), new Starvation(realm, mood, tutorials, herald, rng), graves,
            health, rules.Wonders, trading, tutorials, war, backdrop),
        new TickDisplay(
            paneState, refreshes.Resources, refreshes.Population, refreshes.Rows, refreshes.RaidPanel, displays.Wonder),
        counters,
        new Standings(realm, counters, services.Achievements, services.Scores, saver),
        new ServerOrders(realm, currency, savedGame, app.Tunes, saver),
        savedGame, new SaveWatch(saver, herald, app.Log), rules.Music, war, crews);

    /// <summary>
    /// Each += adds one more handler, so a second call on the same hooks would run every handler
    /// twice for one event and, for example, advance a goal twice. The method groups bind to their
    /// owners now, so this has to wait until the constructor has filled the fields.
    /// </summary>
    private void ConnectContent(ContentHooks hooks)
    {
        hooks.AdvanceGoal += goals.AdvanceGoal;
        hooks.DigGraves += graves.DigGraves;
        hooks.mood += mood.mood;
        hooks.UpdateResourceTotals += refreshes.Resources.UpdateResourceTotals;
        hooks.UpdatePopulationUI += refreshes.Population.UpdatePopulationUI;
        hooks.SummonTrader += trading.SummonTrader;
        hooks.CheckCrew += crews.CheckCrew;
        hooks.HighScore += services.Scores.HighScore;
        hooks.doSlaughter += war.doSlaughter;
        hooks.doLoot += war.doLoot;
        hooks.doHavoc += war.doHavoc;
    }
}
