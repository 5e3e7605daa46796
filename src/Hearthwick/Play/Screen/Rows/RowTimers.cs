/*
 * Turns a purchase row into a countdown while its object's timer runs, and gives the button its
 * usual style back afterwards. HandleDuration works from the time left and lets ShowPrice choose
 * between the gold and the video look. Nothing is remembered between calls, so the display moves
 * on only when it is called again.
 */
using System.Numerics;
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>Shows a running build on its row: the bar, the time left, and the gold or video that finishes it.</summary>
public sealed class RowTimers(Resources resources, Realm realm, IRowTemplates templates, IServerClock clock)
{
    private const int PriceSize = 36;

    private readonly Sprite DurationGoldIcon = resources.Sprite("resource/gold");
    private readonly Sprite DurationVideoIcon = resources.Sprite("icon/video");

    /// <summary>True while the object's timer runs.</summary>
    public bool HandleDuration(CivObj obj, RowData row)
    {
        var left = obj.Duration();
        row.ShowTimer(left > 0);
        if (left <= 0)
        {
            row.PurchaseButtonP.Style = templates.ButtonRoundRight;
            return false;
        }

        var elapsed = obj.DurationTotal - left;
        ShowPrice(obj, row);
        // The bar starts at 5 % so that it is visible at once: 50 of 100 seconds give 0.05 + 0.475
        // = 0.525. Offline it stays empty.
        row.DurationFill.LocalScale = new Vector3(clock.PlayOffline ? 0 : 0.05f + 0.95f * elapsed / obj.DurationTotal, 1, 1);
        row.DurationCounter.Text = ShortNumbers.TimeLeft(left);
        // The button is locked and its icon faded for the first GuardSeconds, so a quick second
        // tap on a fresh purchase can't pay to finish it.
        row.PurchaseButtonP.Interactable = elapsed >= TimerSkips.GuardSeconds;
        row.DurationGold.Color = Color.White.Faded(elapsed < TimerSkips.GuardSeconds ? 0.5f : 1);
        return true;
    }

    private void ShowPrice(CivObj obj, RowData row)
    {
        var video = realm.OffersVideo(obj);
        row.ShowIcon(false);
        row.DurationGold.LocalScale = video ? new Vector3(2, 1.3f, 1) : Vector3.One;
        row.DurationGold.Sprite = video ? DurationVideoIcon : DurationGoldIcon;
        row.PurchaseButtonP.Style = video ? templates.ButtonVideo : templates.ButtonGold;
        row.PurchaseValuePText.Text = video ? "" : Invariant.Text(obj.DurationCost);
        row.PurchaseValuePText.FontSize = PriceSize;
    }
}
