/*
 * Places the active children by a running index, split into row and column, so inactive ones leave
 * no hole. Cell height is fixed, while cell width follows the grid's own width. The number of
 * columns must be at least 1, as both methods divide by it.
 */
namespace Hearthwick.Engine;

/// <summary>Equal cells that share the width, filled by the active children row by row from the top left.</summary>
public sealed class Grid(string name, int columns, float cellHeight, float spacing = 0, Insets padding = default)
    : LayoutGroup(name, spacing, padding, Align.Start, Align.Start)
{
    protected internal override float ContentHeight(float width)
    {
        var count = 0;
        foreach (var child in this) count += child.Active ? 1 : 0;
        // Rounds up: 7 children in 3 columns give 3 rows.
        var rows = (count + columns - 1) / columns;
        // Without children, the lone −Spacing is raised to 0 and only the padding remains.
        return Padding.Vertical + Math.Max(0, rows * (cellHeight + Spacing) - Spacing);
    }

    protected internal override void ArrangeChildren()
    {
        var cellWidth = (Width - Padding.Horizontal - Spacing * (columns - 1)) / columns;
        var index = 0;
        foreach (var child in this)
        {
            if (!child.Active) continue;
            var (row, column) = Math.DivRem(index++, columns);
            var top = Height - Padding.Top - row * (cellHeight + Spacing);
            child.Slot = new Rect(Padding.Left + column * (cellWidth + Spacing), top - cellHeight, cellWidth, cellHeight);
        }
    }
}
