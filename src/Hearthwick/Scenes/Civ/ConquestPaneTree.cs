/*
 * Builds the node tree of the conquest pane, hidden until it is shown. A panel holds a column of
 * counters and a list, with the raid banner added after the column in the same panel. The list
 * contains the notices and controls for the different states of war, such as plunder, attackers,
 * rallies and targets, and most of these start hidden. The helpers below build one such part each,
 * and the names they give are what other code can find them by.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Play;
using Hearthwick.Play.Screen;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

public static class ConquestPaneTree
{
    /// <summary>
    /// The panel's anchor takes this twice, once to move its top edge down and once to shorten it
    /// by the same amount, so its lower edge stays at the foot of the pane. The two uses must stay
    /// equal.
    /// </summary>
    private const float PanelTop = 420;

    // A target out of reach is still worth seeing, and its faded name reads only on a dark face.
    private static readonly ButtonStyle TargetStyle = Theme.Decline with
    {
        Disabled = Theme.Face(Theme.Panel, Theme.Corner),
        DisabledTextColor = null,
        DisabledContentAlpha = 1,
    };

    public static Node Build(Resources resources) => new Node(PaneNames.Body(Pane.Conquest))
    {
        // The opponent's banner rides above the panel as it slides down for a raid, so that it never covers the counters.
        new Node("ConquestPanePanel")
        {
            // The top padding is negative, which draws the counters 8 units up towards the panel's
            // edge.
            new Column("ConquestPaneColumn", spacing: 2, padding: new Insets(0, -8, 0, 0))
            {
                PaneFrame.Header("ConquestCounters",
                    PaneFrame.Counter("UnemployedConquest", resources.Sprite("unit/unemployed"), "UNEMPLOYED"),
                    Spacer(),
                    Stat("ResourceTrophies", resources.Sprite("icon/trophy")),
                    Stat("ResourceSkulls", resources.Sprite("icon/skull"))),
                List("ConquestList",
                    Notice("ArmyLocked", resources.Sprite("unit/soldier"),
                        Key("Raise a battle standard, and you can train an army.")),
                    Plunder(resources),
                    Attackers(resources),
                    RowTemplates.Line("RaidRally", Rally(resources, "Your people are fighting for their lives!")).Hidden(),
                    RowTemplates.Line("RaidRallyTrain",
                        Rally(resources, "WolfTrainingHint"),
                        TextButton("TrainButton", Key("TRAIN"), Theme.BlueButton).Sized(width: 150)).Hidden(),
                    new Row("RaidButtonMenu", spacing: 6)
                    {
                        Enumerable.Range(0, RaidPanel.RaidButtons).Select(i => Target(resources, i)),
                    }.Sized(height: 150).Hidden()),
            }.Fill(0),
            RaidTree.Banner(resources),
        }.Anchor(Vector2.Zero, Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -PanelTop), new Vector2(0, -PanelTop)),
    }.Fill(new Insets(0, 0, 0, PaneFrame.Foot)).Animated(Animation.FadeIn).Hidden();

    /// <summary>
    /// The button sits in a node of its own, so the node can be hidden as a list row and hold the
    /// height of a purchase row.
    /// </summary>
    private static Node Plunder(Resources resources) => new Node("PlunderPanel")
    {
        new Button("PlunderButton", Theme.GoldButton)
        {
            new Row("Face", spacing: 14, padding: OnFace, align: Align.Centre)
            {
                Icon("Icon", resources.Sprite("icon/plunder"), 80),
                new Label("PlunderText", Theme.ButtonText.At(46), Key("PLUNDER")),
            },
        },
    }.Sized(height: RowTemplates.Height).Hidden();

    /// <summary>
    /// Makes one counter for each id in RaidPanel.Mobs and names it "Attackers" plus the
    /// capitalised id, so a new mob there also needs a picture under unit/.
    /// </summary>
    private static Node Attackers(Resources resources) => HeadedCard("AttackersMenu", Key("UNDER ATTACK"),
        new Row("Mobs", spacing: 36, align: Align.Centre)
        {
            RaidPanel.Mobs.Select(id => Stat("Attackers" + PaneNames.Capitalised(id), resources.Sprite($"unit/{id}"), 68,
                Theme.Heading.At(36) with { Color = TextColors.LightRed })),
        }.Fill(new Insets(12, 36, 12, 6))).Sized(height: RowTemplates.Height).Hidden();

    /// <summary>
    /// Both rally rows use this card, so the names Rally, Picture and Words occur twice in the
    /// pane. Search from RaidRally or RaidRallyTrain to reach the right one.
    /// </summary>
    private static Image Rally(Resources resources, string key) => HeadedCard("Rally", Key("TO ARMS!"),
        RowTemplates.Picture("Picture", resources.Sprite("icon/rally")),
        new Label("Words", Theme.Body.Left(), Key(key)).Fill(new Insets(RowTemplates.TextLeft, 38, 14, 8)));

    /// <summary>
    /// Indexes run from 0 to RaidPanel.RaidButtons - 1, and the outer RaidTarget and inner
    /// RaidButton share theirs. The tile starts without picture or text.
    /// </summary>
    private static Node Target(Resources resources, int index) => new($"RaidTarget{index}")
    {
        Tile($"RaidButton{index}", null, "", TargetStyle, textSize: 25)
            .With(tile => tile.Add(Icon("Swords", resources.Sprite("pane/conquest"), 36).AtTopLeft(10, 14, 36, 36))),
    };
}
