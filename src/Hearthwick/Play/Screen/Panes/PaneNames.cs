namespace Hearthwick.Play.Screen;

/// <summary>The names of a pane's widgets: "tap" has "TapPane", "TapPaneButton" and "TapNotification".</summary>
public static class PaneNames
{
    /// <summary>In the order of their buttons.</summary>
    public static readonly IReadOnlyList<string> All =
        [Pane.Tap, Pane.Population, Pane.Buildings, Pane.Upgrades, Pane.Conquest, Pane.Trade, Pane.Crew, Pane.Profile];

    public static string Body(string pane) => Capitalised(pane) + "Pane";

    public static string Button(string pane) => Capitalised(pane) + "PaneButton";

    public static string Badge(string pane) => Capitalised(pane) + "Notification";

    /// <summary>An id as it stands in a widget's name, as "food" does in "ResourceFoodNet".</summary>
    public static string Capitalised(string id) => char.ToUpperInvariant(id[0]) + id[1..];
}
