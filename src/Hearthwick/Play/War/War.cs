/*
 * Gives callers of IWar one entry point and forwards their calls to the collaborators for mobs,
 * raids, mischief and invasion, keeping no state of its own beyond those references.
 */
using Hearthwick.Content;
using Hearthwick.Engine;

namespace Hearthwick.Play;

/// <summary>Mobs and raids, as the tick and the content's hooks see them.</summary>
public sealed class War(
    Mobs mobs, Mischief mischief, Battle battle, RaidsByOthers raiders, Invasion invasion, TaskRunner tasks) : IWar
{
    public void OfferUntakenPlunder() => invasion.OfferUntakenPlunder();

    public void doMobs() => mobs.doMobs();

    public void doRaid(string place, string attackerID, string defenderID) => battle.doRaid(place, attackerID, defenderID);

    public void ScheduleAsyncSessionRaid() => raiders.ScheduleAsyncSessionRaid();

    /// <summary>
    /// The check's result goes to the task runner, so the caller gets control back without a handle
    /// to wait on.
    /// </summary>
    public void CheckAsyncRaid(bool OpeningCheck) => tasks.Start(raiders.CheckAsyncRaid());

    public void doSlaughter(CivObj attacker) => mischief.doSlaughter(attacker);

    public void doLoot(CivObj attacker) => mischief.doLoot(attacker);

    public void doHavoc(CivObj attacker) => mischief.doHavoc(attacker);
}
