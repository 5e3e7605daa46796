using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>The count of games searched and matches found that runs, in fits and starts, while a raid is being matched.</summary>
public sealed class MatchSearch
{
    private readonly Rng rng;
    private readonly float InitialPause;
    private readonly int MatchesToFind;
    private float IncreaseSpeed, MatchDelay, ChangeSpeedDelay, Counter, GamesFound;
    private int MatchesFound;

    public MatchSearch(Rng rng)
    {
        this.rng = rng;
        IncreaseSpeed = rng.Range(0f, 100);
        InitialPause = rng.Range(0.1f, 1);
        MatchesToFind = rng.Range(2, 5);
        MatchDelay = rng.Range(InitialPause, 1.5f);
        ChangeSpeedDelay = rng.Range(InitialPause, 1);
    }

    public bool IsDone => MatchesFound >= MatchesToFind;

    private (int Matches, float Games) shown = (-1, -1);
    private string text = "";

    /// <summary>Written anew only when one of its numbers changes, so that a frame of the search in which neither does allocates nothing.</summary>
    public string Text
    {
        get
        {
            var (matches, games) = (MatchesFound, MathF.Round(GamesFound));
            if ((matches, games) != shown)
                (shown, text) = ((matches, games), $"{Invariant.Text(matches)}/{Invariant.Text(games)}");
            return text;
        }
    }

    public void Advance(float deltaTime)
    {
        Counter += deltaTime;
        if (Counter <= InitialPause)
            return;

        if (Counter > MatchDelay)
            (MatchesFound, MatchDelay) = (MatchesFound + 1, Counter + rng.Range(0f, 2));
        if (Counter > ChangeSpeedDelay)
            (ChangeSpeedDelay, IncreaseSpeed) = (Counter + rng.Range(0, 0.5f), rng.Range(0f, 100));
        GamesFound += IncreaseSpeed * deltaTime;
    }
}
