/*
 * Builds the services of one scene in its constructor and then serves as the single door through
 * which the menus reach them. The services are wired to each other by constructor arguments, and
 * some also by messages registered on menus.Messages. The explicit IMenuServices members hold no
 * logic of their own: they forward to the service concerned, to appServices, or to the older
 * layer's Legacy object if a scene has set one. What belongs to the platform comes from
 * appServices, which is handed in rather than made here.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>The store, ads and social services of the game scene, put together over its <see cref="Menus"/>.</summary>
public sealed class MenuServices : IMenuServices
{
    private readonly AppServices appServices;
    /// <summary>
    /// Kept in a field because Update has to drive it; Ads gets the same instance.
    /// </summary>
    private readonly AdCache adCache;

    /// <summary>
    /// The order matters, because a property is null until it is assigned and is passed on as it
    /// stands. AdHolds has to come before Shop, Keyboard and the platform screens, StoreLinks and
    /// Links before Rating, Sharing and CrossPromotion, and User and TextInput before LoginPrompt.
    /// </summary>
    public MenuServices(Foundation foundation, AppServices appServices, Menus menus)
    {
        this.appServices = appServices;
        var (stage, app, saver, loc, log) = (foundation.Stage, foundation.App, foundation.Saver, foundation.Loc, foundation.Log);
        var (platform, storefront, network) = (appServices.Platform, appServices.Storefront, appServices.AdNetwork);
        // The receiver is looked up when the function is called, not here, so one that appears
        // after this constructor is still found. Without one the result is null.
        var messages = new ServiceMessages(menus.Messages, () => menus.Publisher.PublishingPurchaseReceiver?.Messages);

        // Shop, Keyboard and the platform screens all get this one instance, so they act on the
        // same holds.
        AdHolds = new AdHolds(menus.Tasks);
        AdVolume = new AdVolume(stage.Audio, stage.Clock, network);
        adCache = new AdCache(network, menus.Messages, menus.Tasks, stage.Clock);
        Ads = new Ads(network, adCache, messages, app, saver, stage.Preferences, stage.Clock);
        // The routine is created inside the lambda, so each message starts a fresh one instead of
        // one that has already run.
        menus.Messages.Register("MuteAudioForAd", () => menus.Tasks.Start(AdVolume.MuteAudioForAd()));
        menus.Messages.Register("UnMuteAudioForAd", () => menus.Tasks.Start(AdVolume.UnMuteAudioForAd()));
        menus.Messages.Register<bool>("RewardedVideoFinished", Ads.RewardedVideoFinished);

        Shop = new Shop(platform.Store, storefront, AdHolds, menus.Popups, menus.Loading, messages, app, saver, loc, log);
        StoreLinks = new StoreLinks(app, storefront);
        Links = new LinkOpener(
            stage.Links, stage.Input.Typing.Clipboard, address => menus.Popups.Popup(loc.L("LinkNotOpened") + "\n" + address));
        Rating = new Rating(app, StoreLinks, Links, menus.Tree, menus.Popups, menus.Messages, loc);
        // The link options are taken once here, whereas StoreLinks reads app.Options.Links again
        // at each use.
        Sharing = new Sharing(Links, StoreLinks, app.Options.Links, menus.Messages, log);
        CrossPromotion = new CrossPromotion(
            app, storefront, StoreLinks, platform.InstalledApps, Links, stage.Resources, log);

        User = new User(saver, foundation.Settings, loc, stage.Rng);
        // The older layer gets no dialog even if its tree has a "Login" node, since LoginBox
        // handles that menu. With neither a dialog nor an OwnLoginBox, LoginPrompt.Login still
        // makes sure that there is a name but opens nothing.
        TextInput = !menus.Tree.IsLegacy && menus.Tree.Root.Child("Login") is { } login ? new TextInputDialog(login, loc) : null;
        LoginPrompt = new LoginPrompt(User, TextInput, menus.Messages, loc);
        Keyboard = new KeyboardInput(stage.Input.Typing, AdHolds);

        var screens = new PlatformScreens(appServices.GameCenter, storefront, AdHolds, menus.Tree, menus.Popups, loc, log);
        Scores = new Scores(app, appServices.GameCenter, screens, User, foundation.Server, menus.Tasks, saver, loc);
        Achievements = new Achievements(app, appServices.GameCenter, screens, saver);
        Levels = new Levels(saver, menus.Messages);
    }

    public Shop Shop { get; }

    public LinkOpener Links { get; }

    public Rating Rating { get; }

    public Ads Ads { get; }

    public AdHolds AdHolds { get; }

    public AdVolume AdVolume { get; }

    public IConsentService Consent => appServices.Platform.Consent;

    public Scores Scores { get; }

    public Achievements Achievements { get; }

    public Levels Levels { get; }

    public User User { get; }

    /// <summary>Null in a scene without the menu "Login".</summary>
    public TextInputDialog? TextInput { get; }

    public LoginPrompt LoginPrompt { get; }

    public KeyboardInput Keyboard { get; }

    public StoreLinks StoreLinks { get; }

    public Sharing Sharing { get; }

    public CrossPromotion CrossPromotion { get; }

    /// <summary>Set by a scene of the older menu layer.</summary>
    public ILegacyServices? Legacy { get; set; }

    /// <summary>
    /// False both when no older layer is set and when the one set has no keyboard of its own.
    /// </summary>
    bool IMenuServices.HasCustomKeyboard => Legacy is { HasCustomKeyboard: true };

    void IMenuServices.ProcessMoreImages(Node moreButtons) => CrossPromotion.ProcessMoreImages(moreButtons);

    void IMenuServices.InitializeIAP() => Shop.InitializeIAP();

    /// <summary>
    /// Goes to appServices, not to the scene's own Achievements object.
    /// </summary>
    void IMenuServices.InitializeAchievements() => appServices.InitializeAchievements();

    void IMenuServices.InitializeLeaderboards() => Scores.InitializeLeaderboards();

    IEnumerator<Wait> IMenuServices.InitializeAdsCache() => Ads.InitializeAdsCache();

    void IMenuServices.InitializeUser() => User.InitializeUser();

    void IMenuServices.Update() => adCache.Update();

    /// <summary>
    /// Without an older layer the press is dropped, as are those for leaderboards and log-in below.
    /// </summary>
    void IMenuServices.KeyboardWasPressed(string Name) => Legacy?.KeyboardWasPressed(Name);

    void IMenuServices.MoreWasPressed(string Name) => CrossPromotion.MoreWasPressed(Name);

    void IMenuServices.LeaderboardsWasPressed(string Name) => Legacy?.LeaderboardsWasPressed(Name);

    void IMenuServices.LoginWasPressed(string Name) => Legacy?.LoginWasPressed(Name);

    void IMenuServices.Score(string ID) => Scores.Score(ID);

    void IMenuServices.HighScore(string ID, int Score) => Scores.HighScore(ID, Score);

    void IMenuServices.Achievement(string ID, float Progress) => Achievements.Achievement(ID, Progress);

    void IMenuServices.SendEmail(string Subject, string Body, bool IncludeDownloadLinks) =>
        Sharing.SendEmail(Subject, Body, IncludeDownloadLinks);
}
