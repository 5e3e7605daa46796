/*
 * Checks when ads are requested, shown, rewarded and silenced, using a scripted platform and a
 * clock the tests move themselves. ServicesRig joins the two to the real ad service and records in
 * Heard the messages sent about finished videos. Tests move time with WaitTill or Wait and then
 * ask for an ad, since RunInterstitial may decline; the helpers at the end show a video or pin
 * down the moment an interstitial becomes allowed.
 */
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Tests;

public sealed class AdsTests
{
    [Theory]
    [InlineData(AndroidStorefronts.Google, "google")]
    [InlineData(AndroidStorefronts.Amazon, "amazon")]
    public void Failed_loads_are_retried_but_for_the_house_ad(AndroidStorefronts storefront, string units)
    {
        var platform = new ScriptedPlatform();
        // With no unit filled, each load fails, so the requests counted below are first tries and
        // retries.
        platform.Filled.Clear();
        using var rig = new ServicesRig(storefront, platform);
        // By 135 s the video has been tried at 1.5, 31.5, 61.5, 91.5 and 121.5, and the
        // interstitial at 61.5 and 120.5.
        rig.WaitTill(135);

        // The video at 1.5 s and every 30 s after; the interstitial at 61.5 s and every 59 s after.
        Assert.Equal(
            [new($"{units}/house", 1), new($"{units}/rewarded", 5), new($"{units}/interstitial", 2)],
            platform.AdRequests.CountBy(unit => unit));
        rig.Services.Ads.RunVideo();
        // Running a video when none is loaded must not report one as finished.
        Assert.Empty(rig.Heard);
    }

    [Fact]
    public void Without_consent_nothing_is_requested()
    {
        using var rig = new ServicesRig(platform: new ScriptedPlatform { Status = ConsentStatus.Declined });
        // Past the 480 seconds an interstitial waits after launch, so only the refused consent can
        // be holding it back.
        rig.WaitTill(500);
        rig.Services.Ads.RunInterstitial();

        Assert.False(rig.Services.Ads.CachedVideo());
        Assert.Empty(rig.Platform.AdRequests);
        Assert.DoesNotContain("gdpr.consent True", rig.Platform.Calls);
    }

    [Fact]
    public void Interstitials_keep_their_distance_from_launch_from_videos_and_from_each_other()
    {
        using var rig = new ServicesRig();
        AssertNextInterstitialAt(rig, 480);
        // The helper shows the ad at one second past the time it is given, so the next wait of 420
        // runs from 481.
        AssertNextInterstitialAt(rig, 481 + 420);

        rig.WaitTill(1300);
        rig.Services.Ads.RunVideo();
        // The last interstitial was shown at 902 and would allow another from 1322, so it is the
        // video's 300 seconds that decide here.
        AssertNextInterstitialAt(rig, 1300 + 300);

        rig.WaitTill(2000);
        rig.Services.Ads.DeclinedVideo();
        // The one before was shown at 1601 and its wait ends at 2021, so the 120 seconds after the
        // declined video decide.
        AssertNextInterstitialAt(rig, 2000 + 120);
    }

    [Fact]
    public void Debugging_shortens_the_waits_and_says_why_no_ad_shows()
    {
        using var rig = new ServicesRig(debugAds: true);
        // Debugging cuts the wait after launch from 480 seconds to 30, but the 420 between
        // interstitials stays, as the last message shows.
        AssertNextInterstitialAt(rig, 30);
        rig.Host.Wait(0.5);
        rig.Services.Ads.RunInterstitial();

        Assert.Contains("Ad debug: Interstitial recache in 59s", rig.Host.Log.Lines);
        Assert.Equal(
            "Ad debug: Interstitial not shown because showed one too recently. Eligible in 420s", rig.Host.Log.Lines.Last());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_purchase_or_the_edition_stops_interstitials_but_not_videos(bool madePurchase, bool enabledAtFirst)
    {
        using var rig = new ServicesRig();
        rig.Saver.Set(Shop.MadePurchaseKey, madePurchase);
        rig.Services.Ads.AdsEnabledFree = enabledAtFirst;
        rig.Services.Ads.RunInterstitial();
        // In the second row ads are off for the first request and on for the next. Switching them
        // back on must not bring interstitials back in the same session.
        rig.Services.Ads.AdsEnabledFree = true;
        rig.WaitTill(500);
        rig.Services.Ads.RunInterstitial();

        Assert.Equal(0, rig.Platform.Shown("interstitial"));
        Assert.True(rig.Services.Ads.CachedVideo());
    }

    /// <summary>
    /// At 60 frames a second, a reward 4 frames after the close comes about 0.07 s late and counts,
    /// while one after 12 frames comes 0.2 s late and does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(12, false)]
    public void A_reward_counts_until_just_after_the_close_and_only_for_its_own_video(int framesAfterClose, bool earned)
    {
        using var rig = new ServicesRig();
        var video = ShowVideo(rig);
        video.Close();
        rig.Host.Wait(framesAfterClose / 60.0);
        video.Reward();
        rig.Host.Wait(1);

        // This video gets no reward of its own, so True here would mean that the first one's
        // reward had been carried over.
        ShowVideo(rig).Close();
        rig.Host.Wait(1);
        Assert.Equal([$"FinishedRewardedVideo {earned}", "FinishedRewardedVideo False"], rig.Heard);
    }

    [Fact]
    public void The_volume_comes_back_however_quickly_ads_follow_each_other()
    {
        using var rig = new ServicesRig();
        var audio = rig.Host.Stage.Audio;
        audio.ListenerVolume = 0.8f;
        // Unmuting with no ad shown must leave the volume alone.
        rig.Menus.Messages.Send("UnMuteAudioForAd");
        Assert.Equal(0.8f, audio.ListenerVolume);

        var video = ShowVideo(rig);
        rig.Host.Wait(0.6);
        Assert.Equal(0, audio.ListenerVolume);
        // The gaps are shorter than the 0.6 s allowed for a change of volume, so each ad begins
        // before the last one's volume is restored. Taking the volume of that moment as the one to
        // return to would lose the 0.8.
        for (var ad = 0; ad < 6; ad++)
        {
            video.Close();
            rig.Host.Wait(0.15);
            video = ShowVideo(rig);
            rig.Host.Wait(0.05);
        }

        video.Close();
        rig.Host.Wait(0.6);
        Assert.Equal(0.8f, audio.ListenerVolume);
    }

    [Fact]
    public void The_house_ad_shows_once_without_muting()
    {
        using var rig = new ServicesRig(platform: new ScriptedPlatform { Filled = { "house" } });
        rig.WaitTill(5);
        Assert.Equal(1, rig.Host.Stage.Audio.ListenerVolume);

        rig.Platform.LastAd("house").Close();
        // Long enough for another load or showing to have happened, yet the count must stay at
        // one.
        rig.WaitTill(200);
        Assert.Equal(1, rig.Platform.Shown("house"));
        Assert.True(rig.Platform.LastAd("house").IsDestroyed);
    }

    [Fact]
    public void Video_offers_are_ten_minutes_apart_and_twenty_after_a_decline()
    {
        using var rig = new ServicesRig();
        var ads = rig.Services.Ads;
        rig.WaitTill(5);
        // The waits add up: 9.9 minutes after the first offer is too soon, and 0.2 more makes
        // 10.1. An offer that is made starts the next wait.
        Assert.Equal([true, false, true], [OfferAfter(0), OfferAfter(9.9), OfferAfter(0.2)]);

        ads.DeclinedVideo();
        Assert.Equal([false, false, true], [OfferAfter(0), OfferAfter(19.9), OfferAfter(0.2)]);

        // A saved time in the future, as after the clock is set back, must hold offers up for the
        // usual ten minutes and not for a year.
        rig.Saver.Set("LastVideoOffer", rig.Host.Stage.Clock.Now.AddYears(1));
        Assert.Equal([false, true], [OfferAfter(0), OfferAfter(10.1)]);

        bool OfferAfter(double minutes)
        {
            rig.Host.Time.Advance(TimeSpan.FromMinutes(minutes));
            return ads.OfferVideo();
        }
    }

    private static ScriptedAd ShowVideo(ServicesRig rig)
    {
        // RunVideo does nothing without a loaded video, so the load is awaited first. The returned
        // ad lets the test decide when it closes or rewards.
        rig.Host.WaitUntil(rig.Services.Ads.CachedVideo);
        rig.Services.Ads.RunVideo();
        return rig.Platform.LastAd("rewarded");
    }

    /// <summary>
    /// Asks one second before the given time, when no more may show, and one second after, when
    /// exactly one more must. It leaves the clock at time + 1 with the ad closed, so callers must
    /// pass increasing times.
    /// </summary>
    private static void AssertNextInterstitialAt(ServicesRig rig, double time)
    {
        var shown = rig.Platform.Shown("interstitial");
        foreach (var (at, expected) in new[] { (time - 1, shown), (time + 1, shown + 1) })
        {
            rig.WaitTill(at);
            rig.Services.Ads.RunInterstitial();
            Assert.Equal(expected, rig.Platform.Shown("interstitial"));
        }

        rig.Platform.LastAd("interstitial").Close();
    }
}
