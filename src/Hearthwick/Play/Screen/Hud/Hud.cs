/*
 * Redraws the holdings from the realm's current amounts. Food, wood and stone each have a gauge of
 * their own, the other wonder materials share a simpler amount-and-bonus form, and corpses and
 * gold have an amount alone. Update covers the amounts, while UpdateLimits is a separate call for
 * the storage figures.
 */
using Hearthwick.Content;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The holdings along the top of every pane.</summary>
public sealed class Hud(Node root, Realm realm)
{
    public static readonly IReadOnlyList<string> Basics = ["food", "wood", "stone"];

    private readonly BasicResourceGauge[] basics = [.. Basics.Select(id => new BasicResourceGauge(root, realm, id))];

    /// <summary>
    /// Leaves out the basics, which have gauges already, and looks up the labels once so that
    /// Update need not search the tree.
    /// </summary>
    private readonly (CivObj Resource, Label Amount, Label Bonus)[] specials =
    [
        .. WonderClass.Materials.Except(Basics)
            .Select(id => (realm.civData[id], Find(root, id, "Value"), Find(root, id, "Bonus"))),
    ];

    private readonly Label corpses = Find(root, "corpses", "Value");
    private readonly Label gold = Find(root, "gold", "Value");

    public void Update()
    {
        foreach (var gauge in basics)
            gauge.Update();

        foreach (var (resource, amount, bonus) in specials)
        {
            amount.Text = ShortNumbers.Amount(resource.owned);
            // The bonus here depends on wonders alone; the basic gauges also show one for clan
            // membership.
            bonus.Active = realm.wonder[resource.id] >= 1;
            if (bonus.Active)
                bonus.Text = ShortNumbers.Bonus(realm.wonder.WonderBoost(realm.wonder[resource.id]));
        }

        corpses.Text = ShortNumbers.Amount(realm.civData["corpses"].owned);
        gold.Text = ShortNumbers.Whole(realm.civData["gold"].owned);
        gold.Color = realm.civData["gold"].owned == 0 ? TextColors.LightRed : TextColors.ResourceValueColor;
    }

    public void UpdateLimits()
    {
        foreach (var gauge in basics)
            gauge.UpdateLimit();
    }

    private static Label Find(Node root, string id, string part) =>
        root.Find<Label>($"Resource{PaneNames.Capitalised(id)}{part}");
}
