/*
 * Tests what the clan pane and its chat do when a reply is unreadable, a refusal or missing. Fails
 * drives the first two tests: for each reply it scripts the network, performs the action, checks
 * the popup and then checks that the pane recovers. Kick refusals and chat failures have their own
 * tests because they leave the pane in view. Throughout, a failed request must leave the saved
 * clan and the piety as they were.
 */
using Hearthwick.Engine;
using Hearthwick.Protocol;
using static Hearthwick.Tests.Crews.ClanPlay;

namespace Hearthwick.Tests.Crews;

public class FailureTests
{
    private const string TryLater = "Error. Please try again later.";

    // Sound up to its last number.
    private const string SpoiltRecord = "99~Other~5~Ann,5,10~AB12CD34~3~XYZ~~x~Ann~1~10~2026-03-04~60~1~high";

    [Fact]
    public void EveryBadReplyOutsideAClanEndsInItsError()
    {
        // Wenna's clan gives the join list a first row, which JoinFirst needs.
        using var player = Ruler();
        new Stranger(player.World, "Wenna").Found("Barley Barons");

        Fails(player, Scripts.CrewCheck, () => player.Revisit(),
            ("0", "A1"), ("00", "A2"), ("-2", "A3"), ("", "1"), ("<html>", "1"));
        Fails(player, Scripts.CrewUnfilled, () => player.Revisit(), ("", "0"), ("Ann,Oak,4", "0"));
        Fails(player, Scripts.CrewSearch, () => player.Search("AB12CD34"), ("", "2"), ("-1", "2"));
        Fails(player, Scripts.CrewJoin, () => player.JoinFirst(), ("-1", "3"), (SpoiltRecord, "4"));
        // A founding that failed must not cost piety or store clan 99 from the spoilt record,
        // which the check below confirms.
        Fails(player, Scripts.CrewCreate, Found, ("-1", "5"), (SpoiltRecord, "5"));
        Assert.Equal((0, 100), (player.Saver.GetInt("CrewID"), player["piety"].owned));

        void Found()
        {
            // Going to the other tab and back empties the form, so each attempt types into blank
            // fields.
            player.Tap("CrewOutCategoryTabs0");
            player.FillInForm();
            player.Press("CrewCreateButton");
        }
    }

    [Fact]
    public void EveryBadReplyInsideAClanEndsInItsErrorAndChangesNothing()
    {
        using var lord = Lord();
        var (clan, code) = (lord.Saver.GetInt("CrewID"), lord.InviteCode);
        new Stranger(lord.World, "Wenna").Join(clan);

        // With no board to fall back on, each look asks again at once.
        Fails(lord, Scripts.CrewBoards, () => lord.Press(TowerBoardTab), ("0`0", "7"), ("0``1", "7"));
        // With no replies listed, this tries just the dead connection that Fails adds.
        Fails(lord, Scripts.CrewLeave, () => lord.Leave());
        Fails(lord, Scripts.CrewKick, () => Kick(lord), ("", "6"), (SpoiltRecord, "6"));
        Assert.False(lord.Sees("CrewKickMenu"));

        // SpoiltRecord names another clan with the tag XYZ and one member, and breaks at its last
        // number. Had anything been stored before the whole record was read, the ID, tag or member
        // count below would differ.
        lord.Script(Scripts.CrewCheck, SpoiltRecord);
        lord.Revisit();
        Assert.Equal($"{TryLater} (1)", lord.TakePopup());
        Assert.Equal((clan, code), (lord.Saver.GetInt("CrewID"), lord.InviteCode));
        Assert.Equal(("OAK", 2), (lord.Saver.Get("CrewTag"), lord.Realm.CrewMembers));
    }

    [Theory]
    [InlineData("-1", "You are not the admin of this clan.")]
    [InlineData("-2", "Could not find player with that name in your clan.")]
    public void ARefusedKickLeavesTheClanInView(string reply, string popup)
    {
        using var lord = Lord();
        new Stranger(lord.World, "Wenna").Join(lord.Saver.GetInt("CrewID"));
        // Wenna joined after the lord's last check, so the pane must ask again before there is
        // anyone to kick.
        lord.Revisit();
        lord.Script(Scripts.CrewKick, reply);

        Kick(lord);

        Assert.Equal(popup, lord.TakePopup());
        Assert.True(lord.Sees("MyCrewMenu"));
        Assert.False(lord.Sees("CrewKickMenu"));
    }

    [Fact]
    public void TheChatSaysInThePlayersLanguageThatItFailedAndGoesOnRefreshing()
    {
        using var lord = Lord(new PlayerOptions { Language = SystemLanguage.German });
        var wenna = new Stranger(lord.World, "Wenna").Join(lord.Saver.GetInt("CrewID"));
        lord.ClosePopups();
        lord.Script(Scripts.GetMessages, null);

        lord.Press(ChatTab);
        Assert.Equal("Der Clan-Chat konnte nicht aktualisiert werden. Er versucht es gleich noch einmal.", lord.TakePopup());
        // Script replaces the previous reply. This second failure in a row raises no popup, so a
        // lasting fault does not interrupt the player every 20 seconds.
        lord.Script(Scripts.GetMessages, "1:x::y");
        lord.Wait(21);
        Assert.Equal((2, false), (lord.Sent(Scripts.GetMessages), lord.HasPopup));

        lord.Script(Scripts.SendMessage, null);
        lord.Say("Hallo");
        Assert.Equal("Deine Nachricht wurde nicht gesendet. Bitte versuche es noch einmal.", lord.TakePopup());
        Assert.Equal("Hallo", lord.Typed("CrewChatInput"));

        lord.Unscript();
        wenna.Say("Da bin ich");
        lord.Wait(21);
        Assert.Equal(["Wenna Da bin ich"], lord.Texts("CrewChatMessageObject"));
        // Two failed fetches and one failed send are logged, though the second fetch showed no
        // popup.
        Assert.Equal(3, lord.Host.Log.Lines.Count(line => line.StartsWith("The clan chat", StringComparison.Ordinal)));
    }

    private static void Kick(Player lord)
    {
        lord.Tap("MyCrewKickButton");
        lord.Press("KickButtonText");
    }

    /// <summary>Meets each reply and then a dead connection, and sees the pane come back five seconds after each.</summary>
    private static void Fails(Player player, string script, Action ask, params (string? Reply, string Code)[] replies)
    {
        // The 60 seconds make the pane ask the server again, so the action starts from a current
        // view.
        player.Revisit();
        // The added null is the dead connection, whose message has no code in brackets.
        foreach (var (reply, code) in replies.Append((null, "")))
        {
            player.Script(script, reply);
            ask();
            Assert.Equal(reply is null ? TryLater : $"{TryLater} ({code})", player.TakePopup());
            Assert.False(player.Sees("CrewLoadingWheel") || player.Sees("CrewInMenu") || player.Sees("CrewOutMenu"));

            player.Unscript();
            // A good answer is kept for a minute, but after a failure five seconds are enough. The
            // script is removed first so that this check gets a real reply.
            player.Revisit(afterSeconds: 5);
            Assert.True(player.Sees("CrewInMenu") || player.Sees("CrewOutMenu"));
        }
    }
}
