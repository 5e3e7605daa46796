using Hearthwick.Content;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Finishes a running timer early, for gold or for watching a video.</summary>
public sealed class TimerSkips(
    Realm realm, TickCounters counters, Deliveries deliveries, Ads ads, Herald herald, PurchaseDisplay display, IPanes panes,
    Saver saver)
{
    /// <summary>So that a double tap on a purchase button doesn't spend gold.</summary>
    public const int GuardSeconds = 2;

    private const int DearestWithoutAsking = 40;

    /// <summary><paramref name="confirm"/> takes the player's answer to a high price; null once they have agreed.</summary>
    public void Hurry(CivObj obj, Action<bool>? confirm)
    {
        if (obj.DurationTotal - obj.Duration() < GuardSeconds)
            return;

        var gold = realm.civData["gold"];
        if (realm.OffersVideo(obj))
        {
            counters.TimeSinceLastAd = 0;
            ads.RunVideo();
        }
        else if (gold.owned < obj.DurationCost)
        {
            var question = herald.IsEnglish
                ? "Not enough gold. Would you like to get more now?"
                : $"{herald.L("NotEnough")}. {herald.L("GetMoreNow")}";
            herald.Popups.Popup(question, PopupGetMoreGold);
        }
        else if (confirm is not null && obj.DurationCost > DearestWithoutAsking && herald.IsEnglish)
        {
            herald.Popups.Popup($"Would you like to finish this project for {obj.DurationCost} gold?", confirm);
        }
        else
        {
            gold.owned -= obj.DurationCost;
            deliveries.FinishPurchase(obj, obj.DurationQuantity);
            display.HideBuildingSites();
            saver.Set(Timers.HasGoldSkippedKey, true);
        }
    }

    public void PopupGetMoreGold(bool Which)
    {
        if (Which)
            panes.paneSelect(Pane.Trade);
    }

    /// <summary>A video watched to its end makes its timer due at the next tick.</summary>
    public void FinishedRewardedVideo(bool watched)
    {
        if (watched && realm.RewardedVideoObject is { } obj)
            obj.DurationTotal = 0;
    }
}
