/*
 * Exercises hunger, burial, disease, healing and happiness, mostly by setting holdings, ticking
 * once and comparing exact numbers. Sick people are counted in `ill`, apart from the healthy ones
 * in `owned`, and dying or being cured moves them between the counts. Where chance plays a part, a
 * test runs many ticks and accepts a range. Tests that are not about famine stock enough food,
 * since starvation would add corpses and spoil the counts.
 */
using Hearthwick.Engine;
using Hearthwick.Play;

namespace Hearthwick.Tests.Play;

public sealed class HealthTests
{
    [Fact]
    public void FamineKillsOneInAThousandTheSickAndTheIdleFirst()
    {
        using var player = Player.WithRealm();
        player["farmer"].ill = 1;
        // The realm holds 2500 people, 1 sick, 1 idle and 2498 miners. One in a thousand is 2.5,
        // which becomes 3 deaths: the sick farmer, the idle one and a single miner.
        player.Own(("unemployed", 1), ("miner", 2498));

        player.Tick();

        Assert.Equal((0, 0, 2497), (player["farmer"].ill, player["unemployed"].owned, player["miner"].owned));
        Assert.Equal((3, 0, 0.99f), (player["corpses"].owned, player["food"].owned, player.Realm.Happiness));
        player.Tap("ProfilePaneButton");
        Assert.Contains("3 WORKERS STARVED TO DEATH", player.Text("ProfileLogText"), StringComparison.Ordinal);
    }

    [Fact]
    public void ALongFamineIsPointedOutAndSparesTheLastPerson()
    {
        // The hint is marked as not yet seen, so that the famine can bring it up. It stays away
        // for five ticks and comes with the sixth.
        using var player = Player.WithRealm(new PlayerOptions { Stored = saver => saver.Set("TutorialMassStarvation", false) });
        player.Own(("unemployed", 20));

        player.Tick(5);
        Assert.False(player.HasPopup);
        player.Tick();
        Assert.Contains("dying from starvation", player.PopupText, StringComparison.Ordinal);

        player.Tick(9);
        // Fifteen ticks have passed with one death in each, so 20 people are down to 5. From there
        // deaths come only now and then, and the last person is spared however long the famine
        // lasts.
        Assert.Equal(5, player.Realm.population.current);
        player.Tick(4);
        Assert.True(player.Realm.population.current > 1, "the last five mostly get by");
        player.Tick(300);
        Assert.Equal(1, player.Realm.population.current);
    }

    [Theory]
    [InlineData(3, 10, 2, 8, 0)]
    [InlineData(3, 10, 50, 7, 47)]
    [InlineData(3, 1, 50, 0, 49)]
    [InlineData(3, 0, -5, 0, 500_000_000)]
    public void EachClericBuriesOneBodyASecond(float clerics, float corpses, int graves, float corpsesLeft, int gravesLeft)
    {
        using var player = Player.WithRealm();
        player.Own(("cleric", clerics), ("corpses", corpses), ("food", 100));
        player.Realm.OpenGraves = graves;

        player.Tick();

        Assert.Equal((corpsesLeft, gravesLeft), (player["corpses"].owned, player.Realm.OpenGraves));
    }

    [Fact]
    public void HealersWaitForHerbsAndThenCureInOrder()
    {
        using var player = Player.WithRealm();
        (player["unemployed"].ill, player["farmer"].ill) = (4, 2);
        player.Own(("healer", 50), ("food", 200));
        player.Tick(2);
        // Six cures stand ready, as many as there are sick, but none is used while there are no
        // herbs.
        Assert.Equal(6, player["healer"].cureCount);

        // Each cure takes one herb. Three herbs heal both farmers first and then one of the
        // unemployed, which leaves three cures waiting.
        player.Own(("herbs", 3));
        player.Tick();

        Assert.Equal((0, 2), (player["farmer"].ill, player["farmer"].owned));
        Assert.Equal((3, 1), (player["unemployed"].ill, player["unemployed"].owned));
        Assert.Equal((0, 3), (player["herbs"].owned, player["healer"].cureCount));
    }

    [Theory]
    [InlineData(2_000)]
    [InlineData(2_000_000)]
    public void CorpsesSickenUpToOneInAHundredAcrossTheTrades(int people)
    {
        using var player = Player.WithRealm();
        player.Own(("farmer", people * 0.8f), ("miner", people * 0.2f), ("corpses", 1));

        var outbreaks = 0;
        for (var tick = 0; tick < 1000; tick++)
        {
            // Refilled before every tick, with barns to hold it, so that nobody starves in 1000
            // ticks and the population stays exact.
            player.Own(("barn", 100_000), ("food", 10_000_000));
            var before = player.Realm.population.totalSick;
            player.Tick();
            Assert.InRange(player.Realm.population.totalSick - before, 0, people / 100);
            outbreaks += player.Realm.population.totalSick > before ? 1 : 0;
        }

        // Outbreaks are random, so the range is wide. The miners' share of the sick is likewise
        // only held near their fifth of the people.
        Assert.InRange(outbreaks, 6, 40);
        Assert.Equal(people, player.Realm.population.current);
        Assert.Equal(0.2f, (float)player["miner"].ill / player.Realm.population.totalSick, 0.12f);
    }

    [Fact]
    public void ALargeOutbreakStrikesExactlyItsNumber()
    {
        using var player = Player.WithRealm(
            ("farmer", 70_001), ("miner", 20_003), ("woodcutter", 9_007), ("tanner", 13), ("cleric", 5));
        // A separate `Health` with a fixed seed makes the draws repeatable. It gets no herald, so
        // this path must not call on one.
        var health = new Health(player.Realm, herald: null!, new Rng(1));

        // Sizes 101 to 120 strike the same realm one after another. Shares of trades as small as 5
        // and 13 people do not come out even, yet each total must be exact.
        Assert.All(Enumerable.Range(101, 20), size => Assert.Equal(size, health.plague(size)));
    }

    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 1.6f)]
    public void TemplesRaiseHappinessToItsCeiling(float philosophy, float ceiling)
    {
        using var player = Player.WithRealm(
            ("farmer", 10), ("construction", 1), ("aesthetics", 1), ("philosophy", philosophy), ("wood", 30), ("stone", 120));

        // The wood and stone in store pay for the temple. With so few people its effect would go
        // beyond the limit, so the result is the ceiling itself, 1.5 or 1.6 with philosophy.
        player.Rules.Purchases.doPurchase(player["temple"]);

        Assert.Equal(ceiling, player.Realm.Happiness);
    }
}
