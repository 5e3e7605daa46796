/*
 * Stores the chosen purchase step, redraws the step tabs against the housing cap, and refreshes
 * the rows of the active pane that buy in such steps.
 */
using Hearthwick.Content;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The tabs that set how many a button buys. The larger steps appear as the housing grows.</summary>
public sealed class IncrementTabs(
    Node root, PopulationClass population, PaneState state, IPurchaseRows rows, IPopulationDisplay populationDisplay)
{
    /// <summary>
    /// Each step needs at least its FromHousing of population cap: a cap of 400 shows 1, 10 and
    /// 100, while 99 shows none.
    /// </summary>
    public static readonly IReadOnlyList<(int Step, int FromHousing)> Steps =
        [(1, 100), (10, 100), (100, 400), (1000, 4000), (10_000, 40_000)];

    /// <summary>
    /// Built in the order of Steps, which the Zip in ChangeIncrement relies on to pair each button
    /// with its step.
    /// </summary>
    private readonly Button[] tabs = [.. Steps.Select(tab => root.Find<Button>(NameOf(tab.Step)))];

    public static string NameOf(int step) => $"TopTabs{step}";

    public void ChangeIncrement(int Amount)
    {
        state.Increment = Amount;
        // An amount that matches no step marks the last tab as chosen, but state.Increment keeps
        // the amount itself.
        var chosen = Steps.Any(tab => tab.Step == Amount) ? Amount : Steps[^1].Step;
        foreach (var (tab, (step, fromHousing)) in tabs.Zip(Steps))
            (tab.Interactable, tab.Active) = (step != chosen, population.cap >= fromHousing);

        switch (state.ActivePane)
        {
            case Pane.Buildings:
                rows.UpdateBuildingRows();
                break;
            case Pane.Population:
                rows.UpdateUnitRows();
                populationDisplay.UpdatePopulationUI();
                break;
            case Pane.Conquest:
                rows.UpdatePartyRows();
                break;
        }
    }
}
