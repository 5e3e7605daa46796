/*
 * Runs start-up as one task, Sequence, which waits in turn for a fixed three seconds, the consent
 * step, game services, the server check and the ads before it starts the scene load. The check-in
 * and both picture animations start before the first wait and run alongside it.
 * DataConsentInProgress ties the consent callbacks to the sequence: until EndConsent clears it,
 * both the next step and the creep of the loading bar are held.
 */
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>Prepares everything the game scene needs behind the splash pictures, then loads it.</summary>
public sealed class Splash(Foundation app, SplashSetup setup, IConsentService consent, ISplashServices services)
    : Component(app.Stage)
{
    public const int GameSceneIndex = 1;

    private const double LongestWaitForAds = 6;

    // The consent service may call back on any thread.
    private volatile bool DataConsentInProgress;

    protected override void Start() => Tasks.Start(Sequence());

    private IEnumerator<Wait> Sequence()
    {
        Node.AddComponent(new SettingsKeeper(Stage, app.Settings, app.Saver));
        // Begun this early so that the reply can arrive while the pictures play; the server check
        // further down waits for its result.
        app.Remotes.Begin(Tasks);
        var images = new SplashImages(Stage, setup, app.Settings.IsPro);
        Tasks.Start(images.AnimateLoadingBar(isHeld: () => DataConsentInProgress));
        Tasks.Start(images.HandleSplashImages());
        InitializeQualitySettings();
        SdkHooks.InitializeBrennockSDK();
        yield return Wait.Seconds(3);

        // The ads SDK starts only if consent allows it, so the answer has to be in before
        // InitializeAds.
        yield return InitializeDataConsent();

        services.DebugAds = setup.DebugAds;
        Tasks.Guard(services.InitializeAds);
        services.InitializeAchievements();
        app.Loc.LoadResource();
        yield return Wait.For(Tasks.Start(services.InitializeGameCenter()));

        yield return InitializeServerCheck();
        yield return Wait.For(Tasks.Start(WaitForAds()));
        Tasks.Start(LoadGameScene(images));
    }

    private void InitializeQualitySettings()
    {
        // With the default threshold of 3, quality 2 turns filtering off and quality 3 leaves it
        // as it was.
        if (app.Settings.Quality < setup.QualityForAniso)
            Stage.AnisotropicFiltering = false;
    }

    private Wait InitializeDataConsent()
    {
        // Raised before the call: a callback that came at once would otherwise clear the flag too
        // early, and the wait below would never end.
        DataConsentInProgress = true;
        consent.Update(underAge: false, OnConsentInfoUpdated);
        return Wait.Until(() => !DataConsentInProgress);
    }

    private void OnConsentInfoUpdated(string? error)
    {
        if (error is null)
            consent.LoadAndShowFormIfRequired(EndConsent);
        else
            EndConsent(error);
    }

    private void EndConsent(string? error)
    {
        if (error is not null)
            app.Log.LogError("The consent step failed: {Error}", error);
        DataConsentInProgress = false;
    }

    private Wait InitializeServerCheck()
    {
        if (!setup.RequireInternetCheckIn)
            return Wait.Seconds(1.5);

        // Without the popup the player can't be offered a choice, so the splash goes on after one
        // frame, whether or not the server has answered.
        if (Stage.Scene.Find("PopupUI")?.Child("Popup") is not { } popup)
        {
            app.Log.LogError("Missing Splash Server UI");
            return Wait.Frame;
        }

        var check = new ServerCheck(popup, app.Remotes, app.Loc, app.ServerTrouble(), Tasks, setup.AllowOfflinePlay);
        return Wait.For(Tasks.Start(check.WaitForServer()));
    }

    private IEnumerator<Wait> WaitForAds()
    {
        // Ads are optional: after six seconds on the stage clock the game loads without them.
        var deadline = Stage.Clock.Time + LongestWaitForAds;
        yield return Wait.Until(() => services.AdSDKInitialized || Stage.Clock.Time >= deadline);
        if (services is { AdSDKInitialized: true, DebugAds: true })
            app.Log.LogInformation("Ads initialized during splash");
    }

    private IEnumerator<Wait> LoadGameScene(SplashImages images)
    {
        yield return Wait.Seconds(0.25);

        var load = Stage.Scene.LoadAsync(GameSceneIndex);
        for (var counter = 0f; !load.IsDone;)
        {
            // Creeps by 0.75 width units a second, so the bar still moves while the reported
            // progress stands still.
            counter += 0.75f * Stage.Clock.DeltaTime;
            images.ShowLoad(load.Progress, counter);
            yield return Wait.Frame;
        }
    }
}
