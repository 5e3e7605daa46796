/*
 * Drives a player through raiding on behalf of the war tests. Launch builds a realm that can raid
 * and opens the conquest pane; the extension methods then go through search, battle and plunder by
 * tapping the real buttons and waiting for the screen to follow. MatchWith and ExpectRaider choose
 * the opponent, so they are called before the search or tick that uses it.
 */
using Hearthwick.Engine;
using Hearthwick.Play;

namespace Hearthwick.Tests;

/// <summary>A player who has got as far as the battle standard, and what such a player does.</summary>
public static class Warlord
{
    public static Player Launch(int soldiers, PlayerOptions? options = null)
    {
        var player = Player.WithRealm(options ?? new PlayerOptions(),
            ("standard", 1), ("barracks", 1000), ("mansion", 1000), ("barn", 1000), ("food", 100_000), ("soldier", soldiers));
        player.ClosePopups();
        player.Tap("ConquestPaneButton");
        player.Wait(0.5);
        return player;
    }

    extension(Player player)
    {
        public RaidingClass Raid => player.Realm.raiding;

        public void SearchForMatch(int button = 0)
        {
            // Sees is tested first, so the button is looked up only once it is on screen.
            player.WaitUntil(() => player.Sees($"RaidButton{button}") && player.Find<Button>($"RaidButton{button}").Interactable);
            player.ClosePopups();
            player.Tap($"RaidButton{button}");
        }

        public void StartRaid(int button = 0)
        {
            // Fits only searches that succeed; a failed match never sets raiding, and the wait
            // would run out.
            player.SearchForMatch(button);
            player.WaitUntil(() => player.Raid.raiding);
        }

        // Ends on victory and defeat alike. Call it once a raid has begun, as with no battle under
        // way the condition already holds.
        public void FightItOut() => player.WaitUntil(() => !player.Raid.IsBeingFought, limitSeconds: 300);

        public void TakePlunder()
        {
            player.ClosePopups();
            player.WaitUntil(() => player.Find<Button>("PlunderButton").Interactable);
            // Closed a second time because a popup may have opened during the wait and would be in
            // the way of the tap.
            player.ClosePopups();
            player.Tap("PlunderButton");
            player.WaitUntil(() => player.Sees("PlunderMenu"));
        }

        public void ClosePlunder()
        {
            player.ClosePopups();
            player.Tap("PlunderMenuClose");
        }

        /// <summary>Answers for the server's matchmaking.</summary>
        public void MatchWith(string reply) => player.Host.Network.Intercept = call =>
            call.Url.EndsWith("/Raid.php", StringComparison.Ordinal) ? new WebReply(reply, null) : null;

        public void ExpectRaider(double dueInSeconds, string raider = "1`Morgause`Thornmere`oak`3")
        {
            // The fields are split by backquotes: a leading 1, the ruler, the kingdom, the clan
            // and the badge number. A negative due time makes the raider overdue.
            player.Saver.Set("NextRaidData", raider);
            player.Saver.Set("NextRaidTime", player.Host.Stage.Clock.Now.AddSeconds(dueInSeconds));
        }

        /// <summary>The figures of the battle that are on screen.</summary>
        public Node[] Figures => [.. player.Find<Node>("BackdropArmies").Where(figure => figure.Active)];
    }
}
