/*
 * Builds the profile pane as one column: a goal card that starts hidden, the journal on its sheet,
 * a grid of buttons and the friend code. The buttons do nothing here; ScreenControls finds them by
 * name and attaches their actions.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

public static class ProfilePaneTree
{
    /// <summary>
    /// Shrinking is off and the text starts at the top, so a long journal keeps its letter size and
    /// runs on downwards inside the scroll view.
    /// </summary>
    private static readonly TextStyle Entries =
        Theme.InkBody.At(21).Left() with { Shrink = false, VerticalAlign = Align.Start, LineSpacing = 1.4f };

    public static Node Build(Resources resources) => PaneFrame.Stack(Pane.Profile, top: 336,
        new Column("ProfileBody", Theme.Gap, new Insets(Theme.Margin, 0))
        {
            HeadedCard("ProfileGoal", Key("YOUR GOAL"),
                new Image("Star", resources.Sprite("icon/star")).AtBottomLeft(14, 12, 52, 52),
                new Label("ProfileGoalText", Theme.Value.Left() with { Wrap = true, LineSpacing = 1.15f })
                    .Fill(new Insets(78, 38, 14, 8)))
                .Sized(height: 106)
                .Hidden(),
            new Image("ProfileLog", Theme.Sheet)
            {
                new Image("Watermark", resources.Sprite("pane/profile")) { Alpha = 0.12f }.AtCentre(0, 0, 190, 190),
                Journal().Fill(new Insets(18, 10, 6, 10)),
            },
            Buttons(resources),
            new Label("ProfileFriendCode", Theme.Caption.At(20) with { Color = Theme.Parchment }).Sized(height: 30),
        }.Grow());

    /// <summary>
    /// The heading is a child of the text label, so it scrolls away with the entries instead of
    /// staying fixed above them.
    /// </summary>
    private static ScrollView Journal() => new ScrollView("ProfileLogView")
    {
        new Label("ProfileLogText", Entries)
        {
            // Laid over the top 29 units of the text, about one line of entries (21 × 1.4 = 29.4),
            // without pushing the text down.
            new Label("ProfileHistory", Theme.InkHeading.At(23).Left(), Key("JOURNAL")).AlongTop(29),
        },
    }.With(view => view.BarColor = Theme.FadedInk);

    private static Grid Buttons(Resources resources)
    {
        // Nine buttons in five columns fill two rows, 2 × 88 + 6 = 182 high. The mute picture is a
        // copy of the sound icon, so it keeps that icon's placement; it is renamed so that the two
        // can be told apart, and starts hidden.
        return new Grid("ProfileButtons", columns: 5, cellHeight: 88, spacing: 6)
        {
            Button("ProfileBoards", "boards", "BOARDS"),
            Button("ProfileAchievements", "achievements", "AWARDS"),
            Button("ProfileRename", "rename", "RENAME"),
            Button("ProfileSound", "sound", "SOUND").With(tile =>
                tile.Find<Image>("ProfileSoundIcon").Clone().Hidden().With(mute =>
                    (mute.Name, mute.Sprite) = ("ProfileMuteIcon", resources.Sprite("icon/mute")))),
            Button("ProfileHelp", "help", "HELP"),
            Button("ProfileRate", "rate", "RATE").With(tile =>
                tile.Add(new Label("ProfileRateReward", Theme.Sign.At(20), "+20").AtTopRight(6, 8, 40, 24).Hidden())),
            Button("ProfileMore", "more", "MORE GAMES"),
            Button("ProfileLicence", "licence", "LICENCE"),
            Button("ProfilePrivacy", "privacy", "PRIVACY"),
        };

        // The name must match the one ScreenControls binds, and the icon must exist under icon/.
        // The 17 is a small text size that suits five narrow columns.
        Button Button(string name, string icon, string key) =>
            Tile(name, resources.Sprite($"icon/{icon}"), Key(key), Theme.WoodButton, 17);
    }
}
