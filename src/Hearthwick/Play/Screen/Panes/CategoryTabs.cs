/*
 * Switches the category tabs by storing the choice in PaneState, disabling the chosen tab, showing
 * the matching sections and then refreshing the rows. The state is written first so that the row
 * refresh can go by the new category. The wonder and tower tabs also give an explanation in
 * English, each under its own condition.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>The tabs of the population and buildings panes.</summary>
public sealed class CategoryTabs(Node root, Realm realm, PaneState state, IPurchaseRows rows, Herald herald, Saver saver)
{
    private readonly Node PopulationCategoryTabs = root.Find("PopulationCategoryTabs");
    private readonly Node PopulationPurchaseRow = root.Find("PopulationPurchaseRow");
    private readonly Node PopulationDogRow = root.Find("PopulationDogRow");
    private readonly Node PopulationUnemployedMenu = root.Find("PopulationUnemployedMenu");
    private readonly Node BuildingsCategoryTabs = root.Find("BuildingsCategoryTabs");
    private readonly Node BuildingLimits = root.Find("BuildingLimits");
    private readonly Node buildingList = root.Find("BuildingsListView");
    private readonly Node wonderMenu = root.Find("WonderMenuView");
    private readonly Node towerMenu = root.Find("TowerMenu");
    /// <summary>
    /// Lives only in this object, so the wonder hint can appear again after a restart; the tower
    /// hint is remembered by the saver.
    /// </summary>
    private bool SeenWonderPopupThisSession;

    public void ChangePopulationCategory(int Cat)
    {
        state.PopulationCategory = Cat;
        Choose(PopulationCategoryTabs, Cat);
        PopulationDogRow.Active = Cat == RowVisibility.DogsTab;
        // The dogs tab has a row of its own, so the ordinary purchase row and the unemployed menu
        // are shown on every other tab.
        PopulationPurchaseRow.Active = PopulationUnemployedMenu.Active = !PopulationDogRow.Active;
        rows.UpdateUnitRows();
    }

    public void ChangeBuildingCategory(int Cat)
    {
        state.BuildingCategory = Cat;
        Choose(BuildingsCategoryTabs, Cat);
        BuildingLimits.Active = Cat == RowVisibility.StorageTab;
        wonderMenu.Active = Cat == RowVisibility.WonderTab;
        towerMenu.Active = Cat == RowVisibility.TowerTab;
        // The wonder and tower views take the list's place. The storage tab keeps the list and
        // adds the limits to it.
        buildingList.Active = !wonderMenu.Active && !towerMenu.Active;
        if (wonderMenu.Active && herald.IsEnglish)
            ExplainWonder();
        if (towerMenu.Active && herald.IsEnglish)
            ExplainTower();
        rows.UpdateBuildingRows();
    }

    /// <summary>A player who has left the clan has no tower to come back to.</summary>
    public void LeaveLostTower()
    {
        // The tower tab may still be the remembered category after the clan is gone. Going through
        // ChangeBuildingCategory moves the state, the tabs and the rows to housing together.
        if (state.BuildingCategory == RowVisibility.TowerTab && saver.GetInt("CrewID") == 0)
            ChangeBuildingCategory(RowVisibility.HousingTab);
    }

    private void ExplainWonder()
    {
        // The hint is for players who have yet to start: a wonder being built or already completed
        // suppresses it.
        if (SeenWonderPopupThisSession || realm.wonder.building || realm.wonder.completed)
            return;

        SeenWonderPopupThisSession = true;
        herald.Hint("Wonders take many ages to build, but they grant you a permanent resource bonus upon completion.");
    }

    private void ExplainTower()
    {
        if (saver.GetBoolean("SeenTowerDescription2"))
            return;

        // Marked as seen along with the hint, so later visits to the tower tab return early.
        saver.Set("SeenTowerDescription2", true);
        herald.Hint("Build a tower with your clan. Each time you complete a story, it gets added to your clan's tower.");
    }

    private static void Choose(Node bar, int chosen)
    {
        // Buttons are numbered from 0 in the order of the bar, so that order must agree with the
        // category numbers passed in.
        foreach (var (index, tab) in bar.Cast<Button>().Index())
            tab.Interactable = index != chosen;
    }
}
