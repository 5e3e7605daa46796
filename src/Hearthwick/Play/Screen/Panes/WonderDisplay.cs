/*
 * Shows the wonder's state, its progress and the bonuses it can give. UpdateWonder switches
 * between the menus and does nothing unless the buildings pane is open.
 * UpdateBuildingResourceTotals has no such check and refreshes the percentage, the held bonuses
 * and TotalLandHeld wherever the player is. Both read the same WonderClass object, taken once from
 * the realm at construction.
 */
using System.Globalization;
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The wonder tab's four states: not begun, being built, finished with a bonus to choose, and done.</summary>
public sealed class WonderDisplay(Node root, Realm realm, PaneState state, Node LabourerRow) : IWonderDisplay
{
    private readonly WonderClass wonder = realm.wonder;
    private readonly Node WonderStartMenu = root.Find("WonderStartMenu");
    private readonly Node site = root.Find("WonderSite");
    private readonly Label WonderProgressText = root.Find<Label>("WonderProgressText");
    private readonly Node WonderBarFill = root.Find("WonderBarFill");
    private readonly Label WonderProgressLimit = root.Find<Label>("WonderProgressLimit");
    private readonly Node WonderCompletedMenu = root.Find("WonderCompletedMenu");
    private readonly Node chosenMenu = root.Find("WonderChosenMenu");
    private readonly Label WonderChosenValue = root.Find<Label>("WonderChosenValue");

    private readonly (string Material, Node Choice, Image Held)[] bonuses =
    [
        .. WonderClass.Materials.Select(material => (
            material,
            root.Find("WonderCompleted" + PaneNames.Capitalised(material)),
            root.Find<Image>("WonderChosen" + PaneNames.Capitalised(material)))),
    ];

    /// <summary>All land, built on or free.</summary>
    public int TotalLandHeld { get; private set; }

    public void UpdateWonder()
    {
        if (state.ActivePane != Pane.Buildings)
            return;

        // The two flags, building and completed, give four combinations, and each menu tests both,
        // so exactly one is active. The labourer row follows the building site.
        WonderStartMenu.Active = wonder is { building: false, completed: false };
        site.Active = LabourerRow.Active = wonder is { building: true, completed: false };
        WonderCompletedMenu.Active = wonder is { building: true, completed: true };
        chosenMenu.Active = wonder is { building: false, completed: true };
        // Progress is a percentage and the bar a fraction: 45 gives a width of 0.45. The cap keeps
        // progress beyond 100 from stretching the bar past its frame.
        WonderBarFill.LocalScale = new Vector3(Math.Min(1, wonder.progress / 100), 1, 1);
        // Only a material whose bonus is not yet held is offered as a choice.
        foreach (var (material, choice, _) in bonuses)
            choice.Active = wonder[material] <= 0;
    }

    public void UpdateBuildingResourceTotals()
    {
        // The sum is made in long and then clamped, so a total beyond int stops at 2,147,483,647
        // instead of throwing or wrapping to a negative number.
        TotalLandHeld = int.CreateSaturating(realm.civData.buildingData.Sum(building => (long)building.owned));
        // A completed wonder reads 100% whatever its stored progress. Up to three decimals are
        // shown, so 12.34567 becomes "12.346%".
        var progress = wonder.completed ? 100 : wonder.progress;
        WonderChosenValue.Text = WonderProgressText.Text = progress.ToString("0.###", CultureInfo.InvariantCulture) + "%";
        foreach (var (material, _, held) in bonuses)
            held.Color = Color.White.Faded(wonder[material] > 0 ? 1 : 0.3f);
    }

    public void ShowLimit(bool shown) => WonderProgressLimit.Active = shown;

    public void ShowLimitText(string? warning)
    {
        // A null warning restores the normal colour but leaves the last text standing.
        WonderProgressLimit.Color = warning is null ? TextColors.AlmostWhite : TextColors.LightRed;
        WonderProgressLimit.Text = warning ?? WonderProgressLimit.Text;
    }
}
