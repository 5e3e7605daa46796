/*
 * Keeps at most one of four main views up through ShowOnly: the wheel, the failure note, the
 * outside menu or the inside menu. The one exception is ShowWheelOverMenu. The pages of the inside
 * menu are switched separately by ShowPage, so changing the main view leaves the chosen page as it
 * was.
 */
using Hearthwick.Engine;

namespace Hearthwick.Crews;

/// <summary>Which of the clan pane's views is up: the wheel, the menu outside a clan, or the one inside with its page.</summary>
public sealed class CrewViews(Node pane)
{
    private readonly Node CrewLoadingWheel = pane.Find("CrewLoadingWheel");
    private readonly Node CrewFailureNote = pane.Find("CrewFailureNote");
    private readonly Node CrewOutMenu = pane.Find("CrewOutMenu");
    private readonly Node CrewInMenu = pane.Find("CrewInMenu");
    private readonly Node MyCrewMenu = pane.Find("MyCrewMenu");
    private readonly Node CrewBoardsMenu = pane.Find("CrewBoardsMenu");
    private readonly Node CrewChatMenu = pane.Find("CrewChatMenu");

    public bool IsInMenuShown => CrewInMenu.Active;

    public void HideAll() => ShowOnly(null);

    public void ShowWheel() => ShowOnly(CrewLoadingWheel);

    /// <summary>
    /// Leaves the other views alone; the wheel stays up until a call that goes through ShowOnly
    /// hides it.
    /// </summary>
    public void ShowWheelOverMenu() => CrewLoadingWheel.Active = true;

    public void ShowFailure() => ShowOnly(CrewFailureNote);

    public void ShowOutMenu() => ShowOnly(CrewOutMenu);

    public void ShowInMenu() => ShowOnly(CrewInMenu);

    public void ShowPage(CrewPage page)
    {
        MyCrewMenu.Active = page == CrewPage.MyCrew;
        CrewBoardsMenu.Active = page == CrewPage.Boards;
        CrewChatMenu.Active = page == CrewPage.Chat;
    }

    /// <summary>
    /// Null matches no view, so it hides all four.
    /// </summary>
    private void ShowOnly(Node? shown)
    {
        foreach (var view in (ReadOnlySpan<Node>)[CrewLoadingWheel, CrewFailureNote, CrewOutMenu, CrewInMenu])
            view.Active = view == shown;
    }
}

public enum CrewPage
{
    /// <summary>
    /// Matches no page, so ShowPage hides all three.
    /// </summary>
    None,
    MyCrew,
    Boards,
    Chat,
}
