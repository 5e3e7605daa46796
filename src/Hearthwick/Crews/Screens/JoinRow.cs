/*
 * Shows one clan on offer in a row of the join list, or hides the row when there is none. The
 * labels are found once, when the row is made, and Show refills them for each new list. JoinList
 * listens to JoinButton and scrolls TopLine.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Crews;

internal sealed class JoinRow(Node row, Sprite[] CrewIcons, Loc loc)
{
    private readonly Label name = row.Find<Label>("PurchaseCenterValue");
    private readonly Image icon = row.Find<Image>("PurchaseCenterImage");
    private readonly Label tag = row.Find<Label>("CrewTag");
    private readonly Label members = row.Find<Label>("Members");
    private readonly Label trophies = row.Find<Label>("Trophies");
    private readonly Label skulls = row.Find<Label>("Skulls");
    private readonly Label tower = row.Find<Label>("Tower");

    public Button JoinButton { get; } = row.Find<Button>("PurchaseButtonPositive");

    public Marquee TopLine { get; } = new(row.Find<Label>("PurchaseCenterTop"), row.Find<Label>("PurchaseCenterTop2"), gap: 60);

    /// <summary>Null hides the row.</summary>
    public void Show(Crew? crew)
    {
        row.Active = crew is not null;
        if (crew is null)
            return;

        TopLine.Show($"({crew.Tag}) {loc.L("Lord")} {crew.AdminName}", crew.Motto);
        name.Text = crew.Name;
        // The index must lie within the sprites; clans read by CrewReplies have theirs clamped to
        // 0 up to Limits.CrewIcons - 1.
        icon.Sprite = CrewIcons[crew.Icon];
        tag.Text = crew.Tag;
        members.Text = $"{crew.MemberCount}/{Limits.CrewMembers}";
        trophies.Text = Invariant.Text(crew.Trophies);
        skulls.Text = Invariant.Text(crew.Skulls);
        tower.Text = Invariant.Text(crew.Tower);
    }
}
