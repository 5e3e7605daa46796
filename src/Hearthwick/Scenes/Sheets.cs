using Hearthwick.Engine;

namespace Hearthwick.Scenes;

/// <summary>A page of parchment over the dimmed game, and what usually stands on one.</summary>
public static class Sheets
{
    public const float InnerWidth = 540;
    private const float Padding = 26;
    private const float ButtonHeight = 88;

    public static readonly TextStyle Note = Theme.InkBody with { Size = 21, Color = Theme.FadedInk };

    /// <summary>A darker patch of parchment that sets something apart.</summary>
    public static readonly Sprite Patch = new Plate(Theme.ParchmentShade.Faded(0.35f), Theme.Corner);

    /// <summary>An outline to lay over a picture that fills its square.</summary>
    public static readonly Sprite Frame = new Plate(Color.Clear, 10) { Outline = Theme.Ink, OutlineWidth = 7 };

    /// <summary>As tall as its content. Nothing behind it can be clicked.</summary>
    public static Image Sheet(string name, params Node[] content) => new Image(name, Theme.Scrim)
    {
        new Column("Page", spacing: 16, Padding) { content }
            .With(page => page.Sprite = Theme.Sheet)
            .Sized(InnerWidth + 2 * Padding, 1).Fitting(Fit.Height).Animated(Animation.PopIn),
    }.Blocking();

    public static Label Title(string name, string text) => new Label(name, Theme.InkHeading, text).Sized(height: 52);

    /// <summary>Side by side, sharing the width.</summary>
    public static Row Buttons(params Button[] buttons) => new Row("Buttons", spacing: 16) { buttons }.Sized(height: ButtonHeight);
}
