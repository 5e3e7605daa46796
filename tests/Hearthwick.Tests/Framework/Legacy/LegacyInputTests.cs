/*
 * Drives the legacy touch layer with fingers, drags and keys and checks which buttons are pressed
 * and where scrolling lists come to rest. LegacyRig collects presses in Pressed and messages in
 * Heard. The last tests leave that path: one runs a TouchPass beside the current layer's widgets,
 * the other reads a gamepad frame by frame through GameController.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Framework.Legacy;
using static Hearthwick.Tests.Framework.LegacyScene;

namespace Hearthwick.Tests.Framework;

public class LegacyInputTests
{
    [Fact]
    public void AHeldButtonDarkensAndIsPressedOnlyWhenLetGoOnIt()
    {
        using var rig = new LegacyRig();
        var (play, label) = (rig.Gui.Find<Image>("Play"), rig.Gui.Find<Label>("PlayText"));
        rig.Touch(0, TouchPhase.Began, "Play");
        Assert.Equal((new Color(0.25f, 0.25f, 0.25f), 0.5f), (play.Color, label.Color.A));
        // A finger that holds a button loses its own id in the list, so code reading the touches
        // can tell it is taken.
        Assert.Equal(CustomTouch.Claimed, rig.Menus.Touches.Touches[0].fingerId);

        // While Play is held, a second finger on Star keeps its own id and presses nothing.
        // Letting the first go over Star presses neither button and restores the colours.
        rig.Touch(1, TouchPhase.Began, "Star");
        Assert.Equal(1, rig.Menus.Touches.Touches[0].fingerId);
        rig.Touch(1, TouchPhase.Ended, "Star");
        rig.Touch(0, TouchPhase.Ended, "Star");
        Assert.Equal(["ButtonWasUntouched"], rig.Heard);
        Assert.Equal((Color.White, Color.White), (play.Color, label.Color));

        rig.Tap("Play");
        rig.Tap("MORE0");
        Assert.Equal(["Play", "MORE0"], rig.Pressed);
        Assert.Contains("ironloom", Assert.Single(rig.Host.OpenedLinks));
    }

    /// <summary>
    /// The rect is 100 by 40, so from a central pivot it reaches 50 and 20. The factors 1.5 and 2
    /// widen that to 75 and 40, edges included. With the pivot at 0 it runs from 0 to 100 instead.
    /// A lone or unreadable factor leaves no button to press, even at its centre.
    /// </summary>
    [Theory]
    [InlineData("B", 0.5f, 50, 20, true)]
    [InlineData("B", 0.5f, 51, 0, false)]
    [InlineData("B,1.5,2", 0.5f, -75, 40, true)]
    [InlineData("B,1.5,2", 0.5f, 0, 41, false)]
    [InlineData("B", 0, 90, 30, true)]
    [InlineData("B", 0, -1, 10, false)]
    [InlineData("B,2", 0.5f, 0, 0, false)]
    [InlineData("B,x,y S,H", 0.5f, 0, 0, false)]
    public void ATouchZoneGrowsAboutTheRect(string flags, float pivot, float x, float y, bool hits)
    {
        var button = new Image($"Key {flags} '' 0,0").AtCentre(0, 0, 100, 40).With(key => key.Pivot = new Vector2(pivot));
        using var rig = new LegacyRig([button]);
        rig.TapAt(x, y);

        Assert.Equal(hits, rig.Pressed.Count == 1);
    }

    /// <summary>
    /// The higher order wins whichever was added first; on a tie the one listed first is pressed.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Second")]
    [InlineData(2, 1, "First")]
    [InlineData(1, 1, "First")]
    public void TheFrontmostOfTwoButtonsIsPressed(int first, int second, string pressed)
    {
        using var rig = new LegacyRig([Key("First", 0, 0, order: first), Key("Second", 0, 0, order: second)]);
        rig.TapAt(0, 0);

        Assert.Equal([pressed], rig.Pressed);
    }

    [Fact]
    public void AShelfFollowsTheFingerGlidesOnAndStaysWithinItsLimits()
    {
        using var rig = new LegacyRig();
        var (right, left) = (new Vector2(500, 808), new Vector2(300, 808));
        rig.Host.Drag(left, right);
        rig.Host.Wait(3);
        // The shelf can't go right of 300, so the next drag is measured from there.
        Assert.Equal(new Vector2(300, 240), rig.At("Shelf"));

        rig.Host.Drag(right, left + new Vector2(0, 50));
        rig.Host.Wait(3);
        // The finger takes the shelf 200 to the left, from 300 to 100, and the glide carries it
        // about 27.6 further. The 50 upwards is ignored, as this shelf moves sideways.
        var glide = 200 / 163f * 3 * 30 / 4;
        Assert.Equal(100 - glide, rig.At("Shelf").X, 0.5f);
        Assert.Equal(240, rig.At("Shelf").Y);

        for (var drags = 0; drags < 3; drags++)
            rig.Host.Drag(right, left);
        rig.Host.Wait(3);
        Assert.Equal(300 - 640, rig.At("Shelf").X, 0.01f);
    }

    [Fact]
    public void HoldingStillOrGrabbingAgainEndsTheGlide()
    {
        using var rig = new LegacyRig([new Image("List S,V,1 0,0").AtCentre(0, 0, 600, 1000)]);
        rig.Host.Drag(new Vector2(320, 500), new Vector2(320, 600));
        // This touch catches the list while it glides, so it stays near the 100 it was dragged.
        rig.TapAt(0, 0);
        rig.Host.Wait(2);
        Assert.Equal(100, rig.At("List").Y, 2.5f);

        var before = rig.At("List").Y;
        rig.Host.Stage.Input.ReportButton(down: true);
        rig.Host.Step();
        // The tap left the pointer at the centre, y 568, so 668 moves it by 100. Holding still for
        // half a second uses up the speed, and the release adds nothing.
        rig.Host.Stage.Input.ReportMove(new Vector2(320, 668));
        rig.Host.Wait(0.5);
        rig.Host.Stage.Input.ReportButton(down: false);
        rig.Host.Wait(2);
        Assert.Equal(before + 100, rig.At("List").Y, 0.01f);
    }

    [Fact]
    public void AFadeOutDropsTouchesAndLeavesNoButtonHeld()
    {
        using var rig = new LegacyRig();
        rig.Touch(3, TouchPhase.Began, "Play");
        // The fade begins while Play is held, so its release never reaches the button. The hold
        // must be dropped all the same, or Play would stay dark and Star could not be pressed
        // afterwards.
        rig.Menus.Fader.Fade(0.5f);
        rig.Touch(3, TouchPhase.Ended, "Play");
        Assert.Empty(rig.Menus.Touches.Touches);

        rig.Host.Wait(2);
        Assert.Equal(Color.White, rig.Gui.Find<Image>("Play").Color);
        rig.Tap("Star");
        Assert.Equal(["Star"], rig.Pressed);
    }

    /// <summary>
    /// The blocked tap on Play must not advance the tutorial; the allowed one on Star does, to
    /// state 1.
    /// </summary>
    [Fact]
    public void TheTutorialLetsOneButtonThrough()
    {
        using var rig = new LegacyRig();
        (rig.Menus.Router.IsTutorial, rig.Menus.Router.TutorialAllow) = (true, "Star");
        rig.Tap("Play");
        rig.Tap("Star");

        Assert.Equal(("Star", 1), (Assert.Single(rig.Pressed), rig.Menus.Router.TutorialState));
    }

    /// <summary>
    /// Escape is passed on as a message only in a publishing project that also captures it; either
    /// condition alone still quits.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void EscapeQuitsUnlessAPublisherCapturesIt(bool publishing, bool captures, bool quits)
    {
        using var rig = new LegacyRig(setup: new MenusSetup { IsPublishingProject = publishing });
        rig.Pass.PublishingCaptureBackButton = captures;
        rig.Menus.Messages.Register("PublishingBackButton", () => rig.Heard.Add("back"));
        // Engine.Key is spelled out because Key alone is also the helper that builds buttons.
        rig.Host.Press(Engine.Key.Escape);

        Assert.Equal((quits, !quits), (rig.Host.Stage.QuitRequested, rig.Heard.Contains("back")));
    }

    [Fact]
    public void UnderTheCurrentLayerTouchesOnWidgetsAreClaimed()
    {
        var button = new Button("Go").AtBottomLeft(0, 0, 100, 100);
        using var rig = new MenuRig([new Node("Menu") { button }]);
        var (pass, list) = (new TouchPass(rig.Menus, rig.App.Settings), rig.Menus.Touches);
        // The button covers 0 to 100, so the finger at 50 is claimed and the one at 300 is free.
        // Touches hides the claimed one's phase, while TouchesAll still reports it.
        pass.CheckButtons([Finger(0, 50, TouchPhase.Began), Finger(1, 300, TouchPhase.Began)]);
        Assert.Equal([false, true], list.Touches.Select(list.Began));
        Assert.Equal([true, true], list.TouchesAll.Select(list.Began));

        // Where a finger began decides: finger 0 stays claimed though it ends off the button, and
        // finger 2, which never began on it, is free though it ends there.
        pass.CheckButtons([Finger(0, 300, TouchPhase.Ended), Finger(2, 50, TouchPhase.Ended)]);
        Assert.Equal([false, true], list.Touches.Select(list.Ended));

        Assert.Null(rig.Menus.Tree.GetText("LoadingText"));
        Assert.Contains("Get() isn't supported by our new UI", rig.Host.Log.Errors);

        static Touch Finger(int id, float at, TouchPhase phase) => new(id, new Vector2(at), phase, default);
    }

    [Fact]
    public void ATriggerBeginsOncePerPullAndAButtonEnds()
    {
        using var rig = new LegacyRig([]);
        var (devices, pad) = (rig.Host.Devices, new GameController(rig.Host.Stage.Gamepad));
        devices.HasGamepad = true;
        // Nothing is sampled until CheckController runs, so even a full pull reads as Up.
        Assert.Equal(Controller.Up, Pull(1));

        var watch = rig.Menus.Tasks.Start(pad.CheckController());
        // Easing off to 0.2 reads as Up but doesn't arm the trigger again, so the next pull is
        // Down. After 0.05 a pull counts as Began. Unlike a button, a trigger goes straight to Up
        // without Ended.
        Assert.Equal(
            [Controller.Began, Controller.Down, Controller.Up, Controller.Down, Controller.Up, Controller.Began],
            new[] { 0.5f, 0.5f, 0.2f, 0.5f, 0.05f, 0.5f }.Select(Pull));
        Assert.Equal(
            [Controller.Up, Controller.Began, Controller.Down, Controller.Ended, Controller.Up],
            new[] { false, true, true, false, false }.Select(Hold));

        // Losing the gamepad ends the watching task by itself.
        devices.HasGamepad = false;
        rig.Host.Step();
        Assert.True(watch.IsDone && !pad.IsController);

        Controller Pull(float depth)
        {
            devices.Axes[GamepadAxis.RightTrigger] = depth;
            // The running check samples once a frame, so a step must come between setting the
            // input and reading it.
            rig.Host.Step();
            return pad.ControllerButton(Xbox.TriggerRight);
        }

        Controller Hold(bool held)
        {
            _ = held ? devices.HeldButtons.Add(GamepadButton.B) : devices.HeldButtons.Remove(GamepadButton.B);
            rig.Host.Step();
            return pad.ControllerButton(Xbox.B);
        }
    }
}
