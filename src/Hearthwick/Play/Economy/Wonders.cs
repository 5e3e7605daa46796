/*
 * Takes a wonder from open site to chosen bonus. startWonder opens the site, doLabourers works on
 * it or completes it, and wonderBonus records the player's choice and closes it. The stage is kept
 * in the shared wonder object: after completion, building stays true until the site closes, while
 * completed stays true afterwards.
 */
using Hearthwick.Content;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Labourers raise a wonder out of all nine materials; finished, it gives one of them a bonus for good.</summary>
public sealed class Wonders(Realm realm, Achievements achievements, Herald herald, IWonderDisplay display)
{
    /// <summary>
    /// The first material found short is the one named to the player, so the order sets priority.
    /// </summary>
    private static readonly string[] ShortageOrder =
        ["food", "wood", "stone", "skins", "herbs", "ore", "leather", "piety", "metal"];

    private readonly CivData civData = realm.civData;
    private readonly WonderClass wonder = realm.wonder;
    private readonly CivObj labourers = realm.civData["labourer"];

    public void startWonder()
    {
        // completed outlasts the site, so no second wonder can start until Prestige clears it.
        if (wonder.completed || wonder.building)
            return;

        wonder.building = true;
        display.UpdateWonder();
    }

    public void doLabourers()
    {
        if (!wonder.building)
            return;

        // Until a bonus is chosen, further calls come back to Complete, so it has to bear
        // repeating.
        if (wonder.Percent >= 100)
            Complete();
        else
            Labour();
        display.UpdateWonder();
    }

    public void UpdateWonderLimited() => display.ShowLimitText(Shortage());

    public void wonderBonus(string material)
    {
        if (WonderClass.Materials.Contains(material))
            wonder[material]++;
        if (herald.IsEnglish)
            herald.TickerLog($"You now have a permanent bonus to {material} production.");
        CloseSite();
    }

    private void Labour()
    {
        // Each unit of work takes one of every material. With 50 labourers and 30 leather as the
        // scarcest, work is 30. The minimum must be known before anything is subtracted, or stocks
        // would be charged unevenly. Fractions are cut off, so 0.9 metal stops the work.
        var work = (int)labourers.owned;
        foreach (var material in WonderClass.Materials)
            work = (int)MathF.Min(work, civData[material].owned);
        foreach (var material in WonderClass.Materials)
            civData[material].owned -= work;

        wonder.AddLabour(work);
        display.ShowLimit(work < labourers.owned || labourers.owned <= 0);
        UpdateWonderLimited();
    }

    private void Complete()
    {
        var idle = civData["unemployed"];
        // Labourers return to the idle, the sick among them, and are then zeroed, so a repeated
        // call moves nobody.
        idle.owned += labourers.owned;
        idle.ill += labourers.ill;
        (labourers.owned, labourers.ill) = (0, 0);
        realm.UpdatePopulation();
        display.ShowLimit(false);
        wonder.completed = true;

        // With every bonus held there is nothing left to choose.
        if (wonder.HaveAllWonders())
            CloseSite();
        achievements.Achievement("firstwonder", 100);
    }

    private void CloseSite()
    {
        wonder.progress = 0;
        wonder.building = false;
        display.UpdateWonder();
        display.UpdateBuildingResourceTotals();
    }

    private string? Shortage()
    {
        if (labourers.owned <= 0)
            return herald.IsEnglish ? "(Labourers required)" : $"({herald.L("WonderLimitation")}: {labourers.getQtyName(0)})";

        // Below one whole unit matches the point where Labour can do no work. Stocks that merely
        // slow the labourers give null.
        return Array.Find(ShortageOrder, material => civData[material].owned < 1) is { } scarce
            ? $"({herald.L("WonderLimitation")} {civData[scarce].getQtyName(0)})"
            : null;
    }
}
