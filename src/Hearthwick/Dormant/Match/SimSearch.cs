/*
 * Runs one search as a routine: it resets the match state, asks for anyone's recording, keeps the
 * search notice up for a while, then passes the text to MatchStart or reports failure.
 */
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Dormant;

/// <summary>Looks for a recorded opponent, taking about as long as looking for a live one would.</summary>
public sealed class SimSearch(
    MatchState match, MatchSeed seed, SimMatches recordings, MatchStart start, MatchNotices notices, Rng rng, Clock clock,
    ILogger log)
{
    private const float TimeLimit = 20;

    public IEnumerator<Wait> FindMatch(int Mode)
    {
        (match.NextMode, match.IsFriendMatch) = (Mode, false);
        match.RematchData.Clear();
        seed.GenerateRandom();
        notices.ShowSearch();

        var request = recordings.Retrieve(opponentId: 0);
        var (leastWait, left) = (rng.Range(0.5f, 5), false);
        // Ends once the least wait is over and the request is done or 20 seconds have passed. A
        // reply after 1 second with a least wait of 3 still shows 3 seconds of searching.
        for (var waited = 0f; (!request.IsDone && waited < TimeLimit) || waited < leastWait; waited += clock.DeltaTime)
        {
            left = notices.PlayerLeftSearch;
            if (left)
                break;
            yield return Wait.Frame;
        }

        notices.HideSearch();
        if (left)
            yield break;

        // A text that StartMatch turns down falls through to the failure notice, as a timeout
        // does.
        if (request is { IsDone: true, Error: null, Text.Length: > 0 } && start.StartMatch(request.Text))
            yield break;

        if (request.Error is { } error)
            log.LogWarning("{Error}", error);
        notices.MatchmakingFailed();
    }
}
