/*
 * Builds the page of the player's own clan and three dialogs. Menu stacks a banner, two cards of
 * facts, a row of actions and the members in one scrolling list; KickMenu, MottoMenu and
 * InviteMenu are separate nodes that start hidden. The action buttons get names but no handlers
 * here, so opening a dialog is up to the code that finds them. The dialogs' sheets take their
 * height from their content, which is why the fields, buttons and rows in them are given heights.
 */
using Hearthwick.Engine;
using Hearthwick.Protocol;
using static Hearthwick.Scenes.Controls;
using static Hearthwick.Scenes.CrewControls;

namespace Hearthwick.Scenes;

/// <summary>The page of the player's own clan, and the menus that its buttons open.</summary>
internal sealed class MyCrewTree(CrewControls parts)
{
    /// <summary>
    /// Shared by the heading's icons and the numbers below them; the columns line up because both
    /// use it.
    /// </summary>
    private const float ScoreWidth = 96;

    /// <summary>
    /// The two fact cards share the width 3 to 2, so 500 would split into 300 and 200. Their
    /// content starts at 34 because the card's title strip ends at 3 + 30 = 33.
    /// </summary>
    public Node Menu() => new Node("MyCrewMenu")
    {
        List("MyCrewList",
            Banner(),
            new Row("Facts", Theme.Gap)
            {
                HeadedCard("Production", Key("PRODUCTION BONUS"),
                    new Row("Figures", spacing: 10, padding: new Insets(14, 34, 14, 5))
                    {
                        new Label("MyCrewProductionValue", Theme.Heading with { Color = Play.Screen.TextColors.Green }),
                        new Label("MyCrewProductionFormula", Theme.Caption.Right()).Grow(),
                    }).Grow(3),
                HeadedCard("InviteCode", Key("INVITE CODE"),
                    new Label("MyCrewInviteCodeValue", Theme.Heading).Fill(new Insets(14, 34, 14, 5))).Grow(2),
            }.Sized(height: 86),
            new Row("Actions", spacing: 4)
            {
                IconTextButton("MyCrewInviteButton", parts["icon/invite"], Key("INVITE"), Theme.Confirm),
                IconTextButton("MyCrewMottoButton", parts["icon/rename"], Key("MOTTO"), Theme.BlueButton),
                IconTextButton("MyCrewKickButton", parts["icon/kick"], Key("KICK"), Theme.GoldButton),
                IconTextButton("MyCrewLeaveButton", parts["icon/leave"], Key("LEAVE"), Theme.Decline),
            }.Sized(height: 68),
            Members()),
    }.Fill(UnderTabs);

    /// <summary>
    /// The grid is given one button, and TextButton names its label KickButtonText. The text isn't
    /// wrapped in Key, so it isn't marked for translation.
    /// </summary>
    public Node KickMenu() => parts.Dialog("CrewKickMenu", Key("CrewChooseKick"),
        new Grid("KickButtons", columns: 2, cellHeight: 50, spacing: 4)
        {
            TextButton("KickButton", "", Theme.Decline, Theme.SmallButtonText.At(21)),
        });

    /// <summary>
    /// Uses the same Limits.MottoLength as the founding form, so a motto that could be entered
    /// there also fits here.
    /// </summary>
    public Node MottoMenu() => parts.Dialog("CrewMottoMenu", Key("CrewEditMotto"),
        Field("CrewMottoSubmitBox", Key("CrewMottoPrompt")).With(field => field.CharacterLimit = Limits.MottoLength)
            .Sized(height: 66),
        TextButton("CrewMottoSubmitButton", Key("SAVE"), Theme.Confirm).Sized(260, 80));

    /// <summary>
    /// The code has its own label here, apart from MyCrewInviteCodeValue on the page, so both need
    /// the text. With a text size of 20 a tile's picture stops 38 above the bottom, just where its
    /// label, 26 high and raised by 12, ends.
    /// </summary>
    public Node InviteMenu() => parts.Dialog("CrewInviteMenu", Key("CrewInviteFriends"),
        new Label("Advice", Theme.InkBody.At(24), Key("CrewInviteAdvice")),
        new Image("Code", Theme.Card) { new Label("CrewInviteCodeValue", Theme.Heading.At(48)).Fill(Theme.Margin) }
            .Sized(360, 88),
        new Row("Ways", Theme.Gap, new Insets(0, Theme.Gap, 0, 0))
        {
            Tile("Email", parts["icon/mail"], Key("EMAIL"), Theme.WoodButton, 20),
            Tile("Text", parts["icon/message"], Key("TEXT"), Theme.WoodButton, 20),
            Tile("Tweet", parts["icon/chat"], Key("TWEET"), Theme.WoodButton, 20),
            Tile("Share", parts["icon/share"], Key("SHARE"), Theme.WoodButton, 20),
        }.Sized(height: 130));

    /// <summary>
    /// The badge spans 42 to 152 of the 170, and its tag hangs about 9 lower, still inside the
    /// card. The column's left padding of 138 is the badge's 14 + 110 and another 14 of space. The
    /// strip makes two labels, MyCrewMessage and MyCrewMessage2.
    /// </summary>
    private Image Banner() => new Image("MyCrewBanner", Theme.Card)
    {
        MottoStrip("MyCrewMessageParent", "MyCrewMessage"),
        parts.Badge("MyCrewIcon", "MyCrewTag", 29).AtTopLeft(14, 42, 110, 110),
        new Column("About", padding: new Insets(138, 38, 12, 12))
        {
            new Label("MyCrewName", Theme.Heading.At(34).Left()).Sized(height: 46),
            new Label("MyCrewDescription", Theme.Caption.Left()),
            Spacer(),
            new Row("Stats", spacing: 6)
            {
                parts.ScoreBox("MembersBox", "MyCrewMembersValue", "icon/members", 24),
                parts.ScoreBox("SkullsBox", "MyCrewSkulls", "icon/skull", 24),
                parts.ScoreBox("TrophiesBox", "MyCrewTrophies", "icon/trophy", 24),
            }.Sized(height: 42),
        },
    }.Sized(height: 170);

    private Column Members() => new Column("MyCrewMembers", spacing: 4, padding: new Insets(10, 6, 10, 10))
    {
        MemberLine("Heading",
            new Label("Title", Theme.Caption.Left(), Key("MEMBERS")),
            new Image("SkullsIcon", parts["icon/skull"]).Sized(ScoreWidth, 30),
            new Image("TrophiesIcon", parts["icon/trophy"]).Sized(ScoreWidth, 30)),
        MemberLine("MyCrewMembersRow",
            new Label("Name", Theme.Value.At(22).Left()),
            new Label("Skulls", Theme.Value.At(22)).Sized(width: ScoreWidth),
            new Label("Trophies", Theme.Value.At(22)).Sized(width: ScoreWidth)).With(row => row.Sprite = Theme.Stripe),
    }.With(card => card.Sprite = Theme.Card);

    /// <summary>
    /// The member's node grows while the other two keep their own width, so callers must size
    /// those. Heading and row both come from here and thus share margins, gap and height.
    /// </summary>
    private static Row MemberLine(string name, Node member, Node skulls, Node trophies) =>
        new Row(name, Theme.Gap, new Insets(Theme.Margin, 0, 4, 0)) { member.Grow(), skulls, trophies }.Sized(height: 38);
}
