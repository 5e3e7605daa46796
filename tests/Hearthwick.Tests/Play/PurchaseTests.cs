/*
 * Checks worker prices, purchases, sales and hiring by their effect on the realm's holdings. The
 * two price tests call Costs directly. The others give a Player its starting goods, go through
 * player.Rules.Purchases and then read the holdings back by id. The amounts are picked so that one
 * good, limit or rule decides the result, so changing a starting amount can change what a test
 * proves.
 */
using Hearthwick.Play;

namespace Hearthwick.Tests.Play;

public sealed class PurchaseTests
{
    /// <summary>
    /// The price per worker grows with the population: 20 at none, 21 at 100, so ten cost 210
    /// there. A total too large for an int stops at int.MaxValue instead of wrapping round to a
    /// negative price.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 20)]
    [InlineData(1, 100, 21)]
    [InlineData(10, 100, 210)]
    [InlineData(100, 1000, 3049)]
    [InlineData(1_000_000, 5_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void WorkersCostMoreInALargerRealm(int workers, int population, int food) =>
        Assert.Equal(food, Costs.calcWorkerCost(workers, population));

    [Theory]
    [InlineData(0, 19)]
    [InlineData(100, 210)]
    [InlineData(5_000_000, 1_000_000_000)]
    [InlineData(0, 3e9f)]
    public void TheSearchFindsTheMostWorkersThatTheFoodPaysFor(int population, float food)
    {
        using var player = Player.WithRealm();
        player.Own(("farmer", population), ("food", food));

        var workers = new Costs(player.Realm.civData).AffordableWorkers();

        // Brackets the answer from both sides: this many workers can be paid for and one more
        // cannot. With 210 food and 100 people that is exactly 10. The bound stays one below
        // int.MaxValue because a price stopped at that cap is not a real price and must count as
        // too dear.
        Assert.InRange(Costs.calcWorkerCost(workers, population), 0, Math.Min((int)food, int.MaxValue - 1));
        Assert.True(Costs.calcWorkerCost(workers + 1, population) > Math.Min((int)food, int.MaxValue - 1));
    }

    [Fact]
    public void APurchaseIsCutToWhatIsAffordableAndASaleRefundsIt()
    {
        // Leather is the scarce good. A soldier takes 10, so 35 pays for three of the ten asked
        // for and leaves 5.
        using var player = Barracks(("unemployed", 8), ("leather", 35), ("metal", 100));

        player.Rules.Purchases.doPurchase(player["soldier"], 10);
        Assert.Equal((3, 5, 5), (player["soldier"].owned, player["unemployed"].owned, player["leather"].owned));

        // A sale is cut as well: only the three soldiers owned are sold, and they give back 30
        // leather and three idle workers.
        player.Rules.Purchases.doPurchase(player["soldier"], -10);
        Assert.Equal((0, 8, 35), (player["soldier"].owned, player["unemployed"].owned, player["leather"].owned));

        // A negative quantity leaves the barracks as they are.
        player.Rules.Purchases.doPurchase(player["barracks"], -1);
        Assert.Equal(2, player["barracks"].owned);
    }

    [Fact]
    public void AHoldingAboveItsLimitTurnsAPurchaseIntoASale()
    {
        // Two barracks hold 20 soldiers, so 25 are five too many. The purchase dismisses those
        // five, which returns five idle workers and 10 metal for each.
        using var player = Barracks(("soldier", 25), ("unemployed", 1));

        player.Rules.Purchases.doPurchase(player["soldier"]);

        Assert.Equal((20, 6, 50), (player["soldier"].owned, player["unemployed"].owned, player["metal"].owned));
    }

    [Fact]
    public void HiringWithoutHousingNeverLeavesFewerThanNoIdleWorkers()
    {
        // Far more people than ten tents can house, so hiring works backwards. Only the two idle
        // workers can leave; the count stops at 0 and the 40 farmers stay.
        using var player = Player.WithRealm(("farmer", 40), ("unemployed", 2), ("tent", 10));

        player.Rules.Purchases.SpawnPopulation();

        Assert.Equal((0, 40), (player["unemployed"].owned, player.Realm.population.current));
    }

    /// <summary>
    /// Five units of missing land cost 0.0025 of happiness each, giving 0.9875; with the code of
    /// laws the loss is halved, giving 0.99375.
    /// </summary>
    [Theory]
    [InlineData(0, 1 - 5 * 0.0025f)]
    [InlineData(1, 1 - 2.5f * 0.0025f)]
    public void BuildingPastTheLandSoursTheMood(float codeOfLaws, float happiness)
    {
        using var player = Player.WithRealm(
            ("farmer", 5), ("freeLand", -4), ("codeoflaws", codeOfLaws), ("wood", 2), ("skins", 2));

        player.Rules.Purchases.doPurchase(player["tent"]);

        Assert.Equal(-5, player["freeLand"].owned);
        Assert.Equal(happiness, player.Realm.Happiness, 0.00001f);
    }

    [Theory]
    [InlineData("tent", 1, "")]
    [InlineData("unemployed", 1, "")]
    [InlineData("tent", 2, "multiple units at a time")]
    [InlineData("unemployed", 2, "multiple units at a time")]
    [InlineData("skinning", 1, "purchase upgrades")]
    public void OfflineOnlySingleBuildingsAndWorkersCanBeBought(string id, int quantity, string refusal)
    {
        using var player = Player.WithRealm(
            new() { ServerReachable = false }, ("hut", 5), ("food", 99), ("wood", 99), ("skins", 99));

        player.Rules.Purchases.doPurchase(player[id], quantity);

        Assert.Equal(refusal.Length > 0, player.HasPopup);
        Assert.Contains(refusal, player.PopupText, StringComparison.Ordinal);
        // An accepted purchase is owned at once, and neither outcome leaves a quantity waiting on
        // a timer.
        Assert.Equal((refusal.Length > 0 ? 0 : 1, 0), (player[id].owned, player[id].DurationQuantity));
    }

    [Fact]
    public void EveryUpgradeCanBeResearched()
    {
        using var player = Player.WithRealm(("temple", 1), ("barn", 5e6f), ("woodstock", 5e6f), ("stonestock", 5e6f));

        // False sorts before true, so upgrades of the subtype "upgrade" come last, after the
        // others are owned.
        foreach (var upgrade in player.Realm.civData.upgradeData.OrderBy(upgrade => upgrade.subType == "upgrade"))
        {
            player.Own([.. upgrade.require.Select(line => (line.id, (float)line.Amount))]);
            player.Rules.Purchases.doPurchase(upgrade);
            // The frame is as long as the whole wait, so one step carries the upgrade past its end
            // however long it takes.
            player.Wait(upgrade.DurationTotal + 1, frameSeconds: upgrade.DurationTotal + 1);
            Assert.True(upgrade.owned == 1, upgrade.id);
        }

        // Without the count, an empty or shortened list would pass the loop unnoticed.
        Assert.Equal(46, player.Realm.civData.upgradeData.Count);
    }

    /// <summary>
    /// Two barracks give room for 20 soldiers; callers add the goods their case turns on.
    /// </summary>
    private static Player Barracks(params (string, float)[] more) =>
        Player.WithRealm([("standard", 1), ("barracks", 2), ("food", 200), .. more]);

    [Fact]
    public void APurchaseThatBringsALevelIsSavedWithItsGoods()
    {
        using var player = Player.WithRealm(("tent", 1), ("unemployed", 1));
        for (var tap = 0; tap < 99; tap++)
            player.Rules.Gathering.increment("wood");

        // The 99 taps alone do not bring the level; this purchase does. No tick runs before the
        // crash, so what survives was written by the save that came with the level.
        player.Rules.Purchases.doPurchase(player["woodcutter"]);
        player.Crash();

        Assert.Equal((2, 1, 0), (player["gold"].owned, player["woodcutter"].owned, player["unemployed"].owned));
    }
}
