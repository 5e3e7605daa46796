/*
 * Defines the upgrades as rows of data: what each costs, what must be owned first and what happens
 * when it is gained. Upgrade turns a line into an object that can be owned once, joining the row's
 * own effect and its goal into a single handler. The effects call hooks that are looked up at the
 * moment of gaining, so subscribers may arrive after the table is built. Most of what an upgrade
 * does is not here: other tables and rules ask whether its id is owned.
 */
namespace Hearthwick.Content;

internal sealed class UpgradeTable(CivData civData)
{
    private ContentHooks Hooks => civData.Hooks;

    /// <summary>
    /// Prerequisites are plain ids and may name a later row or a row of another table: writing
    /// needs a temple, which is a building that itself needs construction, listed further down.
    /// Many rows name both the head of their group and the row before them, which makes a chain:
    /// domestication, ploughshares, irrigation, granaries and so on. Taking a row out of such a
    /// chain means pointing its successor at the one before. Ids are also used elsewhere, as
    /// masonry is by the buildings and training by the farmdog, so a renamed id must be changed in
    /// all those places.
    /// </summary>
    public CivObj[] Rows() =>
    [
        Upgrade("skinning", cost: [("skins", 10)]),
        Upgrade("harvesting", cost: [("herbs", 10)]),
        Upgrade("prospecting", cost: [("ore", 10)]),

        Upgrade("masonry", cost: [("wood", 100), ("stone", 100)], goal: 9),
        Upgrade("domestication", needs: ["masonry"], cost: [("leather", 20)]),
        Upgrade("ploughshares", needs: ["masonry", "domestication"], cost: [("metal", 20)]),
        Upgrade("irrigation", needs: ["masonry", "ploughshares"], cost: [("wood", 500), ("stone", 200)]),
        Upgrade("granaries", needs: ["masonry", "irrigation"], cost: [("wood", 1000), ("stone", 1000)],
            onGain: () => Hooks.UpdateResourceTotals?.Invoke()),
        Upgrade("weaponry", needs: ["masonry", "granaries"], cost: [("wood", 500), ("metal", 500)]),
        Upgrade("shields", needs: ["masonry", "weaponry"], cost: [("wood", 500), ("leather", 500)]),
        Upgrade("rangedcombat", needs: ["masonry", "shields"], cost: [("food", 500), ("wood", 500)]),
        Upgrade("writing", needs: ["masonry", "temple"], cost: [("skins", 500)]),

        Upgrade("construction", needs: ["masonry"], cost: [("wood", 1000), ("stone", 1000)]),
        Upgrade("butchering", needs: ["construction", "skinning"], cost: [("leather", 40)]),
        Upgrade("gardening", needs: ["construction", "harvesting", "butchering"], cost: [("herbs", 40)]),
        Upgrade("extraction", needs: ["construction", "prospecting", "gardening"], cost: [("metal", 40)]),
        Upgrade("tenements", needs: ["construction", "extraction"], cost: [("food", 200), ("wood", 500), ("stone", 500)],
            onGain: () => Hooks.UpdatePopulationUI?.Invoke()),
        Upgrade("palisade", needs: ["construction", "tenements"], cost: [("wood", 2000), ("stone", 1000)], efficiency: 0.01f),

        Upgrade("architecture", needs: ["construction"], cost: [("wood", 10_000), ("stone", 10_000)]),
        Upgrade("flensing", needs: ["architecture"], cost: [("metal", 1000)]),
        Upgrade("macerating", needs: ["architecture", "flensing"], cost: [("leather", 500), ("stone", 500)]),
        Upgrade("croprotation", needs: ["architecture", "macerating"], cost: [("herbs", 5000), ("piety", 1000)]),
        Upgrade("selectivebreeding", needs: ["architecture", "croprotation"], cost: [("skins", 5000), ("piety", 1000)]),
        Upgrade("fertilisers", needs: ["architecture", "selectivebreeding"], cost: [("ore", 5000), ("piety", 1000)]),
        Upgrade("slums", needs: ["architecture", "fertilisers"], cost: [("food", 500), ("wood", 1000), ("stone", 1000)],
            onGain: () => Hooks.UpdatePopulationUI?.Invoke()),
        Upgrade("civilservice", needs: ["architecture", "harvesting"], cost: [("piety", 5000)]),

        Upgrade("administration", needs: ["writing"], cost: [("stone", 1000), ("skins", 1000)]),
        Upgrade("codeoflaws", needs: ["writing", "administration"], cost: [("stone", 1000), ("skins", 1000)]),
        Upgrade("royalty", needs: ["writing", "codeoflaws"], cost: [("piety", 20_000)]),
        Upgrade("aesthetics", needs: ["writing", "royalty"], cost: [("piety", 5000)]),

        Upgrade("feudalism", needs: ["civilservice"], cost: [("piety", 10_000)]),
        Upgrade("guilds", needs: ["civilservice", "feudalism"], cost: [("piety", 10_000)]),
        Upgrade("thedeep", needs: ["civilservice", "guilds", "aesthetics"], cost: [("piety", 50_000)]),
        Upgrade("wealth", needs: ["guilds"], cost: [("leather", 2_000_000), ("ore", 1_500_000), ("piety", 4_000_000)]),
        Upgrade("gravediggers", needs: ["guilds", "wealth"],
            cost: [("herbs", 10_000_000), ("wood", 20_000_000), ("metal", 60_000_000)]),
        Upgrade("philosophy", needs: ["guilds", "gravediggers"],
            cost: [("piety", 100_000_000), ("herbs", 50_000_000), ("skins", 100_000_000)]),
        Upgrade("bricklaying", needs: ["guilds", "gravediggers"],
            cost: [("leather", 200_000_000), ("ore", 70_000_000), ("herbs", 200_000_000)]),
        Upgrade("industry", needs: ["guilds", "wealth"],
            cost: [("piety", 300_000_000), ("skins", 200_000_000), ("metal", 300_000_000)]),

        Upgrade("baiting", needs: ["skinning", "standard"], cost: [("food", 500), ("skins", 50)]),
        Upgrade("training", needs: ["baiting"], cost: [("food", 1000), ("leather", 50), ("metal", 50)]),
        Upgrade("trainforestdog", needs: ["training"], cost: [("food", 500), ("wood", 1000), ("herbs", 100)]),
        Upgrade("traincavedog", needs: ["trainforestdog"], cost: [("food", 500), ("stone", 1000), ("ore", 100)]),
        Upgrade("sniffers", needs: ["traincavedog"], cost: [("skins", 200), ("ore", 200), ("herbs", 200)]),

        Upgrade("standard", cost: [("leather", 100), ("metal", 200)], subType: "conquest", goal: 11),
        Upgrade("trade", cost: [("stone", 25)], subType: "trade", onGain: () => Hooks.SummonTrader?.Invoke(), goal: 10),
        Upgrade("crew", cost: [("leather", 400), ("metal", 200), ("piety", 100)], subType: "crew",
            onGain: () => Hooks.CheckCrew?.Invoke(), goal: 22),
    ];

    /// <param name="goal">The goal that the journal moves on to, after <paramref name="onGain"/> has run.</param>
    private CivObj Upgrade(
        string id, Req[] cost, string[]? needs = null, string subType = "upgrade", float efficiency = 0,
        Action? onGain = null, int? goal = null)
    {
        // Appends the goal to the row's own effect, and delegates joined this way run in order:
        // gaining trade summons the trader first and then moves on to goal 10. When the row has no
        // effect, adding to null simply leaves the goal step alone, as for masonry. This has to
        // happen before the object is made, because the null test on onGain below is done at that
        // point and would drop the goal of such a row.
        if (goal is { } next)
            onGain += () => Hooks.AdvanceGoal?.Invoke(next);

        // The limit of 1 is what lets other code add up owned upgrades as zeros and ones, as the
        // farmer's rate does. The handler ignores the count it is given and runs the effect once
        // per call. A row with neither effect nor goal keeps a null handler, since a wrapper
        // around null would throw when called. Efficiency stays 0 except for the palisade, which
        // passes 0.01.
        return new("upgrade", id, Hooks)
        {
            subType = subType,
            prereqs = Req.OneOfEach(needs),
            require = cost,
            HasTimer = true,
            limit = () => 1,
            vulnerable = () => false,
            efficiency = () => efficiency,
            onGain = onGain is null ? null : _ => onGain(),
        };
    }
}
