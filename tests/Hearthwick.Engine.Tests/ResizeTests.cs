using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine.Tests;

public sealed class ResizeTests
{
    [Theory]
    [InlineData("smaller", 480, 852)]
    [InlineData("larger", 900, 1600)]
    public void TheFirstFrameAfterTheWindowIsResizedShowsItsPicturesPaintedForTheNewSize(string _, int width, int height)
    {
        // A picture that only zooms is stretched from its last painting until its size holds; one that the window's new size
        // changed is painted anew at once, and the frame is the one a window opened at that size shows.
        using var resized = FirstFrame(before: (width, height));
        using var opened = FirstFrame(before: null);
        Assert.Equal(opened.Bytes, resized.Bytes);
    }

    static SKBitmap FirstFrame((int Width, int Height)? before)
    {
        using var bench = new Bench(
            new Image("Meadow", new Color(0, 0.5f, 0)).AtTopLeft(0, 0, 640, 1136),
            new Image("Ring", new Ring()).AtTopLeft(137.3f, 211.6f, 170, 150));
        if (before is var (width, height))
        {
            bench.Stage.Resize(width, height);
            bench.Host.Step();
            bench.Host.Capture().Dispose();
        }
        bench.Stage.Resize(640, 1136);
        bench.Host.Step();
        var frame = new SKBitmap(bench.Stage.Screen.WindowWidth, bench.Stage.Screen.Height);
        using var canvas = new SKCanvas(frame);
        bench.Stage.Draw(canvas);
        return frame;
    }

    /// <summary>A thin ring, whose smoothed edges show whether it was painted for its size or stretched to it.</summary>
    sealed class Ring : Sprite
    {
        public override Vector2 Size => new(100, 80);

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            using var rim = new SKPaint { Color = SKColors.Red, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            canvas.DrawOval(new SKRect(size.X * 0.2f, size.Y * 0.3f, size.X * 0.85f, size.Y * 0.75f), rim);
        }
    }
}
