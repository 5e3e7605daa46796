using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// What of a raster shows. <see cref="OpaqueRows"/> is the longest run of rows in which every pixel is opaque across the whole
/// width, empty when there is none: what is drawn under them can't show, so a frame drawn in part need not draw it.
/// <see cref="Painted"/> holds every pixel that is not wholly transparent: a stretched or turned raster, which is filtered pixel
/// by pixel, need not be drawn past it.
/// </summary>
readonly record struct Coverage(SKRectI OpaqueRows, SKRectI Painted)
{
    public static Coverage Of(SKImage image)
    {
        var whole = SKRectI.Create(image.Width, image.Height);
        if (image.AlphaType == SKAlphaType.Opaque) return new Coverage(whole, whole);
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || pixmap.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return new Coverage(SKRectI.Empty, whole);
        var bytes = pixmap.GetPixelSpan();
        var (best, bestTop, run) = (0, 0, 0);
        var painted = SKRectI.Empty;
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = bytes.Slice(y * pixmap.RowBytes, pixmap.Width * 4);
            var (left, right) = (3, row.Length - 1);
            while (left < row.Length && row[left] == 0) left += 4;
            if (left > right)
            {
                run = 0;
                continue;
            }
            while (row[right] == 0) right -= 4;
            var shows = new SKRectI(left / 4, y, right / 4 + 1, y + 1);
            painted = painted.IsEmpty ? shows : SKRectI.Union(painted, shows);

            var opaque = true;
            for (var x = 3; x < row.Length && opaque; x += 4) opaque = row[x] == 255;
            run = opaque ? run + 1 : 0;
            if (run > best) (best, bestTop) = (run, y - run + 1);
        }
        return new Coverage(best == 0 ? SKRectI.Empty : new SKRectI(0, bestTop, image.Width, bestTop + best), painted);
    }
}
