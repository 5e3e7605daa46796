using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// The diff of two frames: the window pixels in which a frame differs from the frame drawn before it. Each call is matched
/// with the one its maker made in the same place the frame before. A pixel can differ only where a call that touches it
/// changed, came, went or was drawn in another order against the others, so the regions are the bounds of those calls, then
/// and now. A node that comes or goes thus dirties only its own bounds, and one that moves among its siblings only its own
/// and theirs that it no longer keeps the order of.
/// </summary>
sealed class FrameDiff
{
    // More separate regions than this are drawn as the one rectangle around them.
    const int MostRegions = 6;
    const int Unmatched = -1;

    // Room for the calls of a busy frame, made with the diff so that the first frame in which something comes or goes need
    // not make it.
    const int Room = 4096;

    readonly Dictionary<CallMaker, int> before = new(Room);
    // For each call of the new frame, its match in the old or Unmatched; for each of the old, whether a call of the new keeps
    // it as it was.
    int[] matches = new int[Room];
    bool[] kept = new bool[Room], keptBefore = new bool[Room];
    // The longest run of matches in the old frame's order: for its every length, the call that ends the best run so far, and
    // for each call the one before it in that run.
    int[] ends = new int[Room], links = new int[Room];

    /// <summary>Empty when the two frames paint the same pixels; the whole window when there is no frame before.</summary>
    public void Find(FrameRecord now, FrameRecord? then, List<SKRectI> changes)
    {
        changes.Clear();
        // Adding never leaves more than the most, so this room lasts: a frame that changes in more places than any before
        // grows no list.
        changes.EnsureCapacity(MostRegions + 1);
        if (then is null || then.Window != now.Window)
        {
            changes.Add(SKRectI.Create(now.Window));
            return;
        }
        var (calls, old) = (now.Calls, then.Calls);
        Grow(calls.Count, old.Count);
        var inOrder = Match(calls, old);
        if (!inOrder) KeepTheLongestOrderedRun(calls.Count);

        Array.Clear(keptBefore, 0, old.Count);
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Clips) continue;
            if (matches[i] != Unmatched && (inOrder || kept[i]) && call.Equals(old[matches[i]])) keptBefore[matches[i]] = true;
            else Add(changes, call.Bounds);
        }
        for (var i = 0; i < old.Count; i++)
            if (!keptBefore[i] && !old[i].Clips) Add(changes, old[i].Bounds);
    }

    /// <summary>
    /// Finds each call's match, and says whether the matches keep the old frame's order: so they do while every call stands
    /// where it did, and the old frame's calls are looked up by their makers only from the first that does not.
    /// </summary>
    bool Match(List<DrawCall> calls, List<DrawCall> old)
    {
        var looked = false;
        var (inOrder, last) = (true, -1);
        for (var i = 0; i < calls.Count; i++)
        {
            var maker = calls[i].Maker;
            int match;
            if (!looked && i < old.Count && old[i].Maker.Equals(maker)) match = i;
            else
            {
                if (!looked) Look(old);
                looked = true;
                match = before.TryGetValue(maker, out var found) ? found : Unmatched;
            }
            // A clip paints nothing; what it does to the calls it clips, they hold themselves.
            matches[i] = calls[i].Clips ? Unmatched : match;
            if (matches[i] == Unmatched) continue;
            inOrder &= match > last;
            last = Math.Max(last, match);
        }
        return inOrder;
    }

    void Look(List<DrawCall> old)
    {
        before.Clear();
        for (var i = 0; i < old.Count; i++)
            if (!old[i].Clips) before.TryAdd(old[i].Maker, i);
    }

    /// <summary>
    /// Marks as kept the longest run of matched calls that the old frame drew in the same order; the others are drawn anew where
    /// they are and where they were. Patience sorting, in n log n.
    /// </summary>
    void KeepTheLongestOrderedRun(int count)
    {
        var length = 0;
        for (var i = 0; i < count; i++)
        {
            kept[i] = false;
            if (matches[i] == Unmatched) continue;
            var (low, high) = (0, length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (matches[ends[middle]] < matches[i]) low = middle + 1;
                else high = middle;
            }
            links[i] = low > 0 ? ends[low - 1] : Unmatched;
            ends[low] = i;
            length = Math.Max(length, low + 1);
        }
        for (var i = length > 0 ? ends[length - 1] : Unmatched; i != Unmatched; i = links[i]) kept[i] = true;
    }

    void Grow(int calls, int old)
    {
        if (matches.Length < calls)
        {
            var room = Math.Max(calls, matches.Length * 2);
            (matches, kept, ends, links) = (new int[room], new bool[room], new int[room], new int[room]);
        }
        if (keptBefore.Length < old) keptBefore = new bool[Math.Max(old, keptBefore.Length * 2)];
    }

    // Regions that touch become one, so that none is drawn twice; too many become the one around them all.
    static void Add(List<SKRectI> regions, SKRectI region)
    {
        if (region.IsEmpty) return;
        for (var i = regions.Count - 1; i >= 0; i--)
        {
            if (!Touch(regions[i], region)) continue;
            region.Union(regions[i]);
            regions.RemoveAt(i);
            i = regions.Count;
        }
        regions.Add(region);
        if (regions.Count <= MostRegions) return;
        var around = regions[0];
        foreach (var each in regions) around.Union(each);
        regions.Clear();
        regions.Add(around);
    }

    static bool Touch(SKRectI a, SKRectI b) => a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;
}
