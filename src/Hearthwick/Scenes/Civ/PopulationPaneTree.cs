/*
 * Builds the population pane: category tabs, a line of counters, and a list with one purchase row
 * and a hidden tally of tamed wolves.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

public static class PopulationPaneTree
{
    /// <summary>
    /// The unemployed counter passes its value's name outright, since the default would be
    /// PopulationUnemployedMenuValue. Tab positions go to ChangePopulationCategory, so DOGS must
    /// stay third to give 2.
    /// </summary>
    public static Node Build(Resources resources) => PaneFrame.Stack(Pane.Population, top: 408,
        PaneFrame.Tabs("PopulationCategoryTabs", "GATHERERS", "SPECIALISTS", "DOGS").Hidden(),
        PaneFrame.Header("PopulationCounters",
            PaneFrame.Counter(
                "PopulationUnemployedMenu", resources.Sprite("unit/unemployed"), "UNEMPLOYED", "PopulationUnemployedValue"),
            Spacer(),
            Stat("ResourceSick", resources.Sprite("unit/totalSick"), 38),
            Stat("ResourceGraves", resources.Sprite("icon/grave"), 34),
            Stat("ResourceCats", resources.Sprite("unit/cat"), 36)),
        List("PopulationList",
            new RowTemplates().BuildingRow("PopulationPurchaseRow"),
            RowTemplates.TallyRow("PopulationDogRow", Key("TAMED WOLVES")).Hidden()));
}
