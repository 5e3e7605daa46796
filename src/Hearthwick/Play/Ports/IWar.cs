using Hearthwick.Content;

namespace Hearthwick.Play;

/// <summary>What start-up, the tick and the content's hooks ask of mobs and raids.</summary>
public interface IWar
{
    void doMobs();
    void doRaid(string place, string attackerID, string defenderID);
    void ScheduleAsyncSessionRaid();

    /// <summary>Offers the plunder of a raid that was won before the app last closed, once the realm is open.</summary>
    void OfferUntakenPlunder();

    /// <summary>Starts this tick's check for a raid by others.</summary>
    void CheckAsyncRaid(bool OpeningCheck);

    void doSlaughter(CivObj attacker);
    void doLoot(CivObj attacker);
    void doHavoc(CivObj attacker);
}
