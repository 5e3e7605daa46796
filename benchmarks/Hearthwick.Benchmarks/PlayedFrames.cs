using System.Diagnostics;
using SkiaSharp;

namespace Hearthwick.Benchmarks;

/// <summary>Twelve seconds of each screen as they are played, frame by frame: ticks, zooms and first paintings included.</summary>
public static class PlayedFrames
{
    private const int Frames = 12 * 60;

    public static void Print()
    {
        // Unmeasured, so that the runtime has optimised the code before the first row.
        Play(BusyScreen.Tap);
        Console.WriteLine("| Screen     | median ms | p99 ms | frames over 4 ms | frames that allocate, of 720 (12 hold a tick) |");
        Console.WriteLine("|------------|----------:|-------:|-----------------:|----------------------------------------------:|");
        foreach (var screen in Enum.GetValues<BusyScreen>())
        {
            var frames = Play(screen);
            var times = frames.Select(frame => frame.Milliseconds).Order().ToArray();
            Console.WriteLine($"| {screen,-10} | {times[Frames / 2],9:F2} | {times[Frames * 99 / 100],6:F2} "
                + $"| {times.Count(time => time > 4),16} | {frames.Count(frame => frame.Bytes > 0),45} |");
        }
    }

    private static (double Milliseconds, long Bytes)[] Play(BusyScreen screen)
    {
        using var player = BusyScreens.Open(screen);
        var stage = player.Host.Stage;
        using var surface = SKSurface.Create(new SKImageInfo(stage.Screen.Width, stage.Screen.Height));
        var canvas = surface.Canvas;
        stage.Draw(canvas);

        var frames = new (double, long)[Frames];
        for (var i = 0; i < Frames; i++)
        {
            if (screen == BusyScreen.Battle)
                BusyScreens.Reinforce(player);
            var (bytes, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            player.Host.Step();
            stage.Draw(canvas);
            frames[i] = (Stopwatch.GetElapsedTime(began).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        return frames;
    }
}
