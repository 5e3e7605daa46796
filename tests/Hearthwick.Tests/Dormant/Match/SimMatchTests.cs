/*
 * Plays matches against recordings of other players instead of live opponents. A recording is
 * either reported by one Duellist to the shared World and found by another, or written out as text
 * and fed in through RematchData or an intercepted reply. Run carries a routine to its end before
 * the test goes on, while Match.Tasks.Start leaves it running so that the test can click or wait
 * meanwhile.
 */
using Hearthwick.Dormant;
using Hearthwick.Engine;

namespace Hearthwick.Tests.Dormant;

public sealed class SimMatchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so recordings reported in one test
    /// can't be found in another.
    /// </summary>
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void OnePlayersRecordingIsAnothersOpponentAndOffersARematch()
    {
        using Duellist ann = new("Ann of Oak", world: world), bob = new("Bob", seed: 3, world: world);
        // Nobody has recorded mode 2 yet, so this search has to fail; the same search succeeds
        // once Ann has reported.
        bob.Run(bob.Match.Search.FindMatch(2));
        Assert.Contains("try again later", bob.PopupText);
        bob.Menus.Popups.PopupMenu.Active = false;

        var actions = Record(ann, mode: 2);
        bob.Run(bob.Match.Search.FindMatch(2));
        Assert.Equal((2, "Ann of Oak", actions), (Assert.Single(bob.Begun), bob.State.OpponentName, bob.State.MatchActionOpp));
        Assert.Equal((true, -ann.Match.Seed.RandomSeed), (bob.State.IsSim, bob.Match.Seed.RandomSeed));
        Assert.Equal(["Ann of Oak", "red"], bob.OpponentPrefix);

        // The offer is started rather than run, because the click has to come while it is still
        // open.
        bob.Match.Tasks.Start(bob.Match.Rematch.RematchProcessBegan());
        bob.Host.WaitUntil(() => bob.Match.Rematch.RematchResponse != 0);
        bob.Host.Click("GameOverRematch");
        bob.Host.Wait(30);
        Assert.Equal((2, true, "Play again?"), (bob.Begun.Count, bob.State.IsRematch, bob.Speech));
    }

    /// <summary>
    /// The offer has run out before the press comes, so the press must not begin a match. The
    /// legacy layer shows the dead button by darkening it to 0.25, the current one by making it not
    /// interactable.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecordedOpponentWhoIsKeptWaitingGivesUp(bool legacy)
    {
        using var bob = new Duellist("Bob", seed: 3, legacy: legacy);
        bob.State.RematchData.Add("1,7,Ann,5,,,,x,,,,moves");
        bob.Run(bob.Match.Rematch.RematchProcessBegan());
        bob.Match.RematchWasPressed("GameOverRematch");
        bob.Host.Wait(1);

        var button = bob.Root.Find<Image>("GameOverRematch");
        Assert.Equal(("I give up!", 0), (bob.Speech, bob.Begun.Count));
        Assert.True(legacy ? button.Color.R == 0.25f : button is Button { Interactable: false });
    }

    [Fact]
    public void AnOfferThatWasTakenUpIsNotWithdrawnAfterTheNextMatch()
    {
        using var bob = new Duellist("Bob", seed: 3);
        bob.State.RematchData.Add("1,7,Ann,5,,,,x,,,,moves");
        var firstOffer = bob.Match.Tasks.Start(bob.Match.Rematch.RematchProcessBegan());
        bob.Host.Click("GameOverRematch");
        bob.Host.WaitUntil(() => bob.Begun.Count == 1);

        // Stopping the second offer at once leaves the first as the one still running, so a late
        // refusal in RematchResponse could come only from there.
        bob.Match.Tasks.Start(bob.Match.Rematch.RematchProcessBegan()).Stop();
        bob.Host.WaitUntil(() => firstOffer.IsDone);
        Assert.Equal((0, true), (bob.Match.Rematch.RematchResponse, bob.State.IsRematch));
    }

    [Fact]
    public void AGarbledReplyFailsTheSearchAndRefusesTheRematch()
    {
        using var bob = new Duellist("Bob", seed: 3, world: world);
        bob.Host.Network.Intercept = _ => new WebReply("<html>Bad gateway</html>");
        bob.Match.Tasks.Start(bob.Match.Rematch.RematchProcessBegan());
        bob.Host.WaitUntil(() => bob.Match.Rematch.RematchResponse != 0);
        Assert.Equal("I give up!", bob.Speech);
        Assert.Contains("A malformed recording was ignored", bob.Host.Log.Lines);

        bob.Run(bob.Match.Search.FindMatch(1));
        Assert.Contains("try again later", bob.PopupText);
        Assert.Empty(bob.Begun);
    }

    [Fact]
    public void ASilentServerFailsTheSearchAfterTwentySeconds()
    {
        using var bob = new Duellist("Bob", world: world);
        bob.Host.Network.Ignores = _ => true;
        var began = bob.Host.Stage.Clock.Time;
        bob.Run(bob.Match.Search.FindMatch(1));

        // Time is read from the stage's clock, so the twenty seconds are game time and not the
        // test's own duration.
        Assert.Equal(20, bob.Host.Stage.Clock.Time - began, 0.1);
        Assert.Contains("try again later", bob.PopupText);
        Assert.False(bob.Menus.Loading.LoadingMenu!.Active);
    }

    /// <summary>
    /// The reply is a valid recording, so a match would begin if the search went on. A tap on the
    /// loading screen itself cancels in the current layer, while the legacy one has an EXIT button.
    /// </summary>
    [Theory]
    [InlineData(false, "Loading")]
    [InlineData(true, "Loading/EXIT")]
    public void APlayerWhoTapsOutOfTheSearchIsNotPulledIntoAMatch(bool legacy, string way)
    {
        using var bob = new Duellist("Bob", world: world, legacy: legacy);
        bob.Host.Network.Intercept = _ => new WebReply("1,7,Ann,5,,,,x,,,,moves");
        bob.Match.Tasks.Start(bob.Match.Search.FindMatch(1));
        bob.Host.Wait(0.1);
        bob.Host.ClickAt(bob.Host.Visible(way).Single().Centre);
        bob.Host.Wait(6);

        Assert.Equal((0, "", false), (bob.Begun.Count, bob.PopupText, bob.Menus.Loading.LoadingMenu!.Active));
    }

    /// <summary>
    /// Tenths keep the leading zero, the trimmed form drops it: 0.256 gives 0.3 and .26. Trailing
    /// zeros go, so 1.96 rounds to 2 and not 2.0, and -0.001 gives 0 without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.256f, "0.3", ".26")]
    [InlineData(1.96f, "2", "1.96")]
    [InlineData(12.5f, "12.5", "12.5")]
    [InlineData(-0.001f, "0", "0")]
    public void RecordedNumbersAreKeptShort(float value, string tenths, string trimmed) =>
        Assert.Equal((tenths, trimmed), (MatchTexts.RoundToTenths(value), MatchTexts.MultiplayerTrimValue(value, 2)));

    /// <summary>
    /// Leaves one finished recording on the player's server and returns its actions for comparison.
    /// The seed and mode are set before the actions are added, and the report comes last because it
    /// sends what the state holds by then.
    /// </summary>
    private static string Record(Duellist player, int mode)
    {
        player.Match.Seed.GenerateRandom();
        player.Run(player.Match.Modes.LoadGame(mode));
        player.State.AppendMatchAction(string.Concat(Enumerable.Repeat("left,right;", 10)));
        player.Run(player.Match.Recordings.ReportYourSimData());
        return player.State.MatchAction;
    }
}
