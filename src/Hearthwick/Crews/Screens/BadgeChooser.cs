/*
 * Lets the player choose a badge for the clan being founded. CrewChooseIcon opens the menu, and a
 * numbered choice stores its index, puts the sprite on the form's badge and shuts the menu.
 * CreateForm reads CreateCrewIconIndex when it puts the new clan together.
 */
using Hearthwick.Engine;

namespace Hearthwick.Crews;

/// <summary>Picks the badge of the clan that is being founded.</summary>
internal sealed class BadgeChooser
{
    private readonly Sprite[] CrewIcons;
    private readonly Node CrewChooseIconMenu;
    private readonly Image CrewCreateIconBadge;
    private readonly Button[] choices;

    public BadgeChooser(Node pane, Sprite[] CrewIcons)
    {
        this.CrewIcons = CrewIcons;
        CrewChooseIconMenu = pane.Find("CrewChooseIconMenu");
        CrewCreateIconBadge = pane.Find<Image>("CrewCreateIconBadge");
        choices = CrewChooseIconMenu.Find("Choices").NumberButtons(CrewChooseIconSelect);
        CrewChooseIconMenu.OnClose(CrewChooseIconHide);
        // Starts with badge 0 chosen and the menu shut. It must come last, as it uses the sprites,
        // the badge image and the choices set above.
        CrewChooseIconSelect(0);
    }

    public int CreateCrewIconIndex { get; private set; }

    public void CrewChooseIcon() => CrewChooseIconMenu.Active = true;

    private void CrewChooseIconSelect(int IconIndex)
    {
        CreateCrewIconIndex = IconIndex;
        CrewCreateIconBadge.Sprite = CrewIcons[IconIndex];
        foreach (var (index, choice) in choices.Index())
            choice.Find("Chosen").Active = index == IconIndex;
        CrewChooseIconHide();
    }

    private void CrewChooseIconHide() => CrewChooseIconMenu.Active = false;
}
