/*
 * Collects the widgets of one purchase row and offers small methods that switch them as a group.
 * The paths are looked up once, at construction, so a template must contain every required node
 * under exactly these names. PurchaseRows stores the quantities here and calls the methods for
 * costs and icons; the class itself holds no rules about what can be bought.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>The widgets of one purchase row, and the quantities its buttons pass.</summary>
public sealed class RowData(Node row, CivObj? obj)
{
    /// <summary>
    /// Must match the numbered Amount and Image nodes of the templates, 0 to 3, because each one is
    /// looked up.
    /// </summary>
    public const int CostSlots = 4;

    public Node Row { get; } = row;

    /// <summary>Null for a gold pack.</summary>
    public CivObj? Obj { get; } = obj;

    public Label Top { get; } = row.Find<Label>("PurchaseCenter/PurchaseCenterTop");
    public Label Name { get; } = row.Find<Label>("PurchaseCenter/PurchaseCenterName");
    public Label Value { get; } = row.Find<Label>("PurchaseCenter/PurchaseCenterValue");
    public Image Image { get; } = row.Find<Image>("PurchaseCenter/PurchaseCenterImage");

    public Button PurchaseButtonP { get; } = row.Find<Button>("PurchaseButtonPositive");
    public Label PurchaseValuePText { get; } = row.Find<Label>("PurchaseButtonPositive/ValueRow/PurchaseButtonValuePositive");
    public Image PurchaseButtonIcon { get; } = row.Find<Image>("PurchaseButtonPositive/ValueRow/PurchaseButtonIcon");
    /// <summary>
    /// Zero or more. PurchaseRows sets it to what one press would buy, and 1 for an upgrade.
    /// </summary>
    public int PurchaseQuantityP { get; set; }

    /// <summary>
    /// Null, like its label below, in a row with a plus button alone; callers have to check both.
    /// </summary>
    public Button? PurchaseButtonN { get; } = row.TryFind<Button>("PurchaseButtonNegative");
    public Label? PurchaseValueNText { get; } = row.TryFind<Label>("PurchaseButtonNegative/ValueRow/PurchaseButtonValueNegative");
    /// <summary>
    /// Zero or less: -4 stands for selling four.
    /// </summary>
    public int PurchaseQuantityN { get; set; }

    public Node Requirements { get; } = row.Find("PurchaseCenter/Requirements");
    /// <summary>
    /// Shares its index with ReqImages, so slot 2 uses Amount2 and Image2.
    /// </summary>
    public IReadOnlyList<Label> ReqAmounts { get; } = Slots<Label>(row, "Amount");
    public IReadOnlyList<Image> ReqImages { get; } = Slots<Image>(row, "Image");

    public Label DurationCounter { get; } = row.Find<Label>("PurchaseButtonPositive/DurationCounter");
    public Image DurationGold { get; } = row.Find<Image>("PurchaseButtonPositive/ValueRow/GoldPanel/DurationGold");
    public Node DurationBar { get; } = row.Find("PurchaseCenter/DurationBar");
    public Node DurationFill { get; } = row.Find("PurchaseCenter/DurationBar/DurationFillPanel/DurationFill");

    /// <summary>
    /// A gold pack has no object and gets an empty line.
    /// </summary>
    public void ShowEffect() => Top.Text = Obj?.effectText().InCapitals() ?? "";

    public void ShowCost(int slot, string amount, Sprite? picture, bool lacking = false)
    {
        // Sets every property of the slot, visibility included, so it also brings back one that
        // HideCost removed. Without a picture only the text is shown.
        var (label, image) = (ReqAmounts[slot], ReqImages[slot]);
        (label.Active, label.Text, label.Color) = (true, amount, lacking ? TextColors.LightRed : TextColors.ResourceNameColor);
        (image.Active, image.Sprite) = (picture is not null, picture);
    }

    public void HideCost(int slot) => ReqAmounts[slot].Active = ReqImages[slot].Active = false;

    /// <summary>Swaps the cost block for the timer's bar, price and counter, or back.</summary>
    public void ShowTimer(bool running)
    {
        // The gold price sits in a panel with its picture, so the parent is switched to take both.
        // The cost block is always the reverse, which keeps the two from overlapping.
        DurationGold.Parent!.Active = DurationBar.Active = DurationCounter.Active = running;
        Requirements.Active = !running;
    }

    /// <summary>Puts the icon on the plus button in place of its number, or the reverse.</summary>
    public void ShowIcon(bool shown) => (PurchaseButtonIcon.Active, PurchaseValuePText.Active) = (shown, !shown);

    /// <summary>
    /// The slots are searched in ascending order, so a position in the array equals the number in
    /// the node's name.
    /// </summary>
    private static T[] Slots<T>(Node row, string name) where T : Node =>
        [.. Enumerable.Range(0, CostSlots).Select(slot => row.Find<T>($"PurchaseCenter/Requirements/{name}{slot}"))];
}
