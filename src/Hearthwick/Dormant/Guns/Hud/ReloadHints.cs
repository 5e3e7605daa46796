/*
 * Runs two separate effects on the reload button and its hints. CheckTilt compares the camera's
 * pitch with a threshold and fades the button in or out, while ShowReloadHelp loops through the
 * hints for as long as the gun is empty. Both write the button's alpha, so the help stops the fade
 * before it takes over. Reloading sets ReloadTouch and calls StopHelp once a reload begins.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>
/// Shows a player whose gun is empty how to reload, and with gyroscope aiming reveals the button on looking down.
/// </summary>
public sealed class ReloadHints(GunRig rig, GunHud hud)
{
    internal const float RestingAlpha = 0.2f;
    private const float HintAlpha = 0.5f;
    private const float TiltHysteresis = 1.5f;

    private int reloadHelpReturnPosition;
    private bool firstFrame = true;

    /// <summary>A finger is in the reload zone in this frame.</summary>
    internal bool ReloadTouch { get; set; }

    private GunState State => rig.State;

    /// <summary>
    /// Needs the elements found and the hint still at rest, since each slide starts again from this
    /// height.
    /// </summary>
    internal void ReadRestPosition() => reloadHelpReturnPosition = (int)hud.ReloadHelp.AnchoredPosition.Y;

    internal void Reset()
    {
        // Hidden at first with gyroscope aiming; firstFrame then makes the next CheckTilt apply
        // its result even if TiltedDown hasn't changed.
        if (State.UseGyro)
            hud.ReloadButton.colorA(0);
        (firstFrame, ReloadTouch) = (true, false);
        StartHelp();
    }

    internal void StartHelp() => rig.Tasks.Start(nameof(ShowReloadHelp), ShowReloadHelp());

    internal void StopHelp()
    {
        rig.Tasks.Stop(nameof(ShowReloadHelp));
        hud.ReloadHelp.Enabled = hud.ReloadTilt.Enabled = hud.ReloadShoot.Enabled = false;
        hud.ReloadButton.colorA(RestingAlpha);
    }

    internal void StopFade() => rig.Tasks.Stop(nameof(FadeReloadHUD));

    internal void CheckTilt()
    {
        if (!State.UseGyro)
            return;

        // An empty gun reveals the button 5 degrees sooner. With rounds left, a pitch over 30
        // shows it and one under 28.5 hides it; 29 changes nothing, so the button doesn't flicker
        // at the edge.
        var threshold = State.AmmoRemaining == 0 ? 25 : 30;
        var pitch = rig.Camera.EulerAngles.X;
        if (pitch > threshold && pitch <= 90)
            SetTilted(true);
        else if (pitch < threshold - TiltHysteresis || firstFrame)
            SetTilted(false);
    }

    private void SetTilted(bool down)
    {
        if (State.TiltedDown == down && !firstFrame)
            return;

        (State.TiltedDown, firstFrame) = (down, false);
        rig.Tasks.Restart(nameof(FadeReloadHUD), FadeReloadHUD(down ? RestingAlpha : 0));
    }

    private IEnumerator<Wait> FadeReloadHUD(float target)
    {
        // The alpha is kept in a local, so a colour set elsewhere during the fade is overwritten
        // in the next frame. Call StopFade before setting it.
        for (var alpha = hud.ReloadButton.Color.A; MathF.Abs(alpha - target) > 0.001f;)
        {
            alpha = float.Lerp(alpha, target, MathF.Min(1, rig.DeltaTime * 12));
            hud.ReloadButton.colorA(alpha);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> ShowReloadHelp()
    {
        yield return Wait.Seconds(2);
        var (help, lookDown) = (hud.ReloadHelp, hud.ReloadTilt);
        help.anchoredPositionY(reloadHelpReturnPosition);
        while (State.AmmoRemaining == 0)
        {
            if (!State.CanReachReloadButton)
                Show(lookDown);
            while (!State.CanReachReloadButton)
            {
                // Falls from 0.5 to 0.1 in one second, then jumps back to 0.5, which makes the
                // hint pulse.
                lookDown.colorA((lookDown.Color.A <= 0.1f ? HintAlpha : lookDown.Color.A) - rig.DeltaTime * 0.4f);
                yield return Wait.Frame;
            }

            lookDown.Enabled = false;
            StopFade();
            Show(help);
            help.anchoredPositionY(reloadHelpReturnPosition);
            hud.ReloadButton.colorA(HintAlpha);
            while (help.Color.A > 0 && State.CanReachReloadButton)
            {
                SlideDown(help);
                yield return Wait.Frame;
            }

            help.Enabled = hud.ReloadShoot.Enabled = false;
            yield return Wait.Seconds(0.3);
        }
    }

    private void SlideDown(Image help)
    {
        help.anchoredPositionY(help.AnchoredPosition.Y - rig.DeltaTime * 70 * rig.Scale);
        help.colorA(help.Color.A - rig.DeltaTime * 0.5f);
        // Over the hint's one second the button goes from 0.5 to its resting 0.2, unless a finger
        // holds it.
        if (!ReloadTouch)
            hud.ReloadButton.colorA(hud.ReloadButton.Color.A - rig.DeltaTime * 0.3f);
    }

    private static void Show(Image hint)
    {
        hint.Enabled = true;
        hint.colorA(HintAlpha);
    }
}
