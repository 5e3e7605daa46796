/*
 * Plays raids through the game's own buttons and checks what they cost, pay and report. A typical
 * test launches a Warlord with a given army, then calls StartRaid, FightItOut and TakePlunder in
 * that order, because each waits for the state the next one needs. Results are read from the saved
 * values, the resources owned and the text on screen. Server trouble is staged by cutting the
 * connection or by replacing network replies, and the size of enemy armies is checked directly,
 * with no battle.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using Hearthwick.Protocol;
using static Hearthwick.Tests.Crews.ClanPlay;

namespace Hearthwick.Tests;

public class RaidTests
{
    [Fact]
    public void AWonRaidIsReportedAndPaysWhatItsMenuShows()
    {
        using var player = Warlord.Launch(soldiers: 200);
        List<string> heard = [];
        // Subscribed before the raid starts, since the fanfare is among the first sounds expected.
        player.Host.Stage.Audio.Played += clip => heard.Add(clip.Name);
        var secret = player.Saver.Get("Secret");

        player.StartRaid();
        Assert.True(player.Saver.GetBoolean("RaidInProgress"));
        Assert.StartsWith("The Thorp of ", player.Text("ConquestRaidCivName"));
        player.FightItOut();
        Assert.False(player.Saver.GetBoolean("RaidInProgress"));
        // The fight is over here but the button is not ready yet, which is why TakePlunder waits
        // for it before tapping.
        Assert.False(player.Find<Button>("PlunderButton").Interactable);

        // Land in debt must not multiply the prize.
        player.Own(("freeLand", -500));
        // Read before the plunder is taken, so that the payment is compared with what was
        // promised.
        var metal = player.Raid.plunderLoot.Single(prize => prize.id == "metal").Amount;
        player.TakePlunder();

        // The land prize is 19, so a debt of 500 becomes -500 + 19 = -481. Metal ends equal to its
        // prize because none was owned before.
        Assert.Equal((-481, metal), (player["freeLand"].owned, player["metal"].owned));
        Assert.Equal(("+19", $"+{metal}"), (player.Text("Plunder_freeLandValue"), player.Text("Plunder_metalValue")));
        Assert.Equal("NO CLAN", player.Text("PlunderSkullsValue"));
        Assert.InRange(player.Saver.GetInt("Trophies"), 3, 4);
        Assert.Equal((1, false), (player.Realm.RaidTargetMax, player.Raid.raiding));
        // A report the server accepted replaces the saved token; the tests with a failing server
        // below expect it unchanged.
        Assert.NotEqual(secret, player.Saver.Get("Secret"));
        string[] sounds = ["fanfare", "stampede", "battle", "battleEnded", "plunder"];
        // Other clips are filtered out, but these five must each be heard exactly once and in this
        // order.
        Assert.Equal(sounds, heard.Where(sounds.Contains));
    }

    /// <summary>
    /// The win is saved before the plunder is claimed, so each row ends the session at a different
    /// moment and expects the same single payment. The third row also crashes straight after the
    /// tap, without waiting for the plunder menu.
    /// </summary>
    [Theory]
    [InlineData("closed")]
    [InlineData("crashed")]
    [InlineData("crashed while reporting")]
    public void AWonRaidsPlunderOutlastsTheWindowAndIsPaidOnce(string how)
    {
        using var player = Warlord.Launch(soldiers: 200);
        var (land, metal) = (player["freeLand"].owned, player["metal"].owned);
        player.StartRaid();
        player.FightItOut();
        // Counted after the battle, so the final check also proves that the losses were saved and
        // not undone by the restart.
        var soldiers = player["soldier"].owned;
        var prize = player.Raid.plunderLoot.Single(line => line.id == "metal").Amount;

        if (how == "closed")
            player.Restart();
        else
            player.Crash();
        // A relaunched game does not open on the conquest pane, so the tab has to be tapped again.
        player.Tap("ConquestPaneButton");
        if (how == "crashed while reporting")
        {
            // TakePlunder is not used here because it waits for the menu, and the crash has to
            // come before that.
            player.WaitUntil(() => player.Find<Button>("PlunderButton").Interactable);
            player.Tap("PlunderButton");
            player.Crash();
        }
        else
        {
            player.TakePlunder();
            Assert.Equal($"+{prize}", player.Text("Plunder_metalValue"));
            player.Restart();
        }

        Assert.Equal((land + 19, metal + prize, soldiers), (player["freeLand"].owned, player["metal"].owned, player["soldier"].owned));
        Assert.InRange(player.Saver.GetInt("Trophies"), 3, 4);
        player.Tap("ConquestPaneButton");
        // With the prize paid, a further visit must offer a new raid in place of the plunder.
        Assert.False(player.Sees("PlunderButton"));
        Assert.True(player.Find<Button>("RaidButton0").Active);
    }

    [Fact]
    public void ThePlunderShowsAndPaysOnlyWhatTheStoresKeep()
    {
        using var player = Warlord.Launch(soldiers: 200);
        player.StartRaid();
        player.FightItOut();
        var prize = player.Raid.plunderLoot.ToDictionary(line => line.id, line => line.Amount);
        // Wood is filled to its limit and stone to one below it, so there is room for no wood and
        // for a single stone.
        var (wood, stone) = (player["wood"].limit(), player["stone"].limit() - 1);
        player.Own(("wood", wood), ("stone", stone));
        player.TakePlunder();

        // The stone prize may itself be zero, so one is expected only if there was any to win.
        Assert.Equal(("+0", prize["stone"] > 0 ? "+1" : "+0"), (player.Text("Plunder_woodValue"), player.Text("Plunder_stoneValue")));
        Assert.Equal($"+{prize["food"]}", player.Text("Plunder_foodValue"));
        // The tick gives the storage limits a chance to act; the amounts must already fit, so
        // nothing may change.
        player.Tick();
        Assert.Equal((wood, stone + Math.Min(1, prize["stone"])), (player["wood"].owned, player["stone"].owned));
    }

    [Fact]
    public void RaidingBelowOnesRankEarnsLessEachTime()
    {
        using var player = Warlord.Launch(soldiers: 500);
        // With the rank at 1, the default first button raids level 0, which is below it. Four
        // earlier raids at that level are put in the save.
        player.Realm.RaidTargetMax = 1;
        player.Saver.Set("RaidsAtLevel0", 4);
        player.StartRaid();
        player.FightItOut();
        // A player without a clan is shown NO CLAN in place of skulls, so a clan is set before the
        // plunder is counted.
        player.Saver.Set("CrewID", 7);
        player.TakePlunder();

        // Each earlier raid at this level takes one skull off a prize of 8 to 12, so four of them
        // leave 4 to 8.
        Assert.InRange(player.Saver.GetInt("Skulls"), 8 - 4, 12 - 4);
        Assert.Equal(1, player.Saver.GetInt("Trophies"));
        // The raid is added to the count for its level, 4 + 1 = 5, but a win below the rank does
        // not raise the rank.
        Assert.Equal((5, 1), (player.Saver.GetInt("RaidsAtLevel0"), player.Realm.RaidTargetMax));
    }

    [Fact]
    public void ThePlunderIsPaidWithTheServerGone()
    {
        using var player = Warlord.Launch(soldiers: 200);
        var (secret, land) = (player.Saver.Get("Secret"), player["freeLand"].owned);
        player.StartRaid();
        // Cut only after the match is made, because finding an opponent needs the server.
        player.ServerReachable = false;
        player.FightItOut();
        player.TakePlunder();

        // The land is paid although no report got through, and the token stays as it was.
        Assert.Equal((secret, land + 19), (player.Saver.Get("Secret"), player["freeLand"].owned));
    }

    [Fact]
    public void APlunderWhoseReplyWasLostCostsNoLaterReport()
    {
        using var lord = Lord();
        lord.Own(("standard", 1), ("barracks", 1000), ("mansion", 1000), ("barn", 1000), ("food", 100_000), ("soldier", 500));
        lord.Tap("ConquestPaneButton");
        var replyLost = true;
        // The failure replaces the reply to a report, not the call itself. The lambda reads
        // replyLost when a call is made, so clearing it after the first raid lets the later
        // replies through.
        lord.Host.Network.Tamper = (call, reply) =>
            replyLost && call.Url.EndsWith(Scripts.CrewAdvance2, StringComparison.Ordinal) ? WebReply.Failed("Lost") : reply;

        for (var raid = 0; raid < 3; raid++)
        {
            lord.StartRaid();
            lord.FightItOut();
            lord.TakePlunder();
            lord.ClosePlunder();
            replyLost = false;
        }
        var skulls = lord.Saver.GetInt("Skulls");
        lord.Revisit();

        // Three raids at four skulls or more give at least 12, including the raid whose reply was
        // lost. The count must then survive the revisit unchanged.
        Assert.True(skulls >= 3 * 4);
        Assert.Equal(skulls, lord.Saver.GetInt("Skulls"));
    }

    /// <summary>
    /// A refusal is retried only if a token follows the colon. "000" and "-1:" bring none, so one
    /// report is sent and the old token stays; "-1:live" brings one, so it is saved and a second
    /// report is sent.
    /// </summary>
    [Theory]
    [InlineData("000", 1, null)]
    [InlineData("-1:", 1, null)]
    [InlineData("-1:live", 2, "live")]
    public void ARefusedReportIsSentAgainOnlyWithATokenItBrought(string refusal, int reports, string? secret)
    {
        using var player = Warlord.Launch(soldiers: 200);
        // A null row means the token from before the raid, which is known only once the player
        // exists.
        secret ??= player.Saver.Get("Secret");
        static bool IsReport(WebCall call) => call.Url.EndsWith(Scripts.CrewAdvance2, StringComparison.Ordinal);
        // Each report gets the same refusal, so the count of two also shows that the retry is not
        // itself retried. Null leaves other calls, such as matchmaking, to the usual server.
        player.Host.Network.Intercept = call => IsReport(call) ? new WebReply(refusal) : null;
        player.StartRaid();
        player.FightItOut();
        player.TakePlunder();

        Assert.Equal(reports, player.Host.Network.Calls.Count(IsReport));
        Assert.Equal(secret, player.Saver.Get("Secret"));
    }

    [Fact]
    public void ALostRaidCostsTheArmy()
    {
        using var player = Warlord.Launch(soldiers: 3);
        player.Realm.RaidTargetMax = 5;
        player.StartRaid(button: 1);
        player.FightItOut();

        Assert.Contains("before you can successfully raid", player.PopupText);
        // The enemy's soldiers are cleared as well, so nothing of a lost battle carries over into
        // the next.
        Assert.Equal((0, 0, false), (player["soldier"].owned, player["esoldier"].owned, player.Raid.raiding));
        Assert.False(player.Sees("PlunderButton") || player.Sees("ConquestRaidMenu"));
    }

    [Fact]
    public void BothArmiesFallingTogetherIsADefeat()
    {
        using var player = Warlord.Launch(soldiers: 10);
        player.StartRaid();
        // Waits until the troops have entered, so that both sides are emptied in the middle of the
        // battle and in the same moment.
        player.WaitUntil(() => !player.Raid.TroopsEntering);
        player.Own(("soldier", 0), ("esoldier", 0), ("earcher", 0), ("eknight", 0));
        player.Wait(1);

        Assert.False(player.Raid.raiding);
        Assert.StartsWith("Your raid was defeated!", player.PopupText);
    }

    /// <summary>
    /// The third row adds 50 soldiers to the archers, and a mixed army must earn neither
    /// achievement.
    /// </summary>
    [Theory]
    [InlineData("archer", 0, "elven")]
    [InlineData("knight", 0, "chiv")]
    [InlineData("archer", 50, null)]
    public void AnArmyOfOneKindEarnsItsAchievement(string troop, int soldiers, string? earned)
    {
        using var player = Warlord.Launch(soldiers);
        player.Own((troop, 200));
        player.StartRaid();
        player.FightItOut();

        var achievements = player.App.Foundation.App.Achievements.Where(entry => entry.ID is "elven" or "chiv");
        // SingleOrDefault throws if both achievements are complete, so a row also fails when its
        // army earns the other one as well.
        Assert.Equal(earned, achievements.SingleOrDefault(entry => entry.Progress >= 100)?.ID);
    }

    /// <summary>
    /// The rows are an unreachable server, a reply that names no opponent, and an opponent whose
    /// last field is not a number.
    /// </summary>
    [Theory]
    [InlineData(null, "Matchmaking failed.")]
    [InlineData("0", "No opponent")]
    [InlineData("1`Ann`Rye`OAK`three", "No opponent")]
    public void AFailedMatchSaysSoAndStartsNothing(string? reply, string message)
    {
        using var player = Warlord.Launch(soldiers: 10);
        if (reply is null)
            player.ServerReachable = false;
        else
            player.MatchWith(reply);
        // StartRaid would wait for a raid that never begins, so the search is made alone and its
        // end is read from the loading screen.
        player.SearchForMatch();
        player.WaitUntil(() => !player.Sees("Loading"));

        Assert.StartsWith(message, player.PopupText);
        Assert.False(player.Raid.raiding);
    }

    [Fact]
    public void NamesAreShownAsTheyCameAndAnUnknownBadgeIsHidden()
    {
        using var player = Warlord.Launch(soldiers: 10);
        // Names can contain markup, which must appear as plain characters and not style the text.
        // The last field picks the badge, and 99 matches none.
        player.MatchWith("1`<b>Ann</b>`<size=90>Rye`oak`99");
        player.StartRaid();

        Assert.EndsWith("<b>Ann</b>", player.Text("ConquestRaidRulerName"));
        Assert.EndsWith("<size=90>Rye", player.Text("ConquestRaidCivName"));
        Assert.False(player.Sees("ConquestRaidCrewIcon"));
    }

    [Theory]
    [InlineData("oak", true)]
    [InlineData("", false)]
    public void OnlyAnOpponentWithAClanEverWearsABadge(string tag, bool wearsBadge)
    {
        using var player = Warlord.Launch(soldiers: 5000);
        player.MatchWith($"1`Ann`Rye`{tag}`0");
        var seen = false;

        // One raid in five hides the clan in any case.
        for (var raid = 0; raid < 3; raid++)
        {
            player.StartRaid();
            // One sighting in three raids is enough for the opponent with a clan, while the one
            // without must show no badge in any of them.
            seen |= player.Sees("ConquestRaidCrewIcon");
            player.FightItOut();
            player.TakePlunder();
            player.ClosePlunder();
        }

        Assert.Equal(wearsBadge, seen);
    }

    [Fact]
    public void TheTroopListStillEndsAtTheTickerWhenARaidPushesItDown()
    {
        using var player = Warlord.Launch(soldiers: 10);
        player.StartRaid();
        player.Wait(2);

        var (pane, panel) = (player.Find<Node>("ConquestPane"), player.Find<Node>("ConquestPanePanel"));
        // The raid pushes the top of the list down by 500, so its height must shrink by the same
        // 500 for the bottom edge to stay in place.
        Assert.Equal(-500, panel.AnchoredPosition.Y, tolerance: 0.5f);
        Assert.Equal(pane.Height - 500, panel.Height, tolerance: 0.5f);
    }

    [Fact]
    public void ADismissedSearchStartsNothingAndLeavesTheNextAlone()
    {
        using var player = Warlord.Launch(soldiers: 10);
        player.SearchForMatch();
        player.Tap("Loading");
        // Set after the first search has gone out, so only the second stays unanswered. Any raid,
        // or any closing of the loading screen, would then come from the dismissed search.
        player.Host.Network.Ignores = _ => true;
        player.SearchForMatch();
        player.Wait(15);

        Assert.True(player.Sees("Loading"));
        Assert.False(player.Raid.raiding);
    }

    [Fact]
    public void AMatchFoundDuringARaidByOthersStartsNothing()
    {
        using var player = Warlord.Launch(soldiers: 10);
        player.SearchForMatch();
        // A raider one second overdue attacks on the next tick, while the search is still waiting
        // for its reply.
        player.ExpectRaider(dueInSeconds: -1);
        player.Tick();
        Assert.True(player.Raid.AsyncRaid && player.Sees("Loading"));
        var prize = player.Raid.plunderLoot;
        player.WaitUntil(() => !player.Sees("Loading"));

        // The same object, not merely equal loot, shows that the late match did not set up a raid
        // of its own over the one being fought.
        Assert.Same(prize, player.Raid.plunderLoot);
        Assert.EndsWith("Thornmere", player.Text("ConquestRaidCivName"));
    }

    [Theory]
    [InlineData(0, 11)]
    [InlineData(11, 40_010)]
    public void AnArmyIsWorthAboutItsSize(int civSize, int expected)
    {
        using var player = Player.FirstLaunch();
        var size = EnemyArmy.SizeFor(EnemyArmy.PopulationOf(player.Realm.civData.civSizes[civSize]), player.App.Foundation.Tunes);
        Assert.Equal(expected, size);

        // The fixed seed raises the same 500 armies on each run.
        var rng = new Rng(5);
        var armies = Enumerable.Range(0, 500).Select(_ => EnemyArmy.Raise(size, rng)).ToList();
        // A soldier weighs 1, an archer 1.5, a knight 3 and a dragon 500. Size 11 allows 3 to
        // 12.1, as a fifth of it is below the floor of 3; size 40,010 allows 8,002 to 44,011.
        Assert.All(armies, army => Assert.InRange(
            army.Soldiers + 1.5f * army.Archers + 3 * army.Knights + 500 * army.Dragons, MathF.Max(3, 0.2f * size), 1.1f * size));
        // A dragon alone outweighs the smallest army many times over, so only the large size may
        // have one.
        Assert.Equal(civSize > 0, armies.Any(army => army.Dragons > 0));
    }
}
