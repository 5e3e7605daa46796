namespace Hearthwick.Content;

/// <summary>The head counts of the civilisation.</summary>
public sealed class PopulationClass
{
    /// <summary>Everyone, the sick and the troops away included.</summary>
    public int current { get; set; }

    /// <summary>How many there is housing for.</summary>
    public int cap { get; set; }

    public int healthy { get; set; }

    public int totalSick { get; set; }
}
