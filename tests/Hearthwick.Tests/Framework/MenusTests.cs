/*
 * Drives the menu framework through a MenuRig, which stands in for the game around it. A test
 * builds the rig, clicks a button or broadcasts a press, moves simulated time on with Wait, and
 * reads back texts, hit tests, volumes or the saved store. What the modules and popup callbacks
 * hear is added to rig.Heard in order, so both its content and its count are evidence. An empty
 * Heard therefore proves that a press was swallowed, provided enough time has passed for it to
 * arrive.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class MenusTests
{
    /// <summary>
    /// The first word is the module that should hear the press and the second is the name it
    /// receives, cut at the first space: "MORE3 with a remark" arrives as MORE3. The null rows
    /// reach no module: a key without the key pad, a bare "Login", and "More3", whose case differs
    /// from MORE3.
    /// </summary>
    [Theory]
    [InlineData("MORE3 with a remark", false, "more MORE3")]
    [InlineData("LeaderboardsExit", false, "boards LeaderboardsExit")]
    [InlineData("LoginSubmit", false, "login LoginSubmit")]
    [InlineData("GameOverQuit", false, "rematch GameOverQuit")]
    [InlineData("KeyboardA", true, "keyboard KeyboardA")]
    [InlineData("KeyboardA", false, null)]
    [InlineData("Login", false, null)]
    [InlineData("More3", false, null)]
    public void APressGoesToTheModuleOfItsPrefix(string button, bool hasKeyPad, string? heard)
    {
        using var rig = new MenuRig([new Button(button)]) { HasCustomKeyboard = hasKeyPad };
        rig.Host.Click(button.Split(' ')[0]);

        // SingleOrDefault throws on two entries, so this also fails if a second module hears the
        // same press.
        Assert.Equal(heard, rig.Heard.SingleOrDefault());
    }

    [Fact]
    public void TheTutorialGateSwallowsOtherPressesAfterTheirSound()
    {
        using var host = new HeadlessHost();
        using var rig = new MenuRig(setup: new() { TapSound = host.Stage.Resources.Clip("tap") });
        var (router, taps) = (rig.Menus.Router, 0);
        rig.Host.Stage.Audio.Played += _ => taps++;
        (router.IsTutorial, router.TutorialAllow) = (true, "MORE12");

        // MORE1 is the beginning of the allowed MORE12, so a gate that compared only prefixes
        // would let it through. It is swallowed, yet still plays the one tap counted below.
        router.ButtonWasPressedBroadcast("MORE1");
        // Muting here keeps the count at 1, because MORE12 then passes the gate silently. The
        // toggle must also reach the disk, which the last assertion reads.
        rig.Menus.Audio.ToggleSounds();
        router.ButtonWasPressedBroadcast("MORE12");

        Assert.Equal(("more MORE12", 1, 1, 12), (rig.Heard.Single(), router.TutorialState, taps, router.Trim()));
        Assert.True(rig.OnDisk().GetBoolean("MuteSounds"));
    }

    [Fact]
    public void TheRegistryTranslatesFindsAndRestoresMenus()
    {
        var (inner, doomed) = (new Node("Inner").Hidden(), new Node("Doomed"));
        // Only the quoted part of a label is a key to translate; the exclamation mark after it has
        // to survive.
        using var rig = new MenuRig([new Node("Outer") { inner, doomed, new Label("Title", MenuRig.Plain, "\"PlayOffline\"!") }]);
        var tree = rig.Menus.Tree;

        tree.Sho("Inner");
        // An unknown name must not throw. It logs one error that names the last menu found, here
        // Inner.
        tree.Hid("Nowhere");
        Assert.Equal((true, true, false), (inner.Active, tree.MenuParentExists("Outer"), tree.MenuParentExists("Inner")));
        Assert.Equal("Play offline!", rig.Text("Title"));

        // The registry knew this node at the start, so restoring the menus has to cope with one
        // that has since been destroyed. The single error expected below shows that it does so
        // without logging another.
        doomed.Destroy();
        rig.Menus.Registry.RestartMenus();
        Assert.False(inner.Active);
        Assert.Equal(["Missing menu item. Last one was: Inner"], rig.Host.Log.Errors);
    }

    /// <summary>
    /// AddTo answers null when a framework is already running. The one network call belongs to the
    /// first framework, so the refused one must be turned away before it contacts the server.
    /// </summary>
    [Fact]
    public void ASecondFrameworkDestroysItsOwnNode()
    {
        using var rig = new MenuRig();
        var second = rig.Host.Stage.Scene.Add(new Node("Second"));

        Assert.Null(Menus.AddTo(second, rig.App, new MenusSetup()));
        Assert.True(second.IsDestroyed);
        Assert.Single(rig.Host.Network.Calls);
    }

    [Fact]
    public void AnInformationPopupIgnoresTapsDuringItsDelay()
    {
        using var rig = new MenuRig();
        rig.Menus.Popups.Popup("Head", "Text", () => rig.Heard.Add("closed"), 1.5f);
        Assert.Equal("Head. Text", rig.Text("PopupText"));

        // The delay is 1.5 seconds: a tap at 1.4 is ignored, and one at 1.5 closes the popup and
        // runs its callback.
        rig.Host.Wait(1.4);
        rig.Host.Click("Popup");
        Assert.Empty(rig.Heard);

        rig.Host.Wait(0.1);
        rig.Host.Click("Popup");
        Assert.Equal(["closed"], rig.Heard);
        Assert.False(rig.Menus.Popups.PopupMenu.Active);
    }

    [Theory]
    [InlineData("PopupTwo1", "True")]
    [InlineData("PopupTwo2", "False")]
    public void AChoicePopupReplacesOthersAndClosesOnlyByItsButtons(string button, string answer)
    {
        using var rig = new MenuRig();
        // Records the message in Heard as well, so the empty check further down also proves that
        // the early click on the button sent nothing.
        rig.Listen("ButtonWasPressed");
        rig.Menus.Popups.Popup("First", (bool _) => rig.Heard.Add("first"));
        rig.Menus.Popups.Popup("Second", () => rig.Heard.Add("second"), 0.5f);
        rig.Menus.Popups.Popup("Sure?", which => rig.Heard.Add($"{which}"), 1);
        rig.Host.Click(button);
        // This passes the 1 second delay of the last popup and the 0.5 of the one it replaced. If
        // the replaced popup's rule were still in force, the background tap would now close it and
        // add "second".
        rig.Host.Wait(1);
        rig.Host.Click("Popup");
        Assert.Empty(rig.Heard);
        Assert.Equal(("YES", "NO"), (rig.Text("PopupButton1Text"), rig.Text("PopupButton2Text")));

        rig.Host.Click(button);
        Assert.Equal(["ButtonWasPressed", answer], rig.Heard);
        Assert.False(rig.Menus.Popups.PopupMenu.Active);
    }

    [Fact]
    public void AChoicePopupThatFollowsAMessageIsNotClosedByItsBackground()
    {
        using var rig = new MenuRig();
        rig.Menus.Popups.Popup("Hear ye", () => rig.Heard.Add("message"));
        // Waits until the message would accept a background tap. That permission must not carry
        // over to the question that takes its place.
        rig.Host.Wait(1);
        rig.Menus.Popups.Popup("Sure?", which => rig.Heard.Add($"{which}"));
        rig.Host.Wait(1);

        rig.Host.Click("Popup");

        Assert.Empty(rig.Heard);
        Assert.Equal("Sure?", rig.Text("PopupText"));
    }

    [Fact]
    public void TheLoadingMessagePulsesUntilHidden()
    {
        using var rig = new MenuRig();
        var message = rig.Ui.Find<Label>("LoadingText");
        rig.Menus.Loading.LoadingExit("Finding match");
        rig.Menus.Loading.LoadingMatchTextSet("0 of 2");
        rig.Host.Wait(Math.PI / 8);
        Assert.Equal(("FINDING MATCH", "0 of 2"), (message.Text, rig.Text("LoadingMatchText")));
        Assert.Equal(0.75, message.Color.R, 0.01);

        rig.Menus.Tree.Hid("Loading");
        rig.Host.Wait(0.5);
        // Red is still 0.75 half a second later, so hiding the menu stops the pulse and doesn't
        // just cover it up.
        Assert.Equal(0.75, message.Color.R, 0.01);
        Assert.Empty(rig.Host.Visible("Loading"));
    }

    [Fact]
    public void TapsPassAClearingFadeButNotACoveringOne()
    {
        using var rig = new MenuRig([new Button("MORE1")], faded: false);
        var (fader, stage) = (rig.Menus.Fader, rig.Host.Stage);
        Assert.Equal((Color.Black, "Fade"), (fader.FadeImage.Color, Hit()));

        // Fade(0) clears the black cover. Taps must reach the button from its first moment,
        // although the image is only switched off when the fade ends, about 1.25 seconds in.
        var fade = fader.Fade(0);
        Assert.Equal("MORE1", Hit());
        rig.Host.WaitUntil(() => fade.IsDone);
        Assert.Equal(1.25, stage.Clock.Time, 0.05);
        Assert.False(fader.FadeImage.Enabled);

        // FadeLight(1) covers the screen in white and then clears it by itself: at 1.3 seconds the
        // cover takes the tap, and after 2.6 the fade is done and the button gets it.
        fade = fader.FadeLight(1);
        rig.Host.Wait(1.3);
        Assert.Equal((Color.White, "Fade"), (fader.FadeImage.Color, Hit()));
        rig.Host.Wait(1.3);
        Assert.Equal((true, "MORE1"), (fade.IsDone, Hit()));

        string? Hit() => stage.Input.HitTest(new(320, 500))?.Name;
    }

    [Fact]
    public void AudioFadesLandOnTheirTargetAndMuteIsRemembered()
    {
        using var rig = new MenuRig(before: it => it.App.Saver.Set("Mute", true));
        var source = rig.Host.Stage.Audio.CreateSource();
        Assert.Equal(0, rig.Host.Stage.Audio.ListenerVolume);

        rig.Menus.Audio.FadeAudio(source, 0.33f, 1);
        rig.Host.Wait(0.5);
        Assert.Equal(0.5, source.Volume, 0.02);
        rig.Host.Wait(0.5);
        // Compared without a tolerance, since a fade has to end exactly on its target and not one
        // frame beside it.
        Assert.Equal(0.33f, source.Volume);

        // The volume starts at 0.33 and the duration is 1, yet the source is gone within half a
        // second. That fits a fixed rate of 1 per second, which needs 0.33 seconds, and not a fade
        // stretched over the whole duration.
        rig.Menus.Audio.FadeAudioAsync(source, 0, 1, DestroyAfterFadeout: true);
        rig.Host.Wait(0.5);
        Assert.True(source.IsDestroyed);
    }
}
