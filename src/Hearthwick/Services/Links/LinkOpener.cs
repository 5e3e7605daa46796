using Hearthwick.Engine;

namespace Hearthwick.Services;

/// <summary>
/// Opens the links that lead out of the game. Where nothing opens them, the address goes on the clipboard and the
/// player is told, with the address shown, so that they can paste it where they like.
/// </summary>
/// <param name="tellPlayer">Shows the player that the address it is given could not be opened.</param>
public sealed class LinkOpener(Links links, IClipboard clipboard, Action<string> tellPlayer)
{
    // A mail's whole body can be in its link; the popup shows the start of it, the clipboard all of it.
    private const int LongestShown = 160;

    /// <inheritdoc cref="Links.Open"/>
    public bool Open(string link, bool anyScheme = false)
    {
        if (links.Open(link, anyScheme))
            return true;

        clipboard.Text = link;
        tellPlayer(link.Length <= LongestShown ? link : link[..LongestShown] + "…");
        return false;
    }
}
