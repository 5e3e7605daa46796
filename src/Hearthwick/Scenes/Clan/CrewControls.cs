using Hearthwick.Engine;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>The pieces that the clan's trees share.</summary>
internal sealed class CrewControls(Resources resources)
{
    /// <summary>Where a page lies: under the tabs.</summary>
    public static readonly Insets UnderTabs = new(0, Theme.TabHeight + Theme.Gap, 0, 0);

    /// <summary>A page that doesn't scroll, and so keeps the margins itself.</summary>
    public static readonly Insets Page = new(Theme.Margin, Theme.TabHeight + Theme.Gap, Theme.Margin, Theme.Gap);

    public Sprite this[string picture] => resources.Sprite(picture);

    /// <summary>A card's parchment strip as the window of a running line. The line's copy has "2" added to its name.</summary>
    public static Mask MottoStrip(string name, string line) => new Mask(name, Theme.CardHead)
    {
        ((string[])[line, line + "2"]).Select(label =>
            new Label(label, Theme.InkCaption.Left() with { Shrink = false }).AlongLeft(0).Fitting(Fit.Width)),
    }.AlongTop(CardHeadHeight, y: 3, margin: 3);

    /// <summary>A clan's tag, written across the foot of its badge.</summary>
    private static Label TagOnBadge(string name, float size) =>
        new Label(name, Theme.ButtonText.At(size)).AlongBottom(size * 1.2f, y: size * -0.3f);

    public Image Badge(string name, string tagName, float tagSize) => new(name, this["badge/0"]) { TagOnBadge(tagName, tagSize) };

    /// <summary>A picture and its number, set into a card.</summary>
    public Row ScoreBox(string name, string valueName, string icon, float size) =>
        new Row(name, spacing: 4, padding: new Insets(6, 0))
        {
            Icon("Icon", this[icon], size + 5),
            new Label(valueName, Theme.Value.At(size)).Grow(),
        }.With(box => box.Sprite = Theme.Well).Grow();

    /// <summary>Stands where a list would otherwise be empty.</summary>
    public Column Note(string name, string icon, string text) => new(name, Theme.Margin, padding: 28, align: Align.Centre)
    {
        Icon("Icon", this[icon], 96),
        new Label(name + "Text", Theme.Body, text),
    };

    /// <summary>A hidden sheet that lies over the pane. The buttons "Close" and "Background" are there to close it.</summary>
    public Node Dialog(string name, string title, params Node[] content) => new Node(name)
    {
        new Button("Background") { new Image("Scrim", Theme.Scrim) }.Fill(new Insets(0, -Theme.Gap, 0, 0)),
        new Column("Sheet", Theme.Margin, new Insets(18, 12, 18, 20))
        {
            new Node("Head")
            {
                new Label("Title", Theme.InkHeading.At(32), title).Fill(new Insets(60, 0)),
                IconButton("Close", this["icon/close"], Theme.Decline).AtRight(-6, 0, 52, 52),
            }.Sized(height: 52),
            content,
        }.With(sheet => sheet.Sprite = Theme.Sheet).AtCentre(0, 4, 590, 0).Fitting(Fit.Height).Blocking(),
    }.Animated(Animation.FadeIn).Hidden();
}
