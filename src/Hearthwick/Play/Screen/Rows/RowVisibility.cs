/*
 * Decides whether an object's row is shown, from what is owned, the prerequisites and the selected
 * tab. Decide is more than a query: by way of DecideWorker and Announce it also records what has
 * been seen, raises badges and unlocks the specialist and dog flags. It therefore has to run for
 * rows on unselected tabs too.
 */
using Hearthwick.Content;

namespace Hearthwick.Play.Screen;

/// <summary>Which rows are on offer under which tab, and the badges that announce a row when it opens.</summary>
public sealed class RowVisibility(Realm realm, PaneState state, Costs costs, IBadges badges)
{
    public const int GatherersTab = 0;
    public const int SpecialistsTab = 1;
    public const int DogsTab = 2;

    public const int HousingTab = 0;
    public const int StorageTab = 1;
    public const int WorkshopsTab = 2;
    public const int WarTab = 3;
    public const int WonderTab = 4;
    public const int TowerTab = 5;

    public bool SpecialistsEnabled { get; private set; }
    public bool DogsEnabled { get; private set; }

    /// <summary>Whether the object's row is to be shown; null for a row that something else shows and hides.</summary>
    public bool? Decide(CivObj obj)
    {
        var maxed = obj is { type: "upgrade", salable: false } && obj.owned == obj.limit();
        // Owning one keeps a row open even when its prerequisites are no longer met.
        var open = !maxed && (obj.owned > 0 || costs.meetsPrereqs(obj.prereqs));
        // DecideWorker and Announce stand left of their && so that flags and badges are updated
        // even when the population or the tab then hides the row.
        return obj switch
        {
            { type: "unit", place: "home" } => DecideWorker(obj, open) && (realm.population.current >= 1 || SpecialistsEnabled),
            { type: "unit", place: "party" } => realm.civData.Owns("standard"),
            { id: "freeLand" or "cottage" } => false,
            { type: "building" } => Announce(obj, open, Pane.Buildings) && state.BuildingCategory == TabOf(obj),
            { type: "upgrade", subType: "upgrade" } => Announce(obj, open, Pane.Upgrades),
            { id: "trade" } => open,
            { id: "crew" } or { subType: "conquest" } => !maxed,
            _ => null,
        };
    }

    private bool DecideWorker(CivObj unit, bool open)
    {
        switch (unit.id)
        {
            case "farmer" or "woodcutter" or "miner":
                return open && state.PopulationCategory == GatherersTab;
            case "tanner" or "blacksmith" or "healer" or "cleric":
                // The flag only ever turns on, so specialists stay enabled after their
                // prerequisites lapse.
                SpecialistsEnabled |= open;
                return Announce(unit, open, Pane.Population) && state.PopulationCategory == SpecialistsTab;
            case "farmdog" or "forestdog" or "cavedog":
                DogsEnabled |= open;
                return Announce(unit, open, Pane.Population) && state.PopulationCategory == DogsTab;
            default:
                return false;
        }
    }

    private bool Announce(CivObj obj, bool open, string pane)
    {
        // The badge appears only on the change from closed to open. Storing the new state below
        // means that a row which closes and opens again is announced again.
        if (open && !obj.SeenBefore)
            badges.ShowUnlessActive(pane);
        obj.SeenBefore = open;
        return open;
    }

    /// <summary>
    /// Ids not listed fall to WarTab. WonderTab and TowerTab are never returned, so no building row
    /// shows under them.
    /// </summary>
    private static int TabOf(CivObj building) => building.id switch
    {
        "tent" or "hut" or "house" or "mansion" => HousingTab,
        "barn" or "woodstock" or "stonestock" or "graveyard" => StorageTab,
        "tannery" or "smithy" or "apothecary" or "temple" => WorkshopsTab,
        _ => WarTab,
    };
}
