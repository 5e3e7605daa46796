/*
 * Brings the game from a built screen to a playable realm, in one pass through Run. The stored
 * goal and the music are taken up first, then the realm is opened or founded. The steps after that
 * work on the realm that now exists: size names, first tabs, backdrop, pending war business and
 * the dogs' health.
 */
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>What happens, in order, between the game screen being built and its first tick.</summary>
public sealed class Startup(
    Realm realm, Founding founding, Goals goals, Experience experience, Health health, Music music, Herald herald, Ads ads,
    IConsentService consent, IProfileDisplay profile, IPanes panes, IBackdrop backdrop, IWar war, ICrews crews)
{
    private const int MinutesBetweenInterstitials = 10;

    public void Run()
    {
        ads.InterstitialFrequencyCap = MinutesBetweenInterstitials;
        profile.ShowPrivacyButton(consent.PrivacyOptionsRequired);
        goals.Resume();
        music.Start();
        experience.AddXP(0);

        // The answer also goes to the backdrop, which lays out its layers with knowledge of a
        // first launch.
        var firstLaunch = founding.OpenOrFound();
        LocalizeCivSizes();
        SelectFirstTabs();
        backdrop.PlaceLayers(firstLaunch);
        war.OfferUntakenPlunder();
        war.ScheduleAsyncSessionRaid();
        health.HealDogs();
    }

    private void LocalizeCivSizes()
    {
        if (herald.IsEnglish)
            return;

        // The key comes from the position in the list, so the first size takes its name from
        // CivSize_0. Reordering the sizes means renumbering the texts.
        foreach (var (index, size) in realm.civData.civSizes.Index())
            size.name = herald.L($"CivSize_{index}");
    }

    private void SelectFirstTabs()
    {
        panes.paneSelect(Pane.Tap);
        panes.ChangePopulationCategory(0);
        panes.ChangeBuildingCategory(0);
        crews.ShowFirstCategories();
        panes.ChangeIncrement(1);
    }
}
