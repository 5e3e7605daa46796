/*
 * Checks the building of wonders, the bonus each one gives and the prestige that starts the realm
 * over. Some tests go through the buildings pane and whole ticks, while those about pace call
 * doLabourers directly, one call standing for one second. Building supplies a site with labourers
 * and ample materials, and GrantEveryBonus a realm with no bonus left to choose.
 */
using Hearthwick.Framework;
using Hearthwick.Play;

namespace Hearthwick.Tests.Play;

public sealed class WonderTests
{
    [Fact]
    public void AWonderIsBuiltFromEveryMaterialAndGivesTheChosenBonus()
    {
        using var player = Player.WithRealm(("masonry", 1), ("architecture", 1), ("farmer", 100));
        player.Tap("BuildingsPaneButton");
        player.Tap("BuildingsCategoryTabs4");
        player.ClosePopups();
        player.Tap("WonderStart");
        player.Tick();
        Assert.Equal("(Labourers required)", player.Text("WonderProgressLimit"));

        // Later entries overwrite earlier ones, so each material stands at 50 except stone, which
        // ends at 3.
        player.Own([("labourer", 10), .. WonderClass.Materials.Select(material => (material, 50f)), ("stone", 3)]);
        player.Tick();
        // A labourer uses one of each material for a millionth of a percent. Stone lets only three
        // of the ten work, which leaves 50 - 3 = 47 piety and a progress of 0.000003.
        Assert.Equal((0, 47, 0.000003f), (player["stone"].owned, player["piety"].owned, player.Realm.wonder.progress));
        Assert.Equal("(Limited by stone)", player.Text("WonderProgressLimit"));

        (player.Realm.wonder.progress, player["labourer"].ill) = (100, 2);
        player.Tick();
        // Finishing sends the labourers back to the unemployed, and the two who are ill stay ill.
        Assert.Equal((0, 10, 2), (player["labourer"].total(), player["unemployed"].owned, player["unemployed"].ill));

        player.Tap("WonderCompletedOre");
        // Starting again while the finished wonder still stands must change nothing.
        player.Rules.Wonders.startWonder();
        Assert.Equal((1, false, true), (player.Realm.wonder.ore, player.Realm.wonder.building, player.Realm.wonder.completed));
    }

    /// <summary>
    /// A float near 50 moves in steps of about 0.0000038 and one near 90 in steps of 0.0000076, so
    /// adding 0.000001 at a time would be rounded away. The rows fail if progress is summed that
    /// way: one labourer for 400 seconds must still add 0.0004.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 400)]
    [InlineData(3, 70, 400)]
    [InlineData(4, 90, 400)]
    [InlineData(10, 90, 400)]
    public void EveryLabourerAddsAMillionthOfAPercentASecondAtAnyProgress(int labourers, float from, int seconds)
    {
        using var player = Building(labourers);
        player.Realm.wonder.progress = from;

        for (var second = 0; second < seconds; second++)
            player.Rules.Wonders.doLabourers();

        Assert.Equal(from + labourers * seconds / 1e6f, player.Realm.wonder.progress, 0.00001f);
        // Each labourer uses one metal a second, so the first row goes from 1,000,000 to 999,600.
        Assert.Equal(1e6f * labourers - labourers * seconds, player["metal"].owned);
    }

    [Fact]
    public void AThousandLabourersFinishAWonderInAHundredThousandSeconds()
    {
        using var player = Building(1000);

        for (var second = 0; second < 99_999; second++)
            player.Rules.Wonders.doLabourers();
        // A thousand labourers add 0.001 a second, so 99,999 seconds make 99.999, just short of
        // the end.
        Assert.True(player.Realm.wonder.progress < 100);
        player.Rules.Wonders.doLabourers();
        // The call before this one reaches 100; this one allows for the completion being noticed a
        // call later.
        player.Rules.Wonders.doLabourers();

        Assert.True(player.Realm.wonder.completed);
    }

    [Fact]
    public void ASavedWonderReopensAtItsProgressAndGoesOnAtItsPace()
    {
        using var player = Building(1);
        player.Realm.wonder.progress = 64.5f;
        player.Restart();
        // Taken after the restart, so that any work done while reopening is not counted against
        // the pace measured below.
        var reopened = player.Realm.wonder.Percent;
        Assert.Equal(64.5, reopened, 0.00001);

        for (var second = 0; second < 100; second++)
            player.Rules.Wonders.doLabourers();

        // The tolerance is far finer than a float's step at 64.5, so Percent has to carry more
        // precision than progress does.
        Assert.Equal(reopened + 0.0001, player.Realm.wonder.Percent, 1e-9);
    }

    [Fact]
    public void WithEveryBonusHeldAFinishedWonderOffersNoChoice()
    {
        using var player = Player.WithRealm();
        var wonder = GrantEveryBonus(player);
        (wonder.building, wonder.progress) = (true, 100);

        player.Tick();

        // With nothing to choose, the tick that completes the wonder also clears its progress,
        // where otherwise the player would pick a bonus first.
        Assert.Equal((false, true, 0), (wonder.building, wonder.completed, wonder.progress));
        Assert.Equal(0.15f, wonder.WonderBoost(wonder.food), 0.00001f);
    }

    [Fact]
    public void PrestigeStartsOverButKeepsGoldCatsTheClanHallAndTheBonuses()
    {
        using var player = Player.WithRealm(
            ("gold", 7), ("crew", 1), ("standard", 1), ("masonry", 1), ("architecture", 1), ("farmer", 9), ("freeLand", 3));
        player.Own(("wood", 99), ("skins", 99));
        GrantEveryBonus(player).completed = true;
        // Gives the realm some buildings to lose; the wood and skins above pay for them.
        player.Rules.Purchases.doPurchase(player["tent"], 40);
        (player["cat"].owned, player["farmer"].ill, player.Realm.RaidTargetMax) = (2, 1, 4);
        player.Saver.Set("RaidsAtLevel11", 3);

        player.Tap("BuildingsPaneButton");
        player.Tap("BuildingsCategoryTabs4");
        player.Tap("PrestigeButton");
        // Refusing the question must leave the realm untouched, which the farmers show.
        player.Answer(false);
        Assert.Equal(9, player["farmer"].owned);
        player.Tap("PrestigeButton");
        player.Answer(true);
        // Crashing straight after the answer proves that the new realm was saved at once and not
        // left for a later save.
        player.Crash();

        // Lists whatever is still held, so anything that wrongly survives fails the test without
        // having to be named.
        var held = player.Realm.civData.Where(obj => obj.total() != 0 || obj.DurationQuantity != 0);
        Assert.Equal([("gold", 57), ("freeLand", 500), ("crew", 1), ("cat", 2)], held.Select(obj => (obj.id, obj.total())));
        var realm = player.Realm;
        Assert.Equal((9, false, 0), (realm.wonder.TotalWonders(), realm.wonder.completed, realm.RaidTargetMax));
        Assert.Equal((1, 0), (player.Saver.GetInt("IncreasedWood"), player.Saver.GetInt("RaidsAtLevel11")));
    }

    // Labourers at a site with materials to spare; no tick runs, so storage caps nothing.
    private static Player Building(int labourers)
    {
        var player = Player.WithRealm();
        // Work uses one of each material per labourer a second, so this lasts a million seconds
        // whatever the number of labourers.
        player.Own([("labourer", labourers), .. WonderClass.Materials.Select(material => (material, 1e6f * labourers))]);
        player.Realm.wonder.building = true;
        return player;
    }

    /// <summary>
    /// Credits gold in exactly the ServiceAmount from the options, which leaves the realm holding
    /// each wonder bonus.
    /// </summary>
    private static WonderClass GrantEveryBonus(Player player)
    {
        player.Scene.Game.AddCurrency(Curr.Gold, player.App.Foundation.App.Options.ServiceAmount);
        return player.Realm.wonder;
    }
}
