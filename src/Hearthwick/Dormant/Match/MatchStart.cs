namespace Hearthwick.Dormant;

/// <summary>Settles mode and seed, in a way that every player comes to the same ones, and tells the game to begin.</summary>
public sealed class MatchStart(MatchState match, MatchSettings settings, MatchSeed seed, MatchMessages messages)
{
    // Dictionary order, spelled out because it must not depend on a device's culture data: "ab" before "aB" before "ac".
    private static readonly Comparer<string> KeyOrder = Comparer<string>.Create((a, b) =>
        StringComparer.OrdinalIgnoreCase.Compare(a, b) is var order and not 0 ? order : string.CompareOrdinal(b, a));

    /// <param name="Message">The opponent's match text. The newer protocol goes by the listed players instead.</param>
    /// <returns>False when there was nothing to start a match from.</returns>
    public bool StartMatch(string Message)
    {
        if (!(settings.NewMultiplayerSystem ? AgreeWithPlayers() : AgreeWith(OnlinePlayer.Parse(Message))))
        {
            messages.Ignore("start of a match");
            return false;
        }

        messages.Require("BeginGame", match.NextMode);
        match.FoundOpponent = true;
        return true;
    }

    private bool AgreeWith(OnlinePlayer? opponent)
    {
        if (opponent is null)
            return false;

        match.OpponentDatabaseID = opponent.DatabaseID;
        if (match.GameMode == 0)
            match.OpponentName = opponent.Name;

        match.IsSim = opponent.Actions is not null;
        if (opponent.Actions is { } actions)
        {
            (match.MatchActionOpp, match.NextMode, seed.RandomSeed) = (actions, opponent.Mode, -opponent.Seed);
        }
        else
        {
            match.NextMode = Math.Max(settings.ClampMode(match.NextMode), settings.ClampMode(opponent.Mode));
            if (Math.Abs(opponent.Seed) > Math.Abs(seed.RandomSeed))
                seed.RandomSeed = -opponent.Seed;
            seed.RetainRandomSeed();
        }

        messages.Require("MatchPrefixOpponent", opponent.Prefix);
        return true;
    }

    private bool AgreeWithPlayers()
    {
        var players = match.OnlinePlayers;
        if (players.Count == 0)
            return false;

        players.Sort((a, b) =>
            Math.Abs(a.Seed) - Math.Abs(b.Seed) is var order and not 0 ? order : KeyOrder.Compare(a.Key, b.Key));
        if (players.FindIndex(player => player.IsYou) is var you and >= 0)
            match.YourIndex = you;
        (seed.RandomSeed, match.NextMode) = (Math.Abs(players[^1].Seed), settings.ClampMode(players[^1].Mode));
        messages.Trace($"Calling BeginGame. RandomSeed is {seed.RandomSeed} and OnlinePlayers are: "
            + string.Join(" ~ ", players.Select((player, i) => $"Player: {i}; {player.DebugData()}")));
        return true;
    }
}
