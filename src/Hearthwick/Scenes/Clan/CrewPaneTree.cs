/*
 * Puts together the nodes of the clan pane from the trees of its pages. Build returns four
 * siblings, each hidden: the menu for players outside a clan, the one for members, the failure
 * note and the loading wheel. Inside a menu the first page is left visible and the others are
 * hidden, so showing the menu brings up its first tab. The dialogs follow the pages in order so
 * that they lie over them.
 */
using Hearthwick.Engine;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>The clan pane. Everything starts hidden; the server's answer decides what comes up.</summary>
internal static class CrewPaneTree
{
    public static Node[] Build(Resources resources)
    {
        var parts = new CrewControls(resources);
        var outside = new CrewOutTree(parts, resources);
        var own = new MyCrewTree(parts);
        return
        [
            new Node("CrewOutMenu")
            {
                // TabBar numbers the tabs from 0 in the order of these texts, giving
                // CrewOutCategoryTabs0 and CrewOutCategoryTabs1. Reordering the texts changes
                // which name stands for which page.
                Tabs("CrewOutCategoryTabs", Key("JOIN A CLAN"), Key("FOUND A CLAN")),
                outside.JoinMenu(),
                outside.CreateMenu().Hidden(),
                outside.BadgeChooser(),
            }.Hidden(),
            new Node("CrewInMenu")
            {
                Tabs("CrewInCategoryTabs", Key("CLAN"), Key("CONQUEST"), Key("CAREER"), Key("CHAT"), Key("TOWER")),
                own.Menu(),
                new CrewBoardsTree(parts).Menu().Hidden(),
                ChatMenu(parts).Hidden(),
                own.KickMenu(),
                own.MottoMenu(),
                own.InviteMenu(),
            }.Hidden(),
            parts.Note("CrewFailureNote", "icon/clock", Key("TryLater"))
                .With(note => note.Sprite = Theme.Shade).AtCentre(0, 0, 420, 220).Hidden(),
            Spinner("CrewLoadingWheel", resources).Hidden(),
        ];
    }

    private static Row Tabs(string name, params string[] texts) =>
        TabBar(name, texts).AlongTop(Theme.TabHeight, margin: Theme.Margin);

    /// <summary>
    /// The wall takes the height that the compose row, fixed at 64, leaves over.
    /// </summary>
    private static Column ChatMenu(CrewControls parts) => new Column("CrewChatMenu", Theme.Gap)
    {
        new Image("Wall", Theme.Card)
        {
            parts.Note("CrewChatEmptyNote", "icon/chat", Key("CrewNoMessages")).Hidden(),
            new ScrollView("CrewChatLines")
            {
                new Column("Lines", spacing: 10, padding: new Insets(14, 8))
                {
                    // Starts hidden so that an empty chat shows no blank line. Shrink is off to
                    // keep long messages at full size.
                    new Label("CrewChatMessageObject", Theme.Body.Left() with { RichText = true, Shrink = false }).Hidden(),
                },
            }.With(view => view.SticksToBottom = true).Fill(4),
        },
        new Row("Compose", Theme.Gap)
        {
            Field("CrewChatInput", Key("CrewChatPrompt"), 24).With(field => field.CharacterLimit = Protocol.Limits.MessageLength),
            IconButton("CrewChatSendButton", parts["icon/send"], Theme.Confirm).Sized(width: 110),
        }.Sized(height: 64),
    }.Fill(CrewControls.Page);
}
