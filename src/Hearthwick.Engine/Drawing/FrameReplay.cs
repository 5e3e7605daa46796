using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// The replay of a recorded frame onto a target: every call, or for a frame drawn in part only within the changes and as
/// the plan of what is hidden says. Given the target's pixels, a large frame is drawn in two bands at once, the lower on a
/// thread of its own.
/// </summary>
sealed class FrameReplay : IDisposable
{
    readonly CallPlayer player = new();
    readonly BandSplit split = new();
    BandDrawer? bands;
    // What the frame being drawn reads, the same for both bands.
    List<DrawCall> calls = [];
    SKRegion? changed;
    HidingPlan? plan;
    bool clear;
    SKSamplingOptions sampling;

    /// <summary>Whether the last frame was drawn in two bands at once.</summary>
    public bool DrewInBands { get; private set; }

    /// <summary>
    /// Draws <paramref name="frame"/> within <paramref name="area"/>: all of it, or, given <paramref name="only"/>, just
    /// those pixels, by <paramref name="hiding"/>. Unless <paramref name="clear"/> is false, since opaque calls paint every
    /// pixel drawn, the pixels drawn are cleared to black first.
    /// </summary>
    public void Draw(
        SKCanvas target, FrameRecord frame, SKRectI area, SKRegion? only, HidingPlan? hiding, bool clear,
        SKSamplingOptions sampling, SKPixmap? pixels = null)
    {
        (calls, changed, plan, this.clear, this.sampling) = (frame.Calls, only, hiding, clear, sampling);
        var row = pixels is null ? area.Bottom : split.Row(calls, area, hiding);
        DrewInBands = row > area.Top && row < area.Bottom;
        if (!DrewInBands)
        {
            DrawBand(target, player, null);
            return;
        }
        bands ??= new BandDrawer(this);
        bands.Start(pixels!, new SKRectI(area.Left, row, area.Right, area.Bottom));
        try
        {
            DrawBand(target, player, new SKRectI(area.Left, area.Top, area.Right, row));
        }
        finally
        {
            bands.Finish();
        }
    }

    /// <summary>Draws the frame's calls within <paramref name="band"/>, or everywhere; on either thread.</summary>
    internal void DrawBand(SKCanvas target, CallPlayer with, SKRectI? band)
    {
        // Some frames leave a clip of theirs open, which only this undoes.
        var saved = target.Save();
        target.ResetMatrix();
        if (band is { } rows) target.ClipRect(SKRect.Create(rows.Left, rows.Top, rows.Width, rows.Height));
        if (changed is not null) target.ClipRegion(changed);
        if (clear) target.Clear(SKColors.Black);
        for (var i = 0; i < calls.Count; i++)
        {
            var step = plan?[i] ?? default;
            if (step.Fate == Fate.Hidden) continue;
            if (step.Fate == Fate.Drawn)
            {
                with.Play(target, calls[i], sampling);
                continue;
            }
            target.Save();
            target.ClipRegion(plan!.Cover(step.Cover), SKClipOperation.Difference);
            with.Play(target, calls[i], sampling);
            target.Restore();
        }
        target.RestoreToCount(saved);
    }

    public void Dispose()
    {
        bands?.Dispose();
        player.Dispose();
    }
}
