using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>Sends the player to this app's store page to rate it.</summary>
public sealed class Rating(App app, StoreLinks storeLinks, LinkOpener links, IMenuTree tree, Popups popups, Messages messages, Loc loc)
{
    /// <summary>The instance name of the question in the older menu layer, whose popup calls <see cref="Rate"/> itself.</summary>
    public const string PopupInstance = "Rate";

    public static bool ShowiOSNativeRate() => false;

    /// <summary>The reward for rating waits until the store page has opened.</summary>
    public void Rate()
    {
        if (links.Open(storeLinks.StorePage(app.BundleID), anyScheme: true))
            messages.Send("RatedApp");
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
