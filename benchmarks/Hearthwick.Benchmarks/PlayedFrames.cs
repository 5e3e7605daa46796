using System.Diagnostics;
using SkiaSharp;

namespace Hearthwick.Benchmarks;

/// <summary>
/// Twelve seconds of each screen as they are played, frame by frame: ticks, zooms and first paintings included. A raid is played
/// for fifteen, from the choice of a rival through the search, the march, the fight and the zoom back to where it settles. Each
/// frame is drawn as the window draws on the processor, only where it changed onto the frame before; the last column plays the
/// screen again drawing every frame whole, as the window does after it was covered or resized.
/// </summary>
public static class PlayedFrames
{
    public static void Print()
    {
        // Unmeasured, so that the runtime has compiled and optimised the code of every row, a raid's end among it, before the
        // first row. Each row's realm is new, so its first paintings are still its own.
        Play(BusyScreen.Tap, whole: false);
        Play(BusyScreen.Raid, whole: false);
        Console.WriteLine("| Screen     | frames | median ms | p99 ms | worst ms | frames over 4 ms | frames that allocate (one a second holds a tick) | changed whole | over 4 ms drawn whole |");
        Console.WriteLine("|------------|-------:|----------:|-------:|---------:|-----------------:|-------------------------------------------------:|--------------:|----------------------:|");
        foreach (var screen in Enum.GetValues<BusyScreen>())
        {
            var frames = Play(screen, whole: false);
            var times = frames.Select(frame => frame.Milliseconds).Order().ToArray();
            var wholeOver = Play(screen, whole: true).Count(frame => frame.Milliseconds > 4);
            Console.WriteLine($"| {screen,-10} | {times.Length,6} | {times[times.Length / 2],9:F2} | {times[times.Length * 99 / 100],6:F2} "
                + $"| {times[^1],8:F2} | {times.Count(time => time > 4),16} | {frames.Count(frame => frame.Bytes > 0),48} "
                + $"| {frames.Count(frame => frame.Whole),13} | {wholeOver,21} |");
        }
    }

    /// <summary>Each frame's time and bytes allocated, and whether the whole window had to be drawn for it.</summary>
    private static (double Milliseconds, long Bytes, bool Whole)[] Play(BusyScreen screen, bool whole)
    {
        using var player = BusyScreens.Open(screen);
        var stage = player.Host.Stage;
        using var surface = SKSurface.Create(new SKImageInfo(stage.Screen.Width, stage.Screen.Height));
        stage.Draw(surface.Canvas);

        var window = SKRectI.Create(stage.Screen.WindowWidth, stage.Screen.Height);
        var frames = new (double, long, bool)[(screen == BusyScreen.Raid ? 15 : 12) * 60];
        for (var i = 0; i < frames.Length; i++)
        {
            if (screen == BusyScreen.Battle)
                BusyScreens.Reinforce(player);
            var (bytes, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            player.Host.Step();
            var changes = stage.Changes();
            var changedWhole = changes.Count == 1 && changes[0] == window;
            if (whole)
                stage.Draw(surface.Canvas);
            else if (changes.Count > 0)
                stage.DrawChanges(surface.Canvas);
            frames[i] = (Stopwatch.GetElapsedTime(began).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes, changedWhole);
        }
        return frames;
    }
}
