using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>Where a raster lands in window pixels, and which of them it paints, covers or may touch.</summary>
static class RasterGeometry
{
    /// <summary>The window pixels of a box, rounded up so that pictures laid edge to edge overlap rather than part.</summary>
    public static Vector2 PixelSize(in DrawContext box)
    {
        var density = new Vector2(float.Hypot(box.Matrix.M11, box.Matrix.M12), float.Hypot(box.Matrix.M21, box.Matrix.M22));
        return Vector2.Round(box.Size * density - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity);
    }

    public static bool Turned(in SKMatrix matrix) => matrix.SkewX != 0 || matrix.SkewY != 0;

    /// <summary>The whole window pixels that the rectangle covers, within the clip.</summary>
    public static SKRectI Inside(SKMatrix matrix, SKRect rect, SKRect clip)
    {
        if (rect.IsEmpty) return SKRectI.Empty;
        var pixels = SKRect.Intersect(matrix.MapRect(rect), clip);
        var inside = new SKRectI(
            (int)MathF.Ceiling(pixels.Left), (int)MathF.Ceiling(pixels.Top), (int)MathF.Floor(pixels.Right),
            (int)MathF.Floor(pixels.Bottom));
        return inside.Width > 0 && inside.Height > 0 ? inside : SKRectI.Empty;
    }

    /// <summary>
    /// Every window pixel that the rectangle may touch within the clip: a pixel more, for the edges that antialiasing and
    /// filtering soften, but never past the clip.
    /// </summary>
    public static SKRectI Touched(SKMatrix matrix, SKRect rect, SKRect clip)
    {
        var pixels = SKRect.Intersect(SKRect.Inflate(matrix.MapRect(rect), 1, 1), clip);
        return pixels.IsEmpty ? SKRectI.Empty : SKRectI.Ceiling(pixels, outwards: true);
    }

    /// <summary>
    /// The pixels of a raster stretched over <paramref name="size"/> that are worth filtering, with the rect they cover: those
    /// around what it paints, with a margin that filtering reads only clear pixels from, so that the edge blends as when drawn
    /// whole. A pixel does for a processor's filtering; a graphics card's mipmaps reach about twice as many raster pixels as
    /// fall in a window pixel. No part when that is all of it, nor for a turned raster that paints up to an edge: the window
    /// pixels along a slanting edge follow from its corners, so that edge drawn from the part's corners would take other pixels.
    /// Also whether what is drawn has a clear rim wide enough that no window pixel along its edge takes any colour.
    /// </summary>
    public static (SKRect Part, SKRect Rect, bool ClearEdges) Shown(SKRectI painted, SKImage raster, Vector2 size, SKMatrix matrix)
    {
        var whole = SKRectI.Create(raster.Width, raster.Height);
        var perPixel = raster.Width / (size.X * MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY));
        var margin = (int)MathF.Ceiling(Math.Clamp(2 * perPixel, 1, whole.Width));
        var part = SKRectI.Intersect(SKRectI.Inflate(painted, margin, margin), whole);
        var reachesEdge = part.Left == 0 || part.Top == 0 || part.Right == whole.Right || part.Bottom == whole.Bottom;
        // A window pixel along the edge lies up to a window pixel inside it, and filtering reads a raster pixel further.
        var rim = (int)MathF.Ceiling(Math.Clamp(perPixel, 0, whole.Width)) + 1;
        var trimmed = !(painted.IsEmpty || part == whole || (Turned(matrix) && reachesEdge));
        var clear = !painted.IsEmpty && (trimmed ? part : whole).Contains(SKRectI.Inflate(painted, rim, rim));
        if (!trimmed) return (SKRect.Empty, SKRect.Create(size.X, size.Y), clear);
        // An edge that the part shares with the raster lies exactly where the whole raster's would.
        var (x, y) = (size.X / raster.Width, size.Y / raster.Height);
        return (part, new SKRect(
            part.Left * x, part.Top * y, part.Right == whole.Right ? size.X : part.Right * x,
            part.Bottom == whole.Bottom ? size.Y : part.Bottom * y), clear);
    }

    /// <summary>
    /// Where a raster's opaque rows land when it is stretched over <paramref name="size"/>. Filtering blends each pixel with
    /// its neighbours, and the mipmaps of a graphics card with more of them, so the edges give up a source row or two window
    /// pixels, whichever is more.
    /// </summary>
    public static SKRect StretchedRows(SKRectI rows, SKImage raster, Vector2 size, float windowScale)
    {
        var perRow = size.Y / raster.Height;
        var edge = MathF.Max(perRow, 2 / MathF.Abs(windowScale));
        var (top, bottom) = (rows.Top * perRow + edge, rows.Bottom * perRow - edge);
        return rows.IsEmpty || bottom <= top ? SKRect.Empty : new SKRect(0, top, size.X, bottom);
    }

    /// <summary>The stock size near the wanted one that a stretching picture is drawn from, or the painted size while near it.</summary>
    public static Vector2 NearSize(Vector2 wanted, Vector2 painted) =>
        wanted / painted is { X: > 0.7f and < 1.4f, Y: > 0.7f and < 1.4f }
            ? painted
            : new(StockSize(wanted.X), StockSize(wanted.Y));

    // Steps of the square root of two.
    static float StockSize(float pixels) => MathF.Round(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(pixels)) / 2));
}
