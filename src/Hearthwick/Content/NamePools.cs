namespace Hearthwick.Content;

/// <summary>The names from which a new player's first ruler and town are drawn.</summary>
public static class NamePools
{
    public static IReadOnlyList<string> RulerNames { get; } = ["Aldric"];

    public static IReadOnlyList<string> TownNames { get; } = ["Ashwick"];
}
