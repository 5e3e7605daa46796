using SkiaSharp;

namespace Hearthwick.Engine.Tests;

public sealed class TextTests
{
    private const string ClosingOrSmall = "、。，．！？）」』】ーゃゅょっぁァッャ々";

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
        var japanese = new Label("Japanese", Bench.Plain with { Wrap = true, Size = 24 }, "あいうえおかきくけこさしす。");
        var english = new Label("English", Bench.Plain with { Wrap = true, Size = 24 }, "Collect food to find skins now");
        using var bench = new Bench(japanese.AtTopLeft(0, 0, 290, 200), english.AtTopLeft(0, 300, 200, 200));

        Assert.Equal(["あいうえおかき", "くけこさしす。"], japanese.LinesShown());
        Assert.Equal(["Collect food to", "find skins now"], english.LinesShown());
    }

    [Fact]
    public void ExtraBoldChineseAndJapaneseIsHeavierThanBoldAsLatinIs()
    {
        Assert.True(Ink("木材を集める", FontWeight.ExtraBold) > 1.06 * Ink("木材を集める", FontWeight.Bold));
        Assert.True(Ink("GATHER WOOD", FontWeight.ExtraBold) > 1.06 * Ink("GATHER WOOD", FontWeight.Bold));
    }

    [Fact]
    public void ChineseIsWrittenInTheChineseFormOfAnIdeographAndJapaneseInTheJapanese()
    {
        using var chinese = Drawn("骨直", FontWeight.Bold, SystemLanguage.Chinese);
        using var japanese = Drawn("骨直", FontWeight.Bold, SystemLanguage.Japanese);
        Assert.NotEqual(chinese.Pixels, japanese.Pixels);
    }

    private static int Ink(string text, FontWeight weight)
    {
        using var frame = Drawn(text, weight, SystemLanguage.English);
        var ink = 0;
        for (var y = 0; y < 80; y++)
            for (var x = 0; x < 600; x++)
                ink += frame.GetPixel(x, y).Red;
        return ink;
    }

    private static SKBitmap Drawn(string text, FontWeight weight, SystemLanguage language)
    {
        var style = new TextStyle(40, Color.White) { Weight = weight };
        using var host = new HeadlessHost(new HeadlessOptions { Device = new Device("text-tests", language) });
        host.Stage.Scene.Add(new Canvas("UI") { new Label("Text", style, text).AtTopLeft(0, 0, 600, 80) });
        host.Step();
        return host.Capture();
    }
}
