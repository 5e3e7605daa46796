/*
 * Fills one row of a member list, either with a member or as a vacant place. Both methods set the
 * opacity, the name's colour and all three texts, so a row can be reused in either direction
 * without keeping traces of its last state.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play.Screen;

namespace Hearthwick.Crews;

internal sealed class MemberRow(Node row)
{
    /// <summary>Picks out the player among the members, and the player's clan on a board.</summary>
    public static readonly Color OwnColor = Color.Bytes(244, 236, 104);

    private readonly Label name = row.Find<Label>("Name");
    private readonly Label skulls = row.Find<Label>("Skulls");
    private readonly Label trophies = row.Find<Label>("Trophies");

    public void Show(int number, CrewMember member, string title, bool isPlayer)
    {
        // Undoes the half opacity that ShowVacant leaves on a row.
        row.Alpha = 1;
        name.Color = isPlayer ? OwnColor : TextColors.ResourceValueColor;
        name.Text = $"{number}. {title}{member.Name}";
        skulls.Text = Invariant.Text(member.Skulls);
        trophies.Text = Invariant.Text(member.Trophies);
    }

    public void ShowVacant(int number)
    {
        row.Alpha = 0.5f;
        name.Color = TextColors.ResourceValueColor;
        name.Text = $"{number}.";
        skulls.Text = trophies.Text = "-";
    }
}
