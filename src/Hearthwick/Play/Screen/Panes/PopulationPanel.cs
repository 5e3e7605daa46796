/*
 * Redraws the population pane from the realm's current numbers. Update refreshes the unit rows,
 * then the tab bar, the sick and cat counters and the cat picture, and ends in UpdateHireRow. That
 * method fills the "unemployed" row, which PurchaseRows.updatePurchaseRow skips. Nothing is
 * remembered between calls, so a change in the realm shows only after the next Update.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>The population pane's counters, its tab bar and the row that creates workers.</summary>
public sealed class PopulationPanel(
    Node root, Resources resources, Realm realm, PaneState state, Costs costs, PurchaseRows rows, Loc loc)
{
    private readonly Node PopulationUnemployedMenu = root.Find("PopulationUnemployedMenu");
    private readonly Node tabBar = root.Find("PopulationCategoryTabs");
    private readonly Label sick = root.Find<Label>("ResourceSickValue");
    private readonly Label cats = root.Find<Label>("ResourceCatsValue");
    private readonly Image catsPicture = root.Find<Image>("ResourceCatsIcon");
    private readonly Sprite ResourceCats = resources.Sprite("unit/cat");
    private readonly Sprite ResourceCatsDiamond = resources.Sprite("unit/catDiamond");

    public void Update()
    {
        // The rows come first: they find out whether there are specialists and dogs to have tabs for.
        rows.UpdateUnitRows();
        var hasPeople = realm.population.current > 0 || rows.Visibility.SpecialistsEnabled;
        PopulationUnemployedMenu.Active = hasPeople && state.PopulationCategory != RowVisibility.DogsTab;
        tabBar.Active = rows.Visibility.SpecialistsEnabled;
        tabBar.Children[RowVisibility.DogsTab].Active = rows.Visibility.DogsEnabled;

        sick.Text = Invariant.Text(realm.population.totalSick);
        cats.Text = ShortNumbers.Whole(realm.civData["cat"].owned);
        catsPicture.Sprite = realm.wonder.HaveAllWonders() ? ResourceCatsDiamond : ResourceCats;
        UpdateHireRow();
    }

    private void UpdateHireRow()
    {
        var (population, workers, row) = (realm.population, realm.civData["unemployed"], rows.Rows["unemployed"]);
        row.Top.Text = $" {ShortNumbers.ConvertToK1(population.cap, 100_000)} {loc.L("max").ToLowerInvariant()}";
        row.Top.Color = population.current == population.cap ? TextColors.DarkRed : TextColors.DarkTitle;
        // A running timer takes over the plus button, so quantity and price are left alone; the
        // cap above is already written and stays current.
        if (rows.HandleDuration(workers))
            return;

        // Free places and affordable workers both limit a purchase. With a cap of 50, 47 people
        // and food for 5, room is 3, so an increment of 10 offers +3.
        var room = Math.Max(0, Math.Min(population.cap - population.current, costs.AffordableWorkers()));
        // At least one is quoted so that the row still shows a price when nobody can be hired; the
        // button is then off, because 1 exceeds a room of 0.
        var count = Math.Max(1, Math.Min(state.Increment, room));
        var price = Costs.calcWorkerCost(count, population.current);
        // Room can be 0 for want of places or of food, so the price is compared as well, and a
        // full realm with enough food gets no red price.
        var lacksFood = count > room && price > realm.civData["food"].owned;

        row.PurchaseButtonP.Interactable = count <= room;
        row.PurchaseValuePText.Text = $"+{count}";
        PurchaseRows.ResizePurchaseValueText(workers, row.PurchaseValuePText);
        row.ShowCost(0, "-" + ShortNumbers.ConvertToK1(price, 100_000), rows.Rows.Picture("food"), lacksFood);
    }
}
