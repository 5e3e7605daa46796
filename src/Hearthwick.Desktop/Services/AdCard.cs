/*
 * Builds the node tree of a full-screen ad, with a tag, a close button, a poster and a foot, over
 * a gradient that starts from the advert's sky colour. It only lays the card out: whoever shows it
 * attaches the actions. The status line and the bar start hidden, since a plain interstitial does
 * without them.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Scenes;
using static Hearthwick.Scenes.Controls;
using static Hearthwick.Scenes.Sheets;

namespace Hearthwick.Desktop;

/// <summary>A full-screen ad. As built it is an interstitial; <see cref="RewardCountdown"/> makes a rewarded one of it.</summary>
internal static class AdCard
{
    /// <summary>
    /// The body is 52 wider than the picture, which is the poster's padding of 26 on both sides.
    /// </summary>
    private const float PictureSize = 500;

    private static readonly Sprite Daylight = new Gradient(Color.Hex(0x8cc4ea), Color.Hex(0xe6f3ee));

    /// <summary>
    /// Each call makes a new tree. DesktopAds ties its actions to the names AdClose and AdContinue,
    /// so a button renamed here must be renamed there.
    /// </summary>
    public static Node Build(Overlay overlay, Advert advert) => new Image("AdCard", Dusk(advert.Sky))
    {
        new Row("AdTag", padding: new Insets(18, 0, 18, 0)) { new Label("AdTagText", Theme.Value, overlay.L("Advertisement")) }
            .With(tag => tag.Sprite = Theme.Shade).AtTopLeft(20, 30, 1, 52).Fitting(Fit.Width),
        IconButton("AdClose", overlay.Sprite("icon/close"), Theme.WoodButton).AtTopRight(20, 18, 76, 80),
        new Column("AdBody", spacing: 22, align: Align.Centre)
        {
            new Column("Poster", spacing: 10, padding: 26)
            {
                new Image("PictureSky", Daylight)
                {
                    // Another game's picture fills the square, while the game's own keeps 50 clear
                    // on each side, which leaves 400 of the 500 and lets the sky show round it.
                    new Image("AdPicture", overlay.Sprite(advert.Picture)).Fill(advert.IsOtherGame ? 0 : 50),
                    new Image("Frame", Frame).Fill(-4),
                }.Sized(PictureSize, PictureSize),
                new Label("AdTitle", Theme.InkHeading.At(52), advert.IsOtherGame ? advert.Title : overlay.L(advert.Title))
                    .Sized(height: 76),
                new Label("AdLine", Theme.InkBody, overlay.L(advert.Line)).Sized(height: 72),
            }.With(poster => poster.Sprite = Theme.Sheet),
            new Column("AdFoot", spacing: 10, align: Align.Centre)
            {
                new Label("AdStatus", Theme.Sign).Sized(height: 40).Hidden(),
                Bar("AdBar", "AdProgress").Sized(height: 30).Hidden(),
                overlay.Button("AdContinue", "Continue", Theme.Confirm).Sized(340, 88),
            }.Sized(height: 140),
        }.Sized(width: PictureSize + 52).With(body => body.AnchoredPosition = new Vector2(0, -22)),
        new Label("AdNote", Theme.Caption, overlay.L("AdsAreOurOwn")).AlongBottom(30, y: 22, margin: 20),
    }.Blocking().Animated(Animation.FadeIn);

    private static Gradient Dusk(Color sky) => new(sky.Shaded(0.8f), Theme.Night);
}
