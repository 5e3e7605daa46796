using Hearthwick.Engine;

namespace Hearthwick.Crews;

/// <summary>A button for each member whom the lord may send away.</summary>
public sealed class KickMenu
{
    private readonly Node CrewKickMenu;
    private readonly Button MyCrewKickButton;
    private readonly Button[] CrewKickButtons;

    public KickMenu(Node pane)
    {
        CrewKickMenu = pane.Find("CrewKickMenu");
        MyCrewKickButton = pane.Find<Button>("MyCrewKickButton");
        CrewKickButtons = AddCrewKickButtons();
        MyCrewKickButton.Clicked += ShowKickCrew;
        CrewKickMenu.OnClose(HideKick);
    }

    /// <summary>With the member's index in the clan.</summary>
    public event Action<int>? KickRequested;

    public void Show(Crew crew)
    {
        MyCrewKickButton.Active = crew is { IsAdmin: true, MemberCount: > 1 };
        if (!MyCrewKickButton.Active)
            HideKick();

        // By the name the server knows, which a renamed ruler no longer has; and only once, so a namesake can be kicked.
        var lord = crew.Members.Select(member => member.Name).ToList().IndexOf(crew.AdminName);
        foreach (var (index, button) in CrewKickButtons.Index())
        {
            button.Active = index < crew.Members.Count && index != lord;
            if (button.Active)
                button.Find<Label>("KickButtonText").Text = crew.Members[index].Name;
        }
    }

    public void ShowKickCrew() => CrewKickMenu.Active = true;

    public void HideKick() => CrewKickMenu.Active = false;

    public void CrewKickButtonEvent(int Index) => KickRequested?.Invoke(Index);

    private Button[] AddCrewKickButtons()
    {
        var buttons = CrewKickMenu.Find<Button>("KickButton").Repeat(MyCrewView.CrewMembersLimit);
        return buttons[0].Parent!.NumberButtons(CrewKickButtonEvent);
    }
}
