using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// Sprites painted at the pixel sizes in use, kept to be copied. It holds at most the pixels that <see cref="EndFrame"/> allows:
/// past them, those unused the longest go until a quarter is free, and only the pictures of the frame just drawn may stay over.
/// </summary>
sealed class RasterCache : IDisposable
{
    const int LongestSide = 8192;

    readonly Dictionary<Key, Entry> entries = [];
    long frame;
    long pixels;

    public static SKImage Render(Sprite sprite, Vector2 size, int width, int height)
    {
        var alpha = sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alpha));
        surface.Canvas.Scale(width / size.X, height / size.Y);
        sprite.Paint(surface.Canvas, size);
        return surface.Snapshot();
    }

    // Copied through the filter, as a frame would copy it, rather than painted anew: the figures of a battle, each tinted
    // its own way, share the paintings of their sizes.
    static SKImage Tint(SKImage image, SKColorFilter filter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, image.ColorType, image.AlphaType));
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    public SKImage Get(Sprite sprite, Vector2 size, Vector2 pixelSize) => Get(sprite, size, pixelSize, out _);

    /// <summary>The sprite at that pixel size, and the band of its rows in which every pixel is opaque.</summary>
    public SKImage Get(Sprite sprite, Vector2 size, Vector2 pixelSize, out SKRectI opaque) =>
        Find(sprite, size, pixelSize, 0, null, out opaque)!;

    /// <summary>
    /// The sprite at that pixel size with a tint multiplied into its pixels: painted when its <paramref name="filter"/> is
    /// given, and otherwise only found when painted before. Copied without a filter, it is many times quicker to draw.
    /// </summary>
    public SKImage? Tinted(Sprite sprite, Vector2 size, Vector2 pixelSize, SKColor tint, SKColorFilter? filter, out SKRectI opaque) =>
        Find(sprite, size, pixelSize, (uint)tint, filter, out opaque);

    SKImage? Find(Sprite sprite, Vector2 size, Vector2 pixelSize, uint tint, SKColorFilter? filter, out SKRectI opaque)
    {
        // A picture looks the same whatever its size in canvas units; a plate's corners do not.
        var units = sprite.Size == Vector2.Zero ? Vector2.Round(size) : Vector2.Zero;
        var key = new Key(
            sprite, Math.Clamp((int)pixelSize.X, 1, LongestSide), Math.Clamp((int)pixelSize.Y, 1, LongestSide), units, tint);
        if (!entries.TryGetValue(key, out var entry))
        {
            opaque = SKRectI.Empty;
            if (tint != 0 && filter is null) return null;
            var image = filter is null
                ? Render(sprite, size, key.Width, key.Height)
                : Tint(Find(sprite, size, pixelSize, 0, null, out _)!, filter);
            entries[key] = entry = new Entry(image, OpaqueRows(image));
            pixels += key.Width * key.Height;
        }
        entry.LastUsed = frame;
        opaque = entry.Opaque;
        return entry.Image;
    }

    /// <summary>
    /// The longest run of rows in which every pixel is opaque, across the whole width; empty when there is none. What is drawn
    /// under those rows can't show, so a frame drawn in part need not draw it.
    /// </summary>
    internal static SKRectI OpaqueRows(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque) return SKRectI.Create(image.Width, image.Height);
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || pixmap.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return SKRectI.Empty;
        var bytes = pixmap.GetPixelSpan();
        var (best, bestTop, run) = (0, 0, 0);
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = bytes.Slice(y * pixmap.RowBytes, pixmap.Width * 4);
            var opaque = true;
            for (var x = 3; x < row.Length && opaque; x += 4) opaque = row[x] == 255;
            run = opaque ? run + 1 : 0;
            if (run > best) (best, bestTop) = (run, y - run + 1);
        }
        return best == 0 ? SKRectI.Empty : new SKRectI(0, bestTop, image.Width, bestTop + best);
    }

    public void EndFrame(long pixelBudget)
    {
        if (pixels > pixelBudget) Evict(downTo: pixelBudget * 3 / 4);
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Image.Dispose();
        entries.Clear();
    }

    void Evict(long downTo)
    {
        var idle = entries.Where(pair => pair.Value.LastUsed < frame).OrderBy(pair => pair.Value.LastUsed).ToArray();
        foreach (var (key, entry) in idle)
        {
            if (pixels <= downTo) return;
            entry.Image.Dispose();
            entries.Remove(key);
            pixels -= key.Width * key.Height;
        }
    }

    // A tint is an opaque colour, so none is 0.
    readonly record struct Key(Sprite Sprite, int Width, int Height, Vector2 Units, uint Tint);

    sealed class Entry(SKImage image, SKRectI opaque)
    {
        public SKImage Image => image;
        public SKRectI Opaque => opaque;
        public long LastUsed { get; set; }
    }
}
