/*
 * Watches tents and food and turns them into tutorial hints and the rating offer. Check can run on
 * every refresh because each hint is guarded by a saved flag, either in Tutorials or, for the
 * rating, here.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>The hints that the holdings themselves set off: first tent, first worker, and the one request for a rating.</summary>
public sealed class ResourceHints(
    CivData civData, Costs costs, Tutorials tutorials, Rating rating, Herald herald, Sprite PopupGoldSprite, Saver saver)
{
    private const int FirstWorkerFood = 20;
    private const int RatingOfferFood = 3000;

    /// <summary>Runs with every refresh of the resource display.</summary>
    public void Check()
    {
        var (tent, food) = (civData["tent"], civData["food"].owned);
        if (costs.canPurchase(tent, 1) >= 1)
            tutorials.TutorialTrigger("Building");

        // Exactly one tent is meant: with none or with several, neither hint below is triggered.
        // Food of 19 asks for more, while 20 is already enough for the worker hint.
        if (tent.owned == 1 && food < FirstWorkerFood)
        {
            tutorials.TutorialTrigger("MoreFood");
        }
        else if (tent.owned == 1)
        {
            // Marked without being shown, so that spending the food on a worker and falling below
            // 20 again doesn't bring up a hint that is out of date.
            tutorials.MarkAsRun("MoreFood");
            tutorials.TutorialTrigger("GetWorker");
        }

        if (food > RatingOfferFood && herald.IsEnglish && !saver.GetBoolean("SeenRatePopup"))
            OfferRating();
    }

    public void RatePopup(bool Which)
    {
        if (Which)
            rating.Rate();
    }

    private void OfferRating()
    {
        herald.Popups.Popup("", "Would you like to rate Hearthwick and earn +20 gold? This is the only time I will ask!",
            "  +20", herald.L("No"), PopupGoldSprite, RatePopup);
        // Set as soon as the offer is made, whatever the answer, and saved at once, so that the
        // promise to ask only once holds after a restart.
        saver.Set("SeenRatePopup", true);
        saver.Save();
    }
}
