/*
 * Holds three ad slots and turns the events noted in them into reloads, sound messages and the
 * outcome of a rewarded video. Fill makes the first loads once the SDK is up; from then on Update
 * has to run every frame, because events have no effect until it takes them. Interstitials and
 * rewarded videos load again after a close or a failure, while the house ad is shown as soon as it
 * can be and is destroyed when closed.
 */
using Hearthwick.Engine;

namespace Hearthwick.Services;

/// <summary>Keeps one interstitial, one rewarded video and one house ad loaded, and acts on their events.</summary>
public sealed class AdCache(AdNetwork network, Messages messages, TaskRunner tasks, Clock clock)
{
    private const int InterstitialRetrySeconds = 59;
    private const int RewardedRetrySeconds = 30;

    /// <summary>Some networks report the reward just after the close.</summary>
    private const float LateRewardSeconds = 0.1f;

    private readonly AdSlot<IInterstitialAd> Interstitial =
        new("Interstitial", network, loaded => network.Sdk.LoadInterstitial(network.InterstitialID, loaded));

    private readonly AdSlot<IRewardedAd> RewardedVideo =
        new("Rewarded", network, loaded => network.Sdk.LoadRewarded(network.RewardedID, loaded));

    private readonly AdSlot<IInterstitialAd> HouseInterstitial =
        new("House interstitial", network, loaded => network.Sdk.LoadInterstitial(network.HouseID, loaded));

    /// <summary>
    /// Set by the Loaded event and kept until the ad is shown. The event is taken only once, and
    /// the ad may not be showable in that same frame.
    /// </summary>
    private bool houseAdIsDue;

    /// <summary>
    /// Reset when a video opens, not when it closes, so it keeps the last outcome until the next
    /// video.
    /// </summary>
    public bool EarnedReward { get; private set; }

    public bool HasVideo => RewardedVideo.Showable is not null;

    /// <summary>The first loads, spread out so that they don't all compete with the start of the game.</summary>
    public IEnumerator<Wait> Fill()
    {
        // Without consent the SDK is not started, so this goes on waiting and none of the first
        // loads happen.
        yield return Wait.Until(() => network.AdSDKInitialized);
        yield return Wait.Frame;
        yield return Wait.Seconds(0.5);
        CacheHouseAd();
        yield return Wait.Seconds(1);
        CacheRewardedVideo();
        // The interstitial is requested about 61.5 s after the SDK is ready (0.5 + 1 + 60), or
        // 11.5 s with DebugAds on.
        yield return Wait.Seconds(network.DebugAds ? 10 : 60);
        CacheInterstitial();
    }

    public void CacheInterstitial()
    {
        network.Debug("Interstitial begin cache");
        Interstitial.Load();
    }

    public void CacheRewardedVideo()
    {
        network.Debug("Rewarded video begin cache");
        RewardedVideo.Load();
    }

    public void CacheHouseAd() => HouseInterstitial.Load();

    /// <summary>
    /// True means that the ad was asked to show, not that it has opened; the Opening event tells
    /// that later.
    /// </summary>
    public bool TryShowInterstitial()
    {
        var ad = Interstitial.Showable;
        network.Debug(ad is null ? "Interstitial tried to run but not available" : "Interstitial ran");
        ad?.Show();
        return ad is not null;
    }

    public bool TryShowVideo()
    {
        var video = RewardedVideo.Showable;
        network.Debug(video is null ? "Rewarded video tried to run but not available" : "Rewarded video ran");
        // The callback may come on another thread, so it only notes the reward; EarnedReward
        // changes when Update next takes the events.
        video?.Show(() =>
        {
            network.Debug("Rewarded video rewarded");
            RewardedVideo.Note(AdEvents.EarnedReward);
        });
        return video is not null;
    }

    public void Update()
    {
        HandleInterstitial(Interstitial.TakeEvents());
        HandleRewardedVideo(RewardedVideo.TakeEvents());
        HandleHouseAd(HouseInterstitial.TakeEvents());
    }

    private void HandleInterstitial(AdEvents events)
    {
        if (Has(events, AdEvents.Loaded))
            network.Debug("Interstitial loaded");
        // Each failure starts one further attempt, so loading is retried at this spacing until it
        // succeeds. If consent forbids requests by then, Load sends none, no event follows and the
        // chain ends.
        if (Saw(events, AdEvents.FailedToLoad, "Interstitial failed to load. Could be due to AdNet server-side cap"))
            tasks.Start(RecacheInterstitial(InterstitialRetrySeconds));
        if (Saw(events, AdEvents.Opening, "Interstitial opened"))
            messages.Send("MuteAudioForAd");
        if (Saw(events, AdEvents.Closed, "Interstitial closed"))
        {
            messages.Send("UnMuteAudioForAd");
            tasks.Start(RecacheInterstitial(InterstitialRetrySeconds));
        }
    }

    private void HandleRewardedVideo(AdEvents events)
    {
        if (Has(events, AdEvents.Loaded))
            network.Debug("Rewarded video loaded");
        if (Saw(events, AdEvents.FailedToLoad, "Rewarded video failed to load"))
            tasks.Start(RecacheRewardedVideo(RewardedRetrySeconds));
        // Opening must be handled before the reward and the reward before the close, because one
        // frame can bring them together. With Opening, EarnedReward and Closed all set (4 + 8 + 16
        // = 28), the flag is cleared, then set, and the close finds it true. With the reset last,
        // the reward would be lost.
        if (Saw(events, AdEvents.Opening, "Rewarded video opened"))
        {
            EarnedReward = false;
            messages.Send("MuteAudioForAd");
        }

        if (Saw(events, AdEvents.EarnedReward, "Rewarded video earned reward"))
            EarnedReward = true;
        if (Saw(events, AdEvents.Closed, "Rewarded video closed"))
        {
            messages.Send("UnMuteAudioForAd");
            // The next video is requested without delay, while the outcome of this one is still
            // being awaited. A late reward is noted in the slot rather than in the ad, so
            // replacing the ad does not erase it.
            tasks.Start(RecacheRewardedVideo(0));
            tasks.Start(ClosedRewardedVideo());
        }
    }

    private void HandleHouseAd(AdEvents events)
    {
        houseAdIsDue |= Has(events, AdEvents.Loaded);
        if (houseAdIsDue && HouseInterstitial.Showable is { } ad)
        {
            houseAdIsDue = false;
            ad.Show();
        }

        if (Has(events, AdEvents.Closed))
            HouseInterstitial.Destroy();
    }

    // Not HasFlag, which allocates until the runtime has optimised it, and this runs every frame.
    private static bool Has(AdEvents events, AdEvents wanted) => (events & wanted) != 0;

    private bool Saw(AdEvents events, AdEvents wanted, string logLine)
    {
        if (Has(events, wanted))
            network.Debug(logLine);
        return Has(events, wanted);
    }

    private IEnumerator<Wait> RecacheInterstitial(int Delay) => Recache("Interstitial", Delay, CacheInterstitial);

    private IEnumerator<Wait> RecacheRewardedVideo(int Delay) => Recache("Rewarded video", Delay, CacheRewardedVideo);

    private IEnumerator<Wait> Recache(string kind, int delay, Action load)
    {
        network.Debug($"{kind} recache in {delay}s");
        yield return Wait.Seconds(delay);
        load();
    }

    /// <summary>
    /// Reports at once if the reward is known; otherwise waits one frame, then until the reward
    /// comes or LateRewardSeconds have passed. At 0.03 s a frame that is at most four more frames,
    /// since 0.09 is still below the limit and 0.12 is not.
    /// </summary>
    private IEnumerator<Wait> ClosedRewardedVideo()
    {
        if (!EarnedReward)
            yield return Wait.Frame;
        for (var waited = 0f; waited < LateRewardSeconds && !EarnedReward; waited += clock.DeltaTime)
            yield return Wait.Frame;

        messages.Send("CompletedRewardedVideo", 0);
        messages.Send("RewardedVideoFinished", EarnedReward);
    }
}
