using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// The stages that a frame goes through, in order: it is recorded by the <see cref="Painter"/>, diffed against the frame shown
/// before it, planned, so that what opaque calls hide is left out, and replayed where it changed. The page beside this file
/// says what each stage keeps.
/// </summary>
sealed class Frames : IDisposable
{
    readonly FrameDiff diff = new();
    readonly HidingPlan plan = new();
    readonly FrameReplay replay = new();
    readonly SKRegion changed = new();
    readonly List<SKRectI> changes = [];
    FrameRecord shown = new();
    bool anyShown;

    public Painter Painter { get; } = new();

    public bool Anisotropic { get; set; } = true;

    /// <summary>How many calls of the last frame drawn in part were left out, since opaque ones drawn later covered them.</summary>
    public int HiddenCalls => plan.HiddenCalls;

    /// <summary>The window pixels in which the recorded frame differs from the last drawn; none when it does not.</summary>
    public List<SKRectI> Changes => changes;

    /// <summary>Records the stage's frame, and finds where it differs from the one shown.</summary>
    public void Record(Stage stage)
    {
        DrawPass.Run(stage, Painter);
        diff.Find(Painter.Recording, anyShown ? shown : null, changes);
    }

    /// <summary>
    /// Draws the recorded frame: all of it, or only where it changed, onto a target that still holds the frame drawn last. The
    /// frame is then the one shown.
    /// </summary>
    public void Replay(SKCanvas target, bool onlyChanges)
    {
        var recorded = Painter.Recording;
        var inPart = onlyChanges && anyShown;
        var sampling = Anisotropic && target.Context is not null ? new SKSamplingOptions(maxAniso: 4) : new(SKFilterMode.Linear);
        if (inPart)
        {
            changed.SetEmpty();
            foreach (var change in changes) changed.Op(change, SKRegionOperation.Union);
            plan.Make(recorded.Calls, changes, changed);
            // Where opaque calls cover every changed pixel, clearing first would only be painted over.
            replay.Draw(target, recorded, changes, plan, !plan.Under.Contains(changed), sampling);
        }
        else replay.Draw(target, recorded, null, null, clear: true, sampling);

        (Painter.Recording, shown) = (shown, recorded);
        Painter.Recording.Clear();
        anyShown = true;
    }

    public void Dispose()
    {
        shown.Clear();
        Painter.Dispose();
        replay.Dispose();
        plan.Dispose();
        changed.Dispose();
    }
}
