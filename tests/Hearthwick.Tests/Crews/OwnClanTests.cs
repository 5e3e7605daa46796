/*
 * Tests life inside a clan: the member list and its bonus, leaving, kicking, renaming, the motto,
 * invitations, the boards and the conquest countdown. Most tests found a clan with Lord, change
 * the server's side through a Stranger, and call Revisit so that the pane fetches the new state.
 * Others hold back or alter replies through the host's network hooks to catch double clicks,
 * refusals and exact times. The last one works on the counters alone, without a game.
 */
using Hearthwick.Crews;
using Hearthwick.Engine;
using Hearthwick.Play.Screen;
using Hearthwick.Protocol;
using static Hearthwick.Tests.Crews.ClanPlay;

namespace Hearthwick.Tests.Crews;

public class OwnClanTests
{
    [Fact]
    public void MembersAreRankedAndEachRaisesProduction()
    {
        using var lord = Lord();
        // A lord alone in the clan has nobody to kick, so the button is hidden.
        Assert.False(lord.Sees("MyCrewKickButton"));
        // The markup and the comma in the name must come through as plain text, without splitting
        // the member's fields.
        new Stranger(lord.World, "<b>Bo,b</b>").Join(lord.Saver.GetInt("CrewID")).Plunder(skulls: 9, trophies: 4);

        lord.Revisit();

        // The newcomer's 4 trophies rank above the lord's none. Places without a member keep their
        // number, and show dashes for scores.
        Assert.Equal(["1. <b>Bo,b</b>", "2. [Lord] Aldric", "3."], lord.Texts("Name").Take(3));
        Assert.Equal(("9", "4"), (lord.Text("MyCrewMembersRow0/Skulls"), lord.Text("MyCrewMembersRow0/Trophies")));
        Assert.Equal("-", lord.Text("MyCrewMembersRow19/Skulls"));
        Assert.Equal(("+2.0%", "1% x 2 Members"), (lord.Text("MyCrewProductionValue"), lord.Text("MyCrewProductionFormula")));
        Assert.Equal(2, lord.Realm.CrewBonus);

        // The clan pane is not opened after the restart, so the bonus has to come from what was
        // saved.
        lord.Restart();
        Assert.Equal(2, lord.Realm.CrewBonus);
    }

    [Fact]
    public void LeavingTakesTheTagTheBonusTheSkullsAndTheChatAway()
    {
        using var lord = Lord();
        lord.Press(ChatTab);
        lord.Say("Our secret plan");
        lord.Tap(MyClanTab);
        lord.Saver.Set("Skulls", 12);
        lord.Tick();
        Assert.EndsWith("(OAK)Aldric", lord.RulerTitle);

        lord.Tap("MyCrewLeaveButton");
        // Answering no must send nothing; Leave below then asks again and answers yes.
        lord.Answer(false);
        Assert.Equal(0, lord.Sent(Scripts.CrewLeave));
        lord.Leave();
        lord.Tick();

        Assert.EndsWith(" Aldric", lord.RulerTitle);
        Assert.Equal(0, lord.Realm.CrewBonus);
        Assert.All(["CrewID", "CrewMembers", "Skulls", "LastTowerGoal"], key => Assert.Equal(0, lord.Saver.GetInt(key)));

        var wenna = new Stranger(lord.World, "Wenna");
        wenna.Found("Barley Barons");
        wenna.Say("Welcome");
        lord.Search(wenna.InviteCode);
        lord.JoinFirst();
        lord.Press(ChatTab);
        // The old clan's line must not show up in the new clan's chat.
        Assert.Equal(["Wenna Welcome"], lord.Texts("CrewChatMessageObject"));
    }

    [Fact]
    public void TheLordCanKickANamesakeAndADoubleClickKicksOnce()
    {
        using var lord = Lord();
        new Stranger(lord.World, "Aldric").Join(lord.Saver.GetInt("CrewID"));
        lord.Revisit();
        lord.Tap("MyCrewKickButton");
        // The server tells the newcomer apart from the lord.
        Assert.Equal(["Aldric 2"], lord.Texts("KickButtonText"));

        // With no call answered, the first kick is still pending when the second tap comes, which
        // is when a duplicate could be sent.
        lord.Host.Network.Ignores = _ => true;
        lord.Tap("KickButtonText");
        lord.Tap("KickButtonText");

        Assert.Equal(1, lord.Sent(Scripts.CrewKick));
    }

    [Fact]
    public void ARenameReachesTheClanAndTheOwnRowIsFoundByWhoThePlayerIs()
    {
        using var lord = Lord();
        new Stranger(lord.World, "Liora").Join(lord.Saver.GetInt("CrewID"));
        lord.Revisit();

        lord.Tap("ProfilePaneButton");
        lord.Tap("ProfileRename");
        lord.Host.Type("Liora");
        lord.Answer(true);
        lord.Answer(false);
        lord.Press("CrewPaneButton");
        lord.Wait(1);

        // Liora was already taken in the clan, so the server numbered the lord's new name.
        // Matching the typed name would mark the wrong row as the player's own.
        Assert.Equal(["1. [Lord] Liora 2", "2. Liora"], lord.Texts("Name").Take(2));
        Assert.Equal([false, true], Plain());

        // Found again by the name that the server gave, after a restart too.
        lord.Restart();
        lord.Press("CrewPaneButton");
        lord.Wait(1);
        Assert.Equal([false, true], Plain());
        // The count spans both visits and the restart, so coming back does not send it again.
        Assert.Equal(1, lord.Sent(Scripts.CrewAdvance2));

        // Tells for the first two names whether they have the ordinary colour; the player's own
        // row is the one that does not.
        bool[] Plain() =>
            [.. lord.Host.Visible("Name").OfType<Label>().Take(2).Select(label => label.Color == TextColors.ResourceValueColor)];
    }

    [Fact]
    public void APlayerWhoJoinsANamesakeIsTheRowTheServerNumbered()
    {
        using var player = Ruler("Wenna");
        var wenna = new Stranger(player.World, "Wenna");
        wenna.Found("Barley Barons");
        player.Search(wenna.InviteCode);
        player.JoinFirst();

        // The player's saved name equals the lord's, so the own row has to be found from what the
        // server says: the second, as the colours below show.
        Assert.Equal(["1. [Lord] Wenna", "2. Wenna 2"], player.Texts("Name").Take(2));
        Assert.Equal([true, false], player.Host.Visible("Name").OfType<Label>().Take(2)
            .Select(label => label.Color == TextColors.ResourceValueColor));
    }

    [Fact]
    public void AMottoArrivesIntactAndRunsOnlyWhenItIsTooLong()
    {
        const string Motto = "a,b;c:d`e \"q\" <color=#ff0000>100%+ 🔥 同心协力 and more than enough words to overrun it";
        using var lord = Lord();
        var line = lord.Find<Label>("MyCrewMessage");
        lord.Wait(1);
        Assert.Equal("[Lord] Aldric", line.ShownText);
        // A line that fits stays centred in its box and does not move.
        Assert.Equal(line.Parent!.Centre.X, line.Centre.X, 0.5f);

        lord.Tap("MyCrewMottoButton");
        lord.Host.Type(Motto + "~");
        lord.Host.Press(Key.Enter);
        lord.Wait(1);
        Assert.Equal(50, line.AnchoredPosition.X, 2f);

        lord.Revisit();
        // The motto's separators, quotes and markup arrive unchanged, but the added ~ is gone.
        Assert.Equal($"[Lord] Aldric - \"{Motto}\"", line.ShownText);

        // By now the first copy has run out on the left and queued behind the second.
        lord.Wait((line.Width + 110) / 50);
        Assert.Equal(lord.Find<Label>("MyCrewMessage2").AnchoredPosition.X + line.Width + 70, line.AnchoredPosition.X, 0.5f);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("-1")]
    public void AMottoTheServerDidNotTakeIsToldAndKeptInTheBox(string? reply)
    {
        using var lord = Lord();
        lord.Script(Scripts.CrewMotto, reply);
        lord.Tap("MyCrewMottoButton");
        lord.Host.Type("Roots hold");
        lord.Host.Press(Key.Enter);
        // The second Enter comes while the first request is pending and must not send the motto
        // twice.
        lord.Host.Press(Key.Enter);
        lord.Wait(1);

        Assert.Equal(1, lord.Sent(Scripts.CrewMotto));
        Assert.Equal("Your motto was not saved. Please try again.", lord.TakePopup());
        Assert.Equal("[Lord] Aldric", lord.Find<Label>("MyCrewMessage").ShownText);
        Assert.Equal("Roots hold", lord.Typed("CrewMottoSubmitBox"));

        lord.Unscript();
        // The text is still in the box, so the player can submit again without retyping it.
        lord.Press("CrewMottoSubmitButton");
        lord.Revisit();
        Assert.Equal("[Lord] Aldric - \"Roots hold\"", lord.Find<Label>("MyCrewMessage").ShownText);
        Assert.False(lord.Sees("CrewMottoMenu"));
    }

    [Fact]
    public void AnInvitationToAWorldOnThisMachineSendsNoLinkToItAndSaysHowToShareOne()
    {
        using var lord = Lord();
        lord.Tap("MyCrewInviteButton");
        Assert.False(lord.CanPress("Ways/Share"));
        // Share is disabled, so four taps open three links, and Assert.Collection demands exactly
        // those three in the order tapped.
        foreach (var way in (string[])["Email", "Text", "Tweet", "Share"])
            lord.Tap($"Ways/{way}");

        var pitch = $"Join my clan in Hearthwick with invite code {lord.InviteCode}. It's free! My clan is in the world on my "
            + "own computer: to share one, one of us runs the Hearthwick server by itself and everyone sets ServerHost to it.";
        Assert.Collection(
            lord.Host.OpenedLinks.Select(Escaping.UnEscapeURL),
            mail => Assert.Equal($"mailto:?subject=Join my clan in Hearthwick&body={pitch}", mail),
            text => Assert.Equal($"sms:?body={pitch}", text),
            tweet => Assert.EndsWith($"text={pitch}", tweet));
    }

    [Fact]
    public void EachBoardRanksByItsOwnScoreAndIsKeptForAMinute()
    {
        using var lord = Lord();
        // Skulls rise with i while trophies fall, and Clan 5 alone has a tower, so each board has
        // a different leader and a mix-up of scores would show.
        for (var i = 1; i <= 11; i++)
        {
            var rival = new Stranger(lord.World, "Rival");
            rival.Found($"Clan {i}");
            rival.Plunder(skulls: i, trophies: 20 - i);
            if (i == 5)
                rival.RaiseTower();
        }

        lord.Press(ConquestTab);
        Assert.Equal("1 Clan 11 11", Row(0));
        // The first ten rows hold the leaders. Rows 10 to 12 hold the clan above, the own clan and
        // the clan below, which is blank because nobody ranks lower.
        Assert.Equal(["11 Clan 1 1", "12 Oak Wardens 0", "13  0"], [Row(10), Row(11), Row(12)]);
        lord.Press(CareerTab);
        Assert.Equal("1 Clan 1 19", Row(0));
        lord.Press(TowerBoardTab);
        Assert.Equal("1 Clan 5 1", Row(0));

        lord.Press(ConquestTab);
        // Three tabs made three requests, and returning to the first within the minute makes no
        // more. After 60 seconds the opened board alone is asked for again, making four.
        Assert.Equal(("1 Clan 11 11", 3), (Row(0), lord.Sent(Scripts.CrewBoards)));
        lord.Tick(60);
        lord.Press(CareerTab);
        Assert.Equal(4, lord.Sent(Scripts.CrewBoards));

        string Row(int row) =>
            string.Join(' ', lord.Find<Node>($"BoardRow{row}").Descendants().OfType<Label>()
                .Where(label => label.Name != "CrewBoardsTag").Select(label => label.Text));
    }

    [Fact]
    public void TheConquestCountsDown()
    {
        using var lord = Lord();
        // Piece 13 of the record is the conquest's remaining seconds. 1d 2h 3m 4s is 86400 + 7200
        // + 180 + 4 = 93784, so 93789 reaches it after five seconds, within the limit of six.
        lord.Host.Network.Tamper = (call, reply) => !call.Url.EndsWith(Scripts.CrewCheck, StringComparison.Ordinal) ? reply
            : new WebReply(string.Join('~', reply.Text.Split('~').Select((piece, index) => index == 13 ? "93789" : piece)));
        lord.Revisit();
        lord.Press(ConquestTab);
        Assert.False(lord.Sees("BoardRow10"), "Nobody is above the first");

        lord.WaitUntil(() => lord.Text("CrewBoardsConquestEnds") == "1d 2h 3m 4s", limitSeconds: 6);
    }

    [Fact]
    public void TheCountdownStopsAtZero()
    {
        // New counters start at zero, and a further step must not take them below it.
        var counters = new CrewCounters();
        counters.Advance();
        Assert.Equal(0, counters.ConquestSecondsRemaining);
    }
}
