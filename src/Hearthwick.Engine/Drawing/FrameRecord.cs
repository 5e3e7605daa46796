using SkiaSharp;

namespace Hearthwick.Engine;

enum CallKind : byte { Fill, RoundFill, Image, Copy, Text, Outline, Mesh, Picture, PushClip, PopClip }

/// <summary>
/// One Skia call of a frame, with all it reads. Two calls are equal when they would paint the same pixels: what they draw is
/// compared by reference, since rasters, text, tints and triangles are never changed once made. <see cref="Bounds"/> holds
/// every window pixel that the call may touch, and <see cref="Opaque"/> pixels that it surely covers with opaque colour. A
/// stretched raster is drawn over <see cref="Rect"/> from its pixels in <see cref="Part"/>, or from all of them when that is
/// empty; the part follows from the raster and the rect, so it is not compared, and neither is <see cref="ClearEdges"/>,
/// which holds when every pixel along the edge of what it draws is wholly transparent.
/// </summary>
readonly record struct DrawCall(
    CallKind Kind, SKMatrix Matrix, SKRect Rect, SKColor Color, float Width, object? Source, object? Extra,
    bool Additive, SKRectI Bounds, SKRectI Opaque = default, SKRect Part = default, bool ClearEdges = false)
{
    public bool Equals(DrawCall other) =>
        Kind == other.Kind && Kind != CallKind.Picture && Matrix == other.Matrix && Rect == other.Rect && Color == other.Color
        && Width == other.Width && ReferenceEquals(Source, other.Source) && ReferenceEquals(Extra, other.Extra)
        && Additive == other.Additive;

    public override int GetHashCode() => HashCode.Combine(Kind, Rect, Color);
}

/// <summary>The calls of one frame, and which pixels of the window they change against the frame drawn before.</summary>
sealed class FrameRecord
{
    // More separate regions than this are drawn as the one rectangle around them.
    const int MostRegions = 6;

    public List<DrawCall> Calls { get; } = [];
    public SKSizeI Window { get; set; }

    /// <summary>Empty when the two frames paint the same pixels; the whole window when that cannot be told call by call.</summary>
    public void ChangesSince(FrameRecord? before, List<SKRectI> changes)
    {
        changes.Clear();
        // Adding never leaves more than the most, so this room lasts: a frame that changes in more places than any before
        // grows no list.
        changes.EnsureCapacity(MostRegions + 1);
        var whole = SKRectI.Create(Window);
        if (before is null || before.Window != Window || before.Calls.Count != Calls.Count)
        {
            changes.Add(whole);
            return;
        }
        for (var i = 0; i < Calls.Count; i++)
        {
            var (now, then) = (Calls[i], before.Calls[i]);
            if (now.Equals(then)) continue;
            if (now.Kind is CallKind.PushClip or CallKind.PopClip or CallKind.Picture || now.Kind != then.Kind)
            {
                changes.Clear();
                changes.Add(whole);
                return;
            }
            Add(changes, now.Bounds);
            Add(changes, then.Bounds);
        }
    }

    public void Clear()
    {
        foreach (var call in Calls) (call.Source as SKPicture)?.Dispose();
        Calls.Clear();
    }

    // Regions that touch become one, so that none is drawn twice; too many become the one around them all.
    static void Add(List<SKRectI> regions, SKRectI region)
    {
        if (region.IsEmpty) return;
        for (var i = regions.Count - 1; i >= 0; i--)
        {
            if (!Touch(regions[i], region)) continue;
            region.Union(regions[i]);
            regions.RemoveAt(i);
            i = regions.Count;
        }
        regions.Add(region);
        if (regions.Count <= MostRegions) return;
        var around = regions[0];
        foreach (var each in regions) around.Union(each);
        regions.Clear();
        regions.Add(around);
    }

    static bool Touch(SKRectI a, SKRectI b) => a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;
}
