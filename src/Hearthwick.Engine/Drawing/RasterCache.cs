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

    public SKImage Get(Sprite sprite, Vector2 size, Vector2 pixelSize)
    {
        // A picture looks the same whatever its size in canvas units; a plate's corners do not.
        var units = sprite.Size == Vector2.Zero ? Vector2.Round(size) : Vector2.Zero;
        var key = new Key(
            sprite, Math.Clamp((int)pixelSize.X, 1, LongestSide), Math.Clamp((int)pixelSize.Y, 1, LongestSide), units);
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new Entry(Render(sprite, size, key.Width, key.Height));
            pixels += key.Width * key.Height;
        }
        entry.LastUsed = frame;
        return entry.Image;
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

    readonly record struct Key(Sprite Sprite, int Width, int Height, Vector2 Units);

    sealed class Entry(SKImage image)
    {
        public SKImage Image => image;
        public long LastUsed { get; set; }
    }
}
