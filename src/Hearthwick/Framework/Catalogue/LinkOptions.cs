namespace Hearthwick.Framework;

/// <summary>
/// Scheme and host of the stores and networks that the game links to. A store left empty is stood in for by the game
/// server, which answers with the game's own page.
/// </summary>
public sealed record LinkOptions
{
    public string GoogleStore { get; init; } = "";

    public string AmazonAppStore { get; init; } = "";

    public string AmazonWebStore { get; init; } = "";

    public string AppleStore { get; init; } = "";

    public string WindowsStore { get; init; } = "";

    /// <summary>The maker's affiliate tag.</summary>
    public string AmazonTag { get; init; } = "brennock";

    /// <summary>The maker's affiliate token.</summary>
    public string AppleToken { get; init; } = "brennock";

    public string Facebook { get; init; } = "https://www.facebook.com";

    public string Twitter { get; init; } = "https://twitter.com";
}
