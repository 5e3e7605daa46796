/*
 * Shares out the width through Divide, which both ContentHeight and ArrangeChildren use, so that
 * heights are measured at the widths the children will get. Gaps and fixed widths come off the
 * room first, then content widths, squeezed if need be, and flex children split the remainder.
 * ArrangeChildren then walks from left to right and writes the Slot of each active child.
 */
namespace Hearthwick.Engine;

/// <summary>Left to right. When the row is too narrow, the children sized by their content give way alike.</summary>
public sealed class Row(
    string name, float spacing = 0, Insets padding = default, Align align = Align.Start, Align crossAlign = Align.Centre)
    : LayoutGroup(name, spacing, padding, align, crossAlign)
{
    protected internal override float ContentWidth()
    {
        var width = Padding.Horizontal + Gaps();
        foreach (var child in this) width += child.Active ? WantedWidth(child) : 0;
        return width;
    }

    protected internal override float ContentHeight(float width)
    {
        var (shares, height) = (Divide(width), 0f);
        foreach (var child in this)
        {
            if (child.Active) height = Math.Max(height, WantedHeight(child, shares.WidthOf(child)));
        }
        return height + Padding.Vertical;
    }

    protected internal override void ArrangeChildren()
    {
        var shares = Divide(Width);
        var room = Height - Padding.Vertical;
        var x = Padding.Left + shares.Unused * Along;
        foreach (var child in this)
        {
            if (!child.Active) continue;
            var width = shares.WidthOf(child);
            // A child with neither a height of its own nor a fit fills the room.
            var height = child.SizeDelta.Y > 0 || (child.Fit & Fit.Height) != 0 ? WantedHeight(child, width) : room;
            // Y points up, so 1 − Across turns a share measured from the top into one from the
            // bottom.
            child.Slot = new Rect(x, Padding.Bottom + (room - height) * (1 - Across), width, height);
            x += width + Spacing;
        }
    }

    Shares Divide(float width)
    {
        float room = width - Padding.Horizontal - Gaps(), flex = 0, content = 0;
        foreach (var child in this)
        {
            if (!child.Active) continue;
            if (FlexOf(child) > 0) flex += FlexOf(child);
            else if (child.SizeDelta.X > 0) room -= child.SizeDelta.X;
            else content += child.ContentWidth();
        }
        // Contents of 120 and 80 in a room of 150 give 0.75, so 90 and 60. With no room left, they
        // shrink to 0.
        var squeeze = content > room && content > 0 ? Math.Max(0, room) / content : 1;
        var spare = room - content * squeeze;
        return flex > 0 ? new Shares(squeeze, Math.Max(0, spare) / flex, 0) : new Shares(squeeze, 0, spare);
    }

    static float FlexOf(Node child) => FlexOf(child, child.SizeDelta.X, Fit.Width);

    readonly record struct Shares(float Squeeze, float PerFlex, float Unused)
    {
        /// <summary>
        /// Takes the cases in the same order as Divide; otherwise the widths would not add up to
        /// the room it shared out.
        /// </summary>
        public float WidthOf(Node child) =>
            FlexOf(child) > 0 ? FlexOf(child) * PerFlex
            : child.SizeDelta.X > 0 ? child.SizeDelta.X
            : child.ContentWidth() * Squeeze;
    }
}
