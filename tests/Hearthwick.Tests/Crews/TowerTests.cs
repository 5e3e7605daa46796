/*
 * Plays the tower pane of a clan lord: paying stone for progress, finishing a story through the
 * server, and collecting gold for height goals. The helpers read what the player sees (Stories,
 * Height) or what is saved (Progress), so a test can compare the two. Server replies are either
 * real or replaced with Script, and Unscript returns to the real server. Heights that other
 * members would bring about are written straight to the saved state by Reach.
 */
using Hearthwick.Engine;
using Hearthwick.Protocol;

namespace Hearthwick.Tests.Crews;

public sealed class TowerTests : IDisposable
{
    private readonly Player lord = ClanPlay.Lord();

    /// <summary>
    /// xUnit creates a new instance for each test, so every test has a game of its own with the
    /// tower already open.
    /// </summary>
    public TowerTests() => lord.OpenTower();

    private float Progress => lord.Saver.GetFloat("TowerProgress");

    private string Stories => lord.Text("TowerLevelsValue");

    private string Height => lord.Text("TowerHeight");

    public void Dispose() => lord.Dispose();

    /// <summary>
    /// One level of bricklaying raises both bounds by a fifth: 0.006 becomes 0.0072 and 0.014
    /// becomes 0.0168.
    /// </summary>
    [Theory]
    [InlineData(0, 0.006f, 0.014f)]
    [InlineData(1, 0.0072f, 0.0168f)]
    public void EachTapCostsAHundredStoneUntilThereIsTooLittle(int bricklaying, float least, float most)
    {
        lord.Own(("stone", 4099), ("bricklaying", bricklaying));
        List<float> gains = [];
        while (lord.CanPress("TowerButton"))
        {
            var before = Progress;
            lord.Tap("TowerButton");
            gains.Add(Progress - before);
        }

        // 40 taps at 100 stone take 4000 of the 4099, and the 99 left are too few for another.
        Assert.Equal((40, 99), (gains.Count, lord["stone"].owned));
        Assert.All(gains, gain => Assert.InRange(gain, least - 1e-6f, most + 1e-6f));
        // The best of the 40 gains must come within a tenth of the upper bound, which a constant
        // gain near the lower one would not.
        Assert.InRange(gains.Max(), most * 0.9f, most + 1e-6f);
        Assert.Equal(0.3f, lord.Find<Image>("Tower").Color.A);
    }

    [Fact]
    public void TheTowerDarkensWhileItIsPressed()
    {
        var (input, tower) = (lord.Host.Stage.Input, lord.Find<Image>("TowerDark"));
        input.ReportMove(tower.Centre);
        input.ReportButton(down: true);
        lord.Wait(1.5);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), tower.Color);

        input.ReportButton(down: false);
        lord.Host.Step();
        Assert.Equal(Color.White, tower.Color);
    }

    [Fact]
    public void TheLastTapIsFreeAndRaisesTheClansTower()
    {
        lord.Saver.Set("TowerProgress", 12.3456f);
        lord.Tick();
        Assert.Equal("12.35%", lord.Text("TowerProgressValue"));
        Assert.Equal(0.123456f, lord.Find<Node>("TowerMask").Height / lord.Find<Node>("TowerRect").Height, 1e-4f);

        lord.FinishStory();

        Assert.Equal("Tower level complete!", lord.TakePopup());
        Assert.Equal(1000, lord["stone"].owned);
        Assert.Equal(("0.00%", "1", "1/100"), (lord.Text("TowerProgressValue"), Stories, Height));
    }

    [Fact]
    public void AStoryThatIsNotAcceptedStaysFinished()
    {
        const string TryLater = "Error. Please try again later.";
        // No reply, an empty one, a malformed one and a refusal must all leave progress at 100, so
        // that the story can be sent again. The refusal comes last because its token, "stale", is
        // the one the real server is to meet below.
        foreach (var (reply, popup) in new[] { (null, TryLater), ("", "Error 94"), ("7:x", "Error 107"), ("-1:stale", TryLater) })
        {
            lord.Script(Scripts.CrewTower, reply);
            lord.FinishStory();
            Assert.False(lord.Sees("UI/Loading"));
            Assert.Equal((popup, 100), (lord.TakePopup(), Progress));
        }

        // The server refuses the stale token and hands over the right one.
        lord.Unscript();
        lord.Press("TowerButton");
        Assert.Equal(TryLater, lord.TakePopup());
        lord.Press("TowerButton");
        Assert.Equal("1/100", Height);
    }

    [Theory]
    [InlineData("1:token")]
    [InlineData("1:token:tall")]
    public void AnAcceptedStoryWithoutAHeightCountsAndKeepsTheOldOne(string reply)
    {
        // With no third field, or one that is not a number, the saved height of 7 has to survive
        // while the story and the new token are still taken over.
        lord.Saver.Set("YourCrewTowerHeight", 7);
        lord.Script(Scripts.CrewTower, reply);

        lord.FinishStory();

        Assert.Equal(("1", "7/100", "token"), (Stories, Height, lord.Saver.Get("Secret")));
    }

    [Fact]
    public void AGoalPaysOnceEvenThroughACrashAndNotForJoiningATallTower()
    {
        var gold = lord["gold"].owned;
        lord.Saver.Set("LastTowerGoal", 0);
        // Going from 0 to 250 passes 100 and 200 without pay, as for someone who joins a tall
        // tower. The bar is half full because 250 lies midway between 200 and 300.
        Reach(250);
        Assert.Equal(("250/300", gold), (Height, lord["gold"].owned));
        Assert.Equal(0.5f, lord.Find<Node>("TowerFill").Height / lord.Find<Node>("TowerBar/Track").Height, 1e-4f);

        Reach(300);
        Assert.Equal("Congratulations! Your clan reached a new tower goal. You each earned 5 gold!", lord.PopupText);
        Assert.Equal("300/400", Height);

        // The crash comes while the popup is still open, so the 5 gold must already be saved, and
        // must not be paid again on loading.
        lord.Crash();
        Assert.Equal(gold + 5, lord["gold"].owned);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(-100)]
    public void WithoutASpacingThereAreNoGoals(float spacing)
    {
        var gold = lord["gold"].owned;
        lord.App.Foundation.Tunes.Set("TuneTowerGoalSpacing", spacing);
        lord.Saver.Set("CrewIcon", 99);

        Reach(1500);

        Assert.Equal(("1.5k", gold), (Height, lord["gold"].owned));
    }

    /// <summary>
    /// Sets the height as if the server had reported it, then ticks once so that the game notices.
    /// </summary>
    private void Reach(int height)
    {
        lord.Saver.Set("YourCrewTowerHeight", height);
        lord.Tick();
    }
}
