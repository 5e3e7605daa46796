using System.Globalization;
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
    private readonly char[] text = new char[32];
    private int length;

    /// <summary>
    /// "matches/games", written anew into the same room only when one of its numbers changes, so that no frame of the search
    /// allocates for it.
    /// </summary>
    public ReadOnlySpan<char> Text
    {
        get
        {
            var (matches, games) = (MatchesFound, MathF.Round(GamesFound));
            if ((matches, games) != shown)
            {
                shown = (matches, games);
                // As Invariant.Text writes them, the room holding the longest of both. Not interpolated: with a culture given, that
                // allocates.
                matches.TryFormat(text, out var written, default, CultureInfo.InvariantCulture);
                text[written++] = '/';
                games.TryFormat(text.AsSpan(written), out var digits, "G7", CultureInfo.InvariantCulture);
                length = written + digits;
            }
            return text.AsSpan(0, length);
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
