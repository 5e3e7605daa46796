using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The scene's purchase rows, and the faces of their plus buttons.</summary>
public interface IRowTemplates
{
    /// <summary>The plus button at rest.</summary>
    ButtonStyle ButtonRoundRight { get; }

    /// <summary>The plus button while gold can finish its timer.</summary>
    ButtonStyle ButtonGold { get; }

    /// <summary>The plus button while a video can finish its timer.</summary>
    ButtonStyle ButtonVideo { get; }

    /// <summary>A row with a plus button alone.</summary>
    Node BuildingRow(string name);

    /// <summary>A row with both buttons, for a job that costs nothing but a worker.</summary>
    Node UnitRow(string name);

    /// <summary>A row with both buttons and room for a cost.</summary>
    Node ConquestRow(string name);
}
