/*
 * Connects the own clan's buttons to the menus for inviting and for the motto, and to the question
 * asked before leaving. Show fits them to the current clan: the motto can be edited by the lord
 * alone, and the invite code is filled in. Leaving and saving the motto go through the client,
 * sharing goes through CrewInvites. A motto is saved in the background with its menu already shut,
 * and savingMotto holds back a second save until the first is answered.
 */
using Hearthwick.Engine;
using Hearthwick.Play;

namespace Hearthwick.Crews;

/// <summary>The buttons under the own clan's banner that invite, edit the motto and leave, with the menus they open.</summary>
public sealed class CrewActions
{
    private readonly Membership membership;
    private readonly CrewClient client;
    private readonly Herald herald;
    private readonly Button MyCrewMottoButton;
    private readonly Node CrewMottoMenu;
    private readonly TextField CrewMottoSubmitBox;
    private readonly Label CrewInviteCodeValue;
    /// <summary>
    /// True from sending a motto until the client's callback; if the callback didn't run, no
    /// further motto could be sent.
    /// </summary>
    private bool savingMotto;

    public CrewActions(Node pane, Membership membership, CrewClient client, CrewInvites invites, Herald herald)
    {
        (this.membership, this.client, this.herald) = (membership, client, herald);
        MyCrewMottoButton = pane.Find<Button>("MyCrewMottoButton");
        CrewMottoMenu = pane.Find("CrewMottoMenu");
        CrewMottoSubmitBox = pane.Find<TextField>("CrewMottoSubmitBox");
        CrewInviteCodeValue = pane.Find<Label>("CrewInviteCodeValue");

        pane.Find<Button>("MyCrewLeaveButton").Clicked += CrewLeaveButtonEvent;
        MyCrewMottoButton.Clicked += CrewShowMotto;
        CrewMottoMenu.OnClose(HideMotto);
        CrewMottoMenu.Find<Button>("CrewMottoSubmitButton").Clicked += SubmitMotto;
        CrewMottoSubmitBox.Submitted += _ => SubmitMotto();

        var inviteMenu = pane.Find("CrewInviteMenu");
        var share = inviteMenu.Find<Button>("Ways/Share");
        // HasPage is read at each press, so the share button matches its value at that moment.
        pane.Find<Button>("MyCrewInviteButton").Clicked += () => (inviteMenu.Active, share.Interactable) = (true, invites.HasPage);
        inviteMenu.OnClose(() => inviteMenu.Active = false);
        // The button's node name is what tells CrewInvite which way was chosen, so renaming a node
        // under "Ways" changes what is passed.
        foreach (var way in inviteMenu.Find("Ways").OfType<Button>())
            way.Clicked += () => invites.CrewInvite(way.Name);
    }

    public void Show(Crew crew)
    {
        MyCrewMottoButton.Active = crew.IsAdmin;
        // Shuts an open motto menu when the player isn't the lord, and can't open a closed one.
        CrewMottoMenu.Active &= crew.IsAdmin;
        CrewInviteCodeValue.Text = crew.InviteCode;
    }

    private void CrewLeaveButtonEvent() => herald.Popups.Popup(
        herald.IsEnglish ? "Are you sure you want to leave your clan?" : herald.L("Leave") + "?", CrewLeaveConfirm);

    private void CrewLeaveConfirm(bool Which)
    {
        if (Which)
            client.CrewLeave();
    }

    private void CrewShowMotto() => ShowMotto(membership.YourCrew.Motto);

    private void ShowMotto(string motto)
    {
        CrewMottoMenu.Active = true;
        CrewMottoSubmitBox.Text = motto;
        CrewMottoSubmitBox.Select();
    }

    // A motto that didn't reach the server comes back in the box, as it was typed.
    private void SubmitMotto()
    {
        if (savingMotto)
            return;
        // Kept in a local, so a failed save can bring back this text whatever the box holds by
        // then.
        var motto = CrewMottoSubmitBox.Text;
        (savingMotto, CrewMottoMenu.Active) = (true, false);
        client.CrewMottoSubmit(motto, saved =>
        {
            savingMotto = false;
            if (!saved)
                ShowMotto(motto);
        });
    }

    private void HideMotto() => CrewMottoMenu.Active = false;
}
