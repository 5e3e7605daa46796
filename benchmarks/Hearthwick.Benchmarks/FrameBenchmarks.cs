using BenchmarkDotNet.Attributes;
using Hearthwick.Tests;
using SkiaSharp;

namespace Hearthwick.Benchmarks;

/// <summary>
/// A frame on the CPU against the bare Skia calls of the same frame, replayed from a recording. The frame runs every per-frame
/// call and task but takes no time, so that it stays the same frame and no tick falls into it.
/// </summary>
public class FrameBenchmarks
{
    private Player player = null!;
    private SKSurface surface = null!;
    private SKCanvas canvas = null!;
    private SKPicture recording = null!;

    [ParamsAllValues]
    public BusyScreen Screen { get; set; }

    [GlobalSetup]
    public void Launch()
    {
        player = BusyScreens.Open(Screen);
        // Until the armies have met and the dust is up.
        for (var second = 0; Screen == BusyScreen.Battle && second < 9; second++)
        {
            BusyScreens.Reinforce(player);
            player.Wait(1);
        }
        var screen = player.Host.Stage.Screen;
        surface = SKSurface.Create(new SKImageInfo(screen.Width, screen.Height));
        canvas = surface.Canvas;
        for (var i = 0; i < 20; i++)
            Frame();
        using var recorder = new SKPictureRecorder();
        player.Host.Stage.Draw(recorder.BeginRecording(SKRect.Create(screen.Width, screen.Height)));
        recording = recorder.EndRecording();
    }

    [Benchmark(Baseline = true)]
    public void BareSkia() => recording.Playback(canvas);

    [Benchmark]
    public void Frame()
    {
        player.Host.Stage.Step(seconds: 0);
        player.Host.Stage.Draw(canvas);
    }

    [GlobalCleanup]
    public void Close()
    {
        recording.Dispose();
        surface.Dispose();
        player.Dispose();
    }
}
