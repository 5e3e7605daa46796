using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine.Tests;

/// <summary>A frame is drawn only where it differs from the last, and drawing just that gives what drawing it all would.</summary>
public sealed class RedrawTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    // Each change, with the window pixels (from the top left) that the nodes it touches cover before and after: turned about
    // or grown from their pivots, spun part of the way, popping in.
    static readonly Dictionary<string, SKRectI> Reach = new()
    {
        ["text"] = SKRectI.Create(20, 40, 260, 60),
        ["text colour"] = SKRectI.Create(20, 40, 260, 60),
        ["image colour"] = SKRectI.Create(20, 200, 80, 80),
        ["picture"] = SKRectI.Create(20, 200, 80, 80),
        ["position"] = SKRectI.Create(599, 39, 41, 65),
        ["size"] = SKRectI.Create(595, 40, 45, 60),
        ["hidden"] = SKRectI.Create(60, 220, 80, 80),
        ["alpha"] = SKRectI.Create(20, 200, 120, 100),
        ["turned"] = SKRectI.Create(19, 159, 112, 122),
        ["scaled"] = SKRectI.Create(19, 199, 122, 122),
        ["scrolled"] = SKRectI.Create(20, 420, 300, 300),
        ["popping in"] = SKRectI.Create(380, 180, 120, 120),
        ["spinning"] = SKRectI.Create(0, 191, 141, 110),
        ["order"] = SKRectI.Create(20, 200, 120, 100),
        ["mask"] = SKRectI.Create(20, 320, 140, 60),
    };

    public static TheoryData<string> Changes() => [.. Reach.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachKindOfChangeIsDrawnAndOnlyItsRegionIsNeeded(string change)
    {
        using var scene = new Scenery();
        scene.Settle();
        var before = scene.Shown.Copy();

        scene.Apply(change);
        scene.Host.Step();

        var changes = scene.Stage.Changes();
        Assert.NotEmpty(changes);
        // A pixel of softened edge around what the nodes cover, and as much again for the bounds of their calls.
        var reach = SKRectI.Inflate(Reach[change], 2, 2);
        Assert.All(changes, region => Assert.True(reach.Contains(region), $"{region} lies within {reach}"));
        // The rest of the window is left as it was.
        scene.Shown.SetPixel(0, 0, SKColors.Magenta);
        scene.DrawChanges();
        Assert.Equal(SKColors.Magenta, scene.Shown.GetPixel(0, 0));
        scene.Shown.SetPixel(0, 0, SKColors.Black);
        Assert.False(Same(before, scene.Shown), "the change shows");
        using var whole = scene.DrawWhole();
        Assert.True(Same(whole, scene.Shown), "drawing the changes gave the whole frame");
        before.Dispose();
    }

    [Fact]
    public void AnUntouchedSceneAndMovesWithinAPixelNeedNoDrawing()
    {
        using var scene = new Scenery();
        scene.Settle();
        for (var i = 0; i < 60; i++)
        {
            scene.Host.Step();
            Assert.Empty(scene.Stage.Changes());
        }

        // Copied pictures stand on whole pixels, so a slow drift changes the frame only when it crosses one.
        var drawn = 0;
        for (var i = 0; i < 40; i++)
        {
            scene.Box.AnchoredPosition += new Vector2(0.1f, 0);
            scene.Host.Step();
            if (scene.Stage.Changes().Count == 0) continue;
            scene.DrawChanges();
            drawn++;
        }
        Assert.InRange(drawn, 3, 6);
        using var whole = scene.DrawWhole();
        Assert.True(Same(whole, scene.Shown));
    }

    [Fact]
    public void FramesDrawnOnlyWhereTheyChangeStayTheSameAsFramesDrawnWhole()
    {
        using var scene = new Scenery();
        scene.Settle();
        scene.Apply("spinning");
        var changes = new[] { "text", "position", "scrolled", "image colour", "popping in", "order", "hidden", "alpha" };
        for (var frame = 0; frame < 90; frame++)
        {
            if (frame % 10 == 0) scene.Apply(changes[frame / 10 % changes.Length]);
            scene.Box.AnchoredPosition += new Vector2(0.37f, 0.2f);
            scene.Host.Step();
            if (scene.Stage.Changes().Count > 0) scene.DrawChanges();
            using var whole = scene.DrawWhole();
            Assert.True(Same(whole, scene.Shown), $"frame {frame}");
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void WhatOpaquePicturesCoverIsNotDrawnAndTheFrameStaysTheSame(bool zooming, bool stretches)
    {
        // A plate drifting out from under a solid lid, and a smaller one drifting about under an opaque board, at the end alone,
        // so that the board covers every changed pixel. A zooming board is filtered from a raster opaque only below its top: a
        // stock one at least its size, or, unless it stretches, the one of the size it had, which it outgrows. The buried plate
        // also slides under the board's edge, where filtering blends its first opaque row with the clear one above.
        var drifting = new Image("Drifting", new Plate(Red, 6)).AtTopLeft(40, 40, 120, 120);
        var buried = new Image("Buried", new Plate(Color.White, 4)).AtTopLeft(230, 60, 40, 40);
        var board = zooming
            ? new Image("Board", new Hill()) { Stretches = stretches }.AtTopLeft(190, -60, 220, 240)
            : new Image("Board", new Gradient(Blue, Red)).AtTopLeft(200, 20, 200, 150);
        var lid = new Image("Lid", Blue).AtTopLeft(20, 100, 150, 40);
        using var bench = new Bench(drifting, buried, board, lid);
        using var shown = new SKBitmap(bench.Stage.Screen.WindowWidth, bench.Stage.Screen.Height);
        using var canvas = new SKCanvas(shown);
        bench.Stage.Draw(canvas);

        var hidden = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame < 30) drifting.AnchoredPosition += new Vector2(3, 1);
            buried.AnchoredPosition += new Vector2(frame % 2 == 0 ? 7 : -6, zooming ? 1.5f : 0);
            if (frame == 20) lid.Active = false;
            if (zooming) board.LocalScale = new Vector3(1 + frame * 0.004f);
            bench.Host.Step();
            if (bench.Stage.Changes().Count == 0) continue;
            bench.Stage.DrawChanges(canvas);
            hidden += bench.Stage.HiddenCalls;

            using var whole = new SKBitmap(shown.Info);
            using (var fresh = new SKCanvas(whole))
            {
                fresh.Clear(SKColors.Magenta);
                bench.Stage.Draw(fresh);
            }
            Assert.True(Same(whole, shown), $"frame {frame}");
        }
        Assert.True(hidden > 0, "the buried plate was left out");
    }

    [Fact]
    public void MorePicturesPartlyUnderOpaqueOnesThanThereAreRegionsForStillGiveTheWholeFrame()
    {
        // Twelve plates of growing size, each sliding under a lid of its own, stretched or copied by turns, so that those
        // met first on the way down are the cheapest and lose their regions to the larger ones below them.
        var plates = Enumerable.Range(0, 12).Select(i =>
            new Image("Plate", new Plate(i % 2 == 0 ? Red : Color.White, 6)) { Stretches = i % 2 == 0 }
                .AtTopLeft(20 + i % 3 * 200, 20 + i / 3 * 270, 40 + i * 12, 40 + i * 12)).ToArray();
        var lids = plates.Select((plate, i) =>
            new Image("Lid", Blue).AtTopLeft(plate.AnchoredPosition.X + 20, -plate.AnchoredPosition.Y + 10, 120, 30)).ToArray();
        using var bench = new Bench([.. plates.Reverse(), .. lids]);
        using var shown = new SKBitmap(bench.Stage.Screen.WindowWidth, bench.Stage.Screen.Height);
        using var canvas = new SKCanvas(shown);
        bench.Stage.Draw(canvas);

        for (var frame = 0; frame < 20; frame++)
        {
            foreach (var plate in plates) plate.AnchoredPosition += new Vector2(1.3f, -0.7f);
            bench.Host.Step();
            bench.Stage.DrawChanges(canvas);
            using var whole = new SKBitmap(shown.Info);
            using (var fresh = new SKCanvas(whole))
            {
                fresh.Clear(SKColors.Magenta);
                bench.Stage.Draw(fresh);
            }
            Assert.True(Same(whole, shown), $"frame {frame}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(17)]
    public void RandomScenesDrawnInPartAreTheScenesDrawnWhole(int seed)
    {
        // Pictures, every other one opaque across its width and the rest with clear rims, and text up to far past the size at
        // which letters are filled as paths, turned, mirrored and stretched anew every frame, drawn whole and in part by turns.
        // Text partly under opaque pictures came out a step apart along its letters where the plan clipped it by their cover.
        using var scene = new Scattered(seed);
        var inPart = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            scene.Step();
            var stage = scene.Bench.Stage;
            if (frame % 2 == 0) stage.Draw(scene.Canvas);
            else if (stage.Changes().Count > 0)
            {
                stage.DrawChanges(scene.Canvas);
                inPart++;
            }
            using var whole = new SKBitmap(scene.Shown.Info);
            using (var fresh = new SKCanvas(whole))
            {
                fresh.Clear(SKColors.Magenta);
                stage.Draw(fresh);
            }
            Assert.True(Same(whole, scene.Shown), $"frame {frame}: {Where(whole, scene.Shown)}");
        }
        Assert.Equal(20, inPart);
    }

    sealed class Scattered : IDisposable
    {
        readonly List<Node> moving = [];
        readonly Random random;

        public Scattered(int seed)
        {
            var layout = new Random(seed);
            var nodes = new List<Node> { new Image("Sky", new Gradient(Blue, Color.White)) { Stretches = true }.AtTopLeft(0, 0, 640, 1136) };
            for (var i = 0; i < 14; i++)
            {
                var sprite = new Rimmed(i % 2 == 0 ? 0 : layout.NextSingle() * 0.25f, layout.NextSingle() * 0.25f, new Vector2(layout.Next(20, 200), layout.Next(20, 200)));
                var (width, height) = (layout.Next(40, 500), layout.Next(40, 500));
                moving.Add(new Image($"Picture{i}", sprite) { Stretches = true }.AtTopLeft(layout.Next(0, 500), layout.Next(0, 1000), width, height));
                if (i % 5 == 0)
                    moving.Add(new Label($"Text{i}", new TextStyle(layout.Next(40, 400), Color.White), "Hg").AtTopLeft(layout.Next(0, 300), layout.Next(0, 800), 600, 500));
            }
            Bench = new Bench([.. nodes, .. moving]);
            Shown = new SKBitmap(Bench.Stage.Screen.WindowWidth, Bench.Stage.Screen.Height);
            Canvas = new SKCanvas(Shown);
            random = new Random(seed + 1000);
        }

        public Bench Bench { get; }
        public SKBitmap Shown { get; }
        public SKCanvas Canvas { get; }

        public void Step()
        {
            foreach (var node in moving)
            {
                node.LocalEulerAngles = random.Next(3) == 0 ? Vector3.Zero : new Vector3(0, 0, random.NextSingle() * 360);
                var (x, y) = (0.6f + random.NextSingle() * 1.2f, 0.6f + random.NextSingle() * 1.2f);
                node.LocalScale = new Vector3(random.Next(2) == 0 ? x : -x, random.Next(2) == 0 ? y : -y, 1);
            }
            Bench.Host.Step();
        }

        public void Dispose()
        {
            Canvas.Dispose();
            Shown.Dispose();
            Bench.Dispose();
        }
    }

    /// <summary>A solid box inside a clear rim of the given share of each side, none for an opaque row of box.</summary>
    sealed class Rimmed(float rimX, float rimY, Vector2 size) : Sprite
    {
        public override Vector2 Size => size;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            using var paint = new SKPaint { Color = SKColors.Wheat };
            canvas.DrawRect(new SKRect(size.X * rimX, size.Y * rimY, size.X * (1 - rimX), size.Y * (1 - rimY)), paint);
        }
    }

    /// <summary>Clear above a third of its height, solid blue below.</summary>
    sealed class Hill : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            using var paint = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(0, size.Y / 3, size.X, size.Y, paint);
        }
    }

    static string Where(SKBitmap a, SKBitmap b)
    {
        var (count, around) = (0, SKRectI.Empty);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (a.GetPixel(x, y) == b.GetPixel(x, y)) continue;
                count++;
                around = around.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(around, SKRectI.Create(x, y, 1, 1));
            }
        }
        var most = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                most = Math.Max(most, Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
            }
        return $"{count} pixels differ by up to {most}, within {around}";
    }

    static bool Same(SKBitmap a, SKBitmap b) => a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());

    /// <summary>One of each thing that draws, on a window that keeps what was drawn on it.</summary>
    sealed class Scenery : IDisposable
    {
        readonly Bench bench;
        readonly SKCanvas canvas;
        readonly Label title = new("Title", Bench.Plain with { OutlineWidth = 2, Outline = Color.Black }, "Hearth");
        readonly Image tile = new("Tile", new Plate(Red, 8));
        readonly Image spinner = new("Spinner", new Plate(Blue, 4));
        readonly Image popper = new Image("Popper", new Plate(Color.White, 4)).Animated(Animation.PopIn);
        readonly Node group;
        readonly Mask mask;
        readonly ScrollView list;

        public Scenery()
        {
            Box = new Image("Box", new Plate(Red, 6)).AtTopLeft(600, 40, 60, 60);
            group = new Node("Group") { tile.AtTopLeft(0, 0, 80, 80), spinner.AtTopLeft(40, 20, 80, 80) }.AtTopLeft(20, 200, 300, 100);
            mask = new Mask("Mask", Sprite.Solid) { new Image("Wide", Blue).AlongLeft(500) }.AtTopLeft(20, 320, 100, 60);
            var rows = Enumerable.Range(0, 20).Select(i => new Label("Row", Bench.Plain, $"Row {i}").Sized(height: 40));
            list = new ScrollView("List") { new Column("Rows") { rows } };
            list.AtTopLeft(20, 420, 300, 300);
            bench = new Bench(
                title.AtTopLeft(20, 40, 260, 60), Box, group, mask, list, popper.AtTopLeft(400, 200, 80, 80));
            Shown = new SKBitmap(Stage.Screen.WindowWidth, Stage.Screen.Height);
            canvas = new SKCanvas(Shown);
        }

        public HeadlessHost Host => bench.Host;
        public Stage Stage => bench.Stage;
        public Image Box { get; }
        public SKBitmap Shown { get; }

        public void Settle()
        {
            for (var i = 0; i < 20; i++)
            {
                Host.Step();
                Stage.Draw(canvas);
            }
        }

        public void DrawChanges() => Stage.DrawChanges(canvas);

        public SKBitmap DrawWhole()
        {
            var whole = new SKBitmap(Shown.Info);
            using var fresh = new SKCanvas(whole);
            fresh.Clear(SKColors.Magenta);
            // Drawn again, the frame is what the window already shows.
            Stage.Draw(fresh);
            return whole;
        }

        public void Apply(string change)
        {
            switch (change)
            {
                case "text": title.Text += "!"; break;
                case "text colour": title.Color = Blue; break;
                case "image colour": tile.Color = tile.Color == Blue ? Red : Blue; break;
                case "picture": tile.Sprite = new Plate(Color.White, 8); break;
                case "position": Box.AnchoredPosition += new Vector2(5, -3); break;
                case "size": Box.SizeDelta += new Vector2(10, 0); break;
                case "hidden": spinner.Active = !spinner.Active; break;
                case "alpha": group.Alpha = group.Alpha == 1 ? 0.5f : 1; break;
                case "turned": tile.LocalEulerAngles = new Vector3(0, 0, 30); break;
                case "scaled": tile.LocalScale = new Vector3(1.5f); break;
                case "scrolled": list.Offset += 35; break;
                case "popping in": popper.PlayAnimation(); break;
                case "spinning": spinner.Animation = Animation.Spin; break;
                case "order": spinner.SiblingIndex = 0; break;
                case "mask": mask.SizeDelta += new Vector2(40, 0); break;
            }
        }

        public void Dispose()
        {
            canvas.Dispose();
            Shown.Dispose();
            bench.Dispose();
        }
    }
}
