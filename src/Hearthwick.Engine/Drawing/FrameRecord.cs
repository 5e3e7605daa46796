using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hearthwick.Engine;

enum CallKind : byte { Fill, RoundFill, Image, Copy, Text, Outline, Mesh, Picture, PushClip, PopClip }

/// <summary>
/// Who made a call: the node, or whatever else draws, and the call's place among those it made in the frame. A call of one
/// frame and a call of the next with the same maker are the same call, moved, changed or not.
/// </summary>
readonly struct CallMaker(object owner, int index) : IEquatable<CallMaker>
{
    public object Owner { get; } = owner;
    public int Index { get; } = index;

    public bool Equals(CallMaker other) => ReferenceEquals(Owner, other.Owner) && Index == other.Index;
    public override bool Equals(object? obj) => obj is CallMaker other && Equals(other);
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(Owner) * 31 + Index;
}

/// <summary>
/// One Skia call of a frame, with all it reads. Two calls are equal when they would paint the same pixels: what they draw is
/// compared by reference, since rasters, text, tints and triangles are never changed once made, and so is the clip that the
/// open clip calls leave them. <see cref="Bounds"/> holds every window pixel that the call may touch, and
/// <see cref="Opaque"/> pixels that it surely covers with opaque colour, both within that clip. A stretched raster is drawn
/// over <see cref="Rect"/> from its pixels in <see cref="Part"/>, or from all of them when that is empty; the part follows
/// from the raster and the rect, so it is not compared, and neither is <see cref="ClearEdges"/>, which holds when every
/// pixel along the edge of what it draws is wholly transparent.
/// </summary>
readonly record struct DrawCall(
    CallKind Kind, SKMatrix Matrix, SKRect Rect, SKColor Color, float Width, object? Source, object? Extra,
    bool Additive, SKRectI Bounds, SKRectI Opaque = default, SKRect Part = default, bool ClearEdges = false)
{
    /// <summary>Roughly how many times dearer a pixel filtered from a stretched or turned raster is than a pixel copied.</summary>
    public const int FilteredCost = 8;

    public CallMaker Maker { get; init; }

    /// <summary>The window pixels that the open clip calls leave this one.</summary>
    public SKRect Clip { get; init; }

    /// <summary>Whether the call only opens or closes a clip, and paints nothing itself.</summary>
    public bool Clips => Kind is CallKind.PushClip or CallKind.PopClip;

    /// <summary>
    /// Whether Skia smooths the call's edges as it walks them within the clip: a path, a mesh, a picture of its own, text
    /// large enough that its letters are filled as paths, and a turned picture with a painted edge. Under a clip of many
    /// rectangles, as a cover leaves, it may then take an edge pixel a step apart from drawing it whole.
    /// </summary>
    public bool EdgesWalked => Kind switch
    {
        CallKind.RoundFill or CallKind.Outline or CallKind.Mesh or CallKind.Picture => true,
        // A turned picture whose edge pixels are clear may lose or gain one of them to no effect.
        CallKind.Image => (Matrix.SkewX != 0 || Matrix.SkewY != 0) && !ClearEdges,
        CallKind.Text => FilledAsPaths,
        _ => false,
    };

    // Skia fills glyphs as paths once the font's size on either axis passes 256 pixels; a text's bounds are at least as tall
    // as its font is large.
    bool FilledAsPaths
    {
        get
        {
            var m = Matrix;
            var scale = MathF.Max(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
            return Rect.Height * scale > 256;
        }
    }

    /// <summary>What a pixel of it costs to draw against a copied one.</summary>
    public int CostOfAPixel => Kind is CallKind.Image or CallKind.Mesh ? FilteredCost : 1;

    public bool Equals(DrawCall other) =>
        Kind == other.Kind && Kind != CallKind.Picture && Matrix == other.Matrix && Rect == other.Rect && Color == other.Color
        && Width == other.Width && ReferenceEquals(Source, other.Source) && ReferenceEquals(Extra, other.Extra)
        && Additive == other.Additive && Clip == other.Clip;

    public override int GetHashCode() => HashCode.Combine(Kind, Rect, Color);
}

/// <summary>The calls of one frame, in the order they are drawn, and the size of the window they are drawn on.</summary>
sealed class FrameRecord
{
    public List<DrawCall> Calls { get; } = [];
    public SKSizeI Window { get; set; }

    public void Clear()
    {
        foreach (var call in Calls) (call.Source as SKPicture)?.Dispose();
        Calls.Clear();
    }
}
