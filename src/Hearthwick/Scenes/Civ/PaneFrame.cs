using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Play.Screen;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>What lies around the panes, and the frame that each of them is built in.</summary>
public static class PaneFrame
{
    public const float BarHeight = 88;
    public const float TickerHeight = 36;
    public const float Foot = BarHeight + TickerHeight;
    public const float HeaderHeight = 44;

    private const int TickerLines = 12;
    private const int FloatingNumbers = 24;

    private static readonly Sprite BadgeDot = new Plate(Color.Hex(0xe5483a), 13) { Outline = Theme.Parchment, OutlineWidth = 3 };

    /// <summary>From a depth below the top of the screen down to the pane bar.</summary>
    public static Insets Below(float top) => new(0, top, 0, BarHeight);

    /// <summary>A pane whose content is stacked on the wood under the landscape, which ends at <paramref name="top"/>.</summary>
    public static Column Stack(string pane, float top, params Node[] content) =>
        new Column(PaneNames.Body(pane), spacing: 2) { content }
            .Fill(new Insets(0, top + Theme.Margin, 0, Foot))
            .Animated(Animation.FadeIn)
            .Hidden();

    /// <summary>A line of counters above a pane's list.</summary>
    public static Row Header(string name, params Node[] counters) =>
        new Row(name, spacing: 18, padding: new Insets(16, 0)) { counters }.Sized(height: HeaderHeight);

    /// <summary>A picture, a caption and a number, the last named by the given name with "Value".</summary>
    public static Row Counter(string name, Sprite icon, string caption, string? valueName = null) => new(name, spacing: 6)
    {
        Icon(name + "Icon", icon, 36),
        new Label(name + "Caption", Theme.Caption.At(20) with { Color = Theme.Parchment }, Key(caption)),
        new Label(valueName ?? name + "Value", Theme.Value.At(26), "0"),
    };

    public static Row Tabs(string name, params string[] keys) =>
        new Row(name, spacing: 2, padding: new Insets(Theme.Margin, 0)) { keys.Select((key, i) => Tab($"{name}{i}", Key(key))) }
            .Sized(height: Theme.TabHeight);

    public static Node TopTabs() => new Row("BackdropTopTabs", spacing: 4, align: Align.End)
    {
        IncrementTabs.Steps.Select(tab =>
            Tab(IncrementTabs.NameOf(tab.Step), "x" + ShortNumbers.ConvertToK1(tab.Step, 1000)).Sized(width: 74).Hidden()),
    }.AlongTop(48, y: HudTree.Height + 8, margin: Theme.Margin).Hidden();

    public static Node Ticker() => new Image("TickerMenu", Theme.Night.Faded(0.88f))
    {
        Enumerable.Range(0, TickerLines).Select(i => new Label($"TickerLine{i}", Theme.Value.At(20).Left()).AlongLeft(0)),
    }.AlongBottom(TickerHeight, y: BarHeight).Blocking();

    public static Node PaneBar(Resources resources) => new Row("PaneBar", spacing: 2, padding: new Insets(2, 3))
    {
        PaneNames.All.Select(pane => new Button(PaneNames.Button(pane), Theme.Tab)
        {
            new Image("Icon", resources.Sprite($"pane/{pane}")).Fill(new Insets(10, 12, 10, 16)),
            new Image(PaneNames.Badge(pane), BadgeDot).AtTopRight(-1, -2, 26, 26).Hidden(),
        }),
    }.With(bar => (bar.Sprite, bar.Color) = (Sprite.Solid, Theme.Edge)).AlongBottom(BarHeight).Blocking();

    public static Node Pluses() => new("PlusesMenu")
    {
        Enumerable.Range(0, FloatingNumbers).Select(i =>
            new Label($"Plus{i}", Theme.ButtonText.At(44)).Pin(new Vector2(0.5f), 0, 0, 260, 60)),
    };
}
