/*
 * Covers purchases that take time: how long an order runs, how gold or a video ends it early, and
 * when the goods arrive. The tests order through Rules.Purchases.doPurchase, move the clock with
 * Wait, Tick or Restart, then compare goods, gold and wood. A second doPurchase on a running order
 * asks to finish it for gold, once a short pause against double taps has passed. BuildingTents
 * prepares the tests that need a chosen time left.
 */
using Hearthwick.Desktop;
using Hearthwick.Engine;
using Hearthwick.Play;

namespace Hearthwick.Tests.Play;

public sealed class TimerTests
{
    [Theory]
    [InlineData("tent", 1, 0, 0)]
    [InlineData("tent", 2, 0, 5)]
    [InlineData("tent", 100, 0, 652)]
    [InlineData("unemployed", 2, 0, 0)]
    [InlineData("unemployed", 3, 0, 1)]
    [InlineData("unemployed", 100, 0, 66)]
    [InlineData("dragon", 1, 0, 6669)]
    [InlineData("masonry", 1, 2, 0)]
    [InlineData("masonry", 1, 3, 293)]
    [InlineData("trade", 1, 3, 0)]
    public void LargerPurchasesAndLaterUpgradesTakeLonger(string id, int quantity, int upgradesBesideStandard, int seconds)
    {
        using var player = Player.WithRealm(("standard", 1), ("cave", 1), ("mansion", 5));
        player.Own([.. player.Realm.civData.resourceData.Select(resource => (resource.id, 500_000f))]);
        // Upgrades are taken in the order of upgradeData, so the masonry and trade rows depend on
        // that order as well as on the count.
        player.Own([.. player.Realm.civData.upgradeData.Take(upgradesBesideStandard).Select(upgrade => (upgrade.id, 1f))]);

        player.Rules.Purchases.doPurchase(player[id], quantity);

        // An order without a duration is delivered within doPurchase, so the full quantity is
        // owned at once; a timed one leaves nothing owned yet.
        Assert.Equal((seconds, seconds == 0 ? quantity : 0), (player[id].DurationTotal, player[id].owned));
    }

    /// <summary>
    /// Zero seconds is free, but an overdue timer still costs 1. The rate falls with length: 20
    /// gold for an hour, 260 rather than 480 for a day.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 1)]
    [InlineData(60, 1)]
    [InlineData(1830, 10)]
    [InlineData(3600, 20)]
    [InlineData(86_400, 260)]
    [InlineData(7 * 86_400, 1000)]
    public void FinishingCostsMoreTheLongerIsLeft(int seconds, int gold) => Assert.Equal(gold, Timers.GoldToFinish(seconds));

    [Theory]
    [InlineData("tent", 60)]
    [InlineData("unemployed", 60)]
    public void ATimerRunsOnWhileTheGameIsClosedButNotOffline(string id, int quantity)
    {
        using var player = Player.WithRealm(("mansion", 2), ("barn", 10), ("food", 2000), ("wood", 200), ("skins", 200));
        player.Rules.Purchases.doPurchase(player[id], quantity);

        // The day passes with the server out of reach, so nothing is delivered. The second restart
        // adds no time away, yet delivers the whole order once the server answers.
        player.ServerReachable = false;
        player.Restart(away: TimeSpan.FromDays(1));
        Assert.Equal(0, player[id].owned);

        player.ServerReachable = true;
        player.Restart();
        Assert.Equal(quantity, player[id].owned);
    }

    [Fact]
    public void BuyingJustAsATimerFallsDueDeliversItFirst()
    {
        using var player = BuildingTents(new(), secondsLeft: 0);

        player.Rules.Purchases.doPurchase(player["tent"], 3);
        player.Wait(seconds: 12);

        // Tents cost two wood each: 100 less 20 for the first ten and 6 for the next three leaves
        // 74. Had the due order not been delivered first, the call would have gone to finishing it
        // instead of buying three more.
        Assert.Equal((13, 74), (player["tent"].owned, player["wood"].owned));
    }

    /// <summary>
    /// The question appears in English above 40 gold; at 40, or in French, the tap pays straight
    /// away.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 10_500, 40, false)]
    [InlineData(SystemLanguage.English, 10_900, 41, true)]
    [InlineData(SystemLanguage.French, 10_900, 41, false)]
    public void GoldFinishesATimerAfterAskingAboutAHighPrice(SystemLanguage language, int secondsLeft, int price, bool asks)
    {
        using var player = BuildingTents(new() { Language = language }, secondsLeft);

        player.Tap("tent/PurchaseButtonPositive");
        Assert.Equal(asks ? $"Would you like to finish this project for {price} gold?" : "", player.PopupText);
        if (asks)
            player.Answer(true);

        Assert.Equal((10, 100 - price, 80), (player["tent"].owned, player["gold"].owned, player["wood"].owned));
    }

    [Fact]
    public void AgreeingToPayAfterTheTimerHasEndedDoesNothing()
    {
        using var player = BuildingTents(new(), secondsLeft: 11_000);
        player.Tap("tent/PurchaseButtonPositive");
        // Two frames of 6000 seconds carry the clock past the 11,000 left while the question stays
        // open, so the answer below comes too late to charge anything.
        player.Wait(seconds: 12_000, frameSeconds: 6000);

        player.Answer(true);

        Assert.Equal((10, 100, 80), (player["tent"].owned, player["gold"].owned, player["wood"].owned));
        Assert.Equal(0, player["tent"].DurationQuantity);
    }

    [Fact]
    public void ADoubleTapSpendsNoGoldAndAShortfallLeadsToTheTradePane()
    {
        using var player = Player.WithRealm(("wood", 100), ("skins", 100));
        player.Rules.Purchases.doPurchase(player["tent"], 10);
        player.Rules.Purchases.doPurchase(player["tent"], 10);
        Assert.False(player.HasPopup);

        // Three seconds are enough for the next call to count as a request to pay rather than a
        // double tap.
        player.Wait(seconds: 3);
        player.Rules.Purchases.doPurchase(player["tent"], 10);
        Assert.StartsWith("Not enough gold", player.PopupText, StringComparison.Ordinal);
        player.Answer(true);

        Assert.True(player.Sees("TradePane"));
        // The wood shows one payment for ten tents, which are still under way because no gold was
        // spent.
        Assert.Equal((0, 80), (player["tent"].owned, player["wood"].owned));
    }

    /// <summary>
    /// The two quantities lie on either side of the two-minute mark, and nothing else differs
    /// between the rows.
    /// </summary>
    [Theory]
    [InlineData(21, false)]
    [InlineData(22, true)]
    public void ATimerOfOverTwoMinutesCanBeFinishedByWatchingAVideo(int tents, bool offered)
    {
        using var player = Player.WithRealm(new() { Platform = new(ConsentSetting.Granted) }, ("wood", 100), ("skins", 100));
        player.WaitUntil(player.Scene.Services.Ads.CachedVideo);
        player.App.Foundation.Tunes.Set("TuneRewardedVideoChance", -1);
        player.Rules.Purchases.doPurchase(player["tent"], tents);
        Assert.Equal(offered, player.Realm.OffersVideo(player["tent"]));

        player.Menus.Messages.Send("FinishedRewardedVideo", false);
        player.Tick();
        Assert.Equal(0, player["tent"].owned);

        // For 21 tents even a completed video delivers nothing, because none was on offer for that
        // timer.
        player.Menus.Messages.Send("FinishedRewardedVideo", true);
        player.Tick();
        Assert.Equal(offered ? tents : 0, player["tent"].owned);
    }

    /// <summary>Ten tents are paid for, and no tick has run since their time left was set.</summary>
    private static Player BuildingTents(PlayerOptions options, int secondsLeft)
    {
        var player = Player.WithRealm(options, ("wood", 100), ("skins", 100), ("gold", 100));
        var tent = player["tent"];
        player.Tap("BuildingsPaneButton");
        player.Rules.Purchases.doPurchase(tent, 10);
        // Gets past the double-tap pause, so that a tap by the caller counts as a request to
        // finish.
        player.Wait(seconds: 4);
        // Shifts the total by the difference between the wanted and the present time left: with 50
        // seconds left and 11,000 wanted, it adds 10,950. The time already run stays as it was.
        tent.DurationTotal += secondsLeft - tent.Duration();
        // The total was changed by hand and no tick follows, so the gold price has to be brought
        // into line here.
        Timers.UpdateDurationCost(tent);
        return player;
    }
}
