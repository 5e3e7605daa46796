namespace Hearthwick.Protocol;

/// <summary>The web pages that the game opens, each as its path from the root of the host.</summary>
public static class Pages
{
    /// <summary>The game's folder on the web site.</summary>
    public const string Folder = "hearthwick";

    public const string Game = "/" + Folder + "/";
    public const string Help = Game + "help";
    public const string Licence = Game + "licence";
}
