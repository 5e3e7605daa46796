using SkiaSharp;
using static Hearthwick.Engine.Tests.Calls;

namespace Hearthwick.Engine.Tests;

/// <summary>The diff of two frames finds the pixels that differ by who made each call, and no more than those.</summary>
public sealed class FrameDiffTests
{
    static readonly object Sky = new(), Hut = new(), Flag = new(), Cart = new(), List = new();
    static readonly SKRectI SkyRect = SKRectI.Create(0, 0, 200, 80), HutRect = SKRectI.Create(20, 100, 40, 40),
        FlagRect = SKRectI.Create(30, 90, 10, 10), CartRect = SKRectI.Create(120, 150, 30, 20);


    static DrawCall[] Village(SKColor? hut = null, SKRectI? cart = null) =>
    [
        Fill(Sky, 0, SkyRect, SKColors.SkyBlue),
        Fill(Hut, 0, HutRect, hut ?? SKColors.Brown),
        Fill(Hut, 1, FlagRect, SKColors.Red),
        Fill(Cart, 0, cart ?? CartRect, SKColors.Gray),
    ];

    static readonly SKRectI Crossing = SKRectI.Create(100, 60, 30, 30), Gold = SKRectI.Create(100, 20, 10, 10);

    static readonly Dictionary<string, (DrawCall[] Before, DrawCall[] After, SKRectI[] Expected)> Cases = new()
    {
        ["nothing changed"] = (Village(), Village(), []),
        ["a call's colour"] = (Village(), Village(hut: SKColors.Tan), [HutRect]),
        ["a call moved"] = (Village(), Village(cart: CartRect with { Left = 140, Right = 170 }), [SKRectI.Create(120, 150, 50, 20)]),
        // Every call after it stands one place later, and still only its own pixels change.
        ["a node came"] = (Village(), [Village()[0], Fill(Flag, 0, Gold, SKColors.Gold), .. Village()[1..]], [Gold]),
        ["a node went"] = (Village(), [Village()[0], Village()[3]], [SKRectI.Create(20, 90, 40, 50)]),
        ["a call more of the same node"] = (
            Village(), [.. Village()[..3], Fill(Hut, 2, SKRectI.Create(25, 130, 5, 5), SKColors.Black), Village()[3]],
            [SKRectI.Create(25, 130, 5, 5)]),
        // Drawn first rather than last, the cart goes under the sky where they overlap; the rest keeps its order.
        ["a node drawn in another order"] = (
            Village(cart: Crossing), [Village(cart: Crossing)[3], .. Village()[..3]], [Crossing]),
        // A list whose viewport draws nothing of its own narrows over a row that stays where it was.
        ["a clip that narrowed"] = (
            [.. Clipped(List, SKRect.Create(10, 10, 50, 50), Fill(Cart, 0, SKRectI.Create(10, 10, 50, 50), SKColors.White, SKRect.Create(10, 10, 50, 50)))],
            [.. Clipped(List, SKRect.Create(10, 10, 50, 30), Fill(Cart, 0, SKRectI.Create(10, 10, 50, 50), SKColors.White, SKRect.Create(10, 10, 50, 30)))],
            [SKRectI.Create(10, 10, 50, 50)]),
    };

    public static TheoryData<string> Changes() => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyThePixelsOfCallsThatChangedCameOrWentDiffer(string change)
    {
        var (before, after, expected) = Cases[change];
        var changes = Diff(Frame(before), Frame(after));
        Assert.Equal(expected, changes);

        // Drawn onto the frame before within those regions alone, the frame after is what drawing it whole gives.
        using var shown = Drawn(Frame(before));
        using (var canvas = new SKCanvas(shown))
        using (var replay = new FrameReplay())
        {
            replay.Draw(canvas, Frame(after), changes, null, clear: true, default);
        }
        using var whole = Drawn(Frame(after));
        Assert.True(Same(whole, shown));
    }

    [Fact]
    public void WithoutAFrameBeforeOrAfterAResizeAndWithADrawingOfItsOwnTheWholeWindowChanges()
    {
        var window = SKRectI.Create(Window);
        Assert.Equal([window], Diff(null, Frame(Village())));
        var smaller = Frame(Village());
        smaller.Window = new SKSizeI(100, 200);
        Assert.Equal([window], Diff(smaller, Frame(Village())));

        // What a node draws by itself is known only as a picture, which is never taken for the last one.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(Everywhere);
        var own = new DrawCall(CallKind.Picture, SKMatrix.Identity, default, default, 0, recorder.EndRecording(), null, false, window)
        {
            Maker = new CallMaker(Cart, 0),
            Clip = Everywhere,
        };
        Assert.Equal([window], Diff(Frame(own), Frame(own)));
    }

    [Fact]
    public void ChangesInMorePlacesThanItKeepsApartBecomeTheOneRectangleAroundThem()
    {
        // Down a diagonal, so that no two touch.
        var dots = Enumerable.Range(0, 7).Select(i => SKRectI.Create(i * 24, i * 24, 10, 10)).ToArray();
        var before = dots.Select((dot, i) => Fill(Hut, i, dot, SKColors.White)).ToArray();
        var after = before.Select(call => call with { Color = SKColors.Yellow }).ToArray();

        Assert.Equal(dots[..6], Diff(Frame(before[..6]), Frame(after[..6])));
        Assert.Equal([SKRectI.Create(0, 0, 154, 154)], Diff(Frame(before), Frame(after)));
    }

    static List<SKRectI> Diff(FrameRecord? before, FrameRecord after)
    {
        var changes = new List<SKRectI>();
        new FrameDiff().Find(after, before, changes);
        return [.. changes.OrderBy(change => change.Top).ThenBy(change => change.Left)];
    }
}
