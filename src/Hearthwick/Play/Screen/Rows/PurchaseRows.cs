/*
 * Brings each purchase row up to date with the realm. The public Update methods choose a group of
 * objects and pass them to updatePurchaseRow, which asks RowVisibility whether to show the row and
 * then sets its cost, quantities and buttons. RowTimers may claim the plus button for a running
 * timer, and then the rest of the row's button work is skipped. The quantities are stored in
 * RowData, and owned amounts are written separately by UpdateRowValues.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>Keeps the rows in step with the realm: what is shown, what it costs, and what the buttons would buy.</summary>
public sealed class PurchaseRows(
    RowSet rows, Realm realm, PaneState state, Costs costs, RowVisibility visibility, RowTimers timers, PaneHeaders headers)
    : IPurchaseRows
{
    private readonly CivData civData = realm.civData;

    public RowSet Rows { get; } = rows;
    public RowVisibility Visibility { get; } = visibility;

    /// <summary>
    /// The order of cases matters if "unemployed" is a unit, since the broader unit case would then
    /// catch it first. Units in the party fall through to 42.
    /// </summary>
    public static void ResizePurchaseValueText(CivObj Obj, Label T) => T.FontSize = Obj switch
    {
        { id: "unemployed" } => 46,
        { type: "unit", place: not "party" } => 34,
        _ => 42,
    };

    public void UpdateBuildingRows()
    {
        foreach (var building in civData.buildingData)
            updatePurchaseRow(building);
        if (state.ActivePane == Pane.Buildings)
            headers.UpdateBuildings();
    }

    public void UpdateUnitRows() => UpdateUnitsAt("home");

    public void UpdatePartyRows() => UpdateUnitsAt("party");

    public void UpdateLabourerRow() => UpdateUnitsAt("wonder");

    public void UpdateUpgrades()
    {
        foreach (var upgrade in civData.upgradeData)
            updatePurchaseRow(upgrade);
        headers.UpdateUnlocks();
    }

    public void UpdateRowValues()
    {
        foreach (var row in Rows.All)
        {
            // Gold packs and upgrades have no count. The "unemployed" row shows the whole
            // population, not the number out of work.
            row.Value.Text = row.Obj switch
            {
                null or { type: "upgrade" } => "",
                { id: "unemployed" } => Invariant.Text(realm.population.current),
                var obj => ShortNumbers.Whole(obj.owned),
            };
        }
    }

    public void ShowUpgradeIcons()
    {
        foreach (var upgrade in civData.upgradeData)
            Rows[upgrade.id].ShowIcon(true);
    }

    /// <summary>Fills the cost block for a quantity. <paramref name="IsRaid"/> leaves out signs and warnings.</summary>
    public string getReqText(CivObj Obj, int qty, bool IsRaid)
    {
        // The text goes into the row's cost slots and the returned string is always empty. An
        // object without requirements leaves its slots as they are.
        if (Obj.require.Length == 0 || !Rows.TryGetValue(Obj.id, out var row))
            return "";

        for (var slot = 0; slot < RowData.CostSlots; slot++)
        {
            if (slot >= Obj.require.Length)
            {
                // Slots are cleared explicitly, since a row template has all four whatever the
                // object needs.
                row.HideCost(slot);
                continue;
            }

            var (id, amount) = Obj.require[slot];
            // The cast comes before the product, so large quantities cannot overflow int. For 10
            // at 25 each the first slot reads "-250", or "250" for a raid.
            var text = (slot > 0 ? " " : "") + (IsRaid ? "" : "-") + ShortNumbers.ConvertToK1((float)qty * amount, 10_000);
            // The warning compares the store with the price of a single one, so it means that not
            // even one can be paid for.
            row.ShowCost(slot, text, Rows.Picture(id), lacking: !IsRaid && civData[id].owned < amount);
        }

        return "";
    }

    public bool HandleDuration(CivObj purchaseObj) => timers.HandleDuration(purchaseObj, Rows[purchaseObj.id]);

    public void updatePurchaseRow(CivObj purchaseObj)
    {
        // The "unemployed" row is filled by PopulationPanel, with its own price and limit.
        if (purchaseObj.id is "unemployed" or "dog" || !Rows.TryGetValue(purchaseObj.id, out var row))
            return;

        var shown = Visibility.Decide(purchaseObj);
        // Null from Decide means no decision, so the row keeps its present state and is still
        // refreshed.
        row.Row.Active = shown ?? row.Row.Active;

        // A hidden row comes back only through here, so it can wait until then.
        if (shown == false)
            return;

        if (purchaseObj.type == "upgrade")
            UpdateUpgradeButton(purchaseObj, row);
        else
            UpdateQuantityButtons(purchaseObj, row);
    }

    private void UpdateUnitsAt(string place)
    {
        foreach (var unit in civData.unitData)
        {
            if (unit.place == place)
                updatePurchaseRow(unit);
        }
    }

    private void UpdateUpgradeButton(CivObj upgrade, RowData row)
    {
        row.PurchaseQuantityP = 1;
        // The cost is filled in before the timer check, so it is already right when the timer ends
        // and the block returns.
        getReqText(upgrade, 1, false);
        if (timers.HandleDuration(upgrade, row))
            return;

        row.PurchaseButtonP.Interactable = costs.canPurchase(upgrade) >= 1;
        row.ShowIcon(true);
    }

    private void UpdateQuantityButtons(CivObj obj, RowData row)
    {
        // Here most is the largest purchase and fewest the largest sale, as a negative number. The
        // floor bounds most from below before Math.Abs takes it.
        var (most, fewest) = (Math.Max(-CivObj.NoLimit, costs.canPurchase(obj)), costs.canPurchase(obj, -CivObj.NoLimit));
        // Above the limit a purchase turns into a sale of the surplus, which a plus button must not offer.
        row.PurchaseQuantityP = Math.Max(0, Math.Min(state.Increment, most));
        // The sale is limited by the increment and by fewest: with 10 and -4 it is -4. A surplus
        // overrides the increment: if most is -7, an increment of 5 still gives -7. The outer sign
        // keeps the result at or below zero.
        row.PurchaseQuantityN = -Math.Abs(Math.Min(Math.Max(-state.Increment, fewest), most));
        // With nothing to buy, the price of one is shown instead of a cost of zero.
        getReqText(obj, Math.Max(1, row.PurchaseQuantityP), false);
        if (timers.HandleDuration(obj, row))
            return;

        ShowQuantity(obj, row.PurchaseButtonP, row.PurchaseValuePText, "+", row.PurchaseQuantityP);
        // Rows made from the template with a plus button alone end here.
        if (row is not { PurchaseButtonN: { } minus, PurchaseValueNText: { } minusText })
            return;

        ShowQuantity(obj, minus, minusText, "-", -row.PurchaseQuantityN);
        // The party cannot be reduced in the middle of a fight, whatever quantity was worked out.
        if (realm.raiding.IsBeingFought && obj.place == "party")
            minus.Interactable = false;
    }

    private static void ShowQuantity(CivObj obj, Button button, Label text, string sign, int quantity)
    {
        button.Interactable = quantity != 0;
        // A disabled button still reads 1, not 0, so the player sees what it would do.
        text.Text = sign + ShortNumbers.ConvertToK1(Math.Max(1, quantity), 1000);
        ResizePurchaseValueText(obj, text);
    }
}
