using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// The recording of a frame: turns the boxes, sprites and texts that nodes draw into the Skia calls that would draw them,
/// allocating nothing for what it has drawn before. Nothing is drawn here; <see cref="Frames"/> takes the record on from here.
/// </summary>
public sealed class Painter : IDisposable
{
    // Four bytes a pixel: 19 MB for the window the game opens on a display 1024 pixels high (nine tenths of its height, at
    // the screen's shape of 640 × 1136: 519 × 921), of which touring every pane of a rich realm keeps about 13 MB; as many
    // again may wait, painted ahead and not drawn yet.
    const int ScreensOfRasters = 10;

    readonly RasterCache rasters = new();
    readonly Tints tints = new();
    readonly SKPictureRecorder recorder = new();
    readonly Stack<SKRect> clips = [];
    SKCanvas? ownDrawing;
    CallMaker ownDrawingMaker;
    // Who makes the calls now, and how many it has made.
    object maker = Maker.Window;
    int made;

    internal FrameRecord Recording { get; set; } = new();

    /// <summary>The canvas with the box's matrix set, for a node that draws by itself.</summary>
    public SKCanvas CanvasFor(in DrawContext box)
    {
        if (ownDrawing is null)
        {
            ownDrawing = recorder.BeginRecording(SKRect.Create(Recording.Window.Width, Recording.Window.Height));
            ownDrawingMaker = new CallMaker(maker, made++);
        }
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
        var filter = tints.FilterFor(tint);
        var turned = box.Matrix.M12 != 0 || box.Matrix.M21 != 0;
        if (resizingFrom is not null || turned)
        {
            var near = RasterGeometry.NearSize(pixels, resizingFrom ?? Vector2.Zero);
            var stock = Tinted(sprite, box.Size, near, tint, ref filter, out var cover)
                ?? rasters.Get(sprite, box.Size, near, out cover);
            var covered = color.Alpha == 255 && !additive && !turned
                ? Inside(box.SkiaMatrix, RasterGeometry.StretchedRows(cover.OpaqueRows, stock, box.Size, box.SkiaMatrix.ScaleY))
                : SKRectI.Empty;
            var (part, rect, clearEdges) = RasterGeometry.Shown(cover.Painted, stock, box.Size, box.SkiaMatrix);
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
        var painted = tints.FilterFor(tint) is null ? 0 : (uint)Tints.ColorOf(tint);
        if (exactly) Paint(pixels, Vector2.Round(pixels - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity));
        // Steps finer than the stock sizes' own, so that none is passed over.
        for (var growth = least; growth < most * 1.2f; growth *= 1.2f)
            Paint(pixels * growth, RasterGeometry.NearSize(pixels * MathF.Min(growth, most), Vector2.Zero));

        void Paint(Vector2 size, Vector2 at) => rasters.PaintAhead(sprite, size, at, painted);
    }

    internal void FinishPreparing() => rasters.FinishAhead();

    public void Dispose()
    {
        Recording.Clear();
        ownDrawing = null;
        recorder.Dispose();
        rasters.Dispose();
        tints.Dispose();
    }

    internal static Vector2 PixelSize(in DrawContext box) => RasterGeometry.PixelSize(box);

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
        Recording.Clear();
        Recording.Window = new SKSizeI(windowWidth, windowHeight);
        clips.Clear();
        clips.Push(SKRect.Create(windowWidth, windowHeight));
        BeginCallsOf(Maker.Window);
        rasters.TakeIn();
        tints.BeginFrame();
    }

    /// <summary>
    /// The calls from here on are made by <paramref name="owner"/>, numbered from <paramref name="first"/>: a node numbers those
    /// it draws over its children apart from those below them, so that a change in the one leaves the other's numbers.
    /// </summary>
    internal void BeginCallsOf(object owner, int first = 0)
    {
        EndOwnDrawing();
        (maker, made) = (owner, first);
    }

    internal void EndFrame(Screen screen)
    {
        EndOwnDrawing();
        rasters.EndFrame((long)ScreensOfRasters * screen.WindowWidth * screen.Height);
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

    void Record(
        CallKind kind, SKMatrix matrix, SKRect rect, SKColor color, float width = 0, object? source = null,
        object? extra = null, bool additive = false, SKRect? covers = null, SKRectI opaque = default, SKRect part = default,
        bool clearEdges = false)
    {
        EndOwnDrawing();
        var clip = clips.Peek();
        var bounds = kind is CallKind.PushClip or CallKind.PopClip ? default : RasterGeometry.Touched(matrix, covers ?? rect, clip);
        Recording.Calls.Add(new DrawCall(kind, matrix, rect, color, width, source, extra, additive, bounds, opaque, part, clearEdges)
        {
            Maker = new CallMaker(maker, made++),
            Clip = clip,
        });
    }

    SKRectI Inside(SKMatrix matrix, SKRect rect) => RasterGeometry.Inside(matrix, rect, clips.Peek());

    void EndOwnDrawing()
    {
        if (ownDrawing is null) return;
        ownDrawing = null;
        var picture = recorder.EndRecording();
        Recording.Calls.Add(new DrawCall(
            CallKind.Picture, SKMatrix.Identity, default, default, 0, picture, null, false, SKRectI.Create(Recording.Window))
        {
            Maker = ownDrawingMaker,
            Clip = clips.Peek(),
        });
    }

    // A tinted raster prepared for this sprite and size, which is then drawn without the filter.
    SKImage? Tinted(Sprite sprite, Vector2 size, Vector2 pixels, Color tint, ref SKColorFilter? filter, out Coverage cover)
    {
        cover = default;
        if (filter is null || rasters.Tinted(sprite, size, pixels, Tints.ColorOf(tint), out cover) is not { } raster)
            return null;
        filter = null;
        return raster;
    }

    /// <summary>Makers of calls that are not nodes.</summary>
    internal static class Maker
    {
        /// <summary>The window itself: the wood beside the screen, and the screen's clip.</summary>
        public static readonly object Window = new();
    }
}
