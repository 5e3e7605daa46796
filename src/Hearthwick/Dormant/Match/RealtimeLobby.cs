using Hearthwick.Engine;
using Hearthwick.Services;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Dormant;

/// <summary>Gathers the players of a realtime match through their welcomes.</summary>
public sealed class RealtimeLobby(
    MatchState match, MatchSettings settings, MatchSeed seed, MatchStart start, MatchMessages messages, MatchNotices notices,
    GameCenter gameCenter, User user, TaskRunner tasks, Rng rng, ILogger log)
{
    private bool GameCenterFoundMatchRecently;
    private int GameCenterPlayersToMatch;

    private bool EveryoneIsIn => match.OnlinePlayers.Count == GameCenterPlayersToMatch;

    // The platform's own screens deal with invitations; these two only give its notices somewhere to go.
    public static void GameCenterInviteRequestWasReceived(string Message) { }

    public static void GameCenterInviteRequestWasSentOrReceived(string Message) { }

    public bool RealtimeMultiplayer() => gameCenter.GameCenterAuthenticated();

    /// <param name="MinPlayers">Has no effect: a match starts only when it is full.</param>
    public void GameCenterInviteFriend(int Mode, int MinPlayers = 0, int MaxPlayers = 2)
    {
        match.OnlinePlayers.Clear();
        (match.NextMode, GameCenterPlayersToMatch) = (Mode, MaxPlayers);
    }

    public IEnumerator<Wait> GameCenterMatchmakerFoundMatch(string GCID)
    {
        messages.Trace($"GameCenterMatchmakerFoundMatch was called with your GCID: {GCID}");
        if (GameCenterFoundMatchRecently)
            yield break;

        if (settings.NewMultiplayerSystem)
        {
            match.MyGCID = GCID;
            GameCenterGenerateSyncData(GCID);
            tasks.Restart(nameof(GameCenterSendWelcome), GameCenterSendWelcome());
        }
        else
        {
            messages.GameCenterSend(MatchMessages.Camera, "StartMatch", GameCenterGenerateSyncData(""), important: true);
        }

        messages.Tell("ReportMatchmakerFoundMatch", "");
        GameCenterFoundMatchRecently = true;
        yield return Wait.Seconds(4);
        GameCenterFoundMatchRecently = false;
    }

    /// <summary>Has the same players welcome each other again. The last match's list is full and would take nobody.</summary>
    public void GatherAgain()
    {
        if (!GameCenterFoundMatchRecently)
            match.OnlinePlayers.Clear();
        tasks.Start(GameCenterMatchmakerFoundMatch(match.MyGCID ?? ""));
    }

    /// <summary>Draws a seed and gives this player's welcome. In the newer protocol that also lists the player.</summary>
    public string GameCenterGenerateSyncData(string GCID)
    {
        seed.GenerateRandom();
        messages.Require("MatchPrefixGenerate");
        var you = new OnlinePlayer(match.NextMode, 0, user.PlayerName, seed.RandomSeed, [match.MatchPrefix]);
        if (!settings.NewMultiplayerSystem)
            return you.Welcome();

        var welcome = (you with { Key = seed.MyKey, GCID = GCID }).Welcome();
        GameCenterPlayerConnected(welcome);
        return welcome;
    }

    public void GameCenterPlayerConnected(string Message)
    {
        if (OnlinePlayer.Parse(Message) is not { Key.Length: > 0 } player)
        {
            messages.Ignore("welcome");
            return;
        }
        if (match.OnlinePlayers.Exists(listed => listed.Key == player.Key))
            return;

        var isYou = player.Seed == seed.RandomSeed && player.Key == seed.MyKey;
        match.OnlinePlayers.Add(player with { Name = MatchTexts.Profanity(player.Name, rng), IsYou = isYou });
        messages.Trace($"Received welcome message from player {match.OnlinePlayers.Count - 1}: {Message}");
        if (!EveryoneIsIn)
            return;

        tasks.Stop(nameof(GameCenterSendWelcome));
        notices.HideSearch();
        notices.HideMatchmaker();
        start.StartMatch("");
    }

    public int OnlineKeyToIndex(string Key)
    {
        var index = match.OnlinePlayers.FindIndex(player => player.Key == Key);
        if (index < 0)
            log.LogError("Couldn't find online player with key {Key}", Key);
        return Math.Max(0, index);
    }

    // The last player to arrive has everyone already, and nothing would stop the task: they send one round.
    private IEnumerator<Wait> GameCenterSendWelcome()
    {
        do
        {
            foreach (var player in match.OnlinePlayers.ToArray())
                messages.GameCenterSend(MatchMessages.Camera, "GameCenterPlayerConnected", player.Welcome(), important: true);
            seed.RetainRandomSeed();
            yield return Wait.Seconds(0.5);
        }
        while (!EveryoneIsIn);
    }
}
