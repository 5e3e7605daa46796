/*
 * Collects the name, tag, motto, badge and privacy of a new clan and hands them over as a Crew
 * through CreateRequested. Each edit of the name or tag is filtered, then checked; the check
 * stores its approval and ends in CrewCheckBadge, which locks or unlocks the rest and updates the
 * create button. That button also depends on whether the player can afford the founding, so
 * UpdateCreateButton can be called without an edit. CrewCreateReset empties the name and tag
 * before the form is shown again.
 */
using Hearthwick.Engine;
using Hearthwick.Play.Screen;
using Hearthwick.Protocol;
using Hearthwick.Services;

namespace Hearthwick.Crews;

/// <summary>The form that founds a clan. The name unlocks the tag, and both unlock the rest.</summary>
public sealed class CreateForm
{
    private const float Locked = 0.25f;

    private readonly Membership membership;
    private readonly BadgeChooser badge;
    private readonly TextField CreateCrewName, CreateCrewTag, CreateCrewMotto;
    private readonly Node CreateCrewNameError, CreateCrewTagError, CreateCrewTagTitle, CrewCreateButtonText;
    private readonly Label CrewCreateIconTag, CrewCreateRequirement;
    private readonly Toggle CreateCrewPrivacy;
    private readonly Button CreateCrewIcon, CrewCreateButton;
    private readonly Node[] dimmedWhileLocked;
    /// <summary>
    /// Results of the last checks of the name and the tag. The rest of the form is open while both
    /// are true.
    /// </summary>
    private bool CrewNameApproved, CrewTagApproved;

    public CreateForm(Node pane, Sprite[] CrewIcons, Membership membership)
    {
        this.membership = membership;
        badge = new BadgeChooser(pane, CrewIcons);
        CreateCrewName = pane.Find<TextField>("CreateCrewName");
        CreateCrewNameError = pane.Find("CreateCrewNameError");
        CreateCrewTag = pane.Find<TextField>("CreateCrewTag");
        CreateCrewTagTitle = pane.Find("CreateCrewTagTitle");
        CreateCrewTagError = pane.Find("CreateCrewTagError");
        CreateCrewPrivacy = pane.Find<Toggle>("CreateCrewPrivacy");
        CreateCrewIcon = pane.Find<Button>("CreateCrewIcon");
        CrewCreateIconTag = pane.Find<Label>("CrewCreateIconTag");
        CreateCrewMotto = pane.Find<TextField>("CreateCrewMotto");
        CrewCreateButton = pane.Find<Button>("CrewCreateButton");
        CrewCreateButtonText = pane.Find("CrewCreateButtonText");
        CrewCreateRequirement = pane.Find<Label>("CrewCreateRequirement");
        // These are dimmed by alpha to match the widgets that CrewCheckBadge makes unresponsive;
        // dimming alone blocks no input.
        dimmedWhileLocked =
        [
            pane.Find("CreateCrewPrivacyTitle"), pane.Find("CreateCrewIconTitle"), pane.Find("CreateCrewMottoTitle"),
            pane.Find("CreateCrewIconImage"), CrewCreateIconTag, CreateCrewPrivacy,
        ];

        CreateCrewName.OnEdit(Tidy, CrewCheckName);
        // Cut to length after tidying, so a character the filter drops doesn't use up one of the
        // tag's places.
        CreateCrewTag.OnEdit(text => string.Concat(Tidy(text).ToUpperInvariant().Take(Limits.CrewTagLength)), CrewCheckTag);
        CreateCrewIcon.Clicked += badge.CrewChooseIcon;
        CrewCreateButton.Clicked += CrewCreateButtonEvent;
    }

    public event Action<Crew>? CreateRequested;

    private bool Approved => CrewNameApproved && CrewTagApproved;

    /// <summary>The motto, the privacy and the badge stay as they were.</summary>
    public void CrewCreateReset()
    {
        // Clearing comes first: an edit event raised by it runs the checks, which withdraw the
        // approvals and turn the error notes on. The lines below then hide the notes, so an
        // untouched form shows no errors.
        CreateCrewName.Text = CreateCrewTag.Text = "";
        CreateCrewNameError.Active = CreateCrewTagError.Active = false;
        CreateCrewTag.Interactable = false;
        CreateCrewTagTitle.Alpha = Locked;
        CrewCheckBadge();
    }

    public void UpdateCreateButton()
    {
        // Both conditions are needed here, while the colour of the requirement below follows the
        // cost alone, so a player who can't pay sees it even before the name is approved.
        CrewCreateButton.Interactable = Approved && membership.CanAffordFounding;
        CrewCreateButtonText.Alpha = CrewCreateButton.Interactable ? 1 : Locked;
        CrewCreateRequirement.Color = membership.CanAffordFounding ? TextColors.ResourceValueColor : TextColors.LightRed;
    }

    private static string Tidy(string text)
    {
        // "Red  Fox" with two spaces becomes "Red Fox", and a lone space becomes empty, so it
        // doesn't count towards the name's minimum length.
        var tidied = KeyboardFilters.KeyboardLetNumSpace(text).Replace("  ", " ", StringComparison.Ordinal);
        return tidied == " " ? "" : tidied;
    }

    private void CrewCheckName()
    {
        // A name that becomes too short locks the tag field but leaves the tag's text and approval
        // alone, so lengthening the name again reopens the rest at once.
        CrewNameApproved = CreateCrewName.Text.Length >= Limits.CrewNameMinLength;
        CreateCrewNameError.Active = !CrewNameApproved;
        CreateCrewTagTitle.Alpha = CrewNameApproved ? 1 : 0.5f;
        CreateCrewTag.Interactable = CrewNameApproved;
        CrewCheckBadge();
    }

    private void CrewCheckTag()
    {
        CrewTagApproved = CreateCrewTag.Text.Length == Limits.CrewTagLength;
        CreateCrewTagError.Active = !CrewTagApproved;
        CrewCreateIconTag.Text = CreateCrewTag.Text;
        CrewCheckBadge();
    }

    private void CrewCheckBadge()
    {
        CreateCrewPrivacy.Interactable = CreateCrewIcon.Interactable = CreateCrewMotto.Interactable = Approved;
        foreach (var widget in dimmedWhileLocked)
            widget.Alpha = Approved ? 1 : Locked;
        UpdateCreateButton();
    }

    /// <summary>
    /// The fields not set here keep their defaults, so the ID is 0 and the clan counts as blank.
    /// </summary>
    private void CrewCreateButtonEvent() => CreateRequested?.Invoke(new Crew
    {
        Name = CreateCrewName.Text,
        Tag = CreateCrewTag.Text,
        Icon = badge.CreateCrewIconIndex,
        Motto = CreateCrewMotto.Text,
        IsPrivate = CreateCrewPrivacy.IsOn,
    });
}
