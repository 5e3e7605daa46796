using SkiaSharp;

namespace Hearthwick.Engine.Tests;

/// <summary>Frames of calls built by hand, on a window of 200 × 200 pixels.</summary>
static class Calls
{
    public static readonly SKSizeI Window = new(200, 200);
    public static readonly SKRect Everywhere = SKRect.Create(200, 200);

    /// <summary>
    /// A fill of the rectangle by the owner, as the call numbered <paramref name="index"/> among its own, within the clip that
    /// <see cref="Clipped"/> opens around it.
    /// </summary>
    public static DrawCall Fill(object owner, int index, SKRectI rect, SKColor color, SKRect? clip = null, bool opaque = false)
    {
        var within = clip ?? Everywhere;
        var bounds = SKRectI.Intersect(rect, SKRectI.Ceiling(within, outwards: true));
        return new DrawCall(
            CallKind.Fill, SKMatrix.Identity, rect, color, 0, null, null, false, bounds,
            opaque && color.Alpha == 255 ? bounds : SKRectI.Empty)
        {
            Maker = new CallMaker(owner, index),
            Clip = within,
        };
    }

    /// <summary>The calls within a clip that the owner opens before them and closes after.</summary>
    public static DrawCall[] Clipped(object owner, SKRect clip, params DrawCall[] calls) =>
    [
        new DrawCall(CallKind.PushClip, SKMatrix.Identity, clip, default, 0, null, null, false, default) { Maker = new(owner, 0) },
        .. calls,
        new DrawCall(CallKind.PopClip, SKMatrix.Identity, default, default, 0, null, null, false, default) { Maker = new(owner, 1) },
    ];

    public static FrameRecord Frame(params DrawCall[] calls)
    {
        var frame = new FrameRecord { Window = Window };
        frame.Calls.AddRange(calls);
        return frame;
    }

    /// <summary>The pixels that the frame's calls draw on a black window.</summary>
    public static SKBitmap Drawn(FrameRecord frame)
    {
        var bitmap = new SKBitmap(Window.Width, Window.Height);
        using var canvas = new SKCanvas(bitmap);
        using var replay = new FrameReplay();
        replay.Draw(canvas, frame, null, null, clear: true, new SKSamplingOptions(SKFilterMode.Linear));
        return bitmap;
    }

    public static bool Same(SKBitmap a, SKBitmap b) => a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());
}
