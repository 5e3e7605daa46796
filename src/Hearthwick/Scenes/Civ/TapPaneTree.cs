/*
 * Builds the pane for gathering by hand: a banner with title and ruler, a rank bar with its medal,
 * and a row of round buttons for the basic resources. Texts and the rank fill are left blank here,
 * and ScreenControls attaches the gathering action to the buttons by name.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using Hearthwick.Play.Screen;

namespace Hearthwick.Scenes;

public static class TapPaneTree
{
    /// <summary>
    /// Three buttons take 3 × 184 + 2 × 24 = 600 of the row's 640; a fourth would not fit.
    /// </summary>
    private const float Medallion = 184;

    /// <summary>
    /// A corner radius of half the size makes the button a circle, so the radius follows Medallion.
    /// </summary>
    private static readonly ButtonStyle Rim =
        new(new Plate(Theme.LightWood, Medallion / 2) { Outline = Theme.Ink, OutlineWidth = 4, Lip = 7 })
        {
            PressedScale = 0.93f,
        };

    /// <summary>
    /// Its radius of 72 is half of the 144 it is drawn at in Gather; change both together or it
    /// stops being round.
    /// </summary>
    private static readonly Sprite Disc = new Plate(Color.Hex(0xf7e9c8), 72) { Outline = Theme.DarkWood, OutlineWidth = 4 };

    public static Node Build(Resources resources) => new Node(PaneNames.Body(Pane.Tap))
    {
        new Node("TapBanner")
        {
            new Image("Cloth", resources.Sprite("icon/banner")).AtTop(0, 14, 508, 132),
            new Image("Rod", Theme.Face(Theme.LightWood, 11)).AtTop(0, 0, 536, 26),
            new Label("TapBannerTitle", Theme.InkHeading).AtTop(0, 28, 470, 48),
            new Label("TapBannerRuler", Theme.InkCaption.At(23) with { Color = Theme.FadedInk }).AtTop(0, 76, 440, 30),
        }.AtTop(0, 200, 536, 146),
        Rank().AtTop(18, 356, Banner.RankBarWidth + 6, 22),
        new Row("TapButtons", spacing: 24, align: Align.Centre) { Hud.Basics.Select(id => Gather(resources, id)) }
            .AtCentre(0, -14, 640, Medallion),
    }.Animated(Animation.FadeIn).Hidden();

    /// <summary>
    /// The bar is built 6 wider than Banner.RankBarWidth, which leaves 3 on either side of a full
    /// fill. The medal hangs 48 out to the left and overlaps the bar by 8.
    /// </summary>
    private static Image Rank() => new("TapBannerRankBar", Theme.Shade)
    {
        new Image("TapBannerRankFill", Theme.BarFill).AlongLeft(0, x: 3, margin: 3),
        new Image("Medal", new Plate(Theme.Blue, 28) { Outline = Theme.Ink, OutlineWidth = 3 })
        {
            new Label("TapBannerRank", Theme.Heading.At(30) with { Color = Color.White }).Fill(8),
        }.AtLeft(-48, 0, 56, 56),
    };

    /// <summary>
    /// The negative offset puts the name below the button: a label 40 high, lowered by 46, leaves a
    /// gap of 6.
    /// </summary>
    private static Button Gather(Resources resources, string id) => new Button("Tap" + PaneNames.Capitalised(id), Rim)
    {
        new Image("Disc", Disc).AtCentre(0, 3, 144, 144),
        new Image("Icon", resources.Sprite($"resource/{id}")).AtCentre(0, 4, 112, 112),
        new Label($"Tap{PaneNames.Capitalised(id)}Name", Theme.Sign).AlongBottom(40, y: -46),
    }.Sized(Medallion, Medallion);
}
