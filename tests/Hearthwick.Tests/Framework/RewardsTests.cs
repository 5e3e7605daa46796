/*
 * Checks how prizes, friend codes, scores and unlocks travel between the saved store, the server
 * and the game. Amounts owed lie in the store under PDelivery keys until a ProcessRemotePrizes
 * message pays them out, and rig.Heard records each payment or report in order. Server answers
 * come from rig.Reply, where null means no answer. OnDisk shows what would survive a restart, as
 * opposed to what is only in memory.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class RewardsTests
{
    [Fact]
    public void PrizesWaitForTheSavedGameAndArePaidAndClearedInOneWrite()
    {
        // The game isn't loaded yet, so the prizes have to wait. Of the three amounts, 5 and 200
        // are paid, which makes "Paid" 205, and the negative one is neither paid nor cleared.
        using var rig = new MenuRig(before: it =>
        {
            it.IsLoaded = false;
            it.App.Saver.Set("PDelivery1", 5);
            it.App.Saver.Set("PDelivery3", 200);
            it.App.Saver.Set("PDelivery4", -1);
        });
        var writes = 0;
        // Counts the writes to disk. A single write means that the payment and the cleared keys
        // land together, so stopping in between can't pay a prize twice or lose it.
        rig.Disk.Before = (step, _) => writes += step == "write" ? 1 : 0;
        rig.Menus.Messages.Send("ProcessRemotePrizes");
        Assert.Empty(rig.Heard);

        rig.IsLoaded = true;
        rig.Host.Step();

        var stored = rig.OnDisk();
        Assert.Equal(["Diamonds 5", "3 200"], rig.Heard);
        Assert.Equal([205, 0, 0, -1], new[] { "Paid", "PDelivery1", "PDelivery3", "PDelivery4" }.Select(stored.GetInt));
        Assert.Equal(1, writes);
    }

    [Fact]
    public void APublisherTakesGiftsAndReportsScores()
    {
        using var rig = new MenuRig();
        var (host, messages) = (new Node("Host"), rig.Menus.Messages);
        host.Messages.Register<int>("ReceiveGift", amount => rig.Heard.Add($"gift {amount}"));
        host.Messages.Register<string>("ReturnFriendCode", rig.Heard.Add);
        rig.App.Saver.Set("PDelivery0", 7);

        // Has to come before the prizes: once a receiver is known, the gift and the friend code go
        // to its handlers.
        messages.Send("PurchaseReceiver", host);
        messages.Send("ProcessRemotePrizes");
        messages.Send("RetrieveFriendCode");
        messages.Send("PublishingHighScore", "totalTrophies+12");
        // Without a "+" there is no number to report, so this one logs the single error and adds
        // nothing to Heard.
        messages.Send("PublishingHighScore", "totalTrophies");
        messages.Send("PublishingAchievement", "pious+12.5");

        Assert.Equal(["gift 7", "CODE12", "score totalTrophies 12", "achievement pious 12.5"], rig.Heard);
        Assert.Single(rig.Host.Log.Errors);
    }

    [Fact]
    public void TheFirstClaimNeedsNoServerAndAFailedOneHidesItsLoadingScreen()
    {
        using var rig = new MenuRig { Reply = _ => null };
        rig.Listen("PrizeClaimed");
        rig.Menus.Tasks.Start(rig.Menus.TimedPrize.ClaimPrizeHit());
        rig.Host.Wait(1.6);
        Assert.Equal(["PrizeClaimed"], rig.Heard);
        Assert.True(rig.OnDisk().GetBoolean("ClaimedPrizeBefore"));

        rig.Menus.Tasks.Start(rig.Menus.TimedPrize.ClaimPrizeHit());
        Assert.Single(rig.Host.Visible("Loading"));
        rig.Host.Step();
        Assert.Empty(rig.Host.Visible("Loading"));
        // Exactly one call after two claims shows that the first was granted without asking the
        // server.
        Assert.Single(rig.Host.Network.Calls, call => call.Url.Contains("claiming"));
        Assert.Single(rig.Heard);
    }

    /// <summary>
    /// The number before any colon picks the message, so "3:more" reads as 3. A reply of 0 leaves
    /// "Adding..." standing, and a code of five characters is refused before anything is sent.
    /// </summary>
    [Theory]
    [InlineData("ab12cd", "1", "Friend added!")]
    [InlineData("ab12cd", "4", "Nobody else has that code")]
    [InlineData("ab12cd", "3:more", "You are friends already")]
    [InlineData("ab12cd", "0", "Adding...")]
    [InlineData("ab12cd", null, "Please try again later")]
    [InlineData("ab12c", "1", "A friend code has 6 characters")]
    public void AFriendsCodeGoesToTheServerInCapitals(string typed, string? reply, string message)
    {
        var add = new Button("FriendAdd");
        using var rig = new MenuRig(
        [
            new Node("Friend")
            {
                new Label("FriendCodeText", MenuRig.Plain, typed), new Label("FriendEnterBoxBody", MenuRig.Plain), add,
            },
        ]);
        // Answers properly only if the typed code was put into capitals; otherwise the reply
        // matches none of the expected messages.
        rig.Reply = call => call.Url.Contains("code=AB12CD&") ? reply : "unexpected";

        rig.Host.Click(add);
        // The button is locked while a reply is awaited. The short code never locks it, as nothing
        // was sent.
        Assert.Equal(typed.Length != 6, add.Interactable);
        rig.Host.Step();

        Assert.Equal((message, true), (rig.Text("FriendEnterBoxBody"), add.Interactable));
    }

    [Theory]
    [InlineData("PopupTwo1", 30, "Gold -30")]
    [InlineData("PopupTwo2", 30, null)]
    [InlineData("PopupTwo1", 29, null)]
    public void AnUnlockIsPaidOnlyWhenAffordableAndConfirmed(string answer, int credits, string? paid)
    {
        using var rig = new MenuRig();
        var unlocks = rig.Menus.Unlocks;
        unlocks.Items = [new UnlockClass("Hat", 30)];
        rig.App.Saver.Set("Currency", credits);
        // A "yes" from before the question was asked. The PopupTwo2 row would end in a payment if
        // this old press counted as the answer.
        rig.Menus.Router.ButtonWasPressedBroadcast("PopupTwo1");

        unlocks.UnlockTry("Hat");
        rig.Host.Wait(0.1);
        rig.Menus.Router.ButtonWasPressedBroadcast(answer);
        rig.Host.Step();

        Assert.Equal((paid, paid is not null), (rig.Heard.SingleOrDefault(), unlocks.Unlocked("Hat")));
    }
}
