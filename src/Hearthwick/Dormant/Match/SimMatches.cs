/*
 * Moves recorded matches to and from the server: Retrieve hands back its request at once, for the
 * caller to wait on and check, while ReportYourSimData is a routine that sends this player's own
 * match and waits for the reply without reading it.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Dormant;

/// <summary>The server's store of recorded matches.</summary>
public sealed class SimMatches(
    MatchState match, MatchSettings settings, MatchSeed seed, MatchMessages messages, ServerCalls server, Levels levels,
    User user, Saver saver)
{
    public const string LossesKey = "totalLosses";

    /// <param name="opponentId">0 for anyone's recording.</param>
    public WebRequest Retrieve(int opponentId) => server.Send(server.Requests.GameRetrieve(
        match.NextMode, opponentId, match.Advantage, levels.Level(), saver.GetInt("totalWins"), saver.GetInt(LossesKey)));

    public IEnumerator<Wait> ReportYourSimData()
    {
        // A match whose action text is exactly at the minimum is left out too.
        if (match.MatchAction.Length <= settings.MinActionForReporting)
            yield break;

        // Comes before the request is built, because MatchPrefix is read at that moment.
        messages.Require("MatchPrefixGenerate");
        yield return Wait.For(server.Send(server.Requests.GameReport(
            match.Advantage, levels.Level(), match.GameMode, user.PlayerName, seed.RandomSeed, match.MatchPrefix,
            match.MatchAction)));
    }
}
