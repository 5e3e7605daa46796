using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Services;

/// <summary>Opens a screen of the game-services platform, or says why it can't.</summary>
public sealed class PlatformScreens(
    GameCenter gameCenter, Storefront storefront, AdHolds holds, IMenuTree tree, Popups popups, Loc loc, ILogger log)
{
    /// <param name="subject">What the screen lists, for the log.</param>
    /// <param name="ids">The game-services ids of those things; without any there is no screen.</param>
    /// <param name="otherwise">Runs in place of the log-in popup.</param>
    public void Show(string subject, IEnumerable<string> ids, Action<IGameServices> open, Action? otherwise = null)
    {
        if (storefront.IsAmazon)
        {
            log.LogError("No {Subject} supported on Amazon", subject);
        }
        else if (gameCenter.SignedIn is { } services && ids.Any(id => id.Length > 0))
        {
            holds.AdHold();
            open(services);
        }
        else
        {
            (otherwise ?? NotLoggedInToSocialPopup)();
        }
    }

    public void NotLoggedInToSocialPopup() => popups.Popup(tree.IsLegacy ? loc.L("Error") : "", "Please log in to Game Services");
}
