/*
 * Runs two complete games against one server and follows a private clan from its founding to the
 * expulsion of a member. The steps build on each other: the guest joins by invite code, both chat,
 * the guest earns skulls and a tower story, and the lord then kicks him. Both screens are checked
 * along the way, and at the end the logs are searched for the tokens that were sent.
 */
using Hearthwick.Engine;
using static Hearthwick.Tests.Crews.ClanPlay;

namespace Hearthwick.Tests.Crews;

public class TwoPlayersTests
{
    [Fact]
    public void TwoGamesShareAPrivateClanUntilTheLordKicksTheOther()
    {
        // Declared first and so disposed last, after both games that talk to it.
        using var world = new World();
        using var lord = Ruler("Aldric", new() { World = world });
        lord.FillInForm();
        lord.Tap("CreateCrewPrivacy");
        lord.Tap("CreateCrewIcon");
        lord.Tap("CrewIcon9");
        lord.Type("CreateCrewMotto", "Deep roots");
        lord.Press("CrewCreateButton");

        using var guest = Ruler("Brida", new() { World = world });
        // A private clan is not offered in the list, so the invite code is the guest's way in.
        Assert.False(guest.Sees("CrewJoinRow0"));
        guest.Search(lord.Text("MyCrewInviteCodeValue"));
        guest.JoinFirst();
        Assert.Equal("[Lord] Aldric - \"Deep roots\"", guest.Text("MyCrewMessage"));
        Assert.Equal("badge/9", guest.Find<Image>("MyCrewIcon").Sprite!.Name);
        Assert.False(guest.Sees("MyCrewKickButton") || guest.Sees("MyCrewMottoButton"));

        guest.Press(ChatTab);
        guest.Say("Hail!");
        lord.Press(ChatTab);
        lord.Say("Welcome.");
        // The guest has to wait for his game to fetch the lord's answer, which was sent after his
        // own message.
        guest.Wait(21);
        Assert.All([lord, guest], player =>
            Assert.Equal(["Brida Hail!", "Aldric Welcome."], player.Texts("CrewChatMessageObject")));

        WinARaid(guest);
        var skulls = guest.Saver.GetInt("Skulls");
        Assert.True(skulls > 0);
        guest.OpenTower();
        guest.FinishStory();
        guest.ClosePopups();
        Assert.All([lord, guest], player =>
        {
            player.Revisit();
            Assert.Equal(("1. Brida", $"{skulls}"), (player.Text("MyCrewMembersRow0/Name"), player.Text("MyCrewSkulls")));
            player.Press(TowerBoardTab);
            Assert.Equal("1", player.Text("BoardRow0/ValueBox/CrewBoardsValue"));
        });

        // The loop above left the lord on the tower board, and the kick button is on the clan tab.
        lord.Tap(MyClanTab);
        lord.Tap("MyCrewKickButton");
        Assert.Equal(["Brida"], lord.Texts("KickButtonText"));
        lord.Press("KickButtonText");
        Assert.Equal("1/20", lord.Text("MyCrewMembersValue"));
        // The guest's game still shows the clan's tag, since it learns of the kick only on the
        // next visit.
        Assert.EndsWith("(OAK)Brida", guest.RulerTitle);
        guest.Revisit();
        guest.Tick();
        Assert.True(guest.Sees("CrewJoinMenu"));
        Assert.EndsWith(" Brida", guest.RulerTitle);
        Assert.Equal(0, guest.Realm.CrewBonus);

        var tokens = lord.Host.Network.Calls.Concat(guest.Host.Network.Calls)
            .Select(call => call.Field("Secret")).OfType<string>().ToList();
        var log = string.Concat(lord.Host.Log.Lines.Concat(guest.Host.Log.Lines).Concat(world.Log.Lines));
        // With no tokens collected, the search below would pass without testing anything, hence
        // the count.
        Assert.Equal(4, tokens.Count);
        // The guest's saved token is added because it may not have been sent yet.
        Assert.All(tokens.Append(guest.Saver.Get("Secret")), token => Assert.DoesNotContain(token, log));
    }

    private static void WinARaid(Player player)
    {
        player.Own(("standard", 1), ("barracks", 100), ("mansion", 10), ("barn", 100), ("food", 10_000), ("soldier", 200));
        player.Tap("ConquestPaneButton");
        player.StartRaid();
        player.FightItOut();
        player.TakePlunder();
        player.ClosePlunder();
    }
}
