namespace Hearthwick.Play;

/// <summary>What the player has selected on the screen.</summary>
public sealed class PaneState
{
    /// <summary>One of the <see cref="Pane"/> names; empty until start-up selects the first.</summary>
    public string ActivePane { get; set; } = "";

    /// <summary>How many a purchase button buys at once.</summary>
    public int Increment { get; set; } = 1;

    public int PopulationCategory { get; set; }
    public int BuildingCategory { get; set; }
}

/// <summary>The names of the eight panes.</summary>
public static class Pane
{
    public const string Tap = "tap";
    public const string Population = "population";
    public const string Buildings = "buildings";
    public const string Upgrades = "upgrades";
    public const string Conquest = "conquest";
    public const string Trade = "trade";
    public const string Crew = "crew";
    public const string Profile = "profile";
}
