/*
 * Plays through the older popups, loading screen, prize timer, friend code and login as a user
 * would, by tapping and typing on a LegacyRig. Results are read from label texts, from what is
 * visible, and from the messages the rig collected. Taps go to screen positions, so a test can aim
 * at a covered button and see what catches the touch. Where a server is needed, the test makes the
 * network reachable and answers the calls itself.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using static Hearthwick.Tests.Framework.LegacyScene;

namespace Hearthwick.Tests.Framework;

public class LegacyScreensTests
{
    [Fact]
    public void APopupCoversTheMenusAndShowsOnlyItsOwnButtons()
    {
        using var rig = new LegacyRig();
        rig.Menus.Popups.Popup1("Head", "Text", "", "Fine");
        // The second popup replaces the first, so the button of the first must be gone. Its text
        // is put in capitals and then broken: the first line has 25 characters and would have 30
        // with the next word.
        rig.Menus.Popups.Popup("Fair", "The stalls close when the bell rings at dusk");
        Assert.Equal("FAIR", rig.Text("PopupHeadText"));
        Assert.Equal("THE STALLS CLOSE WHEN THE\n BELL RINGS AT DUSK", rig.Text("PopupText"));
        Assert.Equal((true, false), (rig.Sees("PopupZero"), rig.Sees("Popup1")));

        // Play lies under the popup. The tap lands on the scrim, closes the popup and must not
        // press Play.
        rig.Tap("Play");
        Assert.False(rig.Sees("Popup"));
        Assert.Empty(rig.Pressed);

        // Lets the frame of the closing tap pass before another popup is raised.
        rig.Host.Step();
        rig.Menus.Popups.PopupShare("Head", "Text", "");
        Assert.False(rig.Sees("PopupZero"));
        rig.Tap("PopupShareTwitter");
        Assert.False(rig.Sees("Popup"));
    }

    /// <summary>
    /// Answers no to the rating question and then yes to a different one, which shows that the
    /// rating's handler does not stay behind for later popups. After that a yes to the rating
    /// itself opens exactly one link.
    /// </summary>
    [Fact]
    public void OnlyAYesToTheRatingQuestionOpensTheStore()
    {
        using var rig = new LegacyRig();
        rig.Services.Rating.RateApp();
        rig.Tap("PopupTwo2");
        rig.Menus.Popups.Popup("Another question", (bool _) => { });
        rig.Tap("PopupTwo1");
        Assert.Empty(rig.Host.OpenedLinks);

        rig.Services.Rating.RateApp();
        Assert.Equal("RATE", rig.Text("PopupTwo1Text"));
        rig.Tap("PopupTwo1");
        Assert.Single(rig.Host.OpenedLinks);
        Assert.False(rig.Sees("Popup"));
    }

    /// <summary>
    /// The hat costs 50, and having exactly 50 is enough. With 49 a yes leads to the store and the
    /// hat stays locked. A no sends neither message.
    /// </summary>
    [Theory]
    [InlineData(50, "PopupTwo1", "UnlockCompleted")]
    [InlineData(50, "PopupTwo2", null)]
    [InlineData(49, "PopupTwo1", "ShowStore")]
    public void AnUnlockIsAskedAboutFirst(int credits, string answer, string? outcome)
    {
        using var rig = new LegacyRig();
        rig.Menus.Unlocks.Items = [new UnlockClass("Hat", 50)];
        rig.App.Saver.Set("Currency", credits);
        rig.Menus.Unlocks.UnlockTry("Hat");
        rig.Tap(answer);

        Assert.Equal(outcome, rig.Heard.LastOrDefault(message => message is "UnlockCompleted" or "ShowStore"));
        Assert.Equal(outcome == "UnlockCompleted", rig.Menus.Unlocks.Unlocked("Hat"));
    }

    /// <summary>
    /// Three variants are raised over the same button: the plain one lets the tap reach Play, the
    /// dark one catches it as DARK, and the last one closes on it.
    /// </summary>
    [Fact]
    public void TheLoadingScreenLetsThroughBlocksOrCloses()
    {
        using var rig = new LegacyRig();
        rig.Menus.Loading.Loading("Wait");
        rig.Tap("Play");
        rig.Menus.Loading.LoadingDark("Wait");
        rig.Tap("Play");
        Assert.Equal(["Play", "DARK"], rig.Pressed);
        // The text is drawn 0.3 lighter than the wheel in the red channel.
        Assert.Equal(rig.Gui.Find<Image>("LoadingWheel").Color.R + 0.3f, rig.Gui.Find<Label>("LoadingText").Color.R, 0.001f);

        rig.Menus.Loading.LoadingExit("Wait", "one of two");
        Assert.Equal("ONE OF TWO", rig.Text("LoadingMatchText"));
        rig.Tap("Play");
        Assert.False(rig.Sees("Loading"));
    }

    /// <summary>
    /// 754 seconds are 12 * 60 + 34, and 3754 add an hour to nearly the same. A started second
    /// counts as whole, so 119.7 shows 02:00. The hours appear according to the rounded value:
    /// 3599.7 shows 1:00:00 and not 60:00.
    /// </summary>
    [Theory]
    [InlineData(3600, 754, "12:34")]
    [InlineData(7200, 3754, "1:02:34")]
    [InlineData(3600, 119.7, "02:00")]
    [InlineData(7200, 3599.7, "1:00:00")]
    public void ThePrizeCountsDown(int period, double left, string shown)
    {
        using var rig = new LegacyRig(setup: new MenusSetup { TimeBetweenPrizes = period });
        // The store keeps whole seconds, so the fraction comes from moving the wall clock afterwards.
        var now = rig.Host.Stage.Clock.Now;
        rig.App.Saver.Set("LastPrize", now);
        // Holds the fraction lost in storing plus the 0.9 seconds waited below. Taking it off the
        // advance makes the time since the stored date come to exactly period - left.
        var tick = now.AddSeconds(0.9) - rig.App.Saver.GetDate("LastPrize");
        rig.Host.Time.Advance(TimeSpan.FromSeconds(period - left) - tick);
        rig.Host.Wait(0.9);

        Assert.Equal(left, rig.Menus.TimedPrize.TimeUntilNextPrize, 0.01);
        Assert.Equal((shown, 0.5f), (rig.Text("StorePrizeTimer"), rig.Gui.Find<Label>("StorePrizeTimer").Color.A));
    }

    [Fact]
    public void APrizeCanBeClaimedAgainOnceItsCountDownHasRunOut()
    {
        using var rig = new LegacyRig(setup: new MenusSetup { TimeBetweenPrizes = 60 });
        var claims = 0;
        rig.Menus.Messages.Register("PrizeClaimed", () => claims++);
        (rig.Host.Network.Reachable, rig.Host.Network.Intercept) = (true, _ => new WebReply("1"));
        Claim();
        Assert.Equal("PRIZE CLAIMED", rig.Text("PopupHeadText"));
        // Comes about three seconds after the first claim, well inside the 60, so the count stays
        // at 1.
        Claim();
        Assert.Equal(1, claims);

        // Longer frames keep the minute to 240 steps. The earlier waits already used part of the
        // period, so it is over by the end.
        rig.Host.Wait(60, frameSeconds: 0.25);
        Assert.Equal(("CLAIM", 1), (rig.Text("StorePrizeTimer"), rig.Gui.Find<Label>("StorePrizeTimer").Color.A));
        Claim();
        Assert.Equal(2, claims);

        // Runs the claim as a task and waits three seconds, leaving time for the server's reply
        // and the popup.
        void Claim()
        {
            rig.Menus.Tasks.Start(rig.Menus.TimedPrize.ClaimPrizeHit());
            rig.Host.Wait(3);
        }
    }

    /// <summary>
    /// The typed text loses its hyphen and is cut to six characters, so "ab-12cdef" becomes
    /// "ab12cd". The first tap on FriendAdd just ends the typing, which the empty message shows.
    /// The second one sends the code, and the button is hidden until the reply is in.
    /// </summary>
    [Fact]
    public void AFriendCodeIsTypedAndTheTouchThatEndsTypingPressesNothing()
    {
        Node[] parts = [Key("FriendCodeBox", 0, 100), Key("FriendAdd", 0, 0), Text("FriendCodeText"), Text("FriendEnterBoxBody")];
        using var rig = new LegacyRig([new Node("Friend 0,0") { parts }]);
        (rig.Host.Network.Reachable, rig.Host.Network.Intercept) = (true, _ => new WebReply("3"));
        rig.Tap("FriendCodeBox");
        rig.Host.Type("ab-12cdef");
        rig.Tap("FriendAdd");
        Assert.Equal(("ab12cd", ""), (rig.Text("FriendCodeText"), rig.Text("FriendEnterBoxBody")));

        rig.Tap("FriendAdd");
        Assert.False(rig.Sees("FriendAdd"));
        rig.Host.Wait(0.1);
        Assert.Equal((rig.App.Loc.L("AlreadyFriends"), true), (rig.Text("FriendEnterBoxBody"), rig.Sees("FriendAdd")));
    }

    [Fact]
    public void ANameIsTypedOnTheKeyPadAndMustBeLongEnough()
    {
        var letters = new Node("Letters") { Key("KeyboardKeyQ", 0, -100) };
        var numbers = new Node("Numbers") { Key("KeyboardKey7", 0, -100) };
        var pad = new Node("Pad")
        {
            letters, numbers.Hidden(), Key("KeyboardKeyNumbers", -210, -200), Key("KeyboardKeySpace", 0, -200),
            Key("KeyboardKeyDelete", 210, -200), Key("KeyboardExitX", 0, -300),
        };
        var login = new Node("Login 0,0") { Text("LoginName"), Text("LoginError"), Key("LoginSubmit", 0, 0), pad };
        using var rig = new LegacyRig([login.Hidden()]);
        var keys = rig.Legacy.KeyPad;
        (keys.CustomKeyboard, keys.KeyboardLetters, keys.KeyboardNumbers) = (pad, letters, numbers);
        rig.Services.User.PlayerName = "Al";
        rig.Services.LoginPrompt.PlayNameMaxLength = 6;
        rig.Services.LoginPrompt.Login();
        // The F is stored in lower case after "Al" and the exclamation mark is dropped. "Alf" has
        // three characters, one too few.
        rig.Host.Type("F!");
        rig.Host.Press(Engine.Key.Enter);
        rig.Tap("LoginSubmit");
        Assert.Equal(("Alf", "Minimum characters: 4"), (rig.Text("LoginName"), rig.Text("LoginError")));

        // From "Alf" the blank and two Qs reach the limit of six, so the third Q is ignored.
        // Delete takes one off, and Numbers swaps the pad so that 7 is there to tap, giving "Alf
        // Q7".
        foreach (var key in "Space Q Q Q Delete Numbers 7".Split(' '))
            rig.Tap("KeyboardKey" + key);
        rig.Tap("KeyboardExitX");
        Assert.False(rig.Sees("Pad"));
        rig.Tap("LoginSubmit");
        Assert.Equal(("Alf Q7", false), (rig.App.Saver.Get("PlayerName"), rig.Sees("Login")));
        Assert.Contains("LoginSubmitted", rig.Heard);
    }
}
