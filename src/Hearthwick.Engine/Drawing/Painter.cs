using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// Turns boxes, sprites and texts into Skia calls, allocating nothing for what it has drawn before. A frame is recorded
/// first and drawn after, so that a frame that paints what the last one did need not be drawn at all, and one that changes a
/// little need only be drawn where it changes.
/// </summary>
public sealed class Painter : IDisposable
{
    // Four bytes a pixel: 19 MB for a window of 519 × 921, of which touring every pane of a rich realm keeps about 13 MB; as
    // many again may wait, painted ahead and not drawn yet.
    const int ScreensOfRasters = 10;
    const int MaxTints = 1024;

    readonly RasterCache rasters = new();

    // A filter for each tint drawn with; past MaxTints all go at the start of a frame, and those still in use come back.
    readonly Dictionary<uint, SKColorFilter> tints = [];
    readonly CallPlayer player = new();
    BandDrawer? bands;
    // What drawing a frame's calls costs, in copied pixels, for each band of rows: past BandedCost a frame on the processor is
    // drawn in two bands at once, split where the cost is halved.
    const int CostRows = 16, BandedCost = 1_000_000;
    long[] rowCosts = [];
    bool[] crossed = [];
    readonly SKPictureRecorder recorder = new();
    readonly SKRegion region = new();
    readonly Stack<SKRect> clips = [];
    readonly List<SKRectI> changes = [];
    // For a frame drawn in part: what each call does, Hidden or else the index of the region it is drawn outside or -1; and
    // those regions, made once, with the call each is for and how many pixels it spares.
    const int Hidden = int.MinValue;
    int[] plan = new int[256];
    readonly SKRegion[] covers = [.. Enumerable.Range(0, 8).Select(_ => new SKRegion())];
    readonly int[] coverCall = new int[8];
    readonly long[] coverWorth = new long[8];
    // Roughly how many times dearer a pixel filtered from a stretched or turned raster is than a pixel copied.
    const int FilteredCost = 8;
    readonly SKRegion seen = new(), under = new();
    FrameRecord recording = new(), shown = new();
    SKCanvas? ownDrawing;
    bool anyShown;

    public Painter()
    {
        // The region calls that hiding uses allocate once, when first made; here, so that no frame does.
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        seen.SetRect(SKRectI.Create(1, 1));
        seen.Op(under, SKRegionOperation.Difference);
        seen.Op(SKRectI.Create(1, 1), SKRegionOperation.Union);
        covers[0].SetRegion(seen);
        canvas.ClipRegion(covers[0], SKClipOperation.Difference);
        _ = seen.IsEmpty || under.Intersects(SKRectI.Create(1, 1));
        seen.SetEmpty();
        covers[0].SetEmpty();
    }

    internal bool Anisotropic { get; set; } = true;

    /// <summary>How many calls of the last frame drawn in part were left out, since opaque ones drawn later covered them.</summary>
    internal int HiddenCalls { get; private set; }

    /// <summary>The window pixels in which the recorded frame differs from the last drawn; none when it does not.</summary>
    internal IReadOnlyList<SKRectI> Changes => changes;

    /// <summary>The canvas with the box's matrix set, for a node that draws by itself.</summary>
    public SKCanvas CanvasFor(in DrawContext box)
    {
        ownDrawing ??= recorder.BeginRecording(SKRect.Create(recording.Window.Width, recording.Window.Height));
        ownDrawing.SetMatrix(box.SkiaMatrix);
        return ownDrawing;
    }

    public void Fill(in DrawContext box, Color color)
    {
        var (matrix, rect, skia) = (box.SkiaMatrix, SKRect.Create(box.Size.X, box.Size.Y), color.Faded(box.Alpha).ToSkia());
        var upright = matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0;
        Record(CallKind.Fill, matrix, rect, skia, opaque: skia.Alpha == 255 && upright ? Inside(matrix, rect) : SKRectI.Empty);
    }

    /// <summary>A rounded rectangle drawn as it is, for a shape whose size changes too often to keep a picture of.</summary>
    public void FillRound(in DrawContext box, Color color, float radius) =>
        Record(CallKind.RoundFill, box.SkiaMatrix, SKRect.Create(box.Size.X, box.Size.Y), color.Faded(box.Alpha).ToSkia(), radius);

    /// <summary>
    /// Copies the sprite pixel for pixel where it can. While it is turned, or is growing or shrinking away from the pixel size
    /// <paramref name="resizingFrom"/>, a near size is filtered instead, so that an animation does not paint it anew every frame.
    /// </summary>
    public void DrawSprite(Sprite sprite, in DrawContext box, Color tint, Vector2? resizingFrom = null, bool additive = false)
    {
        var pixels = PixelSize(box);
        if (sprite == Sprite.Empty || tint.A * box.Alpha <= 0 || pixels.X < 1 || pixels.Y < 1) return;
        if (sprite == Sprite.Solid)
        {
            Fill(box, tint);
            return;
        }

        var color = Color.White.Faded(tint.A * box.Alpha).ToSkia();
        var filter = FilterFor(tint);
        var turned = box.Matrix.M12 != 0 || box.Matrix.M21 != 0;
        if (resizingFrom is not null || turned)
        {
            var near = NearSize(pixels, resizingFrom ?? Vector2.Zero);
            var stock = Tinted(sprite, box.Size, near, tint, ref filter, out var cover)
                ?? rasters.Get(sprite, box.Size, near, out cover);
            var covered = color.Alpha == 255 && !additive && !turned
                ? Inside(box.SkiaMatrix, StretchedRows(cover.OpaqueRows, stock, box.Size, box.SkiaMatrix.ScaleY))
                : SKRectI.Empty;
            var (part, rect, clearEdges) = Shown(cover.Painted, stock, box.Size, box.SkiaMatrix);
            Record(
                CallKind.Image, box.SkiaMatrix, rect, color, 0, stock, filter, additive, opaque: covered, part: part,
                clearEdges: clearEdges);
            return;
        }
        var raster = Tinted(sprite, box.Size, pixels, tint, ref filter, out var shape)
            ?? rasters.Get(sprite, box.Size, pixels, out shape);
        var origin = Vector2.Round(box.Matrix.Translation);
        var matrix = SKMatrix.CreateScaleTranslation(MathF.Sign(box.Matrix.M11), MathF.Sign(box.Matrix.M22), origin.X, origin.Y);
        // A tint multiplies by an opaque colour, which leaves the alpha as it is.
        var opaque = color.Alpha == 255 && !additive ? Inside(matrix, shape.OpaqueRows) : SKRectI.Empty;
        Record(CallKind.Copy, matrix, SKRect.Create(raster.Width, raster.Height), color, 0, raster, filter, additive, opaque: opaque);
    }

    /// <summary>
    /// Has the stock sizes that a stretching picture (a sprite with a shape) is drawn from between least and most times a
    /// pixel size painted on the worker thread, and the picture at that very size when asked, with its tint, so that drawing
    /// it there later paints nothing.
    /// </summary>
    internal void Prepare(Sprite sprite, Vector2 pixels, float least, float most, bool exactly, Color tint)
    {
        // Reading its size loads a picture here, so that the worker, which paints it beside the frames, never loads it too.
        if (sprite.Size == Vector2.Zero || pixels.X * least < 1 || pixels.Y * least < 1) return;
        // Painted with the tint in them, they are drawn without its filter, which costs many times the copy itself.
        // Its filter is made now too, since a frame makes it before it looks for the tinted painting.
        var painted = FilterFor(tint) is null ? 0 : (uint)TintColor(tint);
        if (exactly) Paint(pixels, Vector2.Round(pixels - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity));
        // Steps finer than the stock sizes' own, so that none is passed over.
        for (var growth = least; growth < most * 1.2f; growth *= 1.2f)
            Paint(pixels * growth, NearSize(pixels * MathF.Min(growth, most), Vector2.Zero));

        void Paint(Vector2 size, Vector2 at) => rasters.PaintAhead(sprite, size, at, painted);
    }

    internal void FinishPreparing() => rasters.FinishAhead();

    public void Dispose()
    {
        recording.Clear();
        shown.Clear();
        ownDrawing = null;
        recorder.Dispose();
        region.Dispose();
        seen.Dispose();
        under.Dispose();
        foreach (var cover in covers) cover.Dispose();
        rasters.Dispose();
        ClearTints();
        bands?.Dispose();
        player.Dispose();
    }

    // Rounded up, so that pictures laid edge to edge overlap rather than part.
    internal static Vector2 PixelSize(in DrawContext box)
    {
        var density = new Vector2(float.Hypot(box.Matrix.M11, box.Matrix.M12), float.Hypot(box.Matrix.M21, box.Matrix.M22));
        return Vector2.Round(box.Size * density - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity);
    }

    internal void DrawText(SKTextBlob text, in DrawContext box, Color color, float outlineWidth = 0)
    {
        var bounds = outlineWidth > 0 ? SKRect.Inflate(text.Bounds, outlineWidth, outlineWidth) : text.Bounds;
        var kind = outlineWidth > 0 ? CallKind.Outline : CallKind.Text;
        Record(kind, box.SkiaMatrix, bounds, color.Faded(box.Alpha).ToSkia(), 2 * outlineWidth, text);
    }

    /// <summary>Draws the sprite with its colours multiplied by those of the triangles.</summary>
    internal void DrawMesh(Sprite sprite, Mesh mesh, in DrawContext box)
    {
        var raster = rasters.Get(sprite, box.Size, PixelSize(box));
        var rect = SKRect.Create(box.Size.X, box.Size.Y);
        Record(
            CallKind.Mesh, box.SkiaMatrix, rect, Color.White.Faded(box.Alpha).ToSkia(), 0, raster, mesh.Triangles,
            covers: SKRect.Union(rect, mesh.Bounds));
    }

    internal void BeginFrame(int windowWidth, int windowHeight)
    {
        recording.Clear();
        recording.Window = new SKSizeI(windowWidth, windowHeight);
        clips.Clear();
        clips.Push(SKRect.Create(windowWidth, windowHeight));
        rasters.TakeIn();
        // Only now, when no recorded call can still use them.
        if (tints.Count > MaxTints) ClearTints();
    }

    internal void EndFrame(Screen screen)
    {
        EndOwnDrawing();
        rasters.EndFrame((long)ScreensOfRasters * screen.WindowWidth * screen.Height);
        recording.ChangesSince(anyShown ? shown : null, changes);
    }

    internal SKRect PushClip(in DrawContext box)
    {
        var bounds = box.Bounds;
        Record(CallKind.PushClip, SKMatrix.Identity, bounds, default);
        clips.Push(SKRect.Intersect(clips.Peek(), bounds));
        return SKRect.Intersect(box.Clip, bounds);
    }

    internal void PopClip()
    {
        Record(CallKind.PopClip, SKMatrix.Identity, default, default);
        clips.Pop();
    }

    /// <summary>
    /// Draws the recorded frame: all of it, or only where it changed, onto a target that still holds the frame drawn last. Given
    /// the target's <paramref name="pixels"/>, a large frame is drawn in two bands at once.
    /// </summary>
    internal void Replay(SKCanvas target, bool onlyChanges, SKPixmap? pixels = null)
    {
        var inPart = onlyChanges && anyShown;
        if (inPart)
        {
            region.SetEmpty();
            foreach (var change in changes) region.Op(change, SKRegionOperation.Union);
            PlanHiding();
        }
        // Where opaque calls cover every changed pixel, clearing first would only be painted over.
        var clear = !inPart || !under.Contains(region);
        var sampling = Anisotropic && target.Context is not null ? new SKSamplingOptions(maxAniso: 4) : new(SKFilterMode.Linear);
        var area = inPart ? region.Bounds : SKRectI.Create(recording.Window);
        var split = pixels is null ? area.Bottom : Split(area, inPart);
        DrewInBands = split > area.Top && split < area.Bottom;
        if (DrewInBands)
        {
            bands ??= new BandDrawer(this);
            bands.Start(pixels!, new SKRectI(area.Left, split, area.Right, area.Bottom), inPart, clear, sampling);
            try
            {
                DrawBand(target, player, new SKRectI(area.Left, area.Top, area.Right, split), inPart, clear, sampling);
            }
            finally
            {
                bands.Finish();
            }
        }
        else DrawBand(target, player, null, inPart, clear, sampling);

        (recording, shown) = (shown, recording);
        recording.Clear();
        anyShown = true;
    }

    /// <summary>Whether the last frame was drawn in two bands at once.</summary>
    internal bool DrewInBands { get; private set; }

    // Skia fills glyphs as paths once the font's size on either axis passes 256 pixels; a text's bounds are at least as tall
    // as its font is large.
    static bool FilledAsPaths(in DrawCall text)
    {
        var m = text.Matrix;
        var scale = MathF.Max(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        return text.Rect.Height * scale > 256;
    }

    /// <summary>Draws the recorded calls within <paramref name="band"/>, or everywhere; on either thread.</summary>
    internal void DrawBand(
        SKCanvas target, CallPlayer calls, SKRectI? band, bool inPart, bool clear, SKSamplingOptions sampling)
    {
        // Some frames leave a clip of theirs open, which only this undoes.
        var saved = target.Save();
        target.ResetMatrix();
        if (band is { } rows) target.ClipRect(SKRect.Create(rows.Left, rows.Top, rows.Width, rows.Height));
        if (inPart) target.ClipRegion(region);
        if (clear) target.Clear(SKColors.Black);
        var recorded = recording.Calls;
        for (var i = 0; i < recorded.Count; i++)
        {
            var step = inPart ? plan[i] : -1;
            if (step == Hidden) continue;
            if (step < 0)
            {
                calls.Play(target, recorded[i], sampling);
                continue;
            }
            // Drawn only where no later opaque call covers it.
            target.Save();
            target.ClipRegion(covers[step], SKClipOperation.Difference);
            calls.Play(target, recorded[i], sampling);
            target.Restore();
        }
        target.RestoreToCount(saved);
    }

    /// <summary>
    /// The row at which drawing the frame's calls within <paramref name="area"/> costs about as much above as below, to the
    /// nearest band of rows that no turned picture with a painted edge, path, mesh or text filled as paths crosses: Skia walks
    /// the edges of those from where a clip begins, and may then cover an edge pixel that drawing them whole would not. The
    /// bottom of the area when the whole costs too little to share out, when no such row shares it fairly, or when a frame drawn
    /// in part has text filled as paths.
    /// </summary>
    int Split(SKRectI area, bool inPart)
    {
        var count = (area.Bottom + CostRows - 1) / CostRows + 1;
        if (rowCosts.Length < count) (rowCosts, crossed) = (new long[count * 2], new bool[count * 2]);
        Array.Clear(rowCosts, 0, count);
        Array.Clear(crossed, 0, count);
        long total = 0;
        var recorded = recording.Calls;
        for (var i = 0; i < recorded.Count; i++)
        {
            var call = recorded[i];
            if (call.Kind is CallKind.PushClip or CallKind.PopClip || inPart && plan[i] == Hidden) continue;
            var drawn = SKRectI.Intersect(call.Bounds, area);
            if (drawn.IsEmpty) continue;
            var perRow = (long)drawn.Width * CostOfAPixel(call);
            for (var row = drawn.Top / CostRows; row * CostRows < drawn.Bottom; row++)
            {
                var rows = Math.Min(drawn.Bottom, (row + 1) * CostRows) - Math.Max(drawn.Top, row * CostRows);
                rowCosts[row] += rows * perRow;
                total += rows * perRow;
            }
            var pathText = call.Kind == CallKind.Text && FilledAsPaths(call);
            // Within a frame drawn in part, such letters are smoothed a step apart under the band's clip and the changes' together.
            if (inPart && pathText) return area.Bottom;
            // A turned picture whose edge pixels are clear may lose or gain one of them to no effect.
            var walked = call.Kind is CallKind.RoundFill or CallKind.Outline or CallKind.Mesh or CallKind.Picture
                || Turned(call.Matrix) && !call.ClearEdges || pathText;
            if (!walked) continue;
            // Splits strictly inside the call's rows.
            for (var k = call.Bounds.Top / CostRows + 1; k * CostRows < call.Bounds.Bottom && k < count; k++) crossed[k] = true;
        }
        if (total < BandedCost) return area.Bottom;

        var (above, half) = (0L, area.Top / CostRows);
        while (above + rowCosts[half] < total / 2) above += rowCosts[half++];
        for (var reach = 0; reach < count; reach++)
        {
            foreach (var k in (ReadOnlySpan<int>)[half - reach, half + reach + 1])
            {
                if (k * CostRows <= area.Top || k * CostRows >= area.Bottom || crossed[k]) continue;
                long upper = 0;
                for (var row = area.Top / CostRows; row < k; row++) upper += rowCosts[row];
                // A band that has less than a fifth of the work is not worth the other thread's waking.
                return upper * 5 < total || upper * 5 > total * 4 ? area.Bottom : k * CostRows;
            }
        }
        return area.Bottom;
    }

    /// <summary>
    /// Decides, for a frame drawn in part, which calls need drawing: one that touches no changed pixel is left out; going from
    /// the top down, so is a call whose changed pixels are all under opaque calls drawn after it, and one that is partly under
    /// them is drawn only where it shows.
    /// </summary>
    void PlanHiding()
    {
        var calls = recording.Calls;
        if (plan.Length < calls.Count) plan = new int[Math.Max(calls.Count, plan.Length * 2)];
        under.SetEmpty();
        HiddenCalls = 0;
        var (planned, covering) = (0, false);
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            var call = calls[i];
            plan[i] = -1;
            if (call.Kind is CallKind.PushClip or CallKind.PopClip) continue;
            // Skia would find that it draws nothing there, after the matrix and paint were set for it.
            if (!Meets(call.Bounds))
            {
                plan[i] = Hidden;
                continue;
            }
            if (covering)
            {
                seen.SetRect(call.Bounds);
                seen.Op(region, SKRegionOperation.Intersect);
                seen.Op(under, SKRegionOperation.Difference);
                if (seen.IsEmpty)
                {
                    plan[i] = Hidden;
                    HiddenCalls++;
                    continue;
                }
                // Past the regions at hand, a call is drawn whole, as it would be without them.
                if (under.Intersects(call.Bounds) && Cover(i, call, ref planned) is var slot and >= 0)
                {
                    covers[slot].SetRegion(under);
                    plan[i] = slot;
                }
            }
            if (call.Opaque.IsEmpty || !Meets(call.Opaque)) continue;
            under.Op(call.Opaque, SKRegionOperation.Union);
            covering = true;
        }
    }

    /// <summary>
    /// The region that a call partly under opaque ones is to be clipped by, or -1 to draw it whole. While there are more such
    /// calls than regions, the regions go to those that would draw the most hidden pixels, a filtered picture's many times
    /// over, rather than to the first met on the way down; one that loses its region is drawn whole.
    /// </summary>
    int Cover(int index, in DrawCall call, ref int planned)
    {
        seen.SetRect(call.Bounds);
        seen.Op(under, SKRegionOperation.Intersect);
        var hidden = seen.Bounds;
        var worth = (long)hidden.Width * hidden.Height * CostOfAPixel(call);
        var slot = planned < covers.Length ? planned++ : -1;
        if (slot < 0)
        {
            var cheapest = 0;
            for (var k = 1; k < covers.Length; k++)
                if (coverWorth[k] < coverWorth[cheapest]) cheapest = k;
            if (coverWorth[cheapest] >= worth) return -1;
            plan[coverCall[cheapest]] = -1;
            slot = cheapest;
        }
        (coverCall[slot], coverWorth[slot]) = (index, worth);
        return slot;
    }

    // A filtered pixel against a copied one.
    static int CostOfAPixel(in DrawCall call) => call.Kind is CallKind.Image or CallKind.Mesh ? FilteredCost : 1;

    static bool Turned(in SKMatrix matrix) => matrix.SkewX != 0 || matrix.SkewY != 0;

    bool Meets(SKRectI bounds)
    {
        foreach (var change in changes)
            if (SKRectI.Intersect(change, bounds) is { IsEmpty: false }) return true;
        return false;
    }

    void Record(
        CallKind kind, SKMatrix matrix, SKRect rect, SKColor color, float width = 0, object? source = null,
        object? extra = null, bool additive = false, SKRect? covers = null, SKRectI opaque = default, SKRect part = default,
        bool clearEdges = false)
    {
        EndOwnDrawing();
        var bounds = kind is CallKind.PushClip or CallKind.PopClip ? default : Bounds(matrix, covers ?? rect);
        recording.Calls.Add(new DrawCall(kind, matrix, rect, color, width, source, extra, additive, bounds, opaque, part, clearEdges));
    }

    // The whole pixels that the rectangle covers, within the clip.
    SKRectI Inside(SKMatrix matrix, SKRect rect)
    {
        if (rect.IsEmpty) return SKRectI.Empty;
        var pixels = SKRect.Intersect(matrix.MapRect(rect), clips.Peek());
        var inside = new SKRectI(
            (int)MathF.Ceiling(pixels.Left), (int)MathF.Ceiling(pixels.Top), (int)MathF.Floor(pixels.Right),
            (int)MathF.Floor(pixels.Bottom));
        return inside.Width > 0 && inside.Height > 0 ? inside : SKRectI.Empty;
    }

    /// <summary>
    /// The pixels of a raster stretched over <paramref name="size"/> that are worth filtering, with the rect they cover: those
    /// around what it paints, with a margin that filtering reads only clear pixels from, so that the edge blends as when drawn
    /// whole. A pixel does for a processor's filtering; a graphics card's mipmaps reach about twice as many raster pixels as
    /// fall in a window pixel. No part when that is all of it, nor for a turned raster that paints up to an edge: the window
    /// pixels along a slanting edge follow from its corners, so that edge drawn from the part's corners would take other pixels.
    /// Also whether what is drawn has a clear rim wide enough that no window pixel along its edge takes any colour.
    /// </summary>
    static (SKRect Part, SKRect Rect, bool ClearEdges) Shown(SKRectI painted, SKImage raster, Vector2 size, SKMatrix matrix)
    {
        var whole = SKRectI.Create(raster.Width, raster.Height);
        var perPixel = raster.Width / (size.X * MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY));
        var margin = (int)MathF.Ceiling(Math.Clamp(2 * perPixel, 1, whole.Width));
        var part = SKRectI.Intersect(SKRectI.Inflate(painted, margin, margin), whole);
        var reachesEdge = part.Left == 0 || part.Top == 0 || part.Right == whole.Right || part.Bottom == whole.Bottom;
        // A window pixel along the edge lies up to a window pixel inside it, and filtering reads a raster pixel further.
        var rim = (int)MathF.Ceiling(Math.Clamp(perPixel, 0, whole.Width)) + 1;
        var trimmed = !(painted.IsEmpty || part == whole || (Turned(matrix) && reachesEdge));
        var clear = !painted.IsEmpty && (trimmed ? part : whole).Contains(SKRectI.Inflate(painted, rim, rim));
        if (!trimmed) return (SKRect.Empty, SKRect.Create(size.X, size.Y), clear);
        // An edge that the part shares with the raster lies exactly where the whole raster's would.
        var (x, y) = (size.X / raster.Width, size.Y / raster.Height);
        return (part, new SKRect(
            part.Left * x, part.Top * y, part.Right == whole.Right ? size.X : part.Right * x,
            part.Bottom == whole.Bottom ? size.Y : part.Bottom * y), clear);
    }

    /// <summary>
    /// Where a raster's opaque rows land when it is stretched over <paramref name="size"/>. Filtering blends each pixel with
    /// its neighbours, and the mipmaps of a graphics card with more of them, so the edges give up a source row or two window
    /// pixels, whichever is more.
    /// </summary>
    static SKRect StretchedRows(SKRectI rows, SKImage raster, Vector2 size, float windowScale)
    {
        var perRow = size.Y / raster.Height;
        var edge = MathF.Max(perRow, 2 / MathF.Abs(windowScale));
        var (top, bottom) = (rows.Top * perRow + edge, rows.Bottom * perRow - edge);
        return rows.IsEmpty || bottom <= top ? SKRect.Empty : new SKRect(0, top, size.X, bottom);
    }

    SKRectI Bounds(SKMatrix matrix, SKRect rect)
    {
        // A pixel more, for the edges that antialiasing and filtering soften, but never past the window.
        var pixels = SKRect.Intersect(SKRect.Inflate(matrix.MapRect(rect), 1, 1), clips.Peek());
        return pixels.IsEmpty ? SKRectI.Empty : SKRectI.Ceiling(pixels, outwards: true);
    }

    void EndOwnDrawing()
    {
        if (ownDrawing is null) return;
        ownDrawing = null;
        var picture = recorder.EndRecording();
        recording.Calls.Add(new DrawCall(
            CallKind.Picture, SKMatrix.Identity, default, default, 0, picture, null, false, SKRectI.Create(recording.Window)));
    }

    // A tinted raster prepared for this sprite and size, which is then drawn without the filter.
    SKImage? Tinted(Sprite sprite, Vector2 size, Vector2 pixels, Color tint, ref SKColorFilter? filter, out Coverage cover)
    {
        cover = default;
        if (filter is null || rasters.Tinted(sprite, size, pixels, TintColor(tint), out cover) is not { } raster)
            return null;
        filter = null;
        return raster;
    }

    // The opaque colour that a tint multiplies by, which is also what tinted rasters and filters are known by.
    static SKColor TintColor(Color tint) => (tint with { A = 1 }).ToSkia();

    SKColorFilter? FilterFor(Color tint)
    {
        var color = TintColor(tint);
        if (color == SKColors.White) return null;
        if (!tints.TryGetValue((uint)color, out var filter))
            tints[(uint)color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        return filter;
    }

    void ClearTints()
    {
        foreach (var filter in tints.Values) filter.Dispose();
        tints.Clear();
    }

    static Vector2 NearSize(Vector2 wanted, Vector2 painted) =>
        wanted / painted is { X: > 0.7f and < 1.4f, Y: > 0.7f and < 1.4f }
            ? painted
            : new(StockSize(wanted.X), StockSize(wanted.Y));

    // Steps of the square root of two.
    static float StockSize(float pixels) => MathF.Round(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(pixels)) / 2));
}
