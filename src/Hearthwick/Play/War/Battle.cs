/*
 * Runs one round of the raid per doRaid call and settles it once a side has no combatants. The
 * player's side is passed as the attacker even when he is being raided, so Win and Lose are from
 * his view and AsyncRaid selects the wording and consequences. Both end with RaidFinished, after
 * the raid state has been updated.
 */
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Fights the raid in progress, a round a second, until one side has nobody left.</summary>
public sealed class Battle(
    Realm realm, Combat combat, Invasion invasion, RaidLosses losses, Goals goals, Achievements achievements, Herald herald,
    IRaidDisplay display, Saver saver)
{
    private const string SeenLossKey = "SeenRaidLoss";
    private const int PlunderGoal = 20;

    private readonly RaidingClass raiding = realm.raiding;

    public void doRaid(string place, string attackerID, string defenderID)
    {
        if (!raiding.IsBeingFought || raiding.TroopsEntering)
            return;

        // Both lists are taken before the round, so a troop that falls during it stays listed, and
        // the empty side is noticed on the next call.
        var attackers = realm.getCombatants(place, attackerID);
        var defenders = realm.getCombatants(place, defenderID);
        if (attackers.Count == 0)
        {
            // Also when the last of both armies fell together.
            Disband(place, attackerID);
            Lose();
        }
        else if (defenders.Count == 0)
        {
            Disband(place, defenderID);
            Win();
        }
        else
        {
            // With &= a flag can only fall: one round with a mixed army rules the achievement out,
            // even if only archers survive.
            raiding.ArchersOnly &= attackers.TrueForAll(troop => troop.id == "archer");
            raiding.KnightsOnly &= attackers.TrueForAll(troop => troop.id == "knight");
            // Losses are the drop in party size over the round: 40 before and 33 after add 7.
            var before = realm.PartySize;
            foreach (var attacker in attackers)
                defenders.ForEach(defender => combat.doFight(attacker, defender));
            raiding.TroopsLost += before - realm.PartySize;
        }
    }

    private void Disband(string place, string alignment)
    {
        // Clears every unit of that side and place, including those that getCombatants leaves out
        // as non-combatants.
        foreach (var unit in realm.civData.unitData.Where(unit => unit.place == place && unit.alignment == alignment))
            unit.owned = 0;
    }

    private void Win()
    {
        if (raiding.AsyncRaid)
        {
            herald.TickerLog(herald.Word($"You defended {realm.CivName}!", "Victory"));
            invasion.resetRaiding();
        }
        else
        {
            herald.TickerLog(herald.Word("Raid victorious!", "Victory"));
            if (herald.IsEnglish)
                goals.AdvanceGoal(PlunderGoal);
            display.OfferPlunder();
            if (raiding.ArchersOnly || raiding.KnightsOnly)
                achievements.Achievement(raiding.ArchersOnly ? "elven" : "chiv", 100);
            // Ends the fighting without a reset: IsBeingFought turns false, so doRaid does nothing
            // while the plunder waits.
            raiding.victory = true;
        }

        invasion.RaidFinished();
    }

    private void Lose()
    {
        // Reported before resetRaiding, while the raid's own values are still there to read.
        if (raiding.AsyncRaid)
            losses.YouGotPlundered(raiding.TroopsLost);
        else
            ReportDefeat();
        invasion.resetRaiding();
        invasion.RaidFinished();
    }

    private void ReportDefeat()
    {
        herald.TickerLog(herald.Word("Raid defeated", "Defeat"));
        // The hint is shown once and only in English; a defeat in another language doesn't use it
        // up.
        if (!herald.IsEnglish || saver.GetBoolean(SeenLossKey))
            return;

        saver.Set(SeenLossKey, true);
        herald.Hint("Your raid was defeated! " +
            "You'll need more troops before you can successfully raid a civilization of this size!");
    }
}
