using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>Sends the player to this app's store page to rate it.</summary>
public sealed class Rating(App app, StoreLinks storeLinks, LinkOpener links, IMenuTree tree, Popups popups, Messages messages, Loc loc)
{
    /// <summary>The instance name of the question in the older menu layer, whose popup calls <see cref="Rate"/> itself.</summary>
    public const string PopupInstance = "Rate";

    public static bool ShowiOSNativeRate() => false;

    /// <summary>
    /// The player chose to rate, which earns the reward before the page opens. Where it can't open, the player is given
    /// its address and can still rate there.
    /// </summary>
    public void Rate()
    {
        messages.Send("RatedApp");
        links.Open(storeLinks.StorePage(app.BundleID), anyScheme: true);
    }

    public void RateApp()
    {
        if (tree.IsLegacy)
            popups.Popup2(loc.L("RateHead"), loc.L("RateBody"), PopupInstance, loc.L("Rate"), loc.L("No"));
        else
            popups.Popup($"{loc.L("RateHead")} {loc.L("RateBody")}", NewRate);
    }

    public void NewRate(bool Choice)
    {
        if (Choice)
            Rate();
        messages.Send("RatingPopupDismissed", Choice);
    }
}
