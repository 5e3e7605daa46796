/*
 * Wipes the realm once the player agrees, then records and pays for the prestige.
 * BuildingsPrestige only asks; the popup passes the answer to BuildingsPrestigeConfirm, which
 * calls ResetRealm before it counts, pays and saves, so the save holds the new realm.
 */
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Starts the civilisation over, keeping gold, cats, the clan hall and the wonders' bonuses.</summary>
public sealed class Prestige(
    Realm realm, Currency currency, SavedGame savedGame, Scores scores, Herald herald, IPanes panes, IPurchaseRows rows,
    Saver saver)
{
    /// <summary>Counts the prestiges made with all nine bonuses held.</summary>
    private const string ExtraPrestigesKey = "IncreasedWood";

    private const int GoldReward = 50;

    public void BuildingsPrestige() =>
        herald.Popups.Popup(herald.L("Are you sure you want to prestige?"), BuildingsPrestigeConfirm);

    public void BuildingsPrestigeConfirm(bool Which)
    {
        if (!Which)
            return;

        // Stays open until the method returns, so the writes below, SaveGame included, fall inside
        // one batch.
        using var oneWrite = saver.Batch();
        ResetRealm();
        panes.ChangeIncrement(1);
        panes.ChangeBuildingCategory(0);

        if (realm.wonder.HaveAllWonders())
            saver.Set(ExtraPrestigesKey, saver.GetInt(ExtraPrestigesKey) + 1);
        // Reads the counter after it has gone up, so the third prestige with all bonuses held
        // scores the wonder total plus 3.
        scores.HighScore("totalPrestiges", realm.wonder.TotalWonders() + saver.GetInt(ExtraPrestigesKey));
        currency.AddCurrency(Curr.Gold, GoldReward);

        rows.ShowUpgradeIcons();
        for (var size = 0; size < realm.civData.civSizes.Count; size++)
            saver.Set(RaidScores.RaidsAtLevelKey(size), 0);
        savedGame.SaveGame();
    }

    private void ResetRealm()
    {
        foreach (var obj in realm.civData)
        {
            if (obj.id is not ("gold" or "cat" or "crew"))
                obj.reset();
            // Runs for the kept objects too. It zeroes the pending quantity, so a purchase still
            // under way in the old realm is dropped and can't be delivered into the new one.
            Timers.Clear(obj);
            (obj.cureCount, obj.ill) = (0, 0);
        }

        (realm.wonder.building, realm.wonder.completed, realm.wonder.progress) = (false, false, 0);
        realm.TradeCounter = realm.Zombies = realm.AttackCounter = realm.OpenGraves = realm.RaidTargetMax = 0;
        realm.Happiness = 1;
        realm.SeenWonder = false;
        // The steps on offer follow the housing, which is gone.
        realm.UpdatePopulation();
    }
}
