using Hearthwick.Content;

namespace Hearthwick.Play;

/// <summary>Hands over what has been paid for, at once or when its timer ends.</summary>
public sealed class Deliveries(
    Realm realm, Experience experience, Mood mood, Goals goals, Tutorials tutorials, Herald herald, PurchaseDisplay display)
{
    private const int LowLand = 50;

    private readonly CivData civData = realm.civData;

    /// <summary>Delivers the timers that have run out and reprices the others.</summary>
    public void TickTimers()
    {
        foreach (var obj in civData.HaveTimers)
        {
            if (Timers.IsDue(obj))
                FinishPurchase(obj, obj.DurationQuantity);
            else if (obj.DurationQuantity >= 1)
                Timers.UpdateDurationCost(obj);
        }
    }

    /// <summary>Completes a purchase, or a sale when <paramref name="num"/> is negative.</summary>
    public void FinishPurchase(CivObj purchaseObj, int num)
    {
        if (purchaseObj.DurationTotal != 0)
            Announce(purchaseObj, num);

        Timers.Clear(purchaseObj);
        purchaseObj.owned += num;
        if (realm.RewardedVideoObject == purchaseObj)
            realm.RewardedVideoObject = null;

        if (purchaseObj.id == "unemployed")
            realm.UpdatePopulation();
        else
            ApplyEffects(purchaseObj, num);

        // Not before the goods are in: a new level saves the game, and the price has already been taken.
        experience.AddXP(1);
        display.ShowDelivered(purchaseObj, num);
        display.UpdateStuffAfterPurchase(purchaseObj);
    }

    private void Announce(CivObj obj, int num)
    {
        var name = obj.getQtyName(num);
        herald.TickerLog(herald.Language switch
        {
            "French" or "Japanese" => $"{name} +{num}",
            "Chinese" => $"{name} {num}",
            _ => obj.type == "upgrade" ? $"+{name}" : $"+{num} {name}",
        });
    }

    private void ApplyEffects(CivObj obj, int num)
    {
        if (obj.id == "farmer")
            tutorials.TutorialTrigger("CarryOn");
        else if (obj.type == "building" && goals.GoalText == Tutorials.StorageErrand)
            goals.AdvanceGoal(goals.CurrentGoal);

        if (obj.isDest())
            civData[obj.source].owned -= num;
        obj.onGain?.Invoke(num);
        if (obj.type == "building")
            TakeLand(num);
    }

    private void TakeLand(int num)
    {
        var land = civData["freeLand"];
        land.owned -= num;
        if (land.owned < 0)
        {
            herald.TickerLog(herald.L("Overcrowding"));
            mood.mood(MathF.Max(num, -land.owned) * -0.0025f * (civData.Owns("codeoflaws") ? 0.5f : 1));
        }

        if (land.owned < LowLand)
            tutorials.TutorialTrigger("LowLand");
    }
}
