using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>Eases the backdrop, its zoom and the battle pane to where the active pane and the raid want them.</summary>
public sealed class BackdropSlides(Canvas TheCanvas, RaidingClass raiding, PaneState panes, Clock clock, TaskRunner tasks)
{
    private const float PaneBarHeight = 88;

    private readonly Node Backdrop = TheCanvas.Find("Backdrop");
    private readonly Node BackdropImagePanel = TheCanvas.Find("BackdropImagePanel");
    private readonly Node BackdropTopTabs = TheCanvas.Find("BackdropTopTabs");
    private readonly Node WoodBackground = TheCanvas.Find("WoodBackground");
    private readonly Node ConquestPanePanel = TheCanvas.Find("ConquestPanePanel");
    private float slidForHeight = TheCanvas.Height;

    public void RaiseBackdrop() => Backdrop.AnchoredPosition = Backdrop.AnchoredPosition with { Y = 0 };

    public void BackdropSlide() => tasks.Restart(nameof(BackdropSlide), SlideBackdrop());

    public void ConquestPaneSlide() => tasks.Restart(nameof(ConquestPaneSlide), SlideConquestPane());

    public void BackdropZoom(float Zoom) => tasks.Restart(nameof(BackdropZoom), EaseZoom(Zoom));

    /// <summary>Set up as the armies set off, the zoom begins once <paramref name="cue"/> holds; a zoom meanwhile cancels it.</summary>
    public void BackdropZoom(float Zoom, Func<bool> cue) =>
        tasks.Restart(nameof(BackdropZoom), RaidSounds.Cued(cue, raiding, EaseZoom(Zoom)));

    /// <summary>
    /// A zoom from the next frame on, so that the frame which starts it, busy with whatever started it, still draws the backdrop
    /// as it stands rather than stretched.
    /// </summary>
    public void BackdropZoomNextFrame(float Zoom) => tasks.Restart(nameof(BackdropZoom), AfterAFrame(EaseZoom(Zoom)));

    public float Zoom => BackdropImagePanel.LocalScale.X;

    public void ResetZoom()
    {
        tasks.Stop(nameof(BackdropZoom));
        BackdropImagePanel.LocalScale = Vector3.One;
    }

    /// <summary>Keeps the ground on the pane bar while the window changes shape.</summary>
    public void FollowWindow()
    {
        if (panes.ActivePane != Pane.Tap || MathF.Abs(TheCanvas.Height - slidForHeight) < 0.01f)
            return;

        Backdrop.AnchoredPosition += new Vector2(0, slidForHeight - TheCanvas.Height);
        BackdropSlide();
    }

    private IEnumerator<Wait> SlideBackdrop()
    {
        slidForHeight = TheCanvas.Height;
        BackdropTopTabs.Active = panes.ActivePane is Pane.Population or Pane.Buildings or Pane.Conquest;
        WoodBackground.Active = true;
        var slide = Slide(Backdrop, panes.ActivePane switch
        {
            Pane.Tap => PaneBarHeight - TheCanvas.Height,
            Pane.Population => -412,
            Pane.Profile or Pane.Crew or Pane.Trade => -336,
            Pane.Conquest => raiding.IsBeingFought ? -474 : -394,
            _ => -374,
        });
        while (slide.MoveNext())
            yield return slide.Current;

        WoodBackground.Active = panes.ActivePane != Pane.Tap;
    }

    private IEnumerator<Wait> SlideConquestPane()
    {
        var slide = Slide(ConquestPanePanel, raiding.IsBeingFought ? -500 : -420);
        while (slide.MoveNext())
        {
            // The panel gives up the height it moves by, so that the end of its list stays in reach.
            ConquestPanePanel.SizeDelta = ConquestPanePanel.SizeDelta with { Y = ConquestPanePanel.AnchoredPosition.Y };
            yield return slide.Current;
        }
    }

    private IEnumerator<Wait> Slide(Node node, float target)
    {
        while (MathF.Abs(target - node.AnchoredPosition.Y) > 0.2f)
        {
            node.AnchoredPosition += new Vector2(0, (target - node.AnchoredPosition.Y) * Ease(7));
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The scale at which a zoom from <paramref name="from"/> to <paramref name="zoom"/> will come to rest, stepped as the zoom
    /// itself steps while frames keep their present length.
    /// </summary>
    public float SettledZoom(float zoom, float from = 1)
    {
        var (scale, ease) = (new Vector3(from), ZoomEase);
        while (ease > 0 && !ZoomSettled(scale, zoom))
            scale = ZoomStep(scale, zoom, ease);
        return scale.X;
    }

    private static IEnumerator<Wait> AfterAFrame(IEnumerator<Wait> then)
    {
        yield return Wait.Frame;
        while (then.MoveNext())
            yield return then.Current;
    }

    private IEnumerator<Wait> EaseZoom(float zoom)
    {
        while (!ZoomSettled(BackdropImagePanel.LocalScale, zoom))
        {
            BackdropImagePanel.LocalScale = ZoomStep(BackdropImagePanel.LocalScale, zoom, ZoomEase);
            yield return Wait.Frame;
        }
    }

    private static bool ZoomSettled(Vector3 scale, float zoom) => MathF.Abs(scale.X - zoom) <= 0.05f;

    private static Vector3 ZoomStep(Vector3 scale, float zoom, float ease) => Vector3.Lerp(scale, new Vector3(zoom), ease);

    private float ZoomEase => Ease(1.5f);

    private float Ease(float rate) => Math.Clamp(rate * clock.DeltaTime, 0, 1);
}
