/*
 * Checks the arithmetic of production: what workers make and eat, what multiplies it, what
 * craftsmen use up, special finds, housing and taps. Most tests stock a realm, tick once and
 * compare the result with a hand-worked number. Food is stocked to match the number of people, as
 * each worker eats one per tick. Random finds are averaged over many ticks or held to a range.
 */
using Hearthwick.Engine;

namespace Hearthwick.Tests.Play;

public sealed class ProductionTests
{
    [Theory]
    [InlineData("farmer", "food", 100 * 1.4f - 100)]
    [InlineData("woodcutter", "wood", 50)]
    [InlineData("miner", "stone", 20)]
    [InlineData("cleric", "piety", 5)]
    public void AHundredWorkersMakeTheirSharePerSecond(string worker, string resource, float gain)
    {
        using var player = Player.WithRealm();
        player.Own((worker, 100), ("food", 100));
        var before = player[resource].owned;

        player.Tick();

        Assert.Equal(gain, player[resource].owned - before, 0.001f);
    }

    [Fact]
    public void DogsHappinessWondersAndTheClanMultiplyTheYieldButTheClanNeverADeficit()
    {
        using var player = Player.WithRealm();
        player.Own(("woodcutter", 100), ("forestdog", 25), ("food", 150));
        (player.Realm.Happiness, player.Realm.wonder["wood"], player.Realm.CrewMembers) = (1.44f, 1, 10);

        player.Tick();

        // A hundred woodcutters make 50, the dogs multiply it by 1.09375, happiness by 1.2, the
        // square root of 1.44, and the wonder by 1.1. The clan's 1.1 is not in `net` and is added
        // only to what is stored.
        Assert.Equal(1.09375f * 50 * 1.2f * 1.1f, player["wood"].net, 0.001f);
        Assert.Equal(player["wood"].net * 1.1f, player["wood"].owned, 0.001f);
        // 150 less the 100 eaten. Had the clan multiplied the loss too, 40 would be left.
        Assert.Equal(50, player["food"].owned);
    }

    [Theory]
    [InlineData("blacksmith", "ore", "metal", 8, 3, 5)]
    [InlineData("blacksmith", "ore", "metal", 2, 0, 2)]
    [InlineData("tanner", "skins", "leather", 8, 3, 5)]
    public void CraftsmenUseWhatThereIs(string worker, string input, string output, float stock, float left, float made)
    {
        using var player = Player.WithRealm();
        player.Own((worker, 10), (input, stock), ("food", 100));

        player.Tick();

        Assert.Equal((left, made), (player[input].owned, player[output].owned));
    }

    [Theory]
    [InlineData("farmer", "skinning", "butchering", "flensing", "skins", 0.2f * 11)]
    [InlineData("woodcutter", "harvesting", "gardening", "flensing", "herbs", 0.1f * 31)]
    [InlineData("miner", "prospecting", "extraction", "macerating", "ore", 0.2f * 31)]
    public void SkilledWorkersFindSpecialResources(
        string worker, string skill, string more, string often, string find, float rate)
    {
        using var player = Player.WithRealm();
        player.Own((worker, 150), (more, 1), (often, 1), ("barn", 1000), ("food", 100_000));
        // The supporting skills alone find nothing; the main skill has to be there first.
        player.Tick(10);
        Assert.Equal(0, player[find].owned);

        player.Own((skill, 1));
        player.Tick(200);

        // Finds are random, so 200 ticks are averaged and compared within 0.15.
        Assert.Equal(rate, player[find].owned / 200, 0.15f);
    }

    [Fact]
    public void HousingAndHeadsAreCounted()
    {
        using var player = Player.WithRealm();
        player["miner"].ill = 2;

        player.Own(("tent", 1), ("hut", 1), ("cottage", 1), ("house", 2), ("slums", 1), ("mansion", 1));
        player.Own(("farmer", 3), ("labourer", 4), ("soldier", 5), ("dog", 6), ("cat", 7), ("wolf", 8), ("esoldier", 9));

        var population = player.Realm.population;
        // Healthy are 3 farmers and 4 labourers. The 2 sick miners and 5 soldiers bring the total
        // to 14, while the animals and `esoldier` are not counted.
        Assert.Equal((84, 7, 2, 14), (population.cap, population.healthy, population.totalSick, population.current));
    }

    [Theory]
    [InlineData(0, 5, 1, 6)]
    [InlineData(1, 5, 10, 15)]
    [InlineData(1, 195, 10, 200)]
    public void ATapGathersUpToTheStorageLimit(float civilService, float stock, int tapWorth, float after)
    {
        using var player = Player.WithRealm(("civilservice", civilService), ("stone", stock));

        player.Tap("TapStone");

        Assert.Equal(after, player["stone"].owned);
        // The label shows what fitted and not what the tap was worth: with 195 in store and a
        // limit of 200, a tap worth 10 reads "+5".
        var shown = $"+{Math.Min(tapWorth, after - stock)}";
        Assert.Contains(player.Scene.Ui.Descendants().OfType<Label>(), label => label.ActiveInHierarchy && label.Text == shown);
    }

    [Fact]
    public void TheHundredthTapIsALevelAndPaysItsGold()
    {
        using var player = Player.WithRealm();

        for (var tap = 0; tap < 100; tap++)
            player.Rules.Gathering.increment("wood");

        Assert.Equal(2, player["gold"].owned);
        // Herbs turn up by chance while gathering wood, so only a range can be checked, unlike the
        // fixed 2 gold for the level.
        Assert.InRange(player["herbs"].owned, 2, 25);
    }
}
