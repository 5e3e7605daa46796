/*
 * Copies the state of the player's clan from Membership into the labels of its pane. Show fills
 * everything at once and must run again when the clan changes, since nothing here listens for
 * changes. The motto is the exception: it runs through a Marquee, which a task started by Show
 * moves each frame, and it can be replaced alone.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Protocol;

namespace Hearthwick.Crews;

/// <summary>The player's own clan: its banner, its bonus and its members.</summary>
public sealed class MyCrewView(Node pane, Sprite[] CrewIcons, Membership membership, Herald herald, TaskRunner tasks)
{
    public const int CrewMembersLimit = Limits.CrewMembers;

    private readonly Label MyCrewTag = pane.Find<Label>("MyCrewTag");
    private readonly Label MyCrewName = pane.Find<Label>("MyCrewName");
    private readonly Label MyCrewDescription = pane.Find<Label>("MyCrewDescription");
    private readonly Label MyCrewMembersValue = pane.Find<Label>("MyCrewMembersValue");
    private readonly Label MyCrewInviteCodeValue = pane.Find<Label>("MyCrewInviteCodeValue");
    private readonly Image MyCrewIcon = pane.Find<Image>("MyCrewIcon");
    private readonly Label MyCrewTrophies = pane.Find<Label>("MyCrewTrophies");
    private readonly Label MyCrewSkulls = pane.Find<Label>("MyCrewSkulls");
    private readonly Label MyCrewProductionValue = pane.Find<Label>("MyCrewProductionValue");
    private readonly Label MyCrewProductionFormula = pane.Find<Label>("MyCrewProductionFormula");
    private readonly Marquee mottoLine = new(pane.Find<Label>("MyCrewMessage"), pane.Find<Label>("MyCrewMessage2"), gap: 70);

    /// <summary>
    /// The one row in the pane serves as the template, repeated up to the limit once at
    /// construction; Show then refills these rows and creates none.
    /// </summary>
    private readonly MemberRow[] MyCrewMemberRows =
        [.. pane.Find("MyCrewMembersRow").Repeat(CrewMembersLimit).Select(row => new MemberRow(row))];

    private string LordMark => $"[{herald.L("Lord")}] ";

    public void Show()
    {
        var crew = membership.YourCrew;
        MyCrewTag.Text = crew.Tag;
        MyCrewName.Text = crew.Name;
        MyCrewDescription.Text = $"{(herald.IsEnglish ? "Founded" : "")} {crew.FoundingDate.Replace('-', '.')}";
        MyCrewMembersValue.Text = $"{crew.MemberCount}/{CrewMembersLimit}";
        MyCrewInviteCodeValue.Text = crew.InviteCode;
        MyCrewIcon.Sprite = CrewIcons[crew.Icon];
        MyCrewTrophies.Text = Invariant.Text(crew.Trophies);
        MyCrewSkulls.Text = Invariant.Text(crew.Skulls);
        // With a bonus of 2 and 7 members this shows 14 with one decimal, and the formula below
        // spells out 2% x 7.
        MyCrewProductionValue.Text = $"+{Realm.CrewBonusPercentage * crew.MemberCount:F1}%";
        MyCrewProductionFormula.Text = $"{Realm.CrewBonusPercentage}% x {crew.MemberCount} {herald.L("Members")}";
        MyCrewShowMotto();
        // The scroll loop has no end of its own, so it is restarted under a fixed name. A second
        // loop beside the first would move the same labels twice a frame and double the speed.
        tasks.Restart(nameof(ScrollMessage), ScrollMessage());

        foreach (var (index, row) in MyCrewMemberRows.Index())
        {
            // Past the last member the lookup gives null: with 3 members, rows 1 to 3 are filled
            // and the rest are vacant. The lord is recognised by name but the player by position,
            // so SelfIndex must match the order of Members.
            if (crew.Members.ElementAtOrDefault(index) is { } member)
                row.Show(index + 1, member, member.Name == crew.AdminName ? LordMark : "", index == membership.SelfIndex);
            else
                row.ShowVacant(index + 1);
        }
    }

    /// <summary>
    /// This also clears the marquee's placement, so the running scroll task measures and places the
    /// new text on its next step.
    /// </summary>
    public void MyCrewShowMotto() => mottoLine.Show(LordMark + membership.YourCrew.AdminName, membership.YourCrew.Motto);

    private IEnumerator<Wait> ScrollMessage() => Marquee.Scroll(mottoLine);
}
