/*
 * Opens the legacy leaderboards and reads the labels as the player sees them. One test fills a
 * World with real scores from several games; the others use Opened, which answers requests with
 * one fixed text. Between them they check ranking, plain-text names, bad replies and what happens
 * to a request when the page is turned.
 */
using Hearthwick.Engine;
using static Hearthwick.Tests.Framework.LegacyScene;

namespace Hearthwick.Tests.Framework;

public class BoardViewTests
{
    [Fact]
    public void TheServersBoardShowsThePlayerAmongTheirNeighbours()
    {
        using var world = new World();
        for (var rival = 1; rival <= 8; rival++)
        {
            // Each rival's game is closed before the next joins, so the board must come from what
            // the server kept. The scores run from 99 down to 92.
            using var other = Join($"Rival {rival}", trades: 100 - rival);
        }

        using var rig = Join("Anne-Marie", trades: 5);
        rig.Services.Scores.ShowLeaderboards();
        rig.Tap("LeaderboardsArrowLeft");
        Assert.Equal(("TRADES", true), (rig.Text("LeaderboardsTitle"), rig.Sees("Loading")));
        rig.Host.Wait(1);

        Assert.False(rig.Sees("Loading") || rig.Sees("LeaderboardsError"));
        Assert.StartsWith("Rival 1\nRival 2\n", rig.Text("LeaderboardsLeftName"));
        Assert.StartsWith("99\n98\n", rig.Text("LeaderboardsLeftScore"));
        // Anne-Marie's 5 trades put her ninth. The right side shows the seven ranks ending with
        // hers, and hers alone is highlighted.
        Assert.Equal("3.\n4.\n5.\n6.\n7.\n8.\n<b><color=#47e7ff>9.</color></b>\n", rig.Text("LeaderboardsRightNum"));
        Assert.EndsWith("Rival 8\nAnne-Marie\n", rig.Gui.Find<Label>("LeaderboardsRightName").ShownText);

        // A new device id each time makes the server see separate players.
        LegacyRig Join(string name, int trades)
        {
            var host = new HeadlessOptions { Device = new Device(world.NewDeviceId(), SystemLanguage.English) };
            var player = new LegacyRig([Boards(), Loading()], host, server: world.Address);
            player.Services.User.PlayerName = name;
            player.Services.Scores.Score("totalTrades", trades);
            return player;
        }
    }

    /// <summary>
    /// In the first row the escaped tag is shown as typed and the line break becomes a space, so a
    /// name can neither style the board nor add a line. The other rows have an entry without a
    /// score, a missing section or a last field that isn't a number, and show the error instead.
    /// </summary>
    [Theory]
    [InlineData("%3Cb%3EAl%0Ax-3:Bo-1:0", "<b>Al x\n")]
    [InlineData("Al-3,Bo:Bo-1:0", "")]
    [InlineData("Al-3:Bo:0", "")]
    [InlineData("Al-3:Bo-1:x", "")]
    [InlineData("Al-3", "")]
    public void AReplyIsShownAsPlainTextOrNotAtAll(string reply, string names)
    {
        using var rig = Opened(reply);
        rig.Host.Wait(1);

        Assert.Equal(names, rig.Gui.Find<Label>("LeaderboardsLeftName").ShownText);
        Assert.Equal((names == "", false), (rig.Sees("LeaderboardsError"), rig.Sees("Loading")));
    }

    [Fact]
    public void TurningThePageDropsTheRequestForTheLastOne()
    {
        using var rig = Opened("Al-3:Al-3:0");
        rig.Host.Network.Ignores = call => call.Url.EndsWith("cat=1", StringComparison.Ordinal);
        rig.Host.Wait(1);
        Assert.True(rig.Sees("Loading"));
        rig.Tap("LeaderboardsArrowRight");
        // Twenty seconds give the abandoned request time to fail late, which must not replace the
        // new page with an error.
        rig.Host.Wait(20, frameSeconds: 0.25);
        Assert.Equal(("DRAGONS", "Al\n"), (rig.Text("LeaderboardsTitle"), rig.Text("LeaderboardsLeftName")));

        rig.Tap("LeaderboardsArrowRight");
        rig.Tap("LeaderboardsExit");
        Assert.False(rig.Sees("Leaderboards") || rig.Sees("Loading"));
    }

    private static LegacyRig Opened(string reply)
    {
        // The replies are set up before the board opens, since opening it sends the first request.
        // The caller disposes the rig.
        var rig = new LegacyRig([Boards(), Loading()]);
        (rig.Host.Network.Reachable, rig.Host.Network.Intercept) = (true, _ => new WebReply(reply));
        rig.Services.Scores.ShowLeaderboards();
        return rig;
    }
}
