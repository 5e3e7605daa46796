using Hearthwick.Engine;
using Hearthwick.Play;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

public static class PopulationPaneTree
{
    public static Node Build(Resources resources)
    {
        var templates = new RowTemplates();
        return PaneFrame.Stack(Pane.Population, top: 412,
            PaneFrame.Tabs("PopulationCategoryTabs", "GATHERERS", "SPECIALISTS", "DOGS").Hidden(),
            PaneFrame.Header("PopulationCounters",
                PaneFrame.Counter("PopulationUnemployedMenu", resources.Sprite("unit/unemployed"), "UNEMPLOYED", "PopulationUnemployedValue"),
                Spacer(),
                Stat("ResourceSick", resources.Sprite("unit/totalSick")),
                Stat("ResourceGraves", resources.Sprite("icon/grave")),
                Stat("ResourceCats", resources.Sprite("unit/cat"))),
            List("PopulationList",
                templates.BuildingRow("PopulationPurchaseRow"),
                templates.BuildingRow("PopulationDogRow").With(row => row.Find("PurchaseButtonPositive").Hidden()).Hidden()));
    }
}
