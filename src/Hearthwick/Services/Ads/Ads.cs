/*
 * Stands between the game and the ad cache, and holds back interstitials after a purchase, when
 * ads are switched off, or before any of three engine times. InitializeAdsCache sets the first of
 * those times, showing or declining a video the second, and showing an interstitial the third.
 * Offers of a video are spaced by a saved date instead, so their spacing carries over to the next
 * run.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>Decides when an ad may be shown, and tells the game how a rewarded video ended.</summary>
public sealed class Ads(
    AdNetwork network, AdCache cache, ServiceMessages messages, App app, Saver saver, Preferences preferences, Clock clock)
{
    private const string FirstAdEverKey = "FirstAdEver";
    private const string DeterminedKey = "DeterminedAdSetting";
    private const string EnabledKey = "AdsEnabled";
    private const string LastOfferKey = "LastVideoOffer";
    private const int QuietSecondsAfterVideo = 300;
    private const int QuietSecondsAfterDecline = 120;
    private static readonly TimeSpan OfferSpacing = TimeSpan.FromMinutes(10);

    // Engine times before which no interstitial is shown.
    private double InitialInterstitialDelay;
    private double RewardedVideoInterstitialDelay;
    private double InterstitialFrequencyNextEligibleTime;

    public bool AdsEnabledFree { get; set; } = true;

    public bool AdsEnabledPro { get; set; } = true;

    /// <summary>The least number of minutes between two interstitials.</summary>
    public float InterstitialFrequencyCap { get; set; } = 7;

    /// <summary>
    /// Not an iterator itself: the launch delay is set during the call, but the loads happen only
    /// as the caller runs the returned routine. The delay is 480 s on a first run and 240 s later,
    /// or 30 s with DebugAds on in either case.
    /// </summary>
    public IEnumerator<Wait> InitializeAdsCache()
    {
        var firstRun = preferences.GetString(FirstAdEverKey).Length == 0;
        if (firstRun)
            preferences.SetString(FirstAdEverKey, "No");
        InitialInterstitialDelay = clock.Time + (network.DebugAds ? 30 : firstRun ? 480 : 240);
        return cache.Fill();
    }

    public void RunInterstitial() => RunAd();

    public void RunAd()
    {
        // The cap starts only when an ad was really there to show, so an empty cache does not use
        // up the turn. A cap of 7 blocks the next 420 s.
        if (WhyNotNow() is { } reason)
            network.Debug("Interstitial not shown because " + reason);
        else if (cache.TryShowInterstitial())
            InterstitialFrequencyNextEligibleTime = clock.Time + InterstitialFrequencyCap * 60;
    }

    /// <summary>The outcome reaches the game as "FinishedRewardedVideo". With no video loaded, nothing happens.</summary>
    public void RunVideo()
    {
        if (cache.TryShowVideo())
            RewardedVideoInterstitialDelay = clock.Time + QuietSecondsAfterVideo;
    }

    /// <summary>
    /// More than a query: each call also tells the host whether a video is available.
    /// </summary>
    public bool CachedVideo()
    {
        var available = cache.HasVideo;
        messages.Host?.Send("ReceiveRewardedVideoAvailable", available);
        return available;
    }

    public bool OfferVideo()
    {
        // Further ahead than a decline puts it: the device's clock was set back.
        if (clock.Now - saver.GetDate(LastOfferKey) < -OfferSpacing)
            RememberOffer(clock.Now);
        // CachedVideo comes first, so the host hears about availability even when it is too early
        // for another offer.
        if (!CachedVideo() || clock.Now - saver.GetDate(LastOfferKey) <= OfferSpacing)
            return false;

        RememberOffer(clock.Now);
        return true;
    }

    /// <summary>
    /// The date is stored ten minutes ahead, which doubles the spacing. A decline at 12:00 stores
    /// 12:10, and the next offer can come only after 12:20. OfferVideo leaves that date alone,
    /// since it is not more than OfferSpacing ahead.
    /// </summary>
    public void DeclinedVideo()
    {
        RewardedVideoInterstitialDelay = clock.Time + QuietSecondsAfterDecline;
        RememberOffer(clock.Now + OfferSpacing);
    }

    public void RewardedVideoFinished(bool Completed)
    {
        messages.Game.Send("FinishedRewardedVideo", Completed);
        messages.Host?.Send("FinishedRewardedVideo", Completed);
    }

    /// <summary>
    /// Null means that an interstitial may be shown. Otherwise the first obstacle found is
    /// returned, for the log.
    /// </summary>
    private string? WhyNotNow()
    {
        if (saver.GetBoolean(Shop.MadePurchaseKey))
            return "purchase was made";

        // The setting is copied from AdsEnabledPro or AdsEnabledFree once and saved. Later changes
        // to those properties have no effect on it, so they must be set before the first
        // interstitial is tried.
        if (!saver.GetBoolean(DeterminedKey))
        {
            saver.Set(EnabledKey, app.IsPro ? AdsEnabledPro : AdsEnabledFree);
            saver.Set(DeterminedKey, true);
        }

        if (!saver.GetBoolean(EnabledKey))
            return "ads are disabled by Menus";

        return NotBefore(InitialInterstitialDelay, "too soon after launch")
            ?? NotBefore(RewardedVideoInterstitialDelay, "rewarded video ran or was declined recently")
            ?? NotBefore(InterstitialFrequencyNextEligibleTime, "showed one too recently");
    }

    /// <summary>
    /// The exact time itself is already eligible. The remainder is rounded up, so 12.3 s left is
    /// logged as 13.
    /// </summary>
    private string? NotBefore(double time, string reason) =>
        clock.Time < time ? $"{reason}. Eligible in {Invariant.Text((float)Math.Ceiling(time - clock.Time))}s" : null;

    private void RememberOffer(DateTime time)
    {
        saver.Set(LastOfferKey, time);
        saver.Save();
    }
}
