/*
 * Groups the screen updates of a purchase by moment, so that the purchase code need not know the
 * single panels. Payment, building sites and delivery each have their own call, and
 * UpdateStuffAfterPurchase redraws the totals and rows.
 */
using Hearthwick.Content;

namespace Hearthwick.Play;

/// <summary>Everything on screen that answers a purchase.</summary>
public sealed class PurchaseDisplay(
    IResourceDisplay resources, IPopulationDisplay population, IPurchaseRows rows, IRaidPanel raidPanel, IFeedback feedback,
    IBadges badges, IBackdrop backdrop)
{
    public void ShowPaid(int quantity) => feedback.PlusThing(quantity);

    public void ShowBuildingSites(int quantity) => backdrop.HandleSprite("structure", quantity);

    public void HideBuildingSites() => backdrop.HideStructures();

    public void ShowDelivered(CivObj obj, int quantity)
    {
        feedback.PlayCreateSound();
        if (obj.id == "unemployed")
            badges.ShowPopulationNotification();
        backdrop.HandleSprite(obj.id, quantity);
    }

    /// <summary>
    /// Call it after the stock or timer has changed, as Buy does, since the redrawn figures depend
    /// on both.
    /// </summary>
    public void UpdateStuffAfterPurchase(CivObj purchaseObj)
    {
        rows.getReqText(purchaseObj, 1, true);
        resources.UpdateResourceTotals();
        population.UpdatePopulationUI();
        rows.UpdateBuildingRows();
        rows.UpdateUnitRows();
        rows.UpdatePartyRows();
        rows.UpdateUpgrades();
        raidPanel.UpdateRaidMenu();
    }
}
