/*
 * Checks how labels and text fields break, order, shape, measure and draw text in Latin, Chinese,
 * Japanese, Hebrew and Arabic. Layout tests put labels on a Bench, step its host after a change
 * and compare the lines or letters the label reports. Drawing tests render through a HeadlessHost
 * and compare bitmaps, by pixel or by the stroke thickness that StrokeWidth derives from them.
 */
using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine.Tests;

public sealed class TextTests
{
    private const string ClosingOrSmall = "、。，．！？）」』】ーゃゅょっぁァッャ々";

    /// <summary>
    /// Sweeps one label through widths from 100 to 600 pixels, so the breaks fall at many places in
    /// each text. The joined lines must equal the text, so a break may neither drop nor add a
    /// character. A last line of one or two characters counts as a widow, unless it is the only
    /// line.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきくけこさしす。")]
    [InlineData("あなたの民は飢えています。食料を集めてください。時間がありません。")]
    [InlineData("「木材」を集めましょう！ちょっと待ってください、ジャックとキャシーが来ます。")]
    [InlineData("人々は喜んでいます。もっと多くの人々が来るでしょう。")]
    [InlineData("你的人民正在挨饿！确保随时有食物，（不要）让他们饿死。")]
    public void ChineseAndJapaneseLinesStartWithNoClosingMarkOrSmallKanaAndEndInNoWidow(string text)
    {
        var label = new Label("Text", Bench.Plain with { Wrap = true, Shrink = false, Size = 24 }, text);
        using var bench = new Bench(label.AtTopLeft(0, 0, 100, 1000));
        for (var width = 100; width <= 600; width += 7)
        {
            label.SizeDelta = label.SizeDelta with { X = width };
            bench.Host.Step();
            var lines = label.LinesShown();

            Assert.Equal(text, string.Concat(lines));
            Assert.DoesNotContain(lines, line => ClosingOrSmall.Contains(line[0]));
            if (lines.Count > 1)
                Assert.True(lines[^1].Length > 2, $"At {width}: {string.Join(" | ", lines)}");
        }
    }

    [Fact]
    public void BalancingKeepsTheNumberOfLinesAndLeavesLatinTextAsItWas()
    {
        // A full-width letter is about as wide as the font size, so 290 / 24 leaves room for 12 of
        // these 14 characters. Filling the first line would give 12 and 2; balancing gives 7 and
        // 7, still in two lines.
        var japanese = new Label("Japanese", Bench.Plain with { Wrap = true, Size = 24 }, "あいうえおかきくけこさしす。");
        var english = new Label("English", Bench.Plain with { Wrap = true, Size = 24 }, "Collect food to find skins now");
        using var bench = new Bench(japanese.AtTopLeft(0, 0, 290, 200), english.AtTopLeft(0, 300, 200, 200));

        Assert.Equal(["あいうえおかき", "くけこさしす。"], japanese.LinesShown());
        Assert.Equal(["Collect food to", "find skins now"], english.LinesShown());
    }

    [Fact]
    public void AnAddressTooLongForItsLineBreaksAtItsPunctuationAndProseAtItsBlanks()
    {
        const string Address = "http://127.0.0.1:40123/store/apps/details?id=example.brennock.hearthwick";
        var label = new Label("Text", Bench.Plain with { Wrap = true, Shrink = false, Size = 24 }, "Its address:\n" + Address);
        using var bench = new Bench(label.AtTopLeft(0, 0, 100, 1000));
        for (var width = 160; width <= 600; width += 11)
        {
            label.SizeDelta = label.SizeDelta with { X = width };
            bench.Host.Step();
            var lines = label.LinesShown().Skip(1).ToList();

            Assert.Equal(Address, string.Concat(lines));
            var at = 0;
            foreach (var line in lines.SkipLast(1))
            {
                at += line.Length;
                Assert.True(Address[at - 1] is '/' or '?' or '=' || Address[at] == '.', $"At {width}: {string.Join(" | ", lines)}");
            }
        }

        // The dots in "e.g." must not count as places to break here, since the words fit on lines
        // of their own.
        label.Text = "Gather wood e.g. for huts";
        label.SizeDelta = label.SizeDelta with { X = 170 };
        bench.Host.Step();
        Assert.Equal(["Gather wood", "e.g. for huts"], label.LinesShown());
    }

    /// <summary>
    /// StrokeWidth draws all three texts with the same size, weight and language, so the ratio
    /// depends on the letters alone. It may stray from 1 by a tenth.
    /// </summary>
    [Theory]
    [InlineData(FontWeight.Bold)]
    [InlineData(FontWeight.ExtraBold)]
    public void ChineseAndJapaneseStrokesAreAsThickAsLatinOnesOfTheSameWeight(FontWeight weight)
    {
        var latin = StrokeWidth("THE DEEP HILL TENT", weight);
        Assert.InRange(StrokeWidth("工十三王土日口山川木", weight) / latin, 0.9, 1.1);
        Assert.InRange(StrokeWidth("ディープアップグレード", weight) / latin, 0.9, 1.1);
    }

    [Fact]
    public void ChineseIsWrittenInTheChineseFormOfAnIdeographAndJapaneseInTheJapanese()
    {
        using var chinese = Drawn("骨直", FontWeight.Bold, SystemLanguage.Chinese);
        using var japanese = Drawn("骨直", FontWeight.Bold, SystemLanguage.Japanese);
        Assert.NotEqual(chinese.Pixels, japanese.Pixels);
    }

    /// <summary>
    /// Asks for 100 more ideographs than the glyph table may keep, so it has to let some go. The
    /// first text is measured again at the end, when its glyphs may have been dropped, and must
    /// come out just as wide. The range from 0x4E00 stays clear of surrogates only while GlyphsKept
    /// + 100 is at most 35,328.
    /// </summary>
    [Fact]
    public void TextThatRunsThroughEverNewCharactersKeepsTheGlyphTableBoundedAndMeasuresAsBefore()
    {
        var label = new Label("Text", Bench.Plain with { Shrink = false }, "Gather food 食料を集める");
        using var bench = new Bench(label.AtTopLeft(0, 0, 600, 80));
        var width = label.PreferredWidth;

        // A chat in which every line brings new ideographs.
        var ideographs = Enumerable.Range(0x4E00, Fonts.GlyphsKept + 100).Select(code => (char)code).ToArray();
        foreach (var line in ideographs.Chunk(500))
        {
            label.Text = new string(line);
            Assert.True(label.PreferredWidth > 0);
            Assert.InRange(bench.Stage.Fonts.GlyphsKnown, 1, Fonts.GlyphsKept);
        }

        label.Text = "Gather food 食料を集める";
        Assert.Equal(width, label.PreferredWidth);
    }

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(519, 921)]
    public void ACountDrawnLetterByLetterLooksAsARunOfItWouldAndIsRedrawnWhereItChanges(int width, int height)
    {
        var style = new TextStyle(34, Color.White) { Outline = Color.Black, OutlineWidth = 1.3f };
        var (count, asRuns) = (new Label("Count", style with { LetterByLetter = true }), new Label("Count", style));
        using var letters = Shown(count);
        using var runs = Shown(asRuns);
        // Carried from one text to the next without being cleared, so a remnant of an earlier
        // count would show up against the frame drawn whole.
        using var kept = new SKBitmap(width, height);
        using var canvas = new SKCanvas(kept);

        // Growing by a digit, digits trading places, a count that shrinks to fit, and back.
        foreach (var text in new[] { "0/0", "1/19", "1/91", "3/1487", "4/1487", "123456789/123456789", "4/1488" })
        {
            count.Write(text);
            asRuns.Text = text;
            letters.Step();
            runs.Step();
            // Only what changed is drawn over the frame before.
            letters.Stage.DrawChanges(canvas);
            using var whole = runs.Capture();
            Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), text);
        }

        // Gives each label a host of its own at the same fractional position, so that the two
        // frames can be compared byte by byte. The caller disposes the host.
        HeadlessHost Shown(Label label)
        {
            var host = new HeadlessHost(new HeadlessOptions { Width = width, Height = height });
            host.Stage.Scene.Add(new Canvas("UI") { label.AtTopLeft(110.3f, 200.6f, 300, 40) });
            host.Step();
            return host;
        }
    }

    /// <summary>
    /// The line itself runs left to right, even where it begins with Hebrew as in the third row. A
    /// number after a Hebrew word joins that word's right-to-left run, so 123 is seen to its left
    /// with its digits in their usual order. Tags yield no letters. In the last row the brackets
    /// keep their places and each Arabic word is turned within itself.
    /// </summary>
    [Theory]
    [InlineData("Hello שלום 123", "Hello 123 םולש")]
    [InlineData("Clan محمد 7", "Clan 7 دمحم")]
    [InlineData("<b>דנה</b> joined <color=#ffcc00>علي</color>!", "הנד joined يلع!")]
    [InlineData("שלום, עולם", "םלוע ,םולש")]
    [InlineData("(نسر)ليلى", "(رسن)ىليل")]
    public void AMixedLineIsSeenInTheOrderOfTheBidirectionalAlgorithm(string text, string seen)
    {
        var label = new Label("Text", Bench.Plain with { Shrink = false, RichText = true }, text);
        using var bench = new Bench(label.AtTopLeft(0, 0, 600, 40));

        Assert.Equal(seen, string.Concat(Assert.Single(label.LettersShown()).Select(letter => letter.Text)));
    }

    /// <remarks>Hebrew letters have no joined forms, so the letters as seen, held left to right by an override, look the same.</remarks>
    [Theory]
    [InlineData("Hello שלום 123", "Hello 123 םולש")]
    [InlineData("שלום, עולם (42)", "(42) םלוע ,םולש")]
    public void AMixedLineIsDrawnAsItsLettersInTheOrderSeenWouldBe(string text, string seen)
    {
        using var mixed = Drawn(text, FontWeight.Bold, SystemLanguage.English);
        // U+202D forces left-to-right order up to U+202C, so the letters are drawn just as listed.
        // In the second row the closing bracket is written last but seen first and mirrored, which
        // is why the expected text still reads "(42)".
        using var held = Drawn("\u202D" + seen + "\u202C", FontWeight.Bold, SystemLanguage.English);
        Assert.True(mixed.GetPixelSpan().SequenceEqual(held.GetPixelSpan()));
    }

    [Fact]
    public void LinesAreBrokenAsTheTextWasWrittenAndEachIsSeenInItsOwnOrder()
    {
        // Were the text put in seen order before it is broken, "42" and the last word would land
        // on the first line instead of the second.
        var label = new Label("Text", Bench.Plain with { Wrap = true, Shrink = false }, "שלום עולם ומלואו 42");
        using var bench = new Bench(label.AtTopLeft(0, 0, 120, 200));

        Assert.Equal(["שלום עולם", "ומלואו 42"], label.LinesShown());
        Assert.Equal(["םלוע םולש", "42 ואולמו"], label.LettersShown().Select(line => string.Concat(line.Select(letter => letter.Text))));
    }

    [Fact]
    public void AnArabicNameIsShownInTheJoinedFormsOfItsLetters()
    {
        const string Name = "محمد";
        var name = new Label("Name", Bench.Plain with { Shrink = false }, Name);
        var alone = Name.Select(letter => new Label("Letter", Bench.Plain with { Shrink = false }, letter.ToString())).ToArray();
        using var bench = new Bench([name.AtTopLeft(0, 0, 300, 40), .. alone.Select((label, i) => label.AtTopLeft(0, 50 + 40 * i, 100, 40))]);

        // Letters are reported from left to right, so reversing them gives the order in which the
        // name is written and lets index i match Name[i].
        var joined = Assert.Single(name.LettersShown()).Reverse().ToArray();
        var isolated = alone.Select(label => Assert.Single(Assert.Single(label.LettersShown())).Glyphs).ToArray();
        for (var i = 0; i < Name.Length; i++)
        {
            Assert.Equal(Name[i].ToString(), joined[i].Text);
            Assert.NotEqual(isolated[i], joined[i].Glyphs);
        }
        Assert.True(joined[0].Left > joined[^1].Left, "The first letter is the rightmost.");
    }

    [Fact]
    public void AClickOnTextRightToLeftPutsTheCaretOnTheSideOfTheLetterThatWasClicked()
    {
        var field = new TextField("Name", null, Bench.Plain) { Text = "שלום" }.Sized(400, 60);
        using var bench = new Bench(field);
        var text = field.TextLabel;
        // A point two pixels inside the left (-1) or right (1) end of the text. It is worked out
        // at each call, so the second click allows for the letter typed after the first.
        Vector2 Edge(float side) => text.Centre + new Vector2(side * (text.PreferredWidth / 2 - 2), 0);

        // The last letter written is seen leftmost, and the first rightmost.
        bench.Host.ClickAt(Edge(-1));
        bench.Host.Type("א");
        bench.Host.ClickAt(Edge(1));
        bench.Host.Type("ב");
        Assert.Equal("בשלוםא", field.Text);
    }

    /// <summary>Twice the inked area over the length of its edges: the mean thickness of the strokes, in pixels.</summary>
    private static double StrokeWidth(string text, FontWeight weight)
    {
        using var frame = Drawn(text, weight, SystemLanguage.Japanese);
        // Text is drawn in white, so the red channel tells how much of a pixel is covered; from
        // half upwards it counts as ink.
        bool Inked(int x, int y) => frame.GetPixel(x, y).Red >= 128;
        var (area, edge) = (0.0, 0);
        for (var y = 1; y < 79; y++)
        {
            for (var x = 1; x < 599; x++)
            {
                area += frame.GetPixel(x, y).Red / 255.0;
                if (Inked(x, y) && !(Inked(x - 1, y) && Inked(x + 1, y) && Inked(x, y - 1) && Inked(x, y + 1)))
                    edge++;
            }
        }
        // A stroke t thick and L long covers t * L pixels and has about 2 * L edge pixels, so
        // twice the area over the edge gives t. A bar of 4 by 100 has 204 edge pixels, and 800 /
        // 204 is about 3.9. Text without ink gives NaN, which fails the range checks.
        return 2 * area / edge;
    }

    /// <summary>
    /// The bitmap is used after the host is disposed, and the caller disposes it. Shrinking is off
    /// so that a long text keeps its size and stroke thickness.
    /// </summary>
    private static SKBitmap Drawn(string text, FontWeight weight, SystemLanguage language)
    {
        var style = new TextStyle(38, Color.White) { Weight = weight, Shrink = false };
        using var host = new HeadlessHost(new HeadlessOptions { Device = new Device("text-tests", language) });
        host.Stage.Scene.Add(new Canvas("UI") { new Label("Text", style, text).AtTopLeft(0, 0, 600, 80) });
        host.Step();
        return host.Capture();
    }
}
