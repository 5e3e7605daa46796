namespace Hearthwick.Engine;

/// <summary>
/// Lines its active children up, over an optional background sprite. Along the line a child takes its own size if it has one;
/// else the size of its content (a label, a group, a node set to fit); else, or with <see cref="Placement.Flex"/>, a share of
/// what is left. Across the line it takes its own size if it has one, and else all the room.
/// </summary>
public abstract class LayoutGroup(string name, float spacing, Insets padding, Align align, Align crossAlign) : Image(name)
{
    public float Spacing { get; } = spacing;
    public Insets Padding { get; } = padding;

    /// <summary>Where the children gather when none of them takes the spare room, from 0 to 1.</summary>
    protected float Along { get; } = TextLayout.Share(align);

    protected float Across { get; } = TextLayout.Share(crossAlign);

    protected float Gaps()
    {
        var count = 0;
        foreach (var child in this) count += child.Active ? 1 : 0;
        return Spacing * Math.Max(0, count - 1);
    }

    protected static float FlexOf(Node child, float ownSize, Fit axis) =>
        child.Flex > 0 ? child.Flex : ownSize > 0 || child is Label or LayoutGroup || (child.Fit & axis) != 0 ? 0 : 1;

    protected static float WantedWidth(Node child) => child.SizeDelta.X > 0 ? child.SizeDelta.X : child.ContentWidth();

    protected static float WantedHeight(Node child, float width) =>
        child.SizeDelta.Y > 0 ? child.SizeDelta.Y : child.ContentHeight(width);
}
