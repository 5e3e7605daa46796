/*
 * Lists clans a player can join, in a fixed number of rows, and handles the search by invite code.
 * Open clans arrive through ShowOpenCrews and are remembered, while a search result replaces just
 * the listed ones, so cancelling can bring the open clans back without asking the server.
 * Searching and joining are only requested here, through events; a listener reads SearchCode, or
 * looks up the index in ListedCrews.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Protocol;
using Hearthwick.Services;

namespace Hearthwick.Crews;

/// <summary>The clans on offer to a player without one: the open ones, or the one that an invite code found.</summary>
public sealed class JoinList
{
    private const int RowCount = 5;

    private readonly CrewViews views;
    private readonly TaskRunner tasks;
    private readonly JoinRow[] JoinCrewRows;
    private readonly Node CrewJoinEmptyNote;
    private readonly TextField CrewSearchInput;
    private readonly Button CrewSearchButton;
    private readonly Button CrewSearchCancelButton;
    /// <summary>
    /// Keeps the cancel button usable after the code is erased, as long as a search result is
    /// listed.
    /// </summary>
    private bool ViewingSearchResults;

    public JoinList(Node pane, Sprite[] CrewIcons, CrewViews views, Loc loc, TaskRunner tasks)
    {
        (this.views, this.tasks) = (views, tasks);
        CrewJoinEmptyNote = pane.Find("CrewJoinEmptyNote");
        CrewSearchInput = pane.Find<TextField>("CrewSearchInput");
        CrewSearchButton = pane.Find<Button>("CrewSearchButton");
        CrewSearchCancelButton = pane.Find<Button>("CrewSearchCancelButton");
        JoinCrewRows = [.. pane.Find("CrewJoinRow").Repeat(RowCount).Select(row => new JoinRow(row, CrewIcons, loc))];

        foreach (var (index, row) in JoinCrewRows.Index())
            row.JoinButton.Clicked += () => JoinCrewButton(index);
        CrewSearchInput.OnEdit(KeyboardFilters.KeyboardLetNum, CrewCheckSearchCode);
        CrewSearchInput.Submitted += _ => SearchCrewButton();
        CrewSearchButton.Clicked += SearchCrewButton;
        CrewSearchCancelButton.Clicked += SearchCrewCancel;
    }

    public event Action? SearchRequested;

    /// <summary>With the index into <see cref="ListedCrews"/>.</summary>
    public event Action<int>? JoinRequested;

    /// <summary>
    /// The open clans last listed, kept through a search so that SearchCrewCancel can show them
    /// again.
    /// </summary>
    public IReadOnlyList<Crew> UnfilledCrews { get; private set; } = [];

    public IReadOnlyList<Crew> ListedCrews { get; private set; } = [];

    public string SearchCode => CrewSearchInput.Text;

    /// <summary>Ends any search.</summary>
    public void ShowOpenCrews(IReadOnlyList<Crew> crews)
    {
        // Emptied before the buttons are switched off: an edit event raised here could turn cancel
        // back on while a search result is still marked as shown.
        CrewSearchInput.Text = "";
        CrewSearchButton.Interactable = CrewSearchCancelButton.Interactable = false;
        ListJoinableCrews(crews, IsSearchResult: false);
    }

    public void ListJoinableCrews(IReadOnlyList<Crew> Crews, bool IsSearchResult)
    {
        views.ShowOutMenu();
        ViewingSearchResults = IsSearchResult;
        // Blank entries go before the rows are filled, so row numbers and indexes into this list
        // agree. From a blank and two clans, the clans take rows 0 and 1.
        ListedCrews = [.. Crews.Where(crew => !crew.IsBlank)];
        if (!IsSearchResult)
            UnfilledCrews = ListedCrews;

        CrewJoinEmptyNote.Active = ListedCrews.Count == 0;
        // Rows past the end get null and hide; clans beyond the fifth stay in the list without a
        // row.
        foreach (var (index, row) in JoinCrewRows.Index())
            row.Show(ListedCrews.ElementAtOrDefault(index));
        // The rows' texts have just changed, so the scrolling starts over.
        tasks.Restart(nameof(ScrollCrewJoinMottos), ScrollCrewJoinMottos());
    }

    private IEnumerator<Wait> ScrollCrewJoinMottos() => Marquee.Scroll([.. JoinCrewRows.Select(row => row.TopLine)]);

    private void CrewCheckSearchCode()
    {
        CrewSearchCancelButton.Interactable = SearchCode.Length > 0 || ViewingSearchResults;
        CrewSearchButton.Interactable = SearchCode.Length == Limits.InviteCodeLength;
    }

    private void SearchCrewButton()
    {
        // The field's Submitted event gets here without the button, so its state is checked to
        // refuse a code of the wrong length. Switching it off below also stops a repeat until the
        // code is edited.
        if (!CrewSearchButton.Interactable)
            return;
        CrewSearchButton.Interactable = false;
        SearchRequested?.Invoke();
    }

    private void SearchCrewCancel() => ShowOpenCrews(UnfilledCrews);

    private void JoinCrewButton(int Index) => JoinRequested?.Invoke(Index);
}
