using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// A colour filter for each tint that pictures are drawn with. Past the most, all go at the start of a frame, when no recorded
/// call can still use them, and those still in use come back.
/// </summary>
sealed class Tints : IDisposable
{
    const int Most = 1024;

    readonly Dictionary<uint, SKColorFilter> filters = [];

    /// <summary>The opaque colour that a tint multiplies by, which is also what tinted rasters and filters are known by.</summary>
    public static SKColor ColorOf(Color tint) => (tint with { A = 1 }).ToSkia();

    /// <summary>The filter that multiplies by the tint; none for white, which leaves a picture as it is.</summary>
    public SKColorFilter? FilterFor(Color tint)
    {
        var color = ColorOf(tint);
        if (color == SKColors.White) return null;
        if (!filters.TryGetValue((uint)color, out var filter))
            filters[(uint)color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        return filter;
    }

    public void BeginFrame()
    {
        if (filters.Count > Most) Dispose();
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values) filter.Dispose();
        filters.Clear();
    }
}
