/*
 * Switches the tabs, locks and panels that depend on which upgrades are owned. PurchaseRows calls
 * UpdateUnlocks after each refresh of the upgrades, and UpdateBuildings after the building rows
 * while that pane is open. Every state is worked out again from civData, so a lost upgrade closes
 * its panel just as a gained one opens it.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>The tabs, counters and panels around the rows that upgrades unlock.</summary>
public sealed class PaneHeaders(Node root, CivData civData, GoldPacks goldPacks, Saver saver)
{
    private readonly Node buildingTabs = root.Find("BuildingsCategoryTabs");
    private readonly Label freeLand = root.Find<Label>("ResourceLandValue");
    /// <summary>
    /// The label's parent is kept, so hiding it removes the whole counter and not only its number.
    /// </summary>
    private readonly Node idleRecruits = root.Find("UnemployedConquestValue").Parent!;
    private readonly Label ResourceUpgradesValue = root.Find<Label>("ResourceUpgradesValue");
    private readonly Node nothingToResearch = root.Find("UpgradesComplete");
    private readonly Node TradeBulkResources = root.Find("TradeBulkResources");
    private readonly Node armyLocked = root.Find("ArmyLocked");
    private readonly Node tradeLocked = root.Find("TradeLocked");
    private readonly Node clanHallOffer = root.Find("CrewOffer");

    public void UpdateBuildings()
    {
        buildingTabs.Active = civData.Owns("masonry");
        buildingTabs.Children[RowVisibility.WarTab].Active = civData.Owns("standard");
        buildingTabs.Children[RowVisibility.WonderTab].Active = civData.Owns("architecture");
        // Owning "crew" is not enough; a nonzero CrewID must be saved too.
        buildingTabs.Children[RowVisibility.TowerTab].Active = civData.Owns("crew") && saver.GetInt("CrewID") != 0;

        // Land can be at or below zero, and both cases are shown in red.
        var land = civData["freeLand"].owned;
        (freeLand.Text, freeLand.Color) = (ShortNumbers.Amount(land), land <= 0 ? TextColors.LightRed : TextColors.AlmostWhite);
    }

    public void UpdateUnlocks()
    {
        var researched = civData.upgradeData.Count(upgrade => upgrade.owned > 0);
        ResourceUpgradesValue.Text = Invariant.Text(researched);
        // The notice appears only when every upgrade is owned.
        nothingToResearch.Active = researched == civData.upgradeData.Count;
        idleRecruits.Active = civData.Owns("standard");
        armyLocked.Active = !civData.Owns("standard");
        clanHallOffer.Active = !civData.Owns("crew");

        TradeBulkResources.Active = civData.Owns("trade");
        tradeLocked.Active = !civData.Owns("trade");
        // The packs share the trade condition but also wait for the shop, so they may appear later
        // than the bulk panel.
        goldPacks.Update(civData.Owns("trade"));
    }
}
