/*
 * Builds the two pages for a player outside a clan, and the badge chooser that belongs to the
 * second. JoinMenu is a search row over a scrolling list, CreateMenu a form over a row with the
 * cost and the button, and BadgeChooser a dialog with a grid of badges. The methods return nodes
 * and attach no handlers, so other code reaches the parts by the names given here. Renaming a node
 * therefore breaks whatever looks it up.
 */
using Hearthwick.Crews;
using Hearthwick.Engine;
using Hearthwick.Protocol;
using static Hearthwick.Scenes.Controls;
using static Hearthwick.Scenes.CrewControls;

namespace Hearthwick.Scenes;

/// <summary>What a player without a clan sees: the clans to join, and the form that founds one.</summary>
internal sealed class CrewOutTree(CrewControls parts, Resources resources)
{
    /// <summary>
    /// Used twice in JoinMenu, for the row's height and for where the list begins, so that the two
    /// can't drift apart.
    /// </summary>
    private const float SearchHeight = 58;

    // The form dims what is locked by itself; a button that did so too would leave it unreadable.
    private static readonly ButtonStyle FoundStyle = Theme.Confirm with { DisabledContentAlpha = 1 };
    private static readonly ButtonStyle BadgeStyle = Theme.WoodButton with { DisabledContentAlpha = 1, DisabledTextColor = null };
    /// <summary>
    /// Lies behind a badge in the chooser. The badge is inset by 10 on each side, and the ring
    /// shows in that border.
    /// </summary>
    private static readonly Sprite Ring = new Plate(Theme.Gold, Theme.Corner) { Outline = Theme.Ink, OutlineWidth = 3 };
    /// <summary>
    /// The button has no face, as its pictures fill the cell; shrinking to 92% is how it answers a
    /// press.
    /// </summary>
    private static readonly ButtonStyle Choice = new(Face: null) { PressedScale = 0.92f };

    /// <summary>
    /// UnderTabs leaves no side margins, so the search row sets its own and the list's column
    /// brings its padding. The note for an empty list lies in the same column as the row, and
    /// neither is hidden here.
    /// </summary>
    public Node JoinMenu() => new Node("CrewJoinMenu")
    {
        new Row("Search", Theme.Gap)
        {
            Field("CrewSearchInput", Key("CrewSearchPrompt")),
            IconButton("CrewSearchButton", parts["icon/search"], Theme.BlueButton).Sized(width: 70),
            IconButton("CrewSearchCancelButton", parts["icon/close"], Theme.Decline).Sized(width: 70),
        }.AlongTop(SearchHeight, margin: Theme.Margin),
        List("CrewJoinList",
            parts.Note("CrewJoinEmptyNote", "icon/members", Key("CrewNoneOpen")).With(note => note.Sprite = Theme.Card),
            JoinRow()).Fill(new Insets(0, SearchHeight + Theme.Gap, 0, 0)),
    }.Fill(UnderTabs);

    /// <summary>
    /// The page doesn't scroll, so the form has to fit what the tabs and the 96 high bottom row
    /// leave. That is why nearly everything in it has a fixed height.
    /// </summary>
    public Node CreateMenu() => new Column("CrewCreateMenu", Theme.Gap)
    {
        new Column("Form", spacing: 4, padding: new Insets(20, 18, 20, 26))
        {
            // Titled and Entry are given the same name and so form a set: CreateCrewNameTitle,
            // CreateCrewNameError and the field CreateCrewName itself.
            Titled("CreateCrewName", Key("CLAN NAME"), Key("CrewNameRule")),
            Entry("CreateCrewName", "CrewNamePrompt", Limits.CrewNameLength),
            new Row("Middle", spacing: 24)
            {
                new Column("TagAndPrivacy", spacing: 4, padding: new Insets(0, 12, 0, 0))
                {
                    // The row around this column is 214 high. Top padding 12, heading 34, field
                    // 66, privacy 60 and three gaps of 4 make 184, so the spacer takes 30 and
                    // keeps the checkbox at the bottom.
                    Titled("CreateCrewTag", Key("CLAN TAG"), Key("CrewTagRule")),
                    Entry("CreateCrewTag", "CrewTagPrompt", limit: 0),
                    Spacer(),
                    new Row("Privacy", spacing: 12)
                    {
                        Checkbox("CreateCrewPrivacy", resources).Sized(60, 60),
                        new Column("CreateCrewPrivacyTitle", align: Align.Centre)
                        {
                            new Label("Title", Theme.Value.Left(), Key("PRIVATE")),
                            new Label("Meaning", Theme.Caption.Left(), Key("CrewPrivateRule")),
                        }.Grow(),
                    }.Sized(height: 60),
                }.Grow(),
                new Column("Badge", spacing: 4, padding: new Insets(0, 12, 0, 0))
                {
                    new Label("CreateCrewIconTitle", Theme.Value, Key("BADGE")).Sized(height: 34),
                    new Button("CreateCrewIcon", BadgeStyle)
                    {
                        new Node("CreateCrewIconImage") { new Image("CrewCreateIconBadge") }.Fill(new Insets(14, 16, 14, 32)),
                        new Label("CrewCreateIconTag", Theme.ButtonText.At(30)).AlongBottom(36, y: 14),
                    },
                }.Sized(width: 160),
            }.Sized(height: 214),
            new Label("CreateCrewMottoTitle", Theme.Value.Left() with { VerticalAlign = Align.End }, Key("MOTTO"))
                .Sized(height: 46),
            Entry("CreateCrewMotto", "CrewMottoPrompt", Limits.MottoLength),
        }.With(form => form.Sprite = Theme.Card),
        new Row("Found", Theme.Gap)
        {
            new Row("Cost", spacing: 6, padding: Theme.Margin, align: Align.Centre)
            {
                // The number comes from the constant in Membership, so the price on show follows a
                // change made there.
                new Label("CrewCreateRequirement", Theme.Heading.At(34), $"-{Membership.CrewPietyRequirement}"),
                Icon("Piety", parts["resource/piety"], 52),
            }.With(cost => cost.Sprite = Theme.Card).Sized(width: 190),
            TextButton("CrewCreateButton", Key("FOUND CLAN"), FoundStyle),
        }.Sized(height: 96),
    }.Fill(Page);

    /// <summary>
    /// The index ties a button to its picture: CrewIcon3 shows badge/3. Raising Limits.CrewIcons
    /// therefore calls for a sprite with each new number.
    /// </summary>
    public Node BadgeChooser() => parts.Dialog("CrewChooseIconMenu", Key("CrewChooseBadge"),
        new Grid("Choices", columns: 4, cellHeight: 118, Theme.Gap)
        {
            Enumerable.Range(0, Limits.CrewIcons).Select(i => new Button($"CrewIcon{i}", Choice)
            {
                new Image("Chosen", Ring),
                new Image("Badge", parts[$"badge/{i}"]).Fill(10),
            }),
        });

    /// <summary>
    /// Title and error must come already wrapped by Key. The error label starts with the rule's
    /// text in light red and isn't hidden here.
    /// </summary>
    private static Row Titled(string field, string title, string error) => new Row("Heading", Theme.Gap)
    {
        new Label(field + "Title", Theme.Value.Left(), title),
        new Label(field + "Error", Theme.Caption.Right() with { Color = Play.Screen.TextColors.LightRed }, error).Grow(),
    }.Sized(height: 34);

    /// <summary>
    /// Wraps the prompt in Key itself, unlike Titled, so callers pass the bare key; a wrapped one
    /// would be quoted twice.
    /// </summary>
    private static TextField Entry(string name, string prompt, int limit) =>
        Field(name, Key(prompt)).With(field => field.CharacterLimit = limit).Sized(height: 66);

    /// <summary>
    /// Negative insets give a height to parts stretched along one edge. The value runs from 37 to
    /// 73 below the top, and the stats from 45 to 11 above the bottom, which is 77 to 111 in a row
    /// of 122, so 4 lie between them. Both start right of the badge, which ends at 80.
    /// </summary>
    private Row JoinRow() => new Row("CrewJoinRow", spacing: 4)
    {
        new Image("PurchaseCenter", Theme.Card)
        {
            MottoStrip("MessageMask", "PurchaseCenterTop"),
            parts.Badge("PurchaseCenterImage", "CrewTag", 20).AtTopLeft(10, 38, 70, 70),
            new Label("PurchaseCenterValue", Theme.Heading.At(27).Left())
                .Stretch(new(0, 1), new(1, 1), new Insets(92, 37, 12, -73)),
            new Row("Stats", spacing: 4)
            {
                parts.ScoreBox("MembersBox", "Members", "icon/members", 19),
                parts.ScoreBox("TrophiesBox", "Trophies", "icon/trophy", 19),
                parts.ScoreBox("SkullsBox", "Skulls", "icon/skull", 19),
                parts.ScoreBox("TowerBox", "Tower", "icon/tower", 19),
            }.Stretch(new(0, 0), new(1, 0), new Insets(88, -45, 10, 11)),
        },
        TextButton("PurchaseButtonPositive", Key("JOIN"), Theme.Confirm, Theme.ButtonText.At(29)).Sized(width: 106),
    }.Sized(height: 122);
}
