/*
 * Sets up the opening scene: a canvas with the logo, a second canvas with a hidden question popup,
 * and a node whose Splash component gets the settings, the consent service and the splash
 * services. Only widgets and settings are made here; this code attaches no click handlers.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>The first scene: the maker's logo, the title picture, and the popup for when the server can't be reached.</summary>
public static class SplashScene
{
    public static void Build(Foundation app, IConsentService consent, ISplashServices services)
    {
        var (scene, resources) = (app.Stage.Scene, app.Stage.Resources);
        var setup = new SplashSetup(
            Picture: resources.Sprite("splash/game"),
            LoadingBar: new Plate(Theme.Night, corner: 12) { Outline = Theme.LightWood, OutlineWidth = 3 },
            LoadingBarFill: new Plate(Theme.Gold, corner: 1.5f))
        {
            RequireInternetCheckIn = true,
            AllowOfflinePlay = true,
        };

        // Both canvases join the scene before the Splash component does, so they exist whenever it
        // starts to run.
        scene.Add(MakersSplash(resources));
        scene.Add(ServerPopup(resources));
        scene.Add(new Node("Splash")).AddComponent(new Splash(app, setup, consent, services));
    }

    private static Canvas MakersSplash(Resources resources) => new("BrennockSplashUI")
    {
        new Image("Background", Theme.Night)
        {
            new Image("Logo", resources.Sprite("splash/logo"))
            {
                new Label("Maker", Theme.Heading.At(120), "BRENNOCK").AlongBottom(160, y: -190),
            }.AtCentre(0, 110, 800, 800),
        },
    };

    /// <summary>
    /// The higher sorting order puts this canvas over the logo's. The popup starts hidden, and
    /// blocks clicks on what lies behind it while it shows.
    /// </summary>
    private static Canvas ServerPopup(Resources resources) => new("PopupUI", sortingOrder: 1)
    {
        new Image("Popup", Theme.Scrim)
        {
            // The sheet's lower edge is at -125 and the buttons' upper edge at -195 + 48 = -147,
            // which leaves a gap of 22.
            new Image("PopupImage", Theme.Sheet)
            {
                new Image("Advisor", resources.Sprite("icon/advisor")).AtTop(0, -140, 150, 150),
                new Label("PopupText", Theme.InkBody.At(30)).Fill(32),
            }.AtCentre(0, 0, 560, 250).Animated(Animation.PopIn),
            new Row("PopupButtons", spacing: 20)
            {
                Answer("PopupTwo1", "PopupButton1Text", Theme.WoodButton),
                Answer("PopupTwo2", "PopupButton2Text", Theme.Confirm),
            }.AtCentre(0, -195, 560, 96),
        }.Blocking().Animated(Animation.FadeIn).Hidden(),
    };

    /// <summary>
    /// The label gets no text here, so whatever shows the popup must fill it in by name.
    /// </summary>
    private static Button Answer(string name, string label, ButtonStyle style) =>
        new Button(name, style) { new Label(label, Theme.ButtonText.At(30)).Fill(OnFace) }.Grow();
}
