/*
 * Builds the screen parts that need game rules as well as widgets, and hands them out through its
 * properties. The constructor holds all the work, and its order matters: the purchase rows come
 * before the displays that take them, and the population display before the increment tabs. The
 * rows, realm, pane state and badges come from Displays, so the parts made here work on the same
 * objects.
 */
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play.Screen;

/// <summary>The parts of the screen whose refresh also asks the rules: for prices, goals, hints and the people's mood.</summary>
public sealed class Refreshes
{
    public Refreshes(
        Displays displays, Costs costs, TickCounters counters, Goals goals, Mood mood, ResourceHints hints, Herald herald,
        Shop shop, User user, Func<string> clanTag, IServerClock clock, Settings settings, Loc loc, Saver saver, App app)
    {
        var (root, resources, realm, state) = (displays.Root, displays.Stage.Resources, displays.Realm, displays.State);
        // Creating the packs already adds their rows to displays.Rows, so PurchaseRows will meet
        // them there as rows without a CivObj.
        var goldPacks = new GoldPacks(root, resources, displays.Rows, shop, app, settings, loc);
        Rows = new PurchaseRows(
            displays.Rows, realm, state, costs, new RowVisibility(realm, state, costs, displays.Badges),
            new RowTimers(resources, realm, displays.Rows.Templates, clock),
            new PaneHeaders(root, realm.civData, goldPacks, saver));
        RaidPanel = new RaidPanel(root, resources, realm, counters, goals, displays.Badges);
        Resources = new ResourceDisplay(root, realm, state, displays, Rows, hints, saver);

        // Only PopulationDisplay receives this panel, so refreshes of it go through Population.
        var panel = new PopulationPanel(root, resources, realm, state, costs, Rows, loc);
        Population = new PopulationDisplay(realm, state, displays, Rows, panel, mood, herald, user, clanTag);
        Categories = new CategoryTabs(root, realm, state, Rows, herald, saver);
        Increments = new IncrementTabs(root, realm.population, state, Rows, Population);
    }

    public PurchaseRows Rows { get; }
    public RaidPanel RaidPanel { get; }
    public ResourceDisplay Resources { get; }
    public PopulationDisplay Population { get; }
    public CategoryTabs Categories { get; }
    public IncrementTabs Increments { get; }
}
