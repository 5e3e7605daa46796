/*
 * Covers what guides a new player: the name entries, the goals on the profile pane, the storage
 * errand and the request for a rating. Renaming takes two entries in a row, first the ruler and
 * then the land, and each is accepted or declined by itself. The popup repeats the typed text and
 * its `PopupTwo1` button confirms, so tests read both to see whether a name is acceptable.
 * `Renaming` and `AtGoal` bring a player to the starting point.
 */
using Hearthwick.Engine;

namespace Hearthwick.Tests.Play;

public sealed class OnboardingTests
{
    [Fact]
    public void ANameNeedsThreeToTwelveCharactersAndIsRepeatedBackWhileTyped()
    {
        using var player = Renaming();
        player.Host.Press(Key.SelectAll);
        player.Host.Press(Key.Delete);
        Assert.Equal("Oh, your name is\n...?", player.PopupText);

        player.Host.Type("Al");
        Assert.False(player.Find<Button>("PopupTwo1").Interactable);
        // "Al" is one character short. The rest is cut off at twelve, which leaves "Alexander th".
        player.Host.Type("exander the Great");
        Assert.Equal("Oh, your name is\nAlexander th", player.PopupText);
        player.Answer(true);
        Assert.Equal("The land of\n...?", player.PopupText);
        player.Host.Type("Macedon");
        // Declining the second entry drops "Macedon" but keeps the ruler's name, which was
        // confirmed before it.
        player.Answer(false);

        Assert.Equal(("Alexander th", "Ashwick"), (player.Scene.Services.User.PlayerName, player.Realm.CivName));
    }

    [Theory]
    [InlineData("   ")]
    [InlineData("\u200B\u200B\u200B")]
    [InlineData("Bob\u202E")]
    public void ANameThatShowsNothingIsRefusedAtEntryAndTheOldOneKept(string typed)
    {
        using var player = Renaming();
        player.Host.Type(typed);

        Assert.Equal("Oh, your name is\n...?\nA name needs letters that can be seen.", player.PopupText);
        Assert.False(player.Find<Button>("PopupTwo1").Interactable);
        // The Enter key must be refused just like the button, or it would be a way around the
        // check.
        player.Host.Press(Key.Enter);
        Assert.Equal("Aldric", player.Scene.Services.User.PlayerName);

        player.Host.Press(Key.SelectAll);
        player.Host.Type("Edmund");
        player.Answer(true);
        player.Host.Type(typed);
        Assert.False(player.Find<Button>("PopupTwo1").Interactable);
        // The land's entry follows the same rule: neither key nor button gets the text through,
        // and "Ashwick" stays while the ruler has already become "Edmund".
        player.Host.Press(Key.Enter);
        player.Tap("PopupTwo1");

        Assert.Equal(("Edmund", "Ashwick"), (player.Scene.Services.User.PlayerName, player.Realm.CivName));
    }

    [Fact]
    public void TheRulerEntryOpensWithTheRulersNameNotTheLandsName()
    {
        using var player = Renaming();
        Assert.Equal("Oh, your name is\nAldric", player.PopupText);
        player.Answer(true);
        player.Host.Type("Macedon");
        player.Answer(true);

        player.Tap("ProfileRename");
        // The land was the last name typed, so an entry that reused its old text would show
        // "Macedon" here.
        Assert.Equal("Oh, your name is\nAldric", player.PopupText);
        player.Answer(true);
        player.Answer(false);

        Assert.Equal(("Aldric", "Macedon"), (player.Scene.Services.User.PlayerName, player.Realm.CivName));
        player.Tap("TapPaneButton");
        Assert.EndsWith("Aldric", player.Text("TapBannerRuler"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheFirstLaunchsRulerEntryKeepsTheFieldsTextAndNotTheDrawnName()
    {
        using var player = Player.FirstLaunch();
        Assert.StartsWith("Welcome, traveler!", player.PopupText, StringComparison.Ordinal);
        // A new ruler already has a drawn name, but the first entry opens empty and does not offer
        // it.
        Assert.NotEmpty(player.Scene.Services.User.PlayerName);

        player.Answer(true);

        Assert.Equal("Oh, your name is\n...?", player.PopupText);
    }

    [Fact]
    public void WhatIsTypedIntoARenameReplacesTheWholeName()
    {
        using var player = Renaming();
        // Nothing is selected or deleted first: typing into a freshly opened rename replaces
        // "Aldric" as a whole.
        player.Host.Type("Edmund");
        Assert.Equal("Oh, your name is\nEdmund", player.PopupText);
    }

    [Fact]
    public void APopupThatReplacesANameEntryEndsIt()
    {
        using var player = Renaming();
        // Two letters are too few, so the confirm button is disabled when the other popup arrives.
        // That popup uses the same button and must get it back enabled.
        player.Host.Type("Bo");

        player.Rules.Prestige.BuildingsPrestige();
        player.Wait(seconds: 1);

        Assert.Equal("Are you sure you want to prestige?", player.PopupText);
        Assert.False(player.Sees("PopupNameEntry"));
        Assert.True(player.Find<Button>("PopupTwo1").Interactable);
        Assert.Equal("Aldric", player.Scene.Services.User.PlayerName);
    }

    [Theory]
    [InlineData(8, 0, 9, "UNLOCK THE TRADING POST FROM THE TRADE MENU")]
    [InlineData(8, 1, 13, "RAID A CIVILIZATION")]
    [InlineData(20, 0, 20, "TAP THE PLUNDER BUTTON ON THE BATTLE MENU")]
    public void GoalsSkipWhatIsMetAndNeverGoBack(int from, float army, int reached, string text)
    {
        using var player = AtGoal(from, ("wood", 100), ("stone", 100));
        player.Own(("trade", army), ("standard", army), ("barracks", army), ("soldier", army));

        player.Rules.Purchases.doPurchase(player["masonry"]);
        Assert.Equal(reached != from, player.HasPopup);
        player.Restart();

        Assert.False(player.HasPopup);
        player.Tap("ProfilePaneButton");
        Assert.Equal((reached, text), (player.Saver.GetInt("CurrentGoal"), player.Text("ProfileGoalText")));
    }

    [Fact]
    public void FullStorageSetsAnErrandUntilAStorageBuildingIsBought()
    {
        using var player = AtGoal(9, ("masonry", 1));
        player.Saver.Set("TutorialCap", false);
        // Without storage buildings the limit is 200, so the tick cuts 250 wood back and sets the
        // errand.
        player.Own(("wood", 250));
        player.Tick();
        Assert.Equal(200, player["wood"].owned);
        Assert.Contains("Visit the STOCK category", player.PopupText, StringComparison.Ordinal);
        player.ClosePopups();
        player.Tap("ProfilePaneButton");
        Assert.Equal("BUY A STORAGE BUILDING FROM THE STOCK TAB", player.Text("ProfileGoalText"));

        player.Rules.Purchases.doPurchase(player["barn"]);

        // The errand only covers the goal text: once the barn is bought, the text of goal 9 shows
        // again.
        Assert.Equal("UNLOCK THE TRADING POST FROM THE TRADE MENU", player.Text("ProfileGoalText"));
    }

    [Fact]
    public void RatingIsAskedForOnceAndPaidOnce()
    {
        using var player = Player.WithRealm(
            new() { Stored = saver => saver.Set("SeenRatePopup", false) }, ("barn", 20), ("food", 3001));
        Assert.StartsWith("Would you like to rate Hearthwick", player.PopupText, StringComparison.Ordinal);

        player.Answer(true);
        player.Crash();
        // Rating a second time after the crash must add nothing to the 20 gold, so the payment has
        // to be remembered in the save.
        player.Scene.Services.Rating.Rate();

        Assert.False(player.HasPopup);
        Assert.Equal(20, player["gold"].owned);
    }

    private static Player Renaming()
    {
        var player = Player.WithRealm();
        player.Tap("ProfilePaneButton");
        player.Tap("ProfileRename");
        return player;
    }

    private static Player AtGoal(int goal, params (string, float)[] holdings)
    {
        // The goal is stored before play begins, and popups from the start are closed so that a
        // test sees only those it causes.
        var player = Player.WithRealm(new PlayerOptions { Stored = saver => saver.Set("CurrentGoal", goal) }, holdings);
        player.ClosePopups();
        return player;
    }
}
