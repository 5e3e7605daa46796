/*
 * Stacks the active children downwards. The measuring methods report the size the content asks
 * for, while ArrangeChildren first takes fixed heights from the room and sums the flex, then hands
 * out each Slot from the top. It reads the column's own Width and Height, so these must be settled
 * first, as LayoutPass does by running a parent before its children.
 */
namespace Hearthwick.Engine;

/// <summary>Top to bottom.</summary>
public sealed class Column(
    string name, float spacing = 0, Insets padding = default, Align align = Align.Start, Align crossAlign = Align.Centre)
    : LayoutGroup(name, spacing, padding, align, crossAlign)
{
    protected internal override float ContentWidth()
    {
        var width = 0f;
        foreach (var child in this) width = Math.Max(width, child.Active ? WantedWidth(child) : 0);
        return width + Padding.Horizontal;
    }

    protected internal override float ContentHeight(float width)
    {
        var height = Padding.Vertical + Gaps();
        foreach (var child in this) height += child.Active ? WantedHeight(child, WidthOf(child, width - Padding.Horizontal)) : 0;
        return height;
    }

    protected internal override void ArrangeChildren()
    {
        var room = Width - Padding.Horizontal;
        float spare = Height - Padding.Vertical - Gaps(), flex = 0;
        foreach (var child in this)
        {
            if (!child.Active) continue;
            if (FlexOf(child) > 0) flex += FlexOf(child);
            else spare -= WantedHeight(child, WidthOf(child, room));
        }

        // Y points up, so top counts down. Overflow makes spare negative: at −20 with Along 0.5,
        // the line starts 10 too high and ends 10 too low.
        var top = Height - Padding.Top - (flex > 0 ? 0 : spare * Along);
        foreach (var child in this)
        {
            if (!child.Active) continue;
            var width = WidthOf(child, room);
            // With 60 spare and flex of 1 and 2, the heights are 20 and 40.
            var height = FlexOf(child) > 0 ? Math.Max(0, spare) * FlexOf(child) / flex : WantedHeight(child, width);
            child.Slot = new Rect(Padding.Left + (room - width) * Across, top - height, width, height);
            top -= height + Spacing;
        }
    }

    static float WidthOf(Node child, float room) =>
        child.SizeDelta.X > 0 ? child.SizeDelta.X : (child.Fit & Fit.Width) != 0 ? Math.Min(room, child.ContentWidth()) : room;

    static float FlexOf(Node child) => FlexOf(child, child.SizeDelta.Y, Fit.Height);
}
