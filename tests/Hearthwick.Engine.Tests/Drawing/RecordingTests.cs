using SkiaSharp;

namespace Hearthwick.Engine.Tests;

/// <summary>The recording of a frame: each call knows the node that made it, and what of the window it touches and covers.</summary>
public sealed class RecordingTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void EachCallIsNumberedWithinItsNodeSoThatANodeThatComesLeavesTheOthersCallsAsTheyWere()
    {
        var back = new Image("Back", Red).AtTopLeft(0, 0, 300, 300);
        var firstRow = new Image("Row", Blue).AtTopLeft(0, 0, 100, 40);
        var list = new Mask("List", Sprite.Solid) { firstRow }.AtTopLeft(20, 20, 200, 200);
        var glass = new Image("Glass", Blue.Faded(0.5f)).AtTopLeft(10, 10, 50, 50);
        using var bench = new Bench(back, list, glass);
        var before = Recorded(bench);

        // The mask fills its box under its rows, opens their clip, and closes it over them.
        var maskCalls = before.Where(call => call.Maker.Owner == list).Select(call => (call.Kind, call.Maker.Index)).ToArray();
        Assert.Equal(CallKind.PushClip, maskCalls[1].Kind);
        Assert.Equal(CallKind.PopClip, maskCalls[^1].Kind);
        Assert.True(maskCalls[^1].Index > maskCalls[1].Index + 1000, "the calls over its rows are numbered apart");

        // An opaque upright fill surely covers its pixels; a translucent one covers none.
        var backFill = Assert.Single(before, call => call.Maker.Owner == back);
        Assert.Equal(SKRectI.Create(0, 0, 300, 300), backFill.Opaque);
        Assert.True(backFill.Bounds.Contains(backFill.Opaque));
        Assert.True(Assert.Single(before, call => call.Maker.Owner == glass).Opaque.IsEmpty);
        // A row within the mask touches only what the mask leaves it.
        var row = Assert.Single(before, call => call.Maker.Owner == firstRow);
        Assert.Equal(SKRect.Create(20, 20, 200, 200), row.Clip);

        var added = list.Add(new Image("Row", Blue).AtTopLeft(0, 50, 100, 40));
        bench.Host.Step();
        var after = Recorded(bench);
        var fresh = Assert.Single(after, call => call.Maker.Owner == added);
        Assert.Equal(before.Length + 1, after.Length);
        // Every call but the new row's is the call its maker made before, under the same number.
        var others = after.Where(call => call.Maker.Owner != added).ToArray();
        Assert.Equal(before, others);
        Assert.Equal(before.Select(call => call.Maker), others.Select(call => call.Maker));
        // Its bounds are its pixels and at most one more for a softened edge.
        Assert.True(fresh.Bounds.Contains(SKRectI.Create(20, 70, 100, 40)) && SKRectI.Create(19, 69, 102, 42).Contains(fresh.Bounds));
    }

    static DrawCall[] Recorded(Bench bench)
    {
        using var painter = new Painter();
        DrawPass.Run(bench.Stage, painter);
        return [.. painter.Recording.Calls];
    }
}
