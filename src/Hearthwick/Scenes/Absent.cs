/*
 * Implements ICrews with methods that do nothing and a constant tag, so its holder can call it
 * without branching.
 */
using Hearthwick.Play;

namespace Hearthwick.Scenes;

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
