using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Scenes;

/// <summary>The pieces that every screen is put together from. A control's label is named after it, with "Text" added.</summary>
public static class Controls
{
    public const float CardHeadHeight = 30;

    /// <summary>A button's face: clear of its outline and above its lip.</summary>
    public static readonly Insets OnFace = new(8, 4, 8, 11);

    /// <summary>Marks a text for the menu registry to translate. A key in capitals gives its translation in capitals.</summary>
    public static string Key(string key) => $"\"{key}\"";

    public static Button TextButton(string name, string text, ButtonStyle style, TextStyle? textStyle = null) =>
        new(name, style) { new Label(name + "Text", textStyle ?? Theme.ButtonText, text).Fill(OnFace) };

    public static Button IconButton(string name, Sprite icon, ButtonStyle style) =>
        new(name, style) { new Image(name + "Icon", icon).Fill(new Insets(11, 10, 11, 15)) };

    /// <summary>A picture with its text beside it.</summary>
    public static Button IconTextButton(string name, Sprite icon, string text, ButtonStyle style) => new(name, style)
    {
        new Row("Face", spacing: 6, padding: OnFace, align: Align.Centre)
        {
            Icon(name + "Icon", icon, 40),
            new Label(name + "Text", Theme.SmallButtonText, text),
        },
    };

    /// <summary>A picture with its text below it.</summary>
    public static Button Tile(string name, Sprite? icon, string text, ButtonStyle style, float textSize = 18) => new(name, style)
    {
        new Image(name + "Icon", icon).Fill(new Insets(8, 11, 8, textSize + 18)),
        new Label(name + "Text", Theme.TabText.At(textSize), text).AlongBottom(textSize + 6, y: 12, margin: 7),
    };

    public static Button Tab(string name, string text) => TextButton(name, text, Theme.Tab, Theme.TabText);

    /// <summary>Tabs of equal width, named by the bar's name and their number from 0.</summary>
    public static Row TabBar(string name, params string[] texts) =>
        new Row(name, spacing: 2) { texts.Select((text, i) => Tab($"{name}{i}", text)) }.Sized(height: Theme.TabHeight);

    public static Image Icon(string name, Sprite? sprite, float size) => new Image(name, sprite).Sized(size, size);

    /// <summary>A picture and a number, named by the given name with "Icon" and "Value".</summary>
    public static Row Stat(string name, Sprite? icon, float size = 32, TextStyle? style = null) => new(name, spacing: 5)
    {
        Icon(name + "Icon", icon, size),
        new Label(name + "Value", (style ?? Theme.Value).Left(), "0"),
    };

    /// <summary>A dark panel as tall as what is stacked in it.</summary>
    public static Column Card(string name, float spacing = Theme.Gap) => new(name, spacing, Theme.Margin) { Sprite = Theme.Card };

    /// <summary>A dark panel under a parchment strip. Its title is named by the panel's name with "Top".</summary>
    public static Image HeadedCard(string name, string title, params Node[] content) => new(name, Theme.Card)
    {
        new Image("Head", Theme.CardHead).AlongTop(CardHeadHeight, y: 3, margin: 3),
        CardTitle(name + "Top", title),
        content,
    };

    public static Label CardTitle(string name, string title) =>
        new Label(name, Theme.InkCaption.Left(), title).AlongTop(CardHeadHeight, y: 3, margin: 14);

    /// <summary>A picture and a few words on parchment, for a pane that has little else to show yet. It starts hidden.</summary>
    public static Row Notice(string name, Sprite picture, string text) => new Row(name, spacing: 16, padding: 18)
    {
        Icon("Picture", picture, 96),
        new Label("Words", Theme.InkBody.At(25).Left(), text).Grow(),
    }.With(row => row.Sprite = Theme.Sheet).Sized(height: 140).Hidden();

    /// <summary>A scrolling column of the given name, in a view named by it with "View".</summary>
    public static ScrollView List(string name, params Node[] items) => new(name + "View")
    {
        new Column(name, Theme.Gap, new Insets(Theme.Margin, 0, Theme.Margin, Theme.Gap)) { items },
    };

    /// <summary>A track whose fill, inside a node named by it with "Panel", is driven by its x scale.</summary>
    public static Image Bar(string name, string fill) => new(name, Theme.Well)
    {
        new Node(fill + "Panel") { new Image(fill, Theme.BarFill) { Pivot = new Vector2(0, 0.5f) } }.Fill(3),
    };

    public static TextField Field(string name, string placeholder = "", float size = 26) =>
        new(name, Theme.Field, Theme.InkCaption.At(size).Left(), placeholder);

    public static Toggle Checkbox(string name, Resources resources) =>
        new(name, new ButtonStyle(Theme.Field), new Image("Tick", resources.Sprite("icon/check")).Fill(6));

    public static Image Spinner(string name, Resources resources, float size = 96) =>
        Icon(name, resources.Sprite("icon/wheel"), size).Animated(Animation.Spin);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Node Spacer() => new Node("Spacer").Grow();
}
