using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>What replaying a frame drawn in part does with one of its calls.</summary>
enum Fate : byte
{
    /// <summary>Drawn as it is.</summary>
    Drawn,

    /// <summary>Left out: it touches no changed pixel, or opaque calls drawn after it cover every one it does.</summary>
    Hidden,

    /// <summary>Drawn only outside its cover, the region of opaque calls drawn after it.</summary>
    Uncovered,
}

/// <summary>One call's fate, and for an uncovered one which of the plan's covers it is drawn outside.</summary>
readonly record struct Planned(Fate Fate, byte Cover = 0);

/// <summary>
/// The plan of what is hidden in a frame drawn in part. Going from the last call to the first, it gathers what opaque calls
/// cover (the region under them); a call that touches no changed pixel, or whose changed pixels all lie under what is drawn
/// after it, is hidden, and one that is partly under it is drawn only where it shows. A call is never hidden where it shows,
/// so the frame drawn by the plan is the frame drawn whole, wherever the changes lie.
/// </summary>
sealed class HidingPlan : IDisposable
{
    // Each cover is a region made once; calls past them that are partly under others are drawn whole, as without a plan.
    const int Covers = 8;

    readonly SKRegion under = new();
    // Room to work out which of a call's pixels show, or are under.
    readonly SKRegion scratch = new();
    readonly SKRegion[] covers = [.. Enumerable.Range(0, Covers).Select(_ => new SKRegion())];
    // For each cover, the call it is for and how many pixels (a filtered one counting many times) it spares drawing.
    readonly int[] coverCall = new int[Covers];
    readonly long[] coverWorth = new long[Covers];
    // Room for the calls of a busy frame, so that the first frame drawn in part need not make it.
    Planned[] steps = new Planned[4096];

    public HidingPlan()
    {
        // The region calls that hiding uses allocate once, when first made; here, so that no frame does.
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        scratch.SetRect(SKRectI.Create(1, 1));
        scratch.Op(under, SKRegionOperation.Difference);
        scratch.Op(SKRectI.Create(1, 1), SKRegionOperation.Union);
        covers[0].SetRegion(scratch);
        canvas.ClipRegion(covers[0], SKClipOperation.Difference);
        _ = scratch.IsEmpty || under.Intersects(SKRectI.Create(1, 1));
        scratch.SetEmpty();
        covers[0].SetEmpty();
    }

    /// <summary>How many calls that touch a changed pixel were hidden, opaque ones drawn later covering them.</summary>
    public int HiddenCalls { get; private set; }

    /// <summary>Every pixel that the frame's opaque calls cover, among those of calls that touch a change.</summary>
    public SKRegion Under => under;

    public Planned this[int call] => steps[call];

    public SKRegion Cover(int slot) => covers[slot];

    /// <summary>Plans the calls of a frame that is drawn only within <paramref name="changed"/>, the union of the changes.</summary>
    public void Make(List<DrawCall> calls, List<SKRectI> changes, SKRegion changed)
    {
        if (steps.Length < calls.Count) steps = new Planned[Math.Max(calls.Count, steps.Length * 2)];
        under.SetEmpty();
        HiddenCalls = 0;
        var (planned, covering) = (0, false);
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            var call = calls[i];
            steps[i] = new Planned(Fate.Drawn);
            if (call.Clips) continue;
            // Skia would find that it draws nothing there, after the matrix and paint were set for it.
            if (!Meets(changes, call.Bounds))
            {
                steps[i] = new Planned(Fate.Hidden);
                continue;
            }
            if (covering)
            {
                scratch.SetRect(call.Bounds);
                scratch.Op(changed, SKRegionOperation.Intersect);
                scratch.Op(under, SKRegionOperation.Difference);
                if (scratch.IsEmpty)
                {
                    steps[i] = new Planned(Fate.Hidden);
                    HiddenCalls++;
                    continue;
                }
                if (under.Intersects(call.Bounds) && Claim(i, call, ref planned) is var slot and >= 0)
                {
                    covers[slot].SetRegion(under);
                    steps[i] = new Planned(Fate.Uncovered, (byte)slot);
                }
            }
            if (call.Opaque.IsEmpty || !Meets(changes, call.Opaque)) continue;
            under.Op(call.Opaque, SKRegionOperation.Union);
            covering = true;
        }
    }

    /// <summary>
    /// The cover for a call partly under opaque ones, or -1 to draw it whole. While there are more such calls than covers,
    /// they go to those that would draw the most hidden pixels, a filtered picture's many times over, rather than to the first
    /// met on the way down; one that loses its cover is drawn whole, as is one whose edges Skia walks.
    /// </summary>
    int Claim(int index, in DrawCall call, ref int planned)
    {
        // Clipped by its cover, a call whose edges are walked from the top of the clip might begin below its own top.
        if (call.EdgesWalked) return -1;
        scratch.SetRect(call.Bounds);
        scratch.Op(under, SKRegionOperation.Intersect);
        var hidden = scratch.Bounds;
        var worth = (long)hidden.Width * hidden.Height * call.CostOfAPixel;
        var slot = planned < Covers ? planned++ : -1;
        if (slot < 0)
        {
            var cheapest = 0;
            for (var k = 1; k < Covers; k++)
                if (coverWorth[k] < coverWorth[cheapest]) cheapest = k;
            if (coverWorth[cheapest] >= worth) return -1;
            steps[coverCall[cheapest]] = new Planned(Fate.Drawn);
            slot = cheapest;
        }
        (coverCall[slot], coverWorth[slot]) = (index, worth);
        return slot;
    }

    static bool Meets(List<SKRectI> changes, SKRectI bounds)
    {
        for (var i = 0; i < changes.Count; i++)
            if (SKRectI.Intersect(changes[i], bounds) is { IsEmpty: false }) return true;
        return false;
    }

    public void Dispose()
    {
        under.Dispose();
        scratch.Dispose();
        foreach (var cover in covers) cover.Dispose();
    }
}
