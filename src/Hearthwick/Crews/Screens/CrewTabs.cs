/*
 * Switches between joining and creating outside a clan, and between the five pages inside one. The
 * tab buttons are numbered by their order under their parent node, and that number picks the page,
 * so reordering the nodes changes what a tab opens. Both methods are public, so a tab can also be
 * chosen from code, with the same effect as a press.
 */
using Hearthwick.Engine;

namespace Hearthwick.Crews;

/// <summary>The tabs of the menus outside and inside a clan.</summary>
public sealed class CrewTabs
{
    private readonly CrewViews views;
    private readonly CreateForm createForm;
    private readonly CrewRankings rankings;
    private readonly CrewChat chat;
    private readonly Node CrewJoinMenu;
    private readonly Node CrewCreateMenu;
    private readonly Button[] CrewOutCategoryTabs;
    private readonly Button[] CrewInCategoryTabs;

    public CrewTabs(Node pane, CrewViews views, CreateForm createForm, CrewRankings rankings, CrewChat chat)
    {
        (this.views, this.createForm, this.rankings, this.chat) = (views, createForm, rankings, chat);
        CrewJoinMenu = pane.Find("CrewJoinMenu");
        CrewCreateMenu = pane.Find("CrewCreateMenu");
        CrewOutCategoryTabs = pane.Find("CrewOutCategoryTabs").NumberButtons(ChangeNotInCrewCategory);
        CrewInCategoryTabs = pane.Find("CrewInCategoryTabs").NumberButtons(ChangeInCrewCategory);
    }

    /// <param name="Cat">0 to join, 1 to create.</param>
    public void ChangeNotInCrewCategory(int Cat)
    {
        Choose(CrewOutCategoryTabs, Cat);
        if (Cat != 0)
            createForm.CrewCreateReset();
        CrewJoinMenu.Active = Cat == 0;
        CrewCreateMenu.Active = Cat != 0;
    }

    public void ChangeInCrewCategory(int Cat)
    {
        Choose(CrewInCategoryTabs, Cat);
        // Clears the old page and stops the chat's refresh before any tab's work begins; the
        // boards and the chat are then handed to their own classes.
        views.ShowPage(CrewPage.None);
        chat.StopRefresh();
        switch (Cat)
        {
            case 0: views.ShowPage(CrewPage.MyCrew); break;
            case 1: rankings.CrewBoards(BoardKind.Conquest); break;
            case 2: rankings.CrewBoards(BoardKind.Career); break;
            case 3: chat.CheckChat(); break;
            case 4: rankings.CrewBoards(BoardKind.Tower); break;
        }
    }

    private static void Choose(Button[] tabs, int chosen)
    {
        // The chosen tab can't be pressed again, so a second press doesn't load its page anew.
        foreach (var (index, tab) in tabs.Index())
            tab.Interactable = index != chosen;
    }
}
