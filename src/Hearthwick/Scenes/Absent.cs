using Hearthwick.Content;
using Hearthwick.Play;

namespace Hearthwick.Scenes;

internal sealed class NoWar : IWar
{
    public void doMobs() { }
    public void doRaid(string place, string attackerID, string defenderID) { }
    public void ScheduleAsyncSessionRaid() { }
    public void CheckAsyncRaid(bool OpeningCheck) { }
    public void doSlaughter(CivObj attacker) { }
    public void doLoot(CivObj attacker) { }
    public void doHavoc(CivObj attacker) { }
}

internal sealed class NoCrews : ICrews
{
    public string YourTag => "";

    public void ShowFirstCategories() { }
    public void CheckCrew() { }
    public void ExpireCrewCheck() { }
    public void UpdateCreateButton() { }
    public void TickCrewCounters() { }
    public void UpdateTower() { }
    public void UpdateTowerTexts() { }
}
