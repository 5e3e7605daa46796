using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// Sprites painted at the pixel sizes in use, kept to be copied. It holds at most the pixels that <see cref="EndFrame"/> allows:
/// past them, those unused the longest go until a quarter is free, and only the pictures of the frame just drawn may stay over.
/// What is asked for ahead is painted on a worker thread and taken in at the start of a frame; a frame that needs one of them
/// first waits for it rather than paint it again. Those come into the bound only once drawn, so that taking them in never evicts
/// what is still in use; while they wait to be drawn they age like the rest, from when they were last asked for, and hold no more
/// than as many pixels again. One that no frame draws within a minute of frames of being asked for was asked for by a battle
/// that went another way, and goes.
/// </summary>
sealed class RasterCache : IDisposable
{
    const int LongestSide = 8192;
    const int FramesAPaintingWaits = 3600;

    readonly Dictionary<Key, Entry> entries = [];
    // Reused, and kept as large as the entries may grow to without a frame painting, so that no eviction allocates.
    readonly List<KeyValuePair<Key, Entry>> idle = [];
    // Made with the cache rather than on first use, which would be in a frame.
    readonly Comparison<KeyValuePair<Key, Entry>> oldestFirst = static (a, b) => a.Value.LastUsed.CompareTo(b.Value.LastUsed);
    long frame;
    long pixels;
    long waitingPixels;

    // Painting ahead: the keys asked for and not yet taken in, on this thread; the jobs and what they made, under the gate.
    readonly HashSet<Key> ahead = [];
    // Whether the worker may have paintings still to hand over, on this thread. Not whether any key is ahead: an untinted
    // painting that a tinted one was copied from can come after the last key asked for ahead has been taken in.
    bool handing;
    // An object rather than a lock, since the thread that waits for the worker waits on it.
    readonly object gate = new();
    readonly Queue<Job> jobs = [];
    readonly Queue<(Key Key, Entry? Entry)> made = [];
    bool working;

    public static SKImage Render(Sprite sprite, Vector2 size, int width, int height)
    {
        var alpha = sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alpha));
        surface.Canvas.Scale(width / size.X, height / size.Y);
        sprite.Paint(surface.Canvas, size);
        return surface.Snapshot();
    }

    // Copied through the filter, as a frame would copy it, rather than painted anew: the figures of a battle, each tinted
    // its own way, share the paintings of their sizes.
    static SKImage Tint(SKImage image, SKColorFilter filter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, image.ColorType, image.AlphaType));
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    public SKImage Get(Sprite sprite, Vector2 size, Vector2 pixelSize) => Get(sprite, size, pixelSize, out _);

    /// <summary>The sprite at that pixel size, and what of it shows.</summary>
    public SKImage Get(Sprite sprite, Vector2 size, Vector2 pixelSize, out Coverage cover) =>
        Find(sprite, size, pixelSize, 0, out cover)!;

    /// <summary>
    /// The sprite at that pixel size with a tint multiplied into its pixels, when painted ahead; copied without a filter, it
    /// is many times quicker to draw.
    /// </summary>
    public SKImage? Tinted(Sprite sprite, Vector2 size, Vector2 pixelSize, SKColor tint, out Coverage cover) =>
        Find(sprite, size, pixelSize, (uint)tint, out cover);

    SKImage? Find(Sprite sprite, Vector2 size, Vector2 pixelSize, uint tint, out Coverage cover)
    {
        var key = KeyFor(sprite, size, pixelSize, tint);
        if (!entries.TryGetValue(key, out var entry) && ahead.Contains(key))
        {
            WaitFor(key);
            entries.TryGetValue(key, out entry);
        }
        if (entry is null)
        {
            cover = default;
            if (tint != 0) return null;
            var image = Render(sprite, size, key.Width, key.Height);
            entries[key] = entry = new Entry(image, Coverage.Of(image));
            pixels += key.Width * key.Height;
            Reserve();
        }
        if (entry.Waiting)
        {
            entry.Waiting = false;
            (waitingPixels, pixels) = (waitingPixels - key.Width * key.Height, pixels + key.Width * key.Height);
        }
        entry.LastUsed = frame;
        cover = entry.Cover;
        return entry.Image;
    }

    /// <summary>
    /// Has the sprite painted at that pixel size on the worker thread, tinted when <paramref name="tint"/> is not 0, unless it
    /// is painted or asked for already. A tinted one is copied through its tint from the untinted painting, which is kept too.
    /// </summary>
    public void PaintAhead(Sprite sprite, Vector2 size, Vector2 pixelSize, uint tint)
    {
        if (tint != 0) PaintAhead(sprite, size, pixelSize, 0);
        var key = KeyFor(sprite, size, pixelSize, tint);
        if (entries.TryGetValue(key, out var known))
        {
            // Asked for again before it was drawn, as by the next battle: its minute starts anew.
            if (known.Waiting) known.LastUsed = frame;
            return;
        }
        if (!ahead.Add(key)) return;
        Reserve();
        lock (gate)
        {
            jobs.Enqueue(new Job(key, sprite, size));
            handing = true;
            if (working) return;
            working = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static cache => cache.PaintJobs(), this, preferLocal: false);
    }

    /// <summary>Takes in what was painted ahead and is ready; called at the start of a frame.</summary>
    public void TakeIn()
    {
        if (!handing) return;
        while (true)
        {
            (Key Key, Entry? Entry) done;
            lock (gate)
            {
                if (!made.TryDequeue(out done))
                {
                    handing = working;
                    return;
                }
            }
            ahead.Remove(done.Key);
            if (done.Entry is null) continue;
            if (!entries.TryAdd(done.Key, done.Entry))
            {
                done.Entry.Image.Dispose();
                continue;
            }
            (done.Entry.LastUsed, done.Entry.Waiting) = (frame, true);
            waitingPixels += done.Key.Width * done.Key.Height;
        }
    }

    // Until that painting is made, or the worker has stopped without it.
    void WaitFor(Key key)
    {
        while (true)
        {
            TakeIn();
            if (!ahead.Contains(key)) return;
            lock (gate)
            {
                if (made.Count > 0) continue;
                if (!working) return;
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>Waits until everything asked for ahead is painted, and takes it in.</summary>
    public void FinishAhead()
    {
        lock (gate)
        {
            while (working) Monitor.Wait(gate);
        }
        TakeIn();
    }

    public void EndFrame(long pixelBudget)
    {
        if (pixels > pixelBudget || waitingPixels > pixelBudget) Evict(pixelBudget);
        if (waitingPixels > 0 && frame % FramesAPaintingWaits == 0) DropUndrawn(olderThan: frame - FramesAPaintingWaits);
        frame++;
    }

    public void Dispose()
    {
        FinishAhead();
        foreach (var entry in entries.Values) entry.Image.Dispose();
        entries.Clear();
    }

    // Room now for what is asked for ahead, so that neither taking it in nor evicting among it allocates.
    void Reserve() => idle.EnsureCapacity(entries.EnsureCapacity(entries.Count + ahead.Count));

    static Key KeyFor(Sprite sprite, Vector2 size, Vector2 pixelSize, uint tint)
    {
        // A picture looks the same whatever its size in canvas units; a plate's corners do not.
        var units = sprite.Size == Vector2.Zero ? Vector2.Round(size) : Vector2.Zero;
        return new Key(
            sprite, Math.Clamp((int)pixelSize.X, 1, LongestSide), Math.Clamp((int)pixelSize.Y, 1, LongestSide), units, tint);
    }

    // Those drawn, and those painted ahead and not drawn yet, each down to three quarters of the bound if they went past it.
    void Evict(long bound)
    {
        var (drawn, waiting) = (pixels > bound ? bound * 3 / 4 : bound, waitingPixels > bound ? bound * 3 / 4 : bound);
        idle.Clear();
        foreach (var pair in entries)
            if (pair.Value.LastUsed < frame) idle.Add(pair);
        idle.Sort(oldestFirst);
        foreach (var (key, entry) in idle)
        {
            if (pixels <= drawn && waitingPixels <= waiting) break;
            if (entry.Waiting ? waitingPixels <= waiting : pixels <= drawn) continue;
            Drop(key, entry);
        }
        idle.Clear();
    }

    void DropUndrawn(long olderThan)
    {
        idle.Clear();
        foreach (var pair in entries)
            if (pair.Value is { Waiting: true } entry && entry.LastUsed < olderThan) idle.Add(pair);
        foreach (var (key, entry) in idle)
            Drop(key, entry);
        idle.Clear();
    }

    void Drop(Key key, Entry entry)
    {
        entry.Image.Dispose();
        entries.Remove(key);
        if (entry.Waiting) waitingPixels -= key.Width * key.Height;
        else pixels -= key.Width * key.Height;
    }

    // On the worker thread, which touches nothing of the cache's but the gated queues, and of a sprite only its painting. The
    // untinted paintings of a run stay with it until the run ends, for the tints that follow them, and are handed over then;
    // one that the frames have already is let go when taken in.
    void PaintJobs()
    {
        Dictionary<Key, Entry> plain = [];
        while (true)
        {
            Job job;
            lock (gate)
            {
                if (!jobs.TryDequeue(out job))
                {
                    foreach (var pair in plain) made.Enqueue((pair.Key, pair.Value));
                    working = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            Entry? painted = null;
            try
            {
                painted = Paint(job, plain);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // Left to the frame that needs it, which paints it again and reports what goes wrong.
            }
            if (job.Key.Tint != 0 || painted is null)
            {
                lock (gate)
                {
                    made.Enqueue((job.Key, painted));
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    static Entry Paint(in Job job, Dictionary<Key, Entry> plain)
    {
        var (key, untinted) = (job.Key, job.Key with { Tint = 0 });
        if (!plain.TryGetValue(untinted, out var shared))
        {
            var image = Render(job.Sprite, job.Size, key.Width, key.Height);
            plain[untinted] = shared = new Entry(image, Coverage.Of(image));
        }
        if (key.Tint == 0) return shared;
        using var filter = SKColorFilter.CreateBlendMode(new SKColor(key.Tint), SKBlendMode.Modulate);
        var tinted = Tint(shared.Image, filter);
        return new Entry(tinted, Coverage.Of(tinted));
    }

    // A tint is an opaque colour, so none is 0.
    readonly record struct Key(Sprite Sprite, int Width, int Height, Vector2 Units, uint Tint);

    readonly record struct Job(Key Key, Sprite Sprite, Vector2 Size);

    sealed class Entry(SKImage image, Coverage cover)
    {
        public SKImage Image => image;
        public Coverage Cover => cover;
        public long LastUsed { get; set; }

        /// <summary>Painted ahead and not drawn yet.</summary>
        public bool Waiting { get; set; }
    }
}
