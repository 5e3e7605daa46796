namespace Hearthwick.Content;

/// <summary>
/// What the content table needs from the rest of the game. The table is built before the rules that act on it, so they
/// subscribe afterwards: <c>hooks.DigGraves += graves.DigGraves</c>.
/// </summary>
public sealed class ContentHooks
{
    public required Func<DateTime> ServerTime { get; init; }

    public required Func<bool> PlayOffline { get; init; }

    public required Func<string, float> Tune { get; init; }

    public Action<int>? AdvanceGoal { get; set; }

    public Action<int>? DigGraves { get; set; }

    public Action<float>? mood { get; set; }

    public Action? UpdateResourceTotals { get; set; }

    public Action? UpdatePopulationUI { get; set; }

    /// <summary>Has the trader call at once, whatever his countdown says.</summary>
    public Action? SummonTrader { get; set; }

    /// <summary>Starts asking the server for the player's clan, without waiting for the answer.</summary>
    public Action? CheckCrew { get; set; }

    /// <summary>Takes the id of a leaderboard and the score reached.</summary>
    public Action<string, int>? HighScore { get; set; }

    public Action<CivObj>? doSlaughter { get; set; }

    public Action<CivObj>? doLoot { get; set; }

    public Action<CivObj>? doHavoc { get; set; }
}
