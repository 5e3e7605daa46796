/*
 * Chooses which refreshes a newly opened pane needs, then ends with the row values and population
 * display that all panes but tap share. Panes calls it after setting the active pane, which
 * several of these refreshes read for themselves.
 */
namespace Hearthwick.Play.Screen;

/// <summary>Brings a pane up to date as it opens.</summary>
public sealed class PaneContents(Displays displays, Refreshes refreshes, Trading trading, ICrews crews)
{
    public void Refresh(string pane)
    {
        var rows = refreshes.Rows;
        switch (pane)
        {
            case Pane.Tap:
                // Returns rather than breaks, so the shared refreshes at the end are skipped.
                return;
            case Pane.Conquest:
                rows.UpdateUpgrades();
                rows.UpdatePartyRows();
                refreshes.RaidPanel.UpdateRaidMenu();
                break;
            case Pane.Buildings:
                rows.UpdateLabourerRow();
                refreshes.Resources.UpdateResourceTotals();
                rows.UpdateBuildingRows();
                displays.Wonder.UpdateWonder();
                // May switch to the housing tab, which redraws the building rows again for the new
                // category.
                refreshes.Categories.LeaveLostTower();
                break;
            case Pane.Upgrades:
                rows.UpdateUpgrades();
                break;
            case Pane.Trade:
                rows.UpdateUpgrades();
                trading.UpdateTradeResourceTotals();
                break;
            case Pane.Crew:
                crews.CheckCrew();
                break;
            case Pane.Profile:
                displays.Profile.Open();
                break;
        }

        rows.UpdateRowValues();
        refreshes.Population.UpdatePopulationUI();
    }
}
