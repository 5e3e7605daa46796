/*
 * Builds the resource display along the top of the screen. The basic resources get large cells in
 * the first row, and a thin rule divides them from a grid of the other resources and a happiness
 * column at the right. Names are derived from the resource ids, so code that updates a number can
 * find its label by id.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Play.Screen;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

public static class HudTree
{
    /// <summary>
    /// PaneFrame.TopTabs also uses this to place its tabs at 176 + 8 = 184, so a change here moves
    /// them too.
    /// </summary>
    public const float Height = 176;

    /// <summary>
    /// Eight ids in four columns make two rows, and 2 × 40 + 2 = 82 is just the height left between
    /// the insets (176 - 90 - 4). A ninth id would need a third row and more height.
    /// </summary>
    private static readonly string[] Others = ["skins", "herbs", "ore", "piety", "leather", "metal", "gold", "corpses"];
    private static readonly TextStyle Bonus = Theme.Caption.At(17) with { Color = Theme.Gold };

    /// <summary>
    /// The grid's right inset of 134 keeps clear of the happiness column, which takes 120 plus a
    /// margin of 10, with 4 to spare.
    /// </summary>
    public static Node Build(Resources resources) => new Image("Hud", Theme.Night.Faded(0.92f))
    {
        new Row("Basics", spacing: 6) { Hud.Basics.Select(id => Basic(resources, id)) }.AlongTop(76, y: 6, margin: 10),
        new Image("Rule", Color.White.Faded(0.08f)).AlongTop(2, y: 84, margin: Theme.Margin),
        new Grid("Others", columns: 4, cellHeight: 40, spacing: 2) { Others.Select(id => Other(resources, id)) }
            .Fill(new Insets(Theme.Margin, 90, 134, 4)),
        new Column("ResourceHappiness", align: Align.Centre)
        {
            Icon("ResourceHappinessIcon", resources.Sprite("icon/happiness"), 32),
            new Label("ResourceHappinessTitle", Theme.Caption.At(15), Key("HAPPINESS")).Sized(height: 18),
            new Label("ResourceHappinessValue", Theme.Value).Sized(height: 28),
        }.AtTopRight(10, 90, 120, 82),
    }.AlongTop(Height).Blocking();

    /// <summary>
    /// The net and bonus labels start hidden, and the spacers push them to the right edge, away
    /// from the name and the amount.
    /// </summary>
    private static Node Basic(Resources resources, string id)
    {
        var name = "Resource" + PaneNames.Capitalised(id);
        return new Node(name)
        {
            new Image(name + "Icon", resources.Sprite($"resource/{id}")).AtLeft(0, 0, 58, 58),
            new Row("Title", spacing: 6)
            {
                new Label(name + "Name", Theme.Caption),
                Spacer(),
                new Label(name + "Net", Theme.Caption.At(18)).Hidden(),
            }.Fill(new Insets(62, 6, 2, 44)),
            new Row("Amount", spacing: 4)
            {
                new Label(name + "Value", Theme.Heading.At(36), "0"),
                Spacer(),
                new Label(name + "Bonus", Bonus).Hidden(),
            }.Fill(new Insets(62, 30, 2, 4)),
        };
    }

    private static Node Other(Resources resources, string id)
    {
        // For "ore" this gives ResourceOre, and the bonus label becomes ResourceOreBonus.
        var name = "Resource" + PaneNames.Capitalised(id);
        // The bonus is a sibling added after the counter and pinned by the corner, so it lies over
        // the counter and takes no width from it.
        return new Node(name)
        {
            Stat(name, resources.Sprite($"resource/{id}"), 34),
            new Label(name + "Bonus", Bonus with { Size = 14, Outline = Theme.Night, OutlineWidth = 2.5f })
                .Pin(Vector2.Zero, -3, -2, 40, 16)
                .Hidden(),
        };
    }
}
