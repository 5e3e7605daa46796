/*
 * Sends each purchase through doPurchase, which delivers a timer that is due, settles the
 * quantity, and then refuses, buys or hurries. Buy takes the payment and either starts a timer or
 * delivers at once. If hurrying needs the player's consent, the object and amount wait in two
 * properties until PopupCompleteProject calls doPurchase again with ConfirmedSkip set.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>The one step through which the player buys, sells, hires and dismisses.</summary>
public sealed class Purchases(
    Realm realm, PaneState panes, Costs costs, Timers timers, TimerSkips skips, Deliveries deliveries, Tutorials tutorials,
    Herald herald, PurchaseDisplay display, IServerClock clock, Rng rng)
{
    private readonly CivData civData = realm.civData;
    /// <summary>
    /// Idle people have their own price and limits, so purchases are compared with this object to
    /// choose that path.
    /// </summary>
    private readonly CivObj workers = realm.civData["unemployed"];

    public CivObj? ObjectToSkipAfterConfirmation { get; private set; }

    public int AmountAfterConfirmation { get; private set; }

    public void SpawnPopulation() => doPurchase(workers, panes.Increment);

    /// <summary>Buys <paramref name="num"/>, or sells when it is negative. While a timer runs, it hurries that instead.</summary>
    public void doPurchase(CivObj purchaseObj, int num = 1, bool ConfirmedSkip = false)
    {
        // The timer ended while the player was making up their mind.
        if (ConfirmedSkip && purchaseObj.Duration() < 1)
            return;

        // A new timer would overwrite one that the tick has not collected yet.
        if (Timers.IsDue(purchaseObj))
            deliveries.FinishPurchase(purchaseObj, purchaseObj.DurationQuantity);

        // Settled after the due delivery above, which can change what is affordable and how much
        // room is left.
        var quantity = purchaseObj == workers ? WorkersToHire(num) : costs.canPurchase(purchaseObj, num);
        if (purchaseObj == workers)
            tutorials.TutorialTrigger("MadeWorker");

        // Tested before the timer, so a refused purchase doesn't hurry a running one either.
        if (clock.PlayOffline && NeedsServer(purchaseObj, quantity))
        {
            RefuseOffline(purchaseObj);
        }
        else if (purchaseObj.Duration() < 1)
        {
            Buy(purchaseObj, quantity);
        }
        else
        {
            (ObjectToSkipAfterConfirmation, AmountAfterConfirmation) = (purchaseObj, quantity);
            // Passing null after consent keeps the same question from being asked again.
            skips.Hurry(purchaseObj, ConfirmedSkip ? null : PopupCompleteProject);
        }
    }

    public void PopupCompleteProject(bool Which)
    {
        if (Which && ObjectToSkipAfterConfirmation is { } obj)
            doPurchase(obj, AmountAfterConfirmation, ConfirmedSkip: true);
    }

    private int WorkersToHire(int num)
    {
        // Asked for 10 with food for 6 and room for 4, the result is 4. With room at -3 and 2
        // idle, it is -2.
        var room = realm.population.cap - realm.population.current;

        // Lost housing makes the room negative, but only the idle can be sent away.
        return Math.Max(Math.Min(num, Math.Min(costs.AffordableWorkers(), room)), -(int)workers.owned);
    }

    /// <summary>
    /// Upgrades and dragons need the server in any number, workers and buildings only from two
    /// upwards.
    /// </summary>
    private bool NeedsServer(CivObj obj, int quantity) =>
        obj.type == "upgrade" || obj.id == "dragon" || (quantity >= 2 && (obj == workers || obj.type == "building"));

    private void RefuseOffline(CivObj obj)
    {
        var what = obj.type == "upgrade" ? "upgrades" : "multiple units at a time";
        herald.Popups.Popup(herald.Word(
            $"You must play online to purchase {what}. Please establish an internet connection and reopen hearthwick",
            "Offline"));
    }

    private void Buy(CivObj obj, int quantity)
    {
        // Drawn before payment, so a purchase that then comes to nothing can still bring a cat.
        if (rng.Value * 100 < 1)
        {
            civData["cat"].owned++;
            herald.TickerLog(herald.L("FoundCat"));
        }

        // The price depends on the population before the new workers join, so it is charged ahead
        // of delivery. Other purchases take the quantity that payFor returns, and 0 ends them.
        if (obj == workers)
            civData["food"].owned -= Costs.calcWorkerCost(quantity, realm.population.current);
        else if ((quantity = costs.payFor(obj.require, quantity)) == 0)
            return;

        display.ShowPaid(quantity);
        // CalculateDuration also starts the timer, so it must run only once the purchase is paid.
        if (obj.HasTimer && timers.CalculateDuration(obj, quantity) > 0)
        {
            display.ShowBuildingSites(quantity);
            display.UpdateStuffAfterPurchase(obj);
        }
        else
        {
            deliveries.FinishPurchase(obj, quantity);
        }
    }
}
