using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine.Tests;

public sealed class DrawingTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void TintGroupAlphaMasksAndMirroringReachThePixels()
    {
        var white = new Plate(Color.White);
        using var bench = new Bench(
            new Node("Group") { new Image("Tinted", white) { Color = Red } }.AtTopLeft(0, 0, 100, 100).With(n => n.Alpha = 0.5f),
            new Mask("Mask") { new Image("Wide", Blue).AlongLeft(300) }.AtTopLeft(0, 100, 100, 100),
            new Image("Flipped", new Gradient(Red, Blue)).Sized(100, 400).With(n => n.LocalScale = new(1, -1, 1)));

        Assert.Equal(new SKColor(128, 0, 0), bench.Pixel(50, 50));
        Assert.Equal((SKColors.Blue, SKColors.Black), (bench.Pixel(99, 150), bench.Pixel(100, 150)));
        Assert.Equal(SKColors.Blue, bench.Pixel(320, 368));
    }

    [Fact]
    public void NineSlicesKeepTheirBorderAndMeshEffectsColourByVertex()
    {
        using var bench = new Bench(
            new Image("Frame", new NineSlice(new Framed(), 10)).AlongTop(300),
            new Image("Shaded", Color.White) { MeshEffect = new BlueAtTheBottom() }.AlongBottom(600));

        Assert.Equal((SKColors.Red, SKColors.Blue), (bench.Pixel(8, 150), bench.Pixel(30, 150)));
        Assert.Equal((SKColors.White, SKColors.Blue), (bench.Pixel(320, 536), bench.Pixel(320, 1135)));
    }

    [Fact]
    public void APicturePreparedWithItsTintIsDrawnAsTheTintWouldDrawIt()
    {
        // Copied at its size, and stretched and turned from a stock size: once through the tint's filter, once from rasters
        // painted with the tint in them. Skia rounds the two ways a little differently where filtering blends pixels.
        var tint = new Color(0.9f, 0.6f, 0.75f);
        using var filtered = Tinted(prepared: false);
        using var painted = Tinted(prepared: true);
        var (tinted, most) = Compare(filtered, painted, SKColors.Black, 400, 400);
        Assert.InRange(tinted, 20_000, 40_000);
        Assert.InRange(most, 0, 12);

        SKBitmap Tinted(bool prepared)
        {
            var picture = new Framed();
            using var bench = new Bench(
                new Image("Sharp", picture) { Color = tint }.AtTopLeft(10, 10, 90, 90),
                new Image("Stretched", picture) { Color = tint, Stretches = true, LocalEulerAngles = new(0, 0, 20) }
                    .AtTopLeft(150, 150, 130, 130));
            if (prepared)
            {
                bench.Stage.Prepare(picture, new Vector2(90), 1, 1, tint, exactly: true);
                bench.Stage.Prepare(picture, new Vector2(130), 0.8f, 1.2f, tint);
            }
            return bench.Host.Capture();
        }
    }

    [Theory]
    [InlineData("stretched", 0f, 1f, false)]
    [InlineData("turned", 33f, 1f, false)]
    [InlineData("turned and mirrored", -70f, -1f, false)]
    [InlineData("stretched, moored to its edge", 0f, -1f, true)]
    [InlineData("turned, moored to its edge", 37f, 1f, true)]
    public void AStretchedPictureDrawnOnlyWhereItPaintsShowsWhatDrawingItWholeWould(string _, float degrees, float mirror, bool moored)
    {
        // The same cloud, once on a clear raster that is drawn only around the cloud, once on one whose margin is all but clear,
        // which is drawn whole: they may differ by that faint margin and no more. A moored cloud's rope reaches the raster's
        // edge, which a turned one draws as a slanting edge of its own.
        using var clear = Shown(new Cloud(margin: SKColors.Transparent, moored));
        using var faint = Shown(new Cloud(margin: new SKColor(255, 255, 255, 1), moored));
        var (painted, most) = Compare(clear, faint, SKColors.Green, clear.Width, clear.Height);
        Assert.InRange(painted, 5_000, 60_000);
        Assert.InRange(most, 0, 1);

        SKBitmap Shown(Sprite cloud)
        {
            using var bench = new Bench(
                new Image("Meadow", new Color(0, 0.5f, 0)).AtTopLeft(0, 0, 640, 1136),
                new Image("Cloud", cloud) { Stretches = true, LocalEulerAngles = new(0, 0, degrees), LocalScale = new(mirror, 1.3f, 1) }
                    .AtTopLeft(137.3f, 211.6f, 170, 150));
            return bench.Host.Capture();
        }
    }

    [Fact]
    public void APicturePaintedAheadIsWaitedForByTheFrameThatDrawsItAndNeverPaintedTwice()
    {
        var tint = new Color(0.9f, 0.6f, 0.75f);
        using var late = new Watched(holdOthers: true);
        using var bench = new Bench(new Image("Sharp", late) { Color = tint }.AtTopLeft(10, 10, 90, 90));
        bench.Stage.Prepare(late, new Vector2(90), 1, 1, tint, exactly: true);

        // The frame comes while the painting is held up, and waits for it. The worker may start on it at once, or later.
        _ = Task.Delay(100).ContinueWith(_ => late.Release(), TaskScheduler.Default);
        var drawn = bench.Pixel(10 + 45, 10 + 45);
        Assert.Equal(new SKColor(0, 0, 191), drawn);
        // Painted neither as it was asked for nor by the frame, only on the worker.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, late.PaintedBy);
        Assert.NotEmpty(late.PaintedBy);
    }

    [Fact]
    public void APictureThatFailsToPaintAheadIsPaintedByTheFrameThatNeedsIt()
    {
        using var fails = new Watched(holdOthers: false) { FailsElsewhere = true };
        using var bench = new Bench(new Image("Sharp", fails).AtTopLeft(10, 10, 90, 90));
        bench.Stage.Prepare(fails, new Vector2(90), 1, 1, Color.White, exactly: true);

        Assert.Equal(SKColors.Blue, bench.Pixel(10 + 45, 10 + 45));
        Assert.Contains(Environment.CurrentManagedThreadId, fails.PaintedBy);
    }

    [Fact]
    public void TakingInWhatWasPaintedAheadEvictsNothingThatIsStillDrawn()
    {
        using var drawn = new Watched(holdOthers: false);
        using var ahead = new Watched(holdOthers: false);
        var image = new Image("Drawn", drawn).AtTopLeft(0, 0, 300, 300);
        using var bench = new Bench(image);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        bench.Stage.Draw(surface.Canvas);
        image.Active = false;
        // More than the whole bound of ten windows' pixels.
        bench.Stage.Prepare(ahead, new Vector2(4096, 2000), 1, 1, Color.White, exactly: true);
        bench.Stage.FinishPreparing();
        bench.Host.Step();
        bench.Stage.Draw(surface.Canvas);

        image.Active = true;
        bench.Host.Step();
        bench.Stage.Draw(surface.Canvas);
        Assert.Single(drawn.PaintedBy);
    }

    [Fact]
    public void APicturePaintedAheadThatNoFrameDrawsForAMinuteIsLetGo()
    {
        // Two minutes of frames in which nothing changes.
        var paintedBy = PaintedAheadAndDrawnAt(2 * 3600 + 1);
        Assert.Contains(Environment.CurrentManagedThreadId, paintedBy);
    }

    [Fact]
    public void APicturePaintedAheadIsKeptForAMinuteFromTheLastTimeItIsAskedFor()
    {
        // The next battle asks for it again, still undrawn, and draws it well within a minute of that.
        var paintedBy = PaintedAheadAndDrawnAt(7500, askedAgainAt: 5000);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, paintedBy);
    }

    /// <summary>
    /// The threads that painted a hidden picture asked for ahead, once it is shown after that many frames drawn where they
    /// changed, and asked for again at the frame given.
    /// </summary>
    static int[] PaintedAheadAndDrawnAt(int frames, int askedAgainAt = -1)
    {
        using var ahead = new Watched(holdOthers: false);
        var image = new Image("Late", ahead).AtTopLeft(10, 10, 90, 90).Hidden();
        using var bench = new Bench(image);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        bench.Stage.Prepare(ahead, new Vector2(90), 1, 1, Color.White, exactly: true);
        bench.Stage.FinishPreparing();
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame == askedAgainAt) bench.Stage.Prepare(ahead, new Vector2(90), 1, 1, Color.White, exactly: true);
            bench.Host.Step();
            bench.Stage.DrawChanges(surface.Canvas);
        }

        image.Active = true;
        Assert.Equal(SKColors.Blue, bench.Pixel(10 + 45, 10 + 45));
        return ahead.PaintedBy;
    }

    /// <summary>A red square with a blue middle that notes the threads it is painted on.</summary>
    sealed class Watched(bool holdOthers) : Sprite, IDisposable
    {
        readonly int owner = Environment.CurrentManagedThreadId;
        readonly ManualResetEventSlim released = new(!holdOthers);
        readonly List<int> paintedBy = [];

        public bool FailsElsewhere { get; init; }
        public override Vector2 Size => new(30);

        /// <summary>The threads so far, as the worker may be painting it still.</summary>
        public int[] PaintedBy
        {
            get
            {
                lock (paintedBy) return [.. paintedBy];
            }
        }

        public void Release() => released.Set();

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            var thread = Environment.CurrentManagedThreadId;
            lock (paintedBy) paintedBy.Add(thread);
            if (thread != owner && FailsElsewhere) throw new InvalidOperationException("Not here");
            if (thread != owner) released.Wait();
            using var paint = new SKPaint { Color = SKColors.Blue };
            canvas.DrawColor(SKColors.Red);
            canvas.DrawRect(size.X / 3, size.Y / 3, size.X / 3, size.Y / 3, paint);
        }

        public void Dispose() => released.Dispose();
    }

    /// <summary>
    /// Over the top left of two frames: how many pixels of the first are not the background, and by how many steps the two
    /// differ most in any colour.
    /// </summary>
    static (int Painted, int Most) Compare(SKBitmap first, SKBitmap second, SKColor background, int width, int height)
    {
        var (painted, most) = (0, 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (a, b) = (first.GetPixel(x, y), second.GetPixel(x, y));
                painted += a == background ? 0 : 1;
                most = Math.Max(most, Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))));
            }
        }
        return (painted, most);
    }

    /// <summary>A blob with a red rim well inside a margin of the given colour, and if moored a rope from it to the left edge.</summary>
    sealed class Cloud(SKColor margin, bool moored = false) : Sprite
    {
        public override Vector2 Size => new(100, 80);

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            canvas.DrawColor(margin);
            using var face = new SKPaint { Color = SKColors.Wheat, IsAntialias = true };
            using var rim = new SKPaint { Color = SKColors.Red, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
            var oval = new SKRect(size.X * 0.2f, size.Y * 0.3f, size.X * 0.85f, size.Y * 0.75f);
            canvas.DrawOval(oval, face);
            canvas.DrawOval(oval, rim);
            if (moored) canvas.DrawRect(0, size.Y * 0.45f, size.X * 0.3f, size.Y * 0.1f, rim);
        }
    }

    sealed class BlueAtTheBottom : IMeshEffect
    {
        public void ModifyMesh(List<Vertex> mesh)
        {
            for (var i = 0; i < mesh.Count; i++) mesh[i] = mesh[i].Position.Y == 0 ? mesh[i] with { Color = Blue } : mesh[i];
        }
    }
}

/// <summary>A red square with a blue middle.</summary>
sealed class Framed : Sprite
{
    public override Vector2 Size => new(30);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { Color = SKColors.Blue };
        canvas.DrawColor(SKColors.Red);
        canvas.DrawRect(size.X / 3, size.Y / 3, size.X / 3, size.Y / 3, paint);
    }
}

/// <summary>
/// Tests that count what a frame allocates, run when no other test is running: when another thread collects while this one is
/// in Skia, the runtime charges this one with the unused rest of its allocation buffer, some 8 KB never allocated.
/// </summary>
[CollectionDefinition(nameof(MeasuredAlone), DisableParallelization = true)]
public sealed class MeasuredAlone;

[Collection(nameof(MeasuredAlone))]
public sealed class DrawingAllocationTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void AFrameInWhichThingsOnlyMoveAllocatesNothing()
    {
        var style = Bench.Plain with { OutlineWidth = 2, Outline = Color.Black, Wrap = true };
        var drifting = new Image("Cloud", new Framed()) { Color = Red }.Sized(80, 80);
        // Some rows hold names written right to left, which are laid out once and drawn from then on as they were laid out.
        var rows = Enumerable.Range(0, 30).Select(i =>
            new Button("Buy", ButtonStyle.Raised(new Plate(Blue, 10) { Lip = 6 }))
            {
                new Label("Text", style, i % 3 == 0 ? $"Row {i}: محمد and דנה (7)" : $"Row {i}"),
            }.Sized(height: 60));
        using var bench = new Bench(drifting, new ScrollView("List") { new Column("Rows") { rows } });
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        var canvas = surface.Canvas;
        bench.Stage.Input.ReportMove(new(300, 300));

        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames()
        {
            for (var i = 0; i < 30; i++)
            {
                drifting.AnchoredPosition += new Vector2(0.7f, 0);
                bench.Host.Step();
                bench.Stage.Draw(canvas);
            }
        }
    }

    [Fact]
    public void AFrameThatChangesInMorePlacesThanAnyBeforeAllocatesNothingAndDrawsThemAll()
    {
        // Down a diagonal, far enough apart that no two changes touch and none lies in the rectangle around those before it.
        var boxes = Enumerable.Range(0, 16)
            .Select(i => new Image("Box", new Plate(Red, 4)).AtTopLeft(20 + i * 38, 20 + i * 66, 30, 30)).ToArray();
        using var bench = new Bench(boxes);
        using var shown = new SKBitmap(640, 1136);
        using var canvas = new SKCanvas(shown);
        Frame(moving: 0);
        Frame(moving: 1);

        // Each frame changes in one place more than the last.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var moving = 2; moving <= boxes.Length; moving++) Frame(moving);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        using var whole = new SKBitmap(shown.Info);
        using (var fresh = new SKCanvas(whole)) bench.Stage.Draw(fresh);
        Assert.True(whole.GetPixelSpan().SequenceEqual(shown.GetPixelSpan()), "drawing the changes gave the whole frame");

        void Frame(int moving)
        {
            for (var i = 0; i < moving; i++) boxes[i].AnchoredPosition += new Vector2(3, -2);
            bench.Host.Step();
            bench.Stage.DrawChanges(canvas);
        }
    }

    [Fact]
    public void FramesThatTakeInMorePaintingsAheadThanTheCacheHeldAllocateNothing()
    {
        var (first, next) = (new Framed(), new Framed());
        var image = new Image("Figure", first).AtTopLeft(10, 10, 90, 90);
        using var bench = new Bench(image);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        Frames(10);
        // Past the ten windows' pixels that the cache keeps, so that the frames after let some of them go again.
        for (var side = 600; side < 630; side++) bench.Stage.Prepare(next, new Vector2(side), 1, 0, Color.White, exactly: true);
        bench.Stage.Prepare(next, new Vector2(90), 1, 0, Color.White, exactly: true);

        // The first frame waits for the last of them, and so takes all of them in.
        image.Sprite = next;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(SKColors.Blue, bench.Pixel(10 + 45, 10 + 45));

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                bench.Host.Step();
                bench.Stage.Draw(surface.Canvas);
            }
        }
    }
}
