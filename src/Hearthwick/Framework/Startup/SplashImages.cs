/*
 * Shows the splash on two canvases: BrennockSplashUI, taken from the scene, and one built here for
 * the picture and its bar. HandleSplashImages and AnimateLoadingBar are tasks meant to run side by
 * side; the first ends by itself, while the second loops for as long as it is run. LoadingBarWidth
 * links the two phases of the bar: AnimateLoadingBar lets it creep, and ShowLoad carries on from
 * it once the scene loads.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>The game's picture with its loading bar, and the maker's splash that plays over it.</summary>
public sealed class SplashImages
{
    private const float PictureSize = 1000;
    private const float MakersLongSide = 2436;
    private const float BarY = 24;

    private static readonly Color ProBarColor = new(2, 1.74f, 0.02f, 2);

    private readonly Clock clock;
    private readonly Canvas BrennockSplash;
    private readonly Canvas gameSplash;
    private readonly Image LoadingBar;
    private readonly Image LoadingBarFill;
    private readonly Color barColor;
    private readonly Color fillColor;
    /// <summary>
    /// Counted before the scaling in ShowFill. At 5 a second it takes 16 seconds to reach its cap
    /// of 80, which is drawn as 60.
    /// </summary>
    private float LoadingBarWidth;

    public SplashImages(Stage stage, SplashSetup setup, bool isPro)
    {
        var isTall = stage.Screen.Height > stage.Screen.Width;
        var foot = new Vector2(0.5f, 0);
        clock = stage.Clock;
        (barColor, fillColor) = (isPro ? ProBarColor : setup.LoadingBarColor, setup.LoadingBarFillColor);

        // The scene must already hold a canvas of this name, or the constructor throws.
        BrennockSplash = (Canvas)stage.Scene.Find("BrennockSplashUI")!;
        BrennockSplash.Active = true;
        BrennockSplash.ReferenceResolution = isTall ? new(2, MakersLongSide) : new(MakersLongSide, 2);

        LoadingBar = new Image("LoadingBar", setup.LoadingBar).Anchor(foot, foot, new(0.5f), new(0, BarY), new(369, 25.5f));
        LoadingBarFill = new Image("LoadingBarFill", setup.LoadingBarFill)
            .Anchor(foot, foot, new(0, 0.5f), new(-174, BarY), new(3));
        gameSplash = stage.Scene.Add(new Canvas("GameSplashUI", sortingOrder: -1)
        {
            new Image("Splash", (isPro ? setup.ProPicture : null) ?? setup.Picture).Sized(PictureSize, PictureSize),
            LoadingBar,
            LoadingBarFill,
        });
        gameSplash.ReferenceResolution = new(PictureSize);
        gameSplash.Match = isTall ? CanvasMatch.Height : CanvasMatch.Width;
        // The canvas is prepended so that it gets the layer too, along with the nodes it
        // enumerates.
        foreach (var node in gameSplash.Prepend(gameSplash))
            node.Layer = Layers.UI;
    }

    /// <summary>The maker's splash grows slowly for about three seconds, fading over the last tenth.</summary>
    public IEnumerator<Wait> HandleSplashImages()
    {
        var background = BrennockSplash.Find("Background");
        var logo = background.Find("Logo");
        background.Active = true;
        var frame = 1;
        for (var progress = 0f; progress < 1; progress += 0.33f * clock.DeltaTime)
        {
            background.LocalScale = new Vector3(1 + 0.04f * progress);
            logo.LocalScale = new Vector3(1 + 0.09f * progress);
            // Opaque up to a progress of 0.9, then falling: 0.95 gives an alpha of 0.5.
            background.Alpha = 1 - Math.Clamp((progress - 0.9f) * 10, 0, 1);
            // Hides the picture on the second pass only.
            gameSplash.Active = frame++ != 2;
            yield return Wait.Frame;
        }

        BrennockSplash.Active = false;
        // Needed when a long frame ends the loop right after the second pass, which would leave
        // the picture hidden.
        gameSplash.Active = true;
    }

    /// <summary>The bar fades in and pulses, and its fill creeps along unless <paramref name="isHeld"/>.</summary>
    public IEnumerator<Wait> AnimateLoadingBar(Func<bool> isHeld)
    {
        var (alpha, cycle) = (0f, 0f);
        while (true)
        {
            // Reaches 0.4 after one second; doubled below, that shows as an alpha of 0.8.
            alpha = Math.Min(0.4f, alpha + 0.4f * clock.DeltaTime);
            cycle += 3 * clock.DeltaTime;
            if (!isHeld())
                LoadingBarWidth = Math.Min(80, LoadingBarWidth + 5 * clock.DeltaTime);

            // Swings between 0.25 and 0.75 about every 2.1 seconds, so the doubled shade runs from
            // 0.5 to 1.5.
            var brightness = (MathF.Cos(cycle) + 1) * 0.25f + 0.25f;
            ShowFill(LoadingBarWidth);
            LoadingBar.Color = barColor.Shaded(2 * brightness) with { A = 2 * alpha };
            LoadingBarFill.Color = fillColor.Shaded(2) with { A = 2 * alpha };
            yield return Wait.Frame;
        }
    }

    /// <summary>Runs the fill on from where it has crept to.</summary>
    public void ShowLoad(float progress, float headStart) =>
        ShowFill(Math.Clamp(headStart + LoadingBarWidth + (464 - LoadingBarWidth) * progress, 0, 432));

    /// <summary>
    /// Scales the creep and the load alike, so the two join without a jump. With a crept width of
    /// 20 and no head start, a half-finished load gives 20 + 444 * 0.5 = 242, drawn as 181.5; the
    /// limit of 432 is drawn as 324.
    /// </summary>
    private void ShowFill(float width) => LoadingBarFill.sizeDeltaX(0.75f * width);
}
