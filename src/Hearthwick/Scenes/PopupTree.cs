using Hearthwick.Engine;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>The advisor and his speech bubble, through which every message and question reaches the player.</summary>
public static class PopupTree
{
    private const float BubbleHeight = 310;
    private const float BubbleRise = 40;
    private const float BelowBubble = BubbleRise - BubbleHeight / 2;

    // Room for a name of the longest allowed, twelve characters as wide as Chinese and Japanese ones, without scrolling.
    private const float NameEntryWidth = 460;

    private static readonly Sprite Bubble = new Plate(Theme.Parchment, 24) { Outline = Theme.Ink, OutlineWidth = 3 };
    private static readonly Sprite Border = new Plate(Color.Clear, 16) { Outline = Theme.ParchmentShade, OutlineWidth = 2 };

    // Inside the bubble's lower edge, so that the words read as the bubble's and never cover what lies below it.
    private const float ContinueHeight = 44;
    private const float ContinueRise = 16;
    private static readonly Sprite ContinueTab = new Plate(Theme.Panel, 20) { Outline = Theme.Edge, OutlineWidth = 3 };

    public static Button Build(Resources resources) => new Button("Popup")
    {
        // Larger than the screen, which it must cover while the popup grows into view.
        new Image("Scrim", Theme.Scrim).Fill(-240),
        new Image("Shadow", new Plate(Color.Black.Faded(0.3f), 24)).AtCentre(0, BubbleRise - 10, 560, BubbleHeight),
        new Image("Advisor", resources.Sprite("icon/advisor")).AtCentre(-190, BubbleRise + BubbleHeight / 2 + 80, 170, 170),
        new Button("PopupImage")
        {
            new Image("Tail", resources.Sprite("icon/tail")).AtTopLeft(160, -35, 48, 40),
            new Image("Border", Border).Fill(12),
            new Label("PopupText", Theme.InkBody.At(33)).Fill(new Insets(34, 28, 34, ContinueRise + ContinueHeight + 10)),
            new TextField("PopupNameEntry", Theme.Field, Theme.InkCaption.At(32)).AtBottom(0, 28, NameEntryWidth, 62).Hidden(),
            new ShownWhileATapContinues("PopupContinue")
            {
                new Row("PopupContinueTab", padding: new Insets(22, 0))
                {
                    new Label("PopupContinueText", Theme.Sign.At(24), Key("Tap to continue")),
                }.With(tab => tab.Sprite = ContinueTab).AtCentre(0, 0, 0, ContinueHeight).Fitting(Fit.Width),
            }.AtBottom(0, ContinueRise, 500, ContinueHeight),
        }.With(bubble => bubble.Sprite = Bubble).AtCentre(0, BubbleRise, 560, BubbleHeight),
        new Row("PopupButtons", spacing: 20, align: Align.Centre)
        {
            new Button("PopupTwo1", Theme.Confirm)
            {
                new Label("PopupButton1Text", Theme.ButtonText).Fill(OnFace),
                new Image("PopupButtonIcon").AtLeft(26, 3, 52, 52).Hidden(),
            }.Sized(230, 92),
            new Button("PopupTwo2", Theme.Decline)
            {
                new Label("PopupButton2Text", Theme.ButtonText).Fill(OnFace),
            }.Sized(230, 92),
        }.AtCentre(0, BelowBubble - 70, 560, 92),
    }.Animated(Animation.PopIn).Hidden();

    /// <summary>
    /// Its children are drawn only while a tap on the popup continues: while the popup can be pressed and offers no choice,
    /// which only its buttons answer.
    /// </summary>
    private sealed class ShownWhileATapContinues(string name) : Node(name)
    {
        private Button? popup, choice;

        protected override void Draw(Painter painter, ref DrawContext context)
        {
            popup ??= Parent?.Parent as Button;
            choice ??= popup?.Find<Button>("PopupButtons/PopupTwo1");
            if (popup is not { Interactable: true } || choice is { Active: true })
                context.Alpha = 0;
        }
    }
}
