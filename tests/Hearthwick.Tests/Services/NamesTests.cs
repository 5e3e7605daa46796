/*
 * Checks how typed text becomes a player name or another short entry. The filters are first called
 * directly as plain functions, then through the login dialog and through Keyboard, which apply
 * them while keys arrive. Further tests cover the name made up for a new player, whose pattern
 * depends on the device language.
 */
using Hearthwick.Engine;
using static Hearthwick.Services.KeyboardFilters;

namespace Hearthwick.Tests;

public sealed class NamesTests
{
    /// <summary>
    /// One trailing space survives, so a player can go on to the next word, while leading and
    /// doubled spaces go. A dot or underscore does not start a new word: "a.b_c" becomes "A.b_c".
    /// Without spaces, "mc donald" is joined before it is capitalised, hence "Mcdonald".
    /// </summary>
    [Fact]
    public void Filters_keep_what_their_fields_allow()
    {
        (Func<string, string> Filter, string Typed, string Kept)[] cases =
        [
            (KeyboardName, "  john   SMITH!!", "John Smith"),
            (KeyboardName, "a.b_c éva ", "A.b_c Éva "),
            (KeyboardName, "!!!", ""),
            (KeyboardNameNoSpaces, "mc donald", "Mcdonald"),
            (KeyboardNameNoCapRules, " big  TOWN", "big TOWN"),
            (KeyboardLet, "Café 1", "Caf"),
            (KeyboardLetNum, "Café 1", "Caf1"),
            (KeyboardLetNumSpace, "Café 1", "Caf 1"),
            (KeyboardLetNumUnd, "Café 1_.-", "Café1_."),
        ];
        Assert.All(cases, row => Assert.Equal(row.Kept, row.Filter(row.Typed)));
    }

    [Theory]
    [InlineData(SystemLanguage.English, @"^[A-Z][a-z]+[A-Z][a-z]+\d\d$")]
    [InlineData(SystemLanguage.German, @"^[A-Z][a-z]+\d\d$")]
    public void A_made_up_name_is_kept(SystemLanguage language, string pattern)
    {
        using var rig = new ServicesRig(host: new HeadlessOptions { Device = new("device", language) });
        rig.Services.User.InitializePlayerName();
        var name = rig.Saver.Get("PlayerName");
        // The second call must find the stored name and leave it; the assertions compare the name
        // saved before it with the one in use after it.
        rig.Services.User.InitializePlayerName();

        Assert.Matches(pattern, name);
        Assert.Equal(name, rig.Services.User.PlayerName);
    }

    [Fact]
    public void The_name_dialog_filters_as_the_player_types_and_refuses_short_names()
    {
        using var rig = new ServicesRig();
        // Leaves an earlier text input open with a callback that fails the test, to prove that
        // Login replaces it and that its Enter and submit reach the new callback only.
        rig.Services.TextInput!.TextInput("", "", 1, 2, KeyboardLet, _ => Assert.Fail("An earlier opening was submitted"));
        rig.Services.User.PlayerName = "Brave Otter42";
        rig.Services.LoginPrompt.Login();
        var (error, submit) = (rig.Ui.Find<Label>("LoginError"), rig.Ui.Find<Button>("LoginSubmit"));
        Assert.Equal("Brave Otter42", rig.Ui.Find<TextField>("LoginBox").Text);

        rig.Host.Press(Key.SelectAll);
        rig.Host.Press(Key.Backspace);
        // An empty box blocks submitting without showing an error.
        Assert.Equal(("", false), (error.Text, submit.Interactable));
        // The filter drops the ! and leaves "Ann", three characters against a minimum of four.
        // Enter must not get past that: only one LoginSubmitted is heard by the end.
        rig.Host.Type("ann!");
        rig.Host.Press(Key.Enter);
        Assert.Equal(("Minimum characters: 4", false), (error.Text, submit.Interactable));

        rig.Host.Type(" of  CLEVES 2");
        rig.Host.Click("LoginSubmit");
        Assert.Equal("Ann Of Cleves 2", rig.Saver.Get("PlayerName"));
        Assert.Equal(["LoginSubmitted"], rig.Heard);
        Assert.False(rig.Sees("Login"));
    }

    [Fact]
    public void Keyboard_entry_filters_and_cuts_until_it_is_done()
    {
        using var rig = new ServicesRig();
        var (keyboard, target) = (rig.Services.Keyboard, rig.Ui.Find<Label>("LoginHead"));
        var entry = rig.Menus.Tasks.Start(keyboard.KeyboardEntry(target, 6, KeyboardLetNum));
        rig.Host.Type("ab-c");
        Assert.Equal(("abc", true), (target.Text, keyboard.KeyboardIsOpen()));

        // Reports several characters at once. With "abc" already there, eight letters are cut to
        // the limit of six, "abcdef".
        rig.Host.Stage.Input.ReportText("defgh");
        rig.Host.Press(Key.Enter);
        Assert.Equal(("abcdef", false, true), (target.Text, keyboard.KeyboardIsOpen(), entry.IsDone));
    }
}
