using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// Draws the lower band of a large frame on a thread of its own, onto the same pixels, while the frame's own thread draws the
/// upper band. The two never touch the same pixel, and what they read (the recorded calls, their rasters, text and regions)
/// no one changes until both are done.
/// </summary>
sealed class BandDrawer : IDisposable
{
    readonly FrameReplay replay;
    readonly CallPlayer player = new();
    readonly SemaphoreSlim go = new(0), done = new(0);
    readonly Thread thread;
    SKSurface? surface;
    (nint Pixels, SKImageInfo Info, int RowBytes) over;
    SKRectI band;
    Exception? failed;
    volatile bool closing;

    public BandDrawer(FrameReplay replay)
    {
        this.replay = replay;
        thread = new Thread(Run) { IsBackground = true, Name = "Drawing" };
        thread.Start();
    }

    public void Start(SKPixmap pixels, SKRectI band)
    {
        var target = (pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (surface is null || over != target)
        {
            surface?.Dispose();
            surface = SKSurface.Create(target.Item2, target.Item1, target.Item3);
            over = target;
        }
        this.band = band;
        go.Release();
    }

    /// <summary>Waits for the band, and throws what drawing it threw.</summary>
    public void Finish()
    {
        done.Wait();
        if (failed is not { } exception) return;
        failed = null;
        ExceptionDispatchInfo.Throw(exception);
    }

    void Run()
    {
        while (true)
        {
            go.Wait();
            if (closing) return;
            try
            {
                replay.DrawBand(surface!.Canvas, player, band);
            }
            catch (Exception exception)
            {
                failed = exception;
            }
            done.Release();
        }
    }

    public void Dispose()
    {
        // A stage may be disposed more than once, and its thread is gone after the first.
        if (closing) return;
        closing = true;
        go.Release();
        thread.Join();
        surface?.Dispose();
        player.Dispose();
        go.Dispose();
        done.Dispose();
    }
}
