/*
 * Pushes the current holdings out to the screen and runs the checks that depend on them.
 * UpdateResourceTotals redraws the shared figures, then the parts belonging to the active pane,
 * and then handles the wonder badge, the trader's gates and the hints before it updates the
 * population. What is redrawn depends on state.ActivePane, so a caller opening a pane must set
 * that first.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>Redraws everything that shows a holding, and opens the gates that depend on one.</summary>
public sealed class ResourceDisplay(
    Node root, Realm realm, PaneState state, Displays displays, PurchaseRows rows, ResourceHints hints, Saver saver)
    : IResourceDisplay
{
    private readonly Hud hud = new(root, realm);
    private readonly Label graves = root.Find<Label>("ResourceGravesValue");
    private readonly Label trophies = root.Find<Label>("ResourceTrophiesValue");
    private readonly Label skulls = root.Find<Label>("ResourceSkullsValue");

    /// <summary>
    /// The idle count appears in three places, which ShowIdleWorkers gives the same text and
    /// colour.
    /// </summary>
    private readonly Label[] idleWorkers =
    [
        root.Find<Label>("PopulationUnemployedValue"),
        root.Find<Label>("UnemployedConquestValue"),
        root.Find<Label>("UnemployedWonderValue"),
    ];

    /// <summary>Raised by each refresh while the clan pane is shown: founding a clan takes piety.</summary>
    public event Action? CrewPaneRefreshing;

    public void UpdateResourceTotals()
    {
        hud.Update();
        graves.Text = ShortNumbers.Amount(realm.OpenGraves);
        trophies.Text = Invariant.Text(saver.GetInt("Trophies"));
        skulls.Text = Invariant.Text(saver.GetInt("Skulls"));
        ShowIdleWorkers();
        UpdateActivePane();
        AnnounceWonder();
        displays.Trader.UpdateGates();
        hints.Check();
        realm.UpdatePopulation();
    }

    private void ShowIdleWorkers()
    {
        var idle = realm.civData["unemployed"].owned;
        var text = ShortNumbers.Whole(idle);
        foreach (var label in idleWorkers)
            (label.Text, label.Color) = (text, idle == 0 ? TextColors.LightRed : TextColors.AlmostWhite);
    }

    private void UpdateActivePane()
    {
        // Row values are skipped while the tap pane is open; opening another pane refreshes them.
        if (state.ActivePane != Pane.Tap)
            rows.UpdateRowValues();
        if (state.ActivePane == Pane.Crew)
            CrewPaneRefreshing?.Invoke();
        // Storage limits and the wonder's resource totals are redrawn only while the buildings
        // pane is open.
        if (state.ActivePane != Pane.Buildings)
            return;

        hud.UpdateLimits();
        displays.Wonder.UpdateBuildingResourceTotals();
    }

    // The flag is read from the store, where it arrives with the next save.
    private void AnnounceWonder()
    {
        // Needs architecture to be owned, and stops once the stored flag is set.
        if (!realm.civData.Owns("architecture") || saver.GetBoolean("SeenWonder"))
            return;

        // Shows no dot if the player is already on the buildings pane, though SeenWonder is set
        // either way.
        displays.Badges.ShowUnlessActive(Pane.Buildings);
        realm.SeenWonder = true;
    }
}
