using SkiaSharp;
using static Hearthwick.Engine.Tests.Calls;

namespace Hearthwick.Engine.Tests;

/// <summary>The plan leaves out what opaque calls drawn later cover, and never what shows.</summary>
public sealed class HidingPlanTests
{
    static readonly object Scene = new();
    static readonly SKRectI Changed = SKRectI.Create(40, 40, 100, 100);

    [Fact]
    public void ACallUnderALaterOpaqueOneIsHiddenOnePartlyUnderIsDrawnOnlyWhereItShows()
    {
        using var frame = new Planned(
            Fill(Scene, 0, SKRectI.Create(0, 0, 200, 200), SKColors.Green),
            Fill(Scene, 1, SKRectI.Create(60, 60, 20, 20), SKColors.White),
            Fill(Scene, 2, SKRectI.Create(100, 30, 60, 60), SKColors.Red),
            Fill(Scene, 3, SKRectI.Create(150, 150, 20, 20), SKColors.White),
            // Translucent, so that it hides nothing.
            Fill(Scene, 4, SKRectI.Create(40, 100, 100, 40), SKColors.Blue.WithAlpha(128), opaque: true),
            Fill(Scene, 5, SKRectI.Create(50, 50, 40, 40), SKColors.Yellow, opaque: true),
            Fill(Scene, 6, SKRectI.Create(40, 40, 100, 10), SKColors.Black, opaque: true));

        Assert.Equal(
            [Fate.Uncovered, Fate.Hidden, Fate.Uncovered, Fate.Hidden, Fate.Drawn, Fate.Drawn, Fate.Drawn],
            frame.Fates);
        // The white square lay wholly under the yellow; the one outside the changes costs Skia nothing to leave out.
        Assert.Equal(1, frame.Plan.HiddenCalls);
        Assert.True(frame.Plan.Cover(frame.Plan[2].Cover).Contains(SKRectI.Create(100, 40, 40, 10)));
        Assert.False(frame.Plan.Under.Contains(frame.Changed), "the translucent call leaves pixels to be cleared");
        frame.AssertDrawnInPartIsDrawnWhole();
    }

    [Fact]
    public void WithMoreCallsPartlyUnderOpaqueOnesThanCoversTheDearestHaveThemAndTheRestAreDrawnWhole()
    {
        // Ten strips, the larger lower down, each partly under a lid drawn after them all. Met first on the way down, the
        // small ones lose their covers to the large ones below them.
        var strips = Enumerable.Range(0, 10)
            .Select(i => Fill(Scene, i, SKRectI.Create(40 + i * 2, 40, 10 + i * 8, 100), SKColors.White)).Reverse();
        using var frame = new Planned([.. strips, Fill(Scene, 10, SKRectI.Create(40, 40, 100, 50), SKColors.Black, opaque: true)]);

        Assert.Equal([.. Enumerable.Repeat(Fate.Uncovered, 8), Fate.Drawn, Fate.Drawn, Fate.Drawn], frame.Fates);
        frame.AssertDrawnInPartIsDrawnWhole();
    }

    /// <summary>A frame of hand-built calls, planned as drawn only within <see cref="Changed"/>.</summary>
    sealed class Planned : IDisposable
    {
        readonly FrameRecord frame;

        public Planned(params DrawCall[] calls)
        {
            frame = Frame(calls);
            Changed.SetRect(HidingPlanTests.Changed);
            Plan.Make(frame.Calls, [HidingPlanTests.Changed], Changed);
        }

        public HidingPlan Plan { get; } = new();
        public SKRegion Changed { get; } = new();
        public Fate[] Fates => [.. frame.Calls.Select((_, i) => Plan[i].Fate)];

        /// <summary>Drawn by the plan onto a window that shows something else, the frame is the frame drawn whole.</summary>
        public void AssertDrawnInPartIsDrawnWhole()
        {
            using var whole = Drawn(frame);
            using var shown = whole.Copy();
            using (var canvas = new SKCanvas(shown))
            using (var paint = new SKPaint { Color = SKColors.Magenta })
            using (var replay = new FrameReplay())
            {
                canvas.DrawRect(SKRect.Create(HidingPlanTests.Changed.Left, HidingPlanTests.Changed.Top, 100, 100), paint);
                replay.Draw(canvas, frame, [HidingPlanTests.Changed], Plan, !Plan.Under.Contains(Changed), default);
            }
            Assert.True(Same(whole, shown));
        }

        public void Dispose()
        {
            Plan.Dispose();
            Changed.Dispose();
        }
    }
}
