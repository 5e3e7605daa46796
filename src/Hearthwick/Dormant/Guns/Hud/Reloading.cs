/*
 * Turns a drag on the button into a reload. Handle takes the frame's touches, grabbing and
 * dragging the button; a deep enough drag starts Reload, which waits for ReturnReloadButton to
 * slide the button back before it fills the gun. CheckRelease reads a frame without ReloadTouch as
 * a let-go, so it must run after the touches are handled. IsReloading blocks new drags until the
 * return ends.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>The reload button at the top right, which the player drags down, and the reload that follows.</summary>
public sealed class Reloading(GunRig rig, GunHud hud, ReloadHints hints, GunSounds sounds)
{
    // In screen size factors.
    private const float ZoneWidth = 100;
    private const float GrabHeight = 120;
    private const float Travel = 45;
    /// <summary>
    /// One less than Travel, so a full drag gets past it: at scale 2 the button stops 90 down and
    /// the reload needs more than 88.
    /// </summary>
    private const float TriggerDepth = 44;

    private const float Dip = 22;
    private const float DipSeconds = 0.25f;
    private const float RiseSeconds = 0.2f;

    private int reloadPositionLastFrame;

    public bool ReloadButtonActive { get; private set; }
    public int ReloadButtonPosition { get; private set; }
    public int ReloadButtonReturnPosition { get; private set; }

    private GunState State => rig.State;

    /// <summary>
    /// The button must be at rest when this is called: the value is the upper limit of the drag and
    /// the end of each return.
    /// </summary>
    internal void ReadRestPosition() =>
        ReloadButtonPosition = ReloadButtonReturnPosition = (int)hud.ReloadButton.AnchoredPosition.Y;

    /// <summary>Takes a touch that did not fire. Only the first of a frame to lie along the right edge counts.</summary>
    internal void Handle(CustomTouch touch)
    {
        var inZone = touch.position.X > rig.Stage.Screen.Width - ZoneWidth * rig.Scale;
        if (hints.ReloadTouch || !inZone || !State.CanReachReloadButton || State.IsReloading || !State.AllowFireReload)
            return;

        // Set even if the finger doesn't grab the button, so a later touch in the frame is turned
        // away.
        hints.ReloadTouch = true;
        if (touch.position.Y > rig.Stage.Screen.Height - GrabHeight * rig.Scale && rig.Services.Touches.Began(touch))
            Grab(touch.position.Y);
        if (ReloadButtonActive)
            Drag(touch.position.Y);
    }

    internal void CheckRelease()
    {
        if (hints.ReloadTouch || !ReloadButtonActive)
            return;

        // During a reload the return is already running, and starting it again would replace the
        // task that Reload is waiting for.
        if (!State.IsReloading && rig.Equipped is { } gun)
            StartReturn(gun);
        ReloadButtonActive = false;
        hud.ReloadButton.colorA(ReloadHints.RestingAlpha);
    }

    internal void Reset()
    {
        // Left running, it would fill and raise the gun that the reset has just emptied and lowered.
        if (State.IsReloading)
        {
            rig.Tasks.Stop(nameof(Reload));
            rig.Tasks.Stop(nameof(ReturnReloadButton));
            // A stopped return never reaches its last steps, so the button and the crosshair are
            // put back here.
            hud.ReloadButton.anchoredPositionY(ReloadButtonReturnPosition);
            hud.ShowCrosshair();
        }
        (State.IsReloading, ReloadButtonActive, reloadPositionLastFrame) = (false, false, 0);
        ReloadButtonPosition = (int)hud.ReloadButton.AnchoredPosition.Y;
    }

    private void Grab(float y)
    {
        ReloadButtonActive = true;
        hints.StopFade();
        hud.HideCrosshair();
        hud.ReloadButton.colorA(0.4f);
        // Taken from this touch, so the Drag that follows in the same frame moves the button by
        // zero.
        reloadPositionLastFrame = (int)y;
        ReloadButtonPosition = (int)hud.ReloadButton.AnchoredPosition.Y;
    }

    private void Drag(float y)
    {
        var dragged = ReloadButtonPosition + (int)(y - reloadPositionLastFrame);
        reloadPositionLastFrame = (int)y;
        ReloadButtonPosition =
            (int)Math.Clamp(dragged, ReloadButtonReturnPosition - Travel * rig.Scale, ReloadButtonReturnPosition);
        hud.ReloadButton.anchoredPositionY(ReloadButtonPosition);

        var depth = ReloadButtonReturnPosition - ReloadButtonPosition;
        if (depth > TriggerDepth * rig.Scale && rig.Equipped is { } gun)
        {
            rig.Tasks.Start(nameof(Reload), Reload(gun));
            // Lets CheckRelease end the drag in this frame, though the finger is still down. If
            // the gun was full, it also sends the button back.
            hints.ReloadTouch = false;
        }
        // A full drag aims for about -22.5, close to the Dip that the return starts with, so the
        // gun doesn't jump.
        State.WeaponReloadOffset =
            float.Lerp(State.WeaponReloadOffset, -depth / rig.Scale * 0.5f, MathF.Min(1, rig.DeltaTime * 20));
    }

    private IEnumerator<Wait> Reload(Gun gun)
    {
        // A full gun only clicks; IsReloading stays false and the button's return is left to
        // CheckRelease.
        if (State.AmmoRemaining >= gun.MaxAmmo)
        {
            sounds.DryClick();
            yield break;
        }

        sounds.Reload(gun);
        State.IsReloading = true;
        hints.StopHelp();
        rig.Camera.Messages.Send("GunsReloadStarted");
        yield return Wait.For(StartReturn(gun));

        rig.Camera.Messages.Send("GunsReloadFinished");
        // The gun may have been swapped during the wait, so the capacity is that of the one now
        // equipped.
        State.AmmoRemaining = (rig.Equipped ?? gun).MaxAmmo;
        hud.ShowAmmo(State.AmmoRemaining);
    }

    private TimedTask StartReturn(Gun gun) => rig.Tasks.Restart(nameof(ReturnReloadButton), ReturnReloadButton(gun));

    private IEnumerator<Wait> ReturnReloadButton(Gun gun)
    {
        var (start, startOffset) = (hud.ReloadButton.AnchoredPosition.Y, State.WeaponReloadOffset);
        // From 0.25 s at reload speed 1 to 0.75 s at 0. At 0.5 it takes 0.5 s: the gun dips until
        // 0.25, stays down until 0.3, then rises and ends at exactly 0.
        var duration = (1 - gun.ReloadSpeed) * 0.5f + DipSeconds;
        for (var time = 0f; time < duration;)
        {
            time += rig.DeltaTime;
            hud.ReloadButton.anchoredPositionY(float.Lerp(start, ReloadButtonReturnPosition, MathF.Min(1, time / duration)));
            if (time < DipSeconds)
                State.WeaponReloadOffset = float.Lerp(startOffset, -Dip, time / DipSeconds);
            else if (duration - time < RiseSeconds)
                State.WeaponReloadOffset = -Dip * MathF.Max(0, (duration - time) / RiseSeconds);
            yield return Wait.Frame;
        }
        State.IsReloading = false;
        hud.ShowCrosshair();
    }
}
