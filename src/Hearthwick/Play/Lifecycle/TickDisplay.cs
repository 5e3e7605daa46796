/*
 * Redraws the figures on screen after each simulated second, when the tick calls Refresh. Building
 * rows are the exception: they are updated only while their pane is the active one, which spares
 * the work on other panes.
 */
namespace Hearthwick.Play;

/// <summary>What is redrawn once a second.</summary>
public sealed class TickDisplay(
    PaneState panes, IResourceDisplay resources, IPopulationDisplay population, IPurchaseRows rows, IRaidPanel raidPanel,
    IWonderDisplay wonder)
{
    public void Refresh()
    {
        resources.UpdateResourceTotals();
        rows.UpdateUpgrades();
        if (panes.ActivePane == Pane.Buildings)
            rows.UpdateBuildingRows();
        population.UpdatePopulationUI();
        raidPanel.UpdateRaidMenu();
        wonder.UpdateWonder();
    }
}
