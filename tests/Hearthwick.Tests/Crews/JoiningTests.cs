/*
 * Tests the way into a clan, from buying the clan hall through the join list and the search by
 * code to founding one's own. A Ruler has the hall and 100 piety but no clan, and Strangers add
 * rival clans or members on the server's side. Tests with several players share one World,
 * declared before them so that it is disposed after them. What the pane shows can lag behind the
 * server for up to a minute, which several tests rely on or step over with Revisit.
 */
using Hearthwick.Engine;
using Hearthwick.Protocol;
using static Hearthwick.Tests.Crews.ClanPlay;

namespace Hearthwick.Tests.Crews;

public class JoiningTests
{
    [Fact]
    public void NothingIsAskedUntilTheClanHallIsBought()
    {
        using var player = Player.WithRealm();
        player.Press("CrewPaneButton");
        Assert.Equal(0, player.Sent(Scripts.CrewCheck));
        Assert.False(player.Sees("CrewOutMenu"));

        // These amounts pay for the hall. Buying it must open the join menu at once, without
        // leaving the pane and coming back.
        player.Own(("leather", 400), ("metal", 200), ("piety", 100));
        player.Tick();
        player.Press("crew/PurchaseButtonPositive");

        Assert.True(player.Sees("CrewJoinMenu"));
    }

    [Fact]
    public void TheServerIsAskedOnceAMinuteAndItsBlankEntryIsNotOffered()
    {
        using var player = Ruler();
        Assert.True(player.Sees("CrewJoinEmptyNote"));
        Assert.False(player.Sees("CrewJoinRow0"));
        new Stranger(player.World, "Wenna").Found("Barley Barons", "BAR", motto: "Full barns");

        // At 55 seconds the earlier answer still stands, so Wenna's new clan stays unseen. The
        // next five complete the minute and the list is fetched again.
        player.Revisit(afterSeconds: 55);
        Assert.Equal(1, player.Sent(Scripts.CrewCheck));
        Assert.True(player.Sees("CrewJoinEmptyNote"));

        player.Revisit(afterSeconds: 5);
        Assert.False(player.Sees("CrewJoinEmptyNote"));
        Assert.Equal(["(BAR) Lord Wenna - \"Full barns\""], player.Texts("PurchaseCenterTop"));
        Assert.Equal("1/20", player.Text("MembersBox/Members"));
    }

    [Fact]
    public void AFullClanLeavesThePlayerAtTheJoinList()
    {
        using var world = new World();
        var clan = new Stranger(world, "Wenna").Found("Barley Barons");
        using var player = Ruler(options: new() { World = world });
        // Starting at 1 counts the founder, so the clan ends exactly full. It fills after the
        // player's list was fetched, so the row still offers a place and the refusal has to come
        // from the server.
        for (var i = 1; i < Limits.CrewMembers; i++)
            new Stranger(world, $"Member{i}").Join(clan);

        player.JoinFirst();

        Assert.Equal("This clan is full", player.TakePopup());
        Assert.True(player.Sees("CrewJoinRow0"));
        Assert.False(player.Sees("CrewLoadingWheel"));
    }

    [Fact]
    public void ASearchTakesEightLettersOrDigitsAndEndsAtTheOpenList()
    {
        using var world = new World();
        new Stranger(world, "Wenna").Found("Barley Barons");
        using var lord = Lord(new() { World = world });
        using var player = Ruler("Brida", new() { World = world });

        player.Type("CrewSearchInput", "no-such 1é");
        // The dash, the space and the accented letter are dropped, leaving seven characters, one
        // short of a code. The "2" typed next makes it eight and unlocks the button.
        Assert.Equal("nosuch1", player.Typed("CrewSearchInput"));
        Assert.False(player.CanPress("CrewSearchButton"));
        player.Host.Type("2");
        player.Press("CrewSearchButton");
        Assert.Equal("Nobody else has that code", player.TakePopup());
        // Both open clans, Barley Barons and Oak Wardens, are still listed: a search without a
        // match does not empty the list.
        Assert.Equal(2, player.Texts("PurchaseCenterValue").Length);

        player.Search(lord.InviteCode);
        Assert.Equal(["Oak Wardens"], player.Texts("PurchaseCenterValue"));

        player.Tap("CrewSearchCancelButton");
        Assert.Equal(2, player.Texts("PurchaseCenterValue").Length);
        Assert.Equal("", player.Typed("CrewSearchInput"));
        Assert.False(player.CanPress("CrewSearchCancelButton"));
    }

    [Fact]
    public void TheFormUnlocksStepByStep()
    {
        using var player = Ruler();
        player.Tap("CrewOutCategoryTabs1");
        // A form nobody has touched shows no error, although its empty name is not yet valid.
        Assert.False(player.Sees("CreateCrewNameError"));

        player.Type("CreateCrewName", "O<a>k");
        Assert.True(player.Sees("CreateCrewNameError"));
        Assert.False(player.Find<TextField>("CreateCrewTag").Interactable);

        player.Retype("CreateCrewName", "ab  cd");
        // The double space is folded into one, and the name is then good enough to unlock the tag.
        Assert.Equal("ab cd", player.Typed("CreateCrewName"));
        player.Type("CreateCrewTag", "oa");
        Assert.True(player.Sees("CreateCrewTagError"));
        Assert.False(player.CanPress("CreateCrewIcon") || player.CanPress("CrewCreateButton"));

        // "oa" and "ks" make "oaks", which is cut to three letters and put in capitals. The icon's
        // label must follow the box.
        player.Host.Type("ks");
        Assert.Equal(("OAK", "OAK"), (player.Typed("CreateCrewTag"), player.Text("CrewCreateIconTag")));
        Assert.True(player.CanPress("CreateCrewIcon") && player.CanPress("CrewCreateButton"));

        // Switching tabs starts the form afresh, including its errors and locks.
        player.Tap("CrewOutCategoryTabs0");
        player.Tap("CrewOutCategoryTabs1");
        Assert.Equal(("", ""), (player.Typed("CreateCrewName"), player.Typed("CreateCrewTag")));
        Assert.False(player.Sees("CreateCrewNameError") || player.Sees("CreateCrewTagError"));
        Assert.False(player.CanPress("CrewCreateButton"));
    }

    [Fact]
    public void FoundingCostsNinetyPietyOnce()
    {
        using var player = Ruler();
        // Own sets the amount rather than adding to it. At 89 the valid form stays locked, and at
        // 90 it opens and founding takes the whole amount.
        player.Own(("piety", 89));
        player.FillInForm();
        Assert.False(player.CanPress("CrewCreateButton"));

        player.Own(("piety", 90));
        player.Tick();
        player.Press("CrewCreateButton");
        Assert.Equal(0, player["piety"].owned);
        Assert.Equal("Founded 2026.03.04", player.Text("MyCrewDescription"));

        player.Own(("piety", 200));
        // The new check reports the same clan again, and that must not be charged as another
        // founding.
        player.Revisit();
        Assert.Equal(200, player["piety"].owned);
    }

    [Fact]
    public void AFailedFoundingIsNotChargedToALaterJoin()
    {
        using var player = Ruler();
        new Stranger(player.World, "Wenna").Found("Barley Barons");
        player.Script(Scripts.CrewCreate, "-1");
        player.FillInForm();
        player.Press("CrewCreateButton");
        player.ClosePopups();

        // If the failed attempt were still remembered as a founding, the clan record that answers
        // the join would take 90 piety. The script can stay, since it touches nothing but
        // CrewCreate.
        player.Revisit(afterSeconds: 5);
        player.Tap("CrewOutCategoryTabs0");
        player.JoinFirst();

        Assert.Equal("Barley Barons", player.Text("MyCrewName"));
        Assert.Equal(100, player["piety"].owned);
    }
}
