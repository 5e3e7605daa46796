/*
 * Lays out small node trees in a Bench, whose canvas is 640 units wide unless resized, and
 * compares sizes and centres with sums worked out by hand. A tree changed after it was built is
 * stepped once before it is read, as the step brings its layout up to date. Two tests need no
 * bench: one on rich text, one on world placement.
 */
using System.Numerics;
using CsCheck;

namespace Hearthwick.Engine.Tests;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(540, 960, 640, 1137.8, 0)]
    [InlineData(1280, 2272, 640, 1136, 0)]
    [InlineData(1920, 1080, 852, 1136, 555)]
    public void TheCanvasScalesToTheWindowUpToThreeByFour(int width, int height, float canvasWidth, float canvasHeight, int left)
    {
        using var bench = new Bench(new Node("Corner").AtTopRight(10, 20, 100, 40));
        // 540 wide gives a scale of 540 / 640, and so a height of 960 / 0.84375 = 1137.8. 1920 by
        // 1080 is wider than 3:4, so the canvas takes 1080 * 3 / 4 = 810 pixels and leaves (1920 -
        // 810) / 2 = 555 on the left.
        bench.Stage.Resize(width, height);

        Assert.Equal(canvasWidth, bench.Canvas.Width, 0.1);
        Assert.Equal(canvasHeight, bench.Canvas.Height, 0.1);
        Assert.Equal(left, bench.Stage.Screen.Left);
        // Y runs upwards, so the centre is 10 + 50 in from the right and 20 + 20 down from the
        // top. Left is not added: positions count from the canvas's own corner.
        var expected = new Vector2(canvasWidth - 60, canvasHeight - 40) * bench.Canvas.ScaleFactor;
        Assert.True(Vector2.Distance(expected, bench.Canvas.Find("Corner").Centre) < 0.1);
    }

    [Fact]
    public void ARowServesSizesThenContentThenSharesAndSkipsTheHidden()
    {
        var label = new Label("Label", Bench.Plain, "Granaries");
        var row = new Row("Row", spacing: 10, padding: 5) { new Node("A").Sized(100), label, new Node("B"), new Node("C").Grow(3) };
        using var bench = new Bench(row);
        // Taken off are the padding at both ends, three gaps and A's fixed size. B has a share of
        // 1 against C's 3.
        var spare = 640 - 10 - 30 - 100 - label.PreferredWidth;
        Assert.Equal([100, label.PreferredWidth, spare / 4, spare * 3 / 4], row.Select(child => child.Width),
            (a, b) => Math.Abs(a - b) < 0.01);

        label.Active = row.Find("C").Active = false;
        bench.Host.Step();
        // With two children left there is one gap: 640 - 10 - 10 - 100 = 520, and B's centre is at
        // 5 + 100 + 10 + 260 = 375.
        Assert.Equal((520, 375), (row.Find("B").Width, row.Find("B").Centre.X));
    }

    [Fact]
    public void APanelFitsTheWrappedTextInsideIt()
    {
        var label = new Label("Text", Bench.Plain with { Wrap = true }, "one").Fill(10);
        var panel = new Node("Panel") { label }.Fitting(Fit.Height);
        using var bench = new Bench(new Column("List") { panel }.AtTop(0, 0, 160, 500));
        Assert.Equal(25 + 20, panel.Height);

        // The label is 160 - 20 = 140 wide, too narrow for both Woodcutters, so there are three
        // lines of 25. The panel grows and the font stays at 20.
        label.Text = "Blacksmiths\nWoodcutter Woodcutter";
        bench.Host.Step();
        Assert.Equal((75 + 20, 20), (panel.Height, label.ShownFontSize));
    }

    [Theory]
    [InlineData("Gold", false, 20, 20)]
    [InlineData("A line far too long for its little box", false, 5, 9)]
    [InlineData("A line far too long for its little box", true, 12, 19)]
    [InlineData("Donaudampfschiff", true, 12, 17)]
    public void TextShrinksOnlyAsFarAsItMust(string text, bool wrap, float least, float most)
    {
        // Wrapping lets the long line stay larger by using the box's height, but a single word
        // cannot break and must shrink to the width.
        var label = new Label("Text", Bench.Plain with { Wrap = wrap }, text).Sized(110, 50);
        using var bench = new Bench(label);
        Assert.InRange(label.ShownFontSize, least, most);
    }

    [Fact]
    public void EscapedTextComesThroughRichTextAsItIs()
    {
        Assert.Equal("a b <i> c", RichText.Strip("<b>a</b> <color=#ff000080>b</color> <i> c"));
        // Pieces such as "&" and "lt;" can join into "&lt;", which must come back as those four
        // characters and not as "<".
        Gen.OneOf("<b>", "</color>", "<", ">", "&", "lt;", "amp;", "x").Array.Select(string.Concat)
            .Sample(text => RichText.Strip($"<b>{RichText.Escape(text)}</b>") == text);
    }

    [Fact]
    public void WorldPlacementRoundTripsThroughATurnedAndScaledParent()
    {
        var child = new Node("Child").AtTopLeft(5, 5, 10, 10);
        _ = new Node("Parent") { child }.With(p => (p.LocalEulerAngles, p.LocalScale) = (new(20, 70, -30), new(2)));
        (child.Position, child.EulerAngles) = (new(3, 4, 5), new(-10, 200, 45));

        Assert.True(Vector3.Distance(new(3, 4, 5), child.Position) < 0.001);
        // Angles are read back between 0 and 360, so the -10 set above returns as 350.
        Assert.True(Vector3.Distance(new(350, 200, 45), child.EulerAngles) < 0.01);
    }
}
