using Hearthwick.Framework;
using Hearthwick.Play;

namespace Hearthwick.Crews;

/// <summary>The heights at which the clan's tower pays every member.</summary>
public sealed class TowerGoals(Saver saver, Tunes tunes, Currency currency, PaneState panes, Herald herald)
{
    public int Height => saver.GetInt(CrewKeys.YourCrewTowerHeight);

    public float Prize => tunes.Tune("TuneTowerPrizeFixedVersion");

    /// <summary>The server may set it to 0 or less, and then there are no goals.</summary>
    public int Spacing => (int)tunes.Tune("TuneTowerGoalSpacing");

    /// <summary>The next goal above the tower, or 0 when there is none. Pays the prize when it is a new one.</summary>
    public int TowerNextGoal()
    {
        var spacing = Spacing;
        if (spacing <= 0)
            return 0;

        var goal = Height < 0 ? 0 : int.CreateSaturating((Height / spacing + 1L) * spacing);
        var last = saver.GetInt(CrewKeys.LastTowerGoal);

        // Before the prize, which saves: the gold and the mark that it was paid reach the disk together.
        saver.Set(CrewKeys.LastTowerGoal, goal);
        if (last != 0 && last != goal)
            PayPrize();
        return goal;
    }

    private void PayPrize()
    {
        var prize = Invariant.RoundToInt(Prize);
        currency.AddCurrency(Curr.Gold, prize);
        if (!herald.Popups.PopupMenu.ActiveInHierarchy || panes.ActivePane == Pane.Buildings)
            herald.Hint($"Congratulations! Your clan reached a new tower goal. You each earned {prize} gold!");
    }
}
