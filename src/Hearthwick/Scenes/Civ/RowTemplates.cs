/*
 * Composes the rows of the purchase lists from shared parts: a card in the centre, a plus button,
 * and for some rows a minus button. The public row methods differ in whether they include the
 * minus button and leave room for a cost. Pictures, amounts and costs start empty or hidden, to be
 * filled in by name afterwards. Other panes borrow the static helpers and sizes so that their rows
 * line up with these.
 */
using Hearthwick.Engine;
using Hearthwick.Play.Screen;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>A purchase row: a card with picture, name, amount and cost, between its minus and plus buttons.</summary>
public sealed class RowTemplates : IRowTemplates
{
    public const float Height = 114;
    public const float ButtonWidth = 110;

    /// <summary>Where a card's texts begin, to the right of its picture.</summary>
    public const float TextLeft = 96;

    /// <summary>
    /// Plus is built with Theme.Confirm too, so this style returns a button to its first look after
    /// it has worn the gold or video one.
    /// </summary>
    public ButtonStyle ButtonRoundRight => Theme.Confirm;
    public ButtonStyle ButtonGold => Theme.GoldButton;
    public ButtonStyle ButtonVideo => Theme.BlueButton;

    public static Row Line(string name, params Node[] parts) => new Row(name, spacing: 6) { parts }.Sized(height: Height);

    public static Image Picture(string name, Sprite? sprite = null) => new Image(name, sprite).AtBottomLeft(11, 4, 76, 76);

    /// <summary>A row that only counts: it has no button to show.</summary>
    public static Node TallyRow(string name, string title) =>
        Line(name, Centre(hasCost: false).With(card => card.Add(CardTitle("Title", title))), Plus().Hidden());

    /// <summary>
    /// Has no minus button, unlike the unit and conquest rows.
    /// </summary>
    public Node BuildingRow(string name) => Line(name, Centre(hasCost: true), Plus());

    /// <summary>
    /// Leaves no room for a cost, so the name and value use the full height under the title.
    /// </summary>
    public Node UnitRow(string name) => Line(name, Minus(), Centre(hasCost: false), Plus());

    public Node ConquestRow(string name) => Line(name, Minus(), Centre(hasCost: true), Plus());

    /// <summary>
    /// Without a cost the name spans 36 to 108 of the 114 units and the value 52 to 92, both
    /// centred on 72. With a cost the name ends at 114 - 40 = 74, where the requirements begin, and
    /// the value moves up to stay level with it. The duration bar covers the same strip as the
    /// requirements, so the two are not meant to show together.
    /// </summary>
    private static Image Centre(bool hasCost) => HeadedCard("PurchaseCenter", "",
        Picture("PurchaseCenterImage"),
        new Label("PurchaseCenterName", Theme.Heading.Left()).Fill(new Insets(TextLeft, 36, 126, hasCost ? 40 : 6)),
        new Label("PurchaseCenterValue", Theme.Heading.At(34).Right()).AtTopRight(14, hasCost ? 35 : 52, 108, 40),
        new Row("Requirements", spacing: 2) { Enumerable.Range(0, RowData.CostSlots).SelectMany(CostSlot) }
            .Fill(new Insets(TextLeft, 74, 0, 8)),
        Bar("DurationBar", "DurationFill").Fill(new Insets(TextLeft, 79, 14, 13)).Hidden());

    /// <summary>
    /// Returns three loose nodes that SelectMany flattens into the requirements row, so slot 0
    /// gives Amount0, Image0 and a gap. The gap is not hidden with the others, so an unused slot
    /// still takes its 8 units.
    /// </summary>
    private static Node[] CostSlot(int slot) =>
    [
        new Label($"Amount{slot}", Theme.Caption.At(23)).Hidden(),
        Icon($"Image{slot}", null, 30).Hidden(),
        new Node("Gap").Sized(width: 8),
    ];

    /// <summary>
    /// The gold panel, icon and countdown start hidden, leaving just the value label. The row's
    /// lower inset of 28 keeps the value above the button's foot, where the countdown sits.
    /// </summary>
    private static Button Plus() => new Button("PurchaseButtonPositive", Theme.Confirm)
    {
        new Row("ValueRow", spacing: 2, align: Align.Centre)
        {
            // The panel keeps a fixed 36 by 36, but its icon is hidden or shown through the panel
            // as a whole.
            new Node("GoldPanel") { Icon("DurationGold", null, 36) }.Sized(36, 36).Hidden(),
            Icon("PurchaseButtonIcon", null, 62).Hidden(),
            new Label("PurchaseButtonValuePositive", Theme.ButtonText),
        }.Fill(new Insets(9, 16, 9, 28)),
        new Label("DurationCounter", Theme.Value.At(22) with { Color = Theme.Ink }).AlongBottom(26, y: 13, margin: 8).Hidden(),
    }.Sized(width: ButtonWidth);

    /// <summary>
    /// Narrower than the plus button, 84 against 110, which leaves more of the row to the card.
    /// </summary>
    private static Button Minus() => new Button("PurchaseButtonNegative", Theme.Decline)
    {
        new Row("ValueRow", align: Align.Centre) { new Label("PurchaseButtonValueNegative", Theme.ButtonText) }
            .Fill(new Insets(9, 16, 9, 28)),
    }.Sized(width: 84);
}
