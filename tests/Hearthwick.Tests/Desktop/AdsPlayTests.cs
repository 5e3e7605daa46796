/*
 * Plays through the ads of the desktop build: rewarded videos that finish a building timer,
 * interstitials on a change of pane, the consent question and the ad at launch. Game time is
 * simulated through Wait, so minutes between ads cost little. AdAfter is the shared probe: it
 * waits, switches pane, reports whether an ad came up and closes it, which leaves the game ready
 * for the next probe.
 */
using Hearthwick.Desktop;

namespace Hearthwick.Tests;

public sealed class AdsPlayTests
{
    private static readonly PlayerOptions WithAds = new() { Platform = new DesktopServices(ConsentSetting.Granted) };

    [Fact]
    public void Only_a_video_watched_to_its_end_finishes_a_timer()
    {
        using var player = Player.WithRealm(
            WithAds, ("masonry", 1), ("woodstock", 50), ("wood", 5000), ("skins", 500), ("tent", 500));
        player.App.Foundation.Tunes.Set("TuneRewardedVideoDelay", -1);
        player.App.Foundation.Tunes.Set("TuneRewardedVideoChance", -1);
        // The video has to be loaded before the button can offer it.
        player.WaitUntil(player.Scene.Services.Ads.CachedVideo);
        player.Tap("BuildingsPaneButton");
        player.Tap("TopTabs100");
        player.Tap("hut/PurchaseButtonPositive");
        player.Wait(3);

        // The first tap started the timer; while that runs, the same button opens the video.
        player.Tap("hut/PurchaseButtonPositive");
        player.Wait(4);
        Assert.Equal(0, player.Host.Stage.Audio.ListenerVolume);
        Assert.False(player.Sees("AdContinue"));
        // Closing after 4 seconds, before AdContinue appears, must leave the huts unfinished. The
        // second viewing lasts 5.1 seconds and gets the button.
        player.Tap("AdClose");
        player.Wait(3);
        Assert.Equal(0, player["hut"].owned);

        player.Tap("hut/PurchaseButtonPositive");
        player.Wait(5.1);
        player.Tap("AdContinue");
        player.Wait(2);
        Assert.Equal(100, player["hut"].owned);
        Assert.Equal(1, player.Host.Stage.Audio.ListenerVolume);
    }

    [Fact]
    public void Interstitials_come_with_a_change_of_pane_ten_minutes_apart_and_sooner_after_a_second_launch()
    {
        using var player = Player.WithRealm(WithAds);
        // The waits add up between ads: none at 470 seconds but one at 485, then none at 595 and
        // one at 605. After the restart the first comes between 230 and 245.
        Assert.Equal([false, true, false, true], new[] { 470, 15, 595, 10 }.Select(seconds => AdAfter(player, seconds)));

        player.Restart();
        Assert.Equal([false, true], new[] { 230, 15 }.Select(seconds => AdAfter(player, seconds)));
    }

    [Fact]
    public void Consent_is_asked_once_and_can_be_withdrawn_and_given_again()
    {
        using var player = Player.WithRealm(new PlayerOptions { Platform = new DesktopServices(), StopAtSplash = true });
        player.Wait(30);
        // Half a minute without an answer must not let the game start.
        Assert.Null(player.App.GameScene);
        player.Tap("ConsentAllow");
        player.PassSplash();
        player.WaitUntil(player.Scene.Services.Ads.CachedVideo);

        ChangePrivacy("ConsentDecline");
        Assert.False(player.Scene.Services.Ads.CachedVideo());
        // 500 seconds is past the point where a first launch would show an ad, and 250 is past it
        // for a later launch, so only the missing consent explains the silence.
        Assert.False(AdAfter(player, 500));

        player.Restart();
        player.PassSplash();
        Assert.False(AdAfter(player, 250));

        ChangePrivacy("ConsentAllow");
        player.Restart();
        player.PassSplash();
        Assert.True(AdAfter(player, 250));

        void ChangePrivacy(string answer)
        {
            player.Tap("ProfilePaneButton");
            player.Tap("ProfilePrivacy");
            player.Tap(answer);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_opens_on_an_ad_only_when_told_to(bool houseAd)
    {
        using var player = Player.WithRealm(
            new PlayerOptions { Platform = new DesktopServices(ConsentSetting.Granted, houseAd) });
        player.Wait(2);
        Assert.Equal(houseAd, player.Sees("AdCard"));
    }

    /// <summary>Lets time pass, changes the pane, and closes the ad if that brought one.</summary>
    private static bool AdAfter(Player player, double seconds)
    {
        player.Wait(seconds, frameSeconds: 0.5);
        player.ClosePopups();
        // Picks whichever pane is not open, because tapping the current one would change nothing.
        player.Tap(player.Sees("TapFood") ? "ProfilePaneButton" : "TapPaneButton");
        var shown = player.Sees("AdCard");
        if (shown)
            player.Tap("AdClose");
        return shown;
    }
}
