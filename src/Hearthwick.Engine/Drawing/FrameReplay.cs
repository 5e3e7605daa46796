using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// The replay of a recorded frame onto a target: every call, or for a frame drawn in part only within the changes and as
/// the plan of what is hidden says. Each change is drawn by itself, clipped to its one rectangle: under a clip of many, Skia
/// smooths the edges of paths another way than under one or none.
/// </summary>
sealed class FrameReplay : IDisposable
{
    readonly CallPlayer player = new();

    /// <summary>
    /// Draws <paramref name="frame"/>: all of it, or, given <paramref name="only"/>, just those pixels, by
    /// <paramref name="hiding"/>. Unless <paramref name="clear"/> is false, since opaque calls paint every pixel drawn, the
    /// pixels drawn are cleared to black first.
    /// </summary>
    public void Draw(
        SKCanvas target, FrameRecord frame, List<SKRectI>? only, HidingPlan? hiding, bool clear, SKSamplingOptions sampling)
    {
        if (only is null)
        {
            Draw(target, frame.Calls, SKRectI.Create(frame.Window), null, clear, sampling);
            return;
        }
        foreach (var change in only) Draw(target, frame.Calls, change, hiding, clear, sampling);
    }

    void Draw(SKCanvas target, List<DrawCall> calls, SKRectI within, HidingPlan? hiding, bool clear, SKSamplingOptions sampling)
    {
        // Some frames leave a clip of theirs open, which only this undoes.
        var saved = target.Save();
        target.ResetMatrix();
        target.ClipRect(SKRect.Create(within.Left, within.Top, within.Width, within.Height));
        if (clear) target.Clear(SKColors.Black);
        for (var i = 0; i < calls.Count; i++)
        {
            var step = hiding?[i] ?? default;
            if (step.Fate == Fate.Hidden || !calls[i].Clips && !calls[i].Bounds.IntersectsWith(within)) continue;
            if (step.Fate == Fate.Drawn)
            {
                player.Play(target, calls[i], sampling);
                continue;
            }
            target.Save();
            target.ClipRegion(hiding!.Cover(step.Cover), SKClipOperation.Difference);
            player.Play(target, calls[i], sampling);
            target.Restore();
        }
        target.RestoreToCount(saved);
    }

    public void Dispose() => player.Dispose();
}
