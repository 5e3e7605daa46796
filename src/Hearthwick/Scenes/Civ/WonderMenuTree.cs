/*
 * Builds the scrolling menu for a wonder, from the offer to start one, through the building site
 * and the choice of a bonus, to the bonuses already chosen and prestige. The stages are rows of
 * one list, and all but the prestige row start hidden, so other code shows those that apply.
 * BuildingsPaneTree places the menu in its stack and hides it as a whole.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using Hearthwick.Play.Screen;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

public static class WonderMenuTree
{
    /// <summary>
    /// Illustrated makes its rows 40 higher than the picture: 32 for the padding of 16 above and
    /// below, and 8 to spare.
    /// </summary>
    private const float PictureSize = 150;

    /// <summary>The labourers' row is put in third place when the rows are made.</summary>
    public static ScrollView Build(Resources resources) =>
        List("WonderMenu", Start(resources), Site(resources), Choice(resources), Chosen(resources), Prestige(resources));

    /// <summary>
    /// The explanation grows to take the height that the button, fixed at 68, leaves over.
    /// </summary>
    private static Node Start(Resources resources) => Illustrated("WonderStartMenu", resources.Sprite("wonder/complete"),
        new Label("Explanation", Theme.Body.Left(), Key("WonderExplanation")).Grow(),
        IconTextButton("WonderStart", resources.Sprite("icon/hammer"), Key("START WONDER"), Theme.Confirm).Sized(height: 68));

    /// <summary>
    /// With the limit line shown the content needs 46 + 24 + 28 + 36 and three gaps of 6, or 152,
    /// and the row offers 190 - 32 = 158. Another line would not fit without a higher row.
    /// </summary>
    private static Node Site(Resources resources) => Illustrated("WonderSite", resources.Sprite("wonder/building"),
        new Label("WonderProgressText", Theme.Heading.At(40).Left()).Sized(height: 46),
        Bar("WonderProgressBar", "WonderBarFill").Sized(height: 24),
        new Label("WonderProgressLimit", Theme.Caption.At(22).Left()).Sized(height: 28).Hidden(),
        PaneFrame.Counter("UnemployedWonder", resources.Sprite("unit/unemployed"), "UNEMPLOYED").Sized(height: 36));

    /// <summary>
    /// Made from a plain card with no fixed height, since it has a grid and no large picture.
    /// ScreenControls binds the buttons from the same WonderClass.Materials, so a material added
    /// there gets both button and action.
    /// </summary>
    private static Node Choice(Resources resources) => Card("WonderCompletedMenu").With(card => card.Add(
    [
        new Label("Title", Theme.Heading, Key("WONDER COMPLETE!")),
        new Label("Explanation", Theme.Body, Key("Choose a resource for a permanent production bonus.")),
        new Grid("Materials", columns: 5, cellHeight: 92, Theme.Gap)
        {
            WonderClass.Materials.Select(id =>
                IconButton("WonderCompleted" + PaneNames.Capitalised(id), resources.Sprite($"resource/{id}"), Theme.WoodButton)),
        },
    ])).Hidden();

    /// <summary>
    /// Has an image for each material, named "WonderChosen" plus the capitalised id, so those not
    /// yet chosen can be told apart by name.
    /// </summary>
    private static Node Chosen(Resources resources) => Illustrated("WonderChosenMenu", resources.Sprite("wonder/complete"),
        new Label("WonderChosenValue", Theme.Heading.At(40).Left()).Sized(height: 46),
        new Label("Caption", Theme.Caption.Left(), Key("PERMANENT BONUSES")),
        new Row("Materials", spacing: 2)
        {
            WonderClass.Materials.Select(id =>
                new Image("WonderChosen" + PaneNames.Capitalised(id), resources.Sprite($"resource/{id}"))),
        }.Sized(height: 48));

    /// <summary>
    /// Unlike the other rows this one is not hidden, so it shows whenever the menu does.
    /// </summary>
    private static Node Prestige(Resources resources) => RowTemplates.Line("PrestigeMenu",
        HeadedCard("Prestige", Key("PRESTIGE"),
            new Label("PrestigeExplanation", Theme.Caption.Left() with { Wrap = true, LineSpacing = 1.15f })
                .Fill(new Insets(14, 38, 14, 8))),
        IconButton("PrestigeButton", resources.Sprite("icon/prestige"), Theme.BlueButton).Sized(width: RowTemplates.ButtonWidth));

    /// <summary>
    /// The names Picture and Content recur in each row built here, so look them up from the row and
    /// not from the menu. The row is returned hidden.
    /// </summary>
    private static Row Illustrated(string name, Sprite picture, params Node[] content) => new Row(name, spacing: 16, padding: 16)
    {
        Icon("Picture", picture, PictureSize),
        new Column("Content", spacing: 6, align: Align.Centre) { content }.Grow(),
    }.With(card => card.Sprite = Theme.Card).Sized(height: PictureSize + 40).Hidden();
}
