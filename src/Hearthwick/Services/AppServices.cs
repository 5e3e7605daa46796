/*
 * Creates the storefront, ads and game centre services for the run and gives the splash one object
 * to start them through. The constructor only builds them; the Initialize methods do the starting,
 * each by forwarding to the service concerned.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>The services that the splash starts and that last for the whole run.</summary>
public sealed class AppServices : ISplashServices
{
    private readonly Foundation app;

    public AppServices(Foundation app, PlatformServices platform, Storefront? storefront = null)
    {
        this.app = app;
        Platform = platform;
        // Has to be assigned before the next two lines, which pass the property on to the ads and
        // the game centre.
        Storefront = storefront ?? new Storefront(app.Stage.Resources.Text, app.Log);
        AdNetwork = new AdNetwork(platform.Ads, platform.Consent, Storefront, app.App, app.Log);
        GameCenter = new GameCenter(platform.GameServices, Storefront);
    }

    public PlatformServices Platform { get; }

    public Storefront Storefront { get; }

    public AdNetwork AdNetwork { get; }

    public GameCenter GameCenter { get; }

    /// <summary>
    /// The flag is kept in AdNetwork alone, so the ad classes see a change at once.
    /// </summary>
    public bool DebugAds { get => AdNetwork.DebugAds; set => AdNetwork.DebugAds = value; }

    public bool AdSDKInitialized => AdNetwork.AdSDKInitialized;

    public void InitializeAds() => AdNetwork.InitializeAds();

    public void InitializeAchievements() => Achievements.InitializeAchievements(app.App, app.Saver, app.Loc);

    public IEnumerator<Wait> InitializeGameCenter() => GameCenter.InitializeGameCenter();
}
