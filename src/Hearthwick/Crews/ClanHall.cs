using Hearthwick.Play;

namespace Hearthwick.Crews;

/// <summary>The clan client as the rest of the game sees it.</summary>
public sealed class ClanHall(
    Membership membership, CrewCounters counters, CrewClient client, CrewViews views, CrewTabs tabs, CreateForm createForm,
    MyCrewView myCrew, KickMenu kickMenu, CrewActions actions, BoardsView boards, TowerPanel tower) : ICrews
{
    public string YourTag => membership.YourCrew.Tag;

    public void ShowFirstCategories()
    {
        tabs.ChangeNotInCrewCategory(0);
        tabs.ChangeInCrewCategory(0);
    }

    /// <summary>Shows the player's own clan. Whoever leaves it later finds the join list, not the form that founded it.</summary>
    public void InCrew()
    {
        views.ShowInMenu();
        ShowFirstCategories();
        membership.ChargeFoundingCost();
        myCrew.Show();
        kickMenu.Show(membership.YourCrew);
        actions.Show(membership.YourCrew);
    }

    public void CheckCrew() => client.CheckCrew();

    public void ExpireCrewCheck() => counters.ExpireCheck();

    public void UpdateCreateButton() => createForm.UpdateCreateButton();

    public void TickCrewCounters()
    {
        counters.Advance();
        boards.CrewUpdateConquestSecondsRemaining();
    }

    public void UpdateTower() => tower.UpdateTower();

    public void UpdateTowerTexts() => tower.UpdateTowerTexts();
}
