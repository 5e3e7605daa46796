/*
 * Looks up unlockable items by name and sells them for the saved currency. UnlockTry compares the
 * balance with the price and shows a question; UnlockResponse then waits for the router to name
 * the pressed button, and on a yes sets the item's flag, takes the price and announces the
 * purchase. A shortfall leads to an offer of more credits or to a plain message, depending on
 * UseIAP.
 */
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>Sells the catalogue's unlocks for credits, after a question in the older menu layer's popup.</summary>
public sealed class Unlocks(Foundation app, IGame game, Popups popups, ButtonRouter router, TaskRunner tasks, Messages messages)
{
    private const string KeepPlaying = "You do not have enough credits to unlock this item. Keep playing to earn more!";

    private readonly Loc loc = app.Loc;

    /// <summary>Whether the app sells currency, so that a shortfall offers to buy more.</summary>
    public required bool UseIAP { get; init; }

    public IReadOnlyList<UnlockClass> Items { get; set; } = app.App.Unlocks;

    /// <summary>
    /// Not a silent test: a name that is not in the list also logs an error, through Find.
    /// </summary>
    public bool UnlockCheckIfExists(string Instance) => Find(Instance) is not null;

    public int UnlockValue(string Instance) => Find(Instance)?.Value ?? 0;

    /// <summary>
    /// An item missing from the list counts as locked, even if its flag is saved.
    /// </summary>
    public bool Unlocked(string Instance) => UnlockCheckIfExists(Instance) && app.Saver.GetBoolean(Key(Instance));

    public void UnlockTry(string Instance)
    {
        if (app.Saver.GetInt("Currency") >= UnlockValue(Instance))
        {
            // An earlier popup's "yes" must not count as the answer to this one.
            router.SelectedButton = "";
            popups.Popup2(loc.L("Unlock"), loc.L("UnlockSure"), Instance);
            // Replaces any response still waiting on an earlier question, so that one yes cannot
            // buy two items.
            tasks.Restart(nameof(UnlockResponse), UnlockResponse(Instance));
        }
        else if (UseIAP)
        {
            popups.Popup2(loc.L("NotEnough"), loc.L("GetMoreNow"), "UnlockNotEnough");
        }
        else
        {
            popups.Popup(loc.L("NotEnough"), KeepPlaying);
        }
    }

    /// <summary>
    /// "Hat" is saved as "UnlockedHat". Changing the prefix would make the game forget what players
    /// have unlocked.
    /// </summary>
    private static string Key(string instance) => "Unlocked" + instance;

    private IEnumerator<Wait> UnlockResponse(string Instance)
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => router.SelectedButton.Length > 0);
        // Any other button name ends the wait without a sale.
        if (router.SelectedButton != "PopupTwo1")
            yield break;

        app.Saver.Set(Key(Instance), true);
        game.AddCurrency(Curr.Gold, -UnlockValue(Instance));
        // Sent last, so that listeners find the flag set and the price already taken.
        messages.SendRequired("UnlockCompleted", Instance, app.Log);
    }

    /// <summary>
    /// Names must match exactly, including case, and the first of several equal names wins.
    /// </summary>
    private UnlockClass? Find(string instance)
    {
        var unlock = Items.FirstOrDefault(item => item.Name == instance);
        if (unlock is null)
            app.Log.LogError("{Instance} does not exist in the App.Unlocks register", instance);
        return unlock;
    }
}
