/*
 * Turns the frame's touch list into button presses and scrolling. Handle runs once a frame: it
 * deals with the keyboard and fading first, then passes each touch on by phase. Grab records the
 * finger and starts a highlight or a scroll, and Lift decides whether a press counts.
 * TouchOnMenuButton and highlight carry the hold between frames, and ReleaseButton clears both
 * together with the active scroll.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>The older layer's hit test: one finger at a time holds a button or scroll area, and is claimed.</summary>
internal sealed class LegacyTouches(Menus menus, LegacyControls controls, Scrolling scrolling)
{
    private int? TouchOnMenuButton;
    private int? KeyboardDirtyTouch;
    private Highlight? highlight;

    private TouchList List => menus.Touches;

    public void Handle()
    {
        CloseKeyboardOnTouch();
        if (menus.Fader.IsFadingOut)
        {
            // The end of whatever is held is dropped too, so it has to be let go here.
            (List.Touches, KeyboardDirtyTouch) = ([], null);
            ReleaseButton();
        }

        // Cleared each frame, so a press can be read here only until the next call.
        menus.Router.SelectedButton = "";
        foreach (var touch in List.Touches)
            Handle(touch);
    }

    /// <summary>
    /// The menu is switched off again a frame later, which overrules anything that switched it on
    /// in between.
    /// </summary>
    private static IEnumerator<Wait> CloseMenu(Node? menu)
    {
        menu?.Active = false;
        yield return Wait.Frame;
        menu?.Active = false;
    }

    private void CloseKeyboardOnTouch()
    {
        var typing = menus.Stage.Input.Typing;
        if (typing is not { IsActive: true, Field: null })
            return;

        if (List.Touches.FirstOrDefault(touch => touch.phase == TouchPhase.Began) is { } began)
        {
            // The touch that closes the keyboard is swallowed until it ends, so it can't also
            // press what lies under it.
            KeyboardDirtyTouch = began.fingerId;
            typing.Release();
        }
    }

    private void Handle(CustomTouch touch)
    {
        // Claiming a touch overwrites its fingerId with -1, so the number is copied before any
        // claim.
        var finger = touch.fingerId;
        if (finger == KeyboardDirtyTouch)
        {
            List.RemoveTouch(touch);
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
                KeyboardDirtyTouch = null;
            return;
        }

        // The holding finger is claimed in every frame of the hold; while it holds, other fingers
        // are passed over and left unclaimed.
        if (finger == TouchOnMenuButton)
            List.RemoveTouch(touch);
        else if (TouchOnMenuButton is not null)
            return;

        switch (touch.phase)
        {
            case TouchPhase.Began: Grab(touch, finger); break;
            case TouchPhase.Moved: scrolling.Drag(touch); break;
            case TouchPhase.Stationary: scrolling.HoldStill(); break;
            case TouchPhase.Ended: Lift(touch); break;
            case TouchPhase.Canceled: ReleaseButton(); break;
        }
    }

    private void Grab(CustomTouch touch, int finger)
    {
        // A hold whose end was missed would pass its highlight off as the button's own colour.
        ReleaseButton();
        if (controls.Frontmost(touch) is not { } grabbed)
            return;

        // Set only after ReleaseButton, which would clear it again.
        TouchOnMenuButton = finger;
        List.RemoveTouch(touch);
        if (grabbed is ScrollArea area)
        {
            scrolling.Grab(area);
            return;
        }

        highlight = new Highlight(grabbed.Image);
        menus.Messages.Send("ButtonWasTouched", grabbed.Image.Name);
        if (grabbed.Image.Name != NameFlags.Dark)
            menus.PlayTapSound();
    }

    private void Lift(CustomTouch touch)
    {
        // Read before ReleaseButton drops the highlight. Fling must also come first, because it
        // needs the active scroll that the release clears.
        var held = highlight?.HighlightedButton;
        scrolling.Fling();
        ReleaseButton();
        if (held is null)
            return;

        // A press counts only if the finger lifts over the button it grabbed. Other buttons under
        // it are told they were untouched, up to the held one in list order, or all of them if the
        // held one is not there.
        foreach (var button in controls.Buttons.Where(button => button.CheckButtonTouch(touch)))
        {
            if (button.Image == held)
            {
                ButtonPress(held);
                return;
            }

            menus.Messages.Send("ButtonWasUntouched", button.Image.Name);
        }
    }

    private void ButtonPress(Image TheButt)
    {
        menus.Router.SelectedButton = TheButt.Name;
        // A press that the gate refuses goes no further, though SelectedButton still names it for
        // this frame.
        if (!menus.Router.PassTutorialGate(TheButt.Name))
            return;

        if (TheButt.Name == NameFlags.Exit)
            menus.Tasks.Start(CloseMenu(TheButt.Parent));
        else
            menus.Messages.Send("ButtonWasPressed", TheButt.Name);
    }

    private void ReleaseButton()
    {
        highlight?.Undo();
        (highlight, TouchOnMenuButton) = (null, null);
        scrolling.Release();
    }
}
