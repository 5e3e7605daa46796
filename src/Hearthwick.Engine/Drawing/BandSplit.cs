using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// The bands of a large frame: the row at which drawing its calls costs about as much above as below, so that two threads
/// can draw it at once. The cost of a call is the pixels it draws, a filtered one counting many times. Skia walks the edges
/// of a turned picture with a painted edge, a path, a mesh or text filled as paths from where a clip begins, and may then
/// cover an edge pixel that drawing them whole would not, so the split never crosses the rows of one of those.
/// </summary>
sealed class BandSplit
{
    // Rows are costed in bands of this many; past BandedCost copied pixels a frame is worth sharing out.
    public const int CostRows = 16, BandedCost = 1_000_000;

    long[] rowCosts = [];
    bool[] crossed = [];

    /// <summary>
    /// The row to split <paramref name="area"/> at, a multiple of <see cref="CostRows"/>, or its bottom when the whole costs
    /// too little to share out, when no row that the split may take gives each band at least a fifth of the work, or when a
    /// frame drawn in part has text filled as paths: within one, such letters are smoothed a step apart under the band's clip
    /// and the changes' together. Calls that <paramref name="plan"/> hides cost nothing.
    /// </summary>
    public int Row(List<DrawCall> calls, SKRectI area, HidingPlan? plan)
    {
        var count = (area.Bottom + CostRows - 1) / CostRows + 1;
        if (rowCosts.Length < count) (rowCosts, crossed) = (new long[count * 2], new bool[count * 2]);
        Array.Clear(rowCosts, 0, count);
        Array.Clear(crossed, 0, count);
        long total = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Clips || plan?[i].Fate == Fate.Hidden) continue;
            var drawn = SKRectI.Intersect(call.Bounds, area);
            if (drawn.IsEmpty) continue;
            var perRow = (long)drawn.Width * call.CostOfAPixel;
            for (var row = drawn.Top / CostRows; row * CostRows < drawn.Bottom; row++)
            {
                var rows = Math.Min(drawn.Bottom, (row + 1) * CostRows) - Math.Max(drawn.Top, row * CostRows);
                rowCosts[row] += rows * perRow;
                total += rows * perRow;
            }
            var pathText = call.Kind == CallKind.Text && FilledAsPaths(call);
            if (plan is not null && pathText) return area.Bottom;
            // A turned picture whose edge pixels are clear may lose or gain one of them to no effect.
            var walked = call.Kind is CallKind.RoundFill or CallKind.Outline or CallKind.Mesh or CallKind.Picture
                || RasterGeometry.Turned(call.Matrix) && !call.ClearEdges || pathText;
            if (!walked) continue;
            // Splits strictly inside the call's rows.
            for (var k = call.Bounds.Top / CostRows + 1; k * CostRows < call.Bounds.Bottom && k < count; k++) crossed[k] = true;
        }
        if (total < BandedCost) return area.Bottom;

        var (above, half) = (0L, area.Top / CostRows);
        while (above + rowCosts[half] < total / 2) above += rowCosts[half++];
        for (var reach = 0; reach < count; reach++)
        {
            foreach (var k in (ReadOnlySpan<int>)[half - reach, half + reach + 1])
            {
                if (k * CostRows <= area.Top || k * CostRows >= area.Bottom || crossed[k]) continue;
                long upper = 0;
                for (var row = area.Top / CostRows; row < k; row++) upper += rowCosts[row];
                // A band that has less than a fifth of the work is not worth the other thread's waking.
                return upper * 5 < total || upper * 5 > total * 4 ? area.Bottom : k * CostRows;
            }
        }
        return area.Bottom;
    }

    /// <summary>
    /// Whether Skia fills the text's glyphs as paths, as it does once the font's size on either axis passes 256 pixels; a
    /// text's bounds are at least as tall as its font is large.
    /// </summary>
    public static bool FilledAsPaths(in DrawCall text)
    {
        var m = text.Matrix;
        var scale = MathF.Max(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        return text.Rect.Height * scale > 256;
    }
}
