/*
 * Pins down the rules in the content table: what refers to what, what unlocks what, and how
 * limits, strengths and gains are worked out. The tests set owned counts on a TestTable, then read
 * a row's results or the calls that its hooks made into the game, which the table records in
 * Calls. xUnit builds a new instance for each case, so changes to the table do not carry over to
 * the next.
 */
using Hearthwick.Content;

namespace Hearthwick.Tests.Content;

public class CivDataTests
{
    private readonly TestTable table = new();

    [Fact]
    public void TheTableRunsFromResourcesToUnits()
    {
        Assert.Equal(
            [("resource", 11, "food"), ("building", 18, "freeLand"), ("upgrade", 46, "skinning"), ("unit", 26, "totalSick")],
            table.Data.GroupBy(row => row.type).Select(rows => (rows.Key, rows.Count(), rows.First().id)));
        Assert.Equal(
            [("gold", 50f), ("freeLand", 500f)],
            table.Data.Where(row => row.owned != 0).Select(row => (row.id, row.owned)));
    }

    [Fact]
    public void CostsAreResourcesAndEveryOtherReferenceExists()
    {
        Assert.All(table.Data.SelectMany(row => row.require), cost => Assert.Equal("resource", table[cost.id].type));

        // An empty id stands for no source or no special material, so it is left out before the
        // ids are looked up.
        var references = table.Data
            .SelectMany(row => row.prereqs.Select(need => need.id).Append(row.source).Append(row.specialMaterial));
        Assert.Empty(references.Where(id => id != "").Except(table.Data.Select(row => row.id)));
    }

    [Fact]
    public void EverythingButTheCatCanBeUnlocked()
    {
        // A row without prerequisites opens at once, because All holds for an empty list.
        bool Opens(CivObj row) => row.owned == 0 && row.prereqs.All(need => table[need.id].owned >= need.Amount);

        Assert.Equal("skinning harvesting prospecting masonry standard trade crew", Ids(table.Data.upgradeData.Where(Opens)));
        // Each pass gives one of the first row that opens, which may open others, until none is
        // left. A row that needs two of something, or something out of reach, would stay at 0 and
        // show up below.
        while (table.Data.FirstOrDefault(Opens) is { } next)
            next.owned = 1;

        Assert.Equal("cat", Ids(table.Data.Where(row => row.owned == 0)));
        Assert.All(table.Data, row => Assert.True(row.limit() >= 1, row.id));
    }

    [Fact]
    public void MobsReachOnlyGoodsBuildingsAndWorkersAtHome()
    {
        Assert.Equal("food wood stone skins herbs ore leather metal", Ids(table.Data.lootable));
        Assert.Equal("freeLand graveyard", Ids(table.Data.buildingData.Except(table.Data.sackable)));
        Assert.Equal("unemployed farmer woodcutter miner tanner blacksmith healer cleric", Ids(table.Data.killable));
    }

    [Fact]
    public void OfTheUnitsOnlyNewWorkersAndDragonsTakeTime() =>
        Assert.Equal([.. table.Data.buildingData, .. table.Data.upgradeData, table["unemployed"], table["dragon"]],
            table.Data.HaveTimers);

    /// <summary>
    /// Goods have room for 200 with no storehouse and 200 more for each one: one barn makes 400,
    /// three woodstocks 800. Units start from nothing, with 10 soldiers to a barracks and 5 knights
    /// to an armory. The archers' 999,999,920 has no exact float, the nearest being 999,999,936, so
    /// the product must not be rounded to one on the way.
    /// </summary>
    [Theory]
    [InlineData("food", "barn", 0, 200)]
    [InlineData("food", "barn", 1, 400)]
    [InlineData("wood", "woodstock", 3, 800)]
    [InlineData("stone", "stonestock", 4_999_999, 1_000_000_000)]
    [InlineData("stone", "stonestock", 5_000_000, CivObj.NoLimit)]
    [InlineData("tanner", "tannery", 0, 0)]
    [InlineData("cleric", "temple", 3, 3)]
    [InlineData("soldier", "barracks", 3, 30)]
    [InlineData("archer", "range", 99_999_992, 999_999_920)]
    [InlineData("archer", "range", 300_000_000, CivObj.NoLimit)]
    [InlineData("knight", "armory", 3, 15)]
    [InlineData("knight", "armory", 200_000_000, CivObj.NoLimit)]
    [InlineData("dragon", "cave", 3, 3)]
    public void LimitsFollowTheBuildings(string id, string building, float count, int limit)
    {
        table[building].owned = count;
        Assert.Equal(limit, table[id].limit());
    }

    [Fact]
    public void GranariesDoubleBarnsAndNothingElse()
    {
        table.Own("barn", "woodstock", "granaries");
        // Only the barn's share doubles, not the 200 that come without it: 200 + 2 × 200 = 600,
        // while wood stays at 200 + 200.
        Assert.Equal((600, 400), (table["food"].limit(), table["wood"].limit()));
    }

    [Fact]
    public void FarmersGainFromSixUpgradesAndTheTune()
    {
        Assert.Equal(0.4f, table["farmer"].efficiency());

        // With every upgrade owned, one that wrongly touched farmers would change the sum too.
        table.Own([.. table.Data.upgradeData.Select(row => row.id)]);
        table.FarmerTune = 2;
        Assert.Equal(1.604f, table["farmer"].efficiency(), 0.00001f);
    }

    [Theory]
    [InlineData("soldier", 0.07f)]
    [InlineData("archer", 0.09f)]
    [InlineData("knight", 0.23f)]
    [InlineData("dragon", 50.02f)]
    public void ArmsStrengthenBothSides(string troop, float strength)
    {
        table.Own("weaponry", "shields");
        Assert.Equal(strength, table[troop].efficiency(), 0.00001f);
        // An enemy troop's id is the player's with an e in front, as in esoldier, and both must
        // profit alike from the upgrades.
        Assert.Equal(table[troop].efficiency(), table["e" + troop].efficiency());
    }

    [Theory]
    [InlineData("graveyard", "graves 2")]
    [InlineData("temple")]
    [InlineData("barracks", "goal 12")]
    [InlineData("masonry", "goal 9")]
    [InlineData("granaries", "resources")]
    [InlineData("slums", "population")]
    [InlineData("trade", "trader", "goal 10")]
    [InlineData("crew", "clan", "goal 22")]
    [InlineData("dragon", "goal 24", "totalDragons 5")]
    public void GainsCallIntoTheGameInOrder(string id, params string[] calls)
    {
        // The count owned and the count gained differ, so the recorded calls tell which one was
        // passed on: graves get the 2 just gained, totalDragons the 5 owned.
        table[id].owned = 5;
        table[id].onGain!(2);
        Assert.Equal(calls, table.Calls);
    }

    [Fact]
    public void WithAestheticsTemplesCheerASmallTownMost()
    {
        table.Own("aesthetics");
        table.Data.population.current = 100;
        // Without the upgrade, a temple makes no call, as the bare temple case above shows.
        table["temple"].onGain!(2);
        Assert.Equal(["mood 0.5"], table.Calls);
    }

    [Fact]
    public void EachMobWinsInItsOwnWay()
    {
        // The hook runs for every unit, so a call from any but the three mobs would lengthen the
        // list.
        foreach (var unit in table.Data.unitData)
            unit.onWin();
        Assert.Equal(["slaughter wolf", "loot bandit", "havoc barbarian"], table.Calls);
    }

    [Fact]
    public void TheSizeLadderHasNoGaps()
    {
        var steps = table.Data.civSizes;
        // Shifted by one, the two lists must agree: the first step starts at 0, each later one
        // starts just past the end of the one before, so 20 follows 19, and the last ends at
        // NoLimit.
        Assert.Equal([.. steps.Select(step => step.min_pop), CivObj.NoLimit + 1], [0, .. steps.Select(step => step.max_pop + 1)]);
    }

    private static string Ids(IEnumerable<CivObj> rows) => string.Join(' ', rows.Select(row => row.id));
}
