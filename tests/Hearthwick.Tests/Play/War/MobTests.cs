/*
 * Checks the mobs that attack the settlement: when they come, how large they are, how they fight
 * and what they do unopposed. The tests of exact numbers use a bare Realm and call Combat or Mobs
 * directly, with Draws supplying the random values in order and Watchtower standing in for the
 * screen. The others launch a Warlord player and repeat ticks or taps until chance brings the
 * outcome, up to a cap.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Play;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearthwick.Tests;

public class MobTests
{
    /// <summary>
    /// The hooks are fixed, with a constant clock and each tune at 1, so that results depend on
    /// holdings and draws alone.
    /// </summary>
    private readonly Realm realm = new(CivData.SetupCivData(new ContentHooks
    {
        ServerTime = () => DateTime.UnixEpoch,
        PlayOffline = () => false,
        Tune = _ => 1,
    }), NullLogger.Instance);

    private readonly Watchtower screen = new();

    /// <summary>
    /// A thousand wolves lose 12 and kill 20 of 100 soldiers, or 10 behind a palisade. Two soldiers
    /// against 10,000 fall without killing any.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, false, 988, 80)]
    [InlineData(1000, 100, true, 988, 90)]
    [InlineData(10_000, 2, false, 10_000, 0)]
    public void BothSidesLoseByTheirNumbersBeforeTheExchange(
        int wolves, int soldiers, bool palisade, int wolvesLeft, int soldiersLeft)
    {
        Hold(("wolf", wolves), ("soldier", soldiers), ("palisade", palisade ? 1 : 0));
        new Combat(realm, new Draws(0.75f, 0.75f)).doFight(realm.civData["wolf"], realm.civData["soldier"]);

        Assert.Equal((wolvesLeft, soldiersLeft), (Owned("wolf"), Owned("soldier")));
        Assert.Equal(wolves - wolvesLeft, realm.EnemiesSlain);
        // The dead of both sides become corpses: 12 wolves and 20 soldiers make 32.
        Assert.Equal(wolves + soldiers - wolvesLeft - soldiersLeft, Owned("corpses"));
    }

    /// <summary>
    /// The first draw decides whether a mob comes, the last its size. With 1000 people or more, a
    /// draw between them picks the kind. Sizes fit one percent of the people times the last draw:
    /// 10,000 give 100, and 1000 with 0.45 give 4.5, which becomes 5.
    /// </summary>
    [Theory]
    [InlineData(500, 300, new[] { 0.001f, 1 }, "wolf", 5)]
    [InlineData(500, 299, new[] { 0.001f, 1 }, "wolf", 0)]
    [InlineData(500, 300, new[] { 0.002f, 1 }, "wolf", 0)]
    [InlineData(99, 300, new[] { 0.001f, 1 }, "wolf", 0)]
    [InlineData(1000, 300, new[] { 0, 0.6f, 0.45f }, "bandit", 5)]
    [InlineData(10_000, 300, new[] { 0, 0.6f, 1 }, "barbarian", 100)]
    [InlineData(10_000, 300, new[] { 0, 0.3f, 1 }, "bandit", 100)]
    [InlineData(10_000, 300, new[] { 0, 0.1f, 1 }, "wolf", 100)]
    public void MobsComeByChanceAndGrowWithThePopulation(int people, int quietSeconds, float[] draws, string mob, int size)
    {
        Hold(("unemployed", people));
        realm.AttackCounter = quietSeconds;
        Tick(draws);

        Assert.Equal(size, Owned(mob));
        Assert.Equal(size > 0, screen.News.Count > 0);
    }

    [Fact]
    public void BaitBringsWolvesSoonerAndInGreaterNumber()
    {
        Hold(("unemployed", 10_000), ("baiting", 1));
        // Far below the 300 that a mob needs without bait in the rows above.
        realm.AttackCounter = 120;
        Tick(0.99f, 0.016f, 0.005f);

        Assert.InRange(Owned("wolf"), 1 + 3, 1 + 13);
        // An arrival starts the quiet time afresh.
        Assert.Equal(0, realm.AttackCounter);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void NoMobComesDuringARaidOrBeforeRaidsAreOnOffer(bool raiding, bool buttonsShown)
    {
        // People, quiet time and draws would bring a mob here, so what prevents it is the raid in
        // one row and the hidden buttons in the other.
        Hold(("unemployed", 500));
        (realm.AttackCounter, realm.raiding.raiding, screen.RaidButtonsShown) = (400, raiding, buttonsShown);
        Tick(0, 1);

        Assert.Equal(0, Owned("wolf"));
    }

    [Theory]
    [InlineData("wolf", "unemployed", false)]
    [InlineData("bandit", "metal", false)]
    [InlineData("barbarian", "unemployed", true)]
    [InlineData("barbarian", "mansion", true)]
    public void AnUnopposedMobDoesItsMischiefAndLeaves(string mob, string harmed, bool anyCorpses)
    {
        using var player = Warlord.Launch(soldiers: 0);
        player.Own(("unemployed", 90), ("mansion", 90), ("metal", 90), (mob, 400));
        // What the mob does each tick is left to chance, so the loop runs until it has gone and
        // the cap keeps a failure from running for ever.
        for (var tick = 0; tick < 2000 && player[mob].owned > 0; tick++)
            player.Tick();

        Assert.Equal(0, player[mob].owned);
        // At most 89 of the 90 held means that at least one was lost.
        Assert.InRange(player[harmed].owned, 0, 89);
        Assert.Equal(anyCorpses, player["corpses"].owned > 0);
    }

    [Fact]
    public void PatientTrainingTurnsAWolfIntoADog()
    {
        using var player = Warlord.Launch(soldiers: 0);
        player.Own(("unemployed", 90), ("training", 1), ("wolf", 50));
        player.Wait(1);
        player.ClosePopups();
        player.Tap("TrainButton");
        Assert.StartsWith("Repeatedly tap TRAIN", player.PopupText);

        for (var taps = 0; taps < 300 && player["dog"].owned == 0; taps++)
        {
            // The first tap opened the instructions, and popups are closed before each further
            // tap.
            player.ClosePopups();
            player.Tap("TrainButton");
        }

        Assert.Equal(1, player["dog"].owned);
    }

    private float Owned(string id) => realm.civData[id].owned;

    private void Hold(params (string Id, int Amount)[] holdings)
    {
        foreach (var (id, amount) in holdings)
            realm.civData[id].owned = amount;
        // Population is worked out from the holdings, so it must be refreshed after they are set
        // directly, or mobs would be sized by the old figure.
        realm.UpdatePopulation();
    }

    private void Tick(params float[] draws)
    {
        var rng = new Draws(draws);
        // Mobs and Combat share one queue of draws, so values are used up in the order in which
        // the two ask. The same screen serves as ticker, badges and raid panel.
        new Mobs(realm, new Combat(realm, rng), screen, screen, screen, rng).doMobs();
    }

    private sealed class Draws(params float[] values) : Rng(seed: 1)
    {
        private readonly Queue<float> next = new(values);

        /// <summary>
        /// Asking for more values than the test supplied throws, so an extra draw in the rules
        /// fails the test instead of passing unnoticed.
        /// </summary>
        public override float Value => next.Dequeue();
    }

    /// <summary>
    /// Keeps the ticker's messages for the tests to count and ignores the calls that would change
    /// panes. Raid buttons count as shown unless a test says otherwise, since no mob comes without
    /// them.
    /// </summary>
    private sealed class Watchtower : ITicker, IBadges, IRaidPanel
    {
        public List<string> News { get; } = [];
        public bool RaidButtonsShown { get; set; } = true;

        public void TickerLog(string message) => News.Add(message);
        public void UpdateRaidMenu() { }
        public void Show(string pane) { }
        public void ShowUnlessActive(string pane) { }
        public void Hide(string pane) { }
    }
}
