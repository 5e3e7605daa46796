/*
 * Defines land and the buildings as rows of data, with prices, prerequisites and the effects of
 * gaining them. Rows makes a new set of objects on each call, passing every line through Building,
 * which fills in what the rows have in common. The effects go through the hooks and read them only
 * when a building is gained, so a handler subscribed after the table was built is still reached,
 * and one that is absent is skipped.
 */
namespace Hearthwick.Content;

internal sealed class BuildingTable(CivData civData)
{
    private ContentHooks Hooks => civData.Hooks;

    public CivObj[] Rows() =>
    [
        Building("freeLand", subType: "land", sackable: false, initOwned: 500),
        Building("tent", cost: [("wood", 2), ("skins", 2)]),
        Building("hut", needs: ["masonry"], cost: [("wood", 20), ("skins", 1)]),
        Building("cottage", needs: ["masonry"], cost: [("wood", 10), ("stone", 30)]),
        Building("house", needs: ["construction"], cost: [("wood", 30), ("stone", 70)]),
        Building("mansion", needs: ["architecture"], cost: [("wood", 200), ("stone", 200), ("leather", 20)]),
        Building("barn", cost: [("wood", 100)]),
        Building("woodstock", cost: [("wood", 100)]),
        Building("stonestock", cost: [("wood", 100)]),
        Building("graveyard", needs: ["masonry"], cost: [("wood", 50), ("stone", 200), ("herbs", 50)], sackable: false,
            onGain: num => Hooks.DigGraves?.Invoke(num)),
        Building("tannery", needs: ["masonry"], cost: [("wood", 30), ("stone", 70), ("skins", 2)]),
        Building("smithy", needs: ["masonry"], cost: [("wood", 30), ("stone", 70), ("ore", 2)]),
        Building("apothecary", needs: ["masonry"], cost: [("wood", 30), ("stone", 70), ("herbs", 2)]),
        Building("temple", needs: ["construction"], cost: [("wood", 30), ("stone", 120)], onGain: AdmireTemples),
        Building("barracks", needs: ["masonry", "standard"], cost: [("wood", 60), ("stone", 120), ("metal", 10)],
            onGain: _ => Hooks.AdvanceGoal?.Invoke(12)),
        Building("range", needs: ["rangedcombat"], cost: [("wood", 60), ("stone", 120), ("leather", 10)]),
        Building("armory", needs: ["royalty"], cost: [("wood", 60), ("stone", 120), ("leather", 10)]),
        Building("cave", needs: ["thedeep"], cost: [("wood", 60), ("stone", 120), ("leather", 10)]),
    ];

    /// <summary>
    /// Raises the mood by 25 for each temple gained, spread over the whole population: 2 temples
    /// among 100 people give 2 * 25 / 100 = 0.5. The 25f keeps the division in floating point; with
    /// integers that result would be 0.
    /// </summary>
    private void AdmireTemples(int num)
    {
        // Checked at each gain, so temples gained before aesthetics is owned have no effect on
        // mood, then or later.
        if (civData.Owns("aesthetics"))
            Hooks.mood?.Invoke(num * 25f / civData.population.current);
    }

    /// <summary>
    /// Each id in needs becomes a prerequisite of amount 1, and a row without needs or cost gets
    /// empty lists instead of null. Pass sackable: false to make the row's vulnerable test answer
    /// false, as land and graveyards do.
    /// </summary>
    private CivObj Building(
        string id, string[]? needs = null, Req[]? cost = null, string subType = "normal", bool sackable = true,
        int initOwned = 0, Action<int>? onGain = null) => new("building", id, Hooks)
        {
            subType = subType,
            prereqs = Req.OneOfEach(needs),
            require = cost ?? [],
            initOwned = initOwned,
            alignment = "player",
            place = "home",
            HasTimer = true,
            vulnerable = () => sackable,
            onGain = onGain,
        };
}
