/*
 * Plays the opening of the game as a new player would, by tapping buttons, typing names and
 * reading hints. The long test follows the tutorial step by step up to the first farmer, then
 * restarts and compares the realm with what it was. The others crash the app right after loading
 * and launch it in another language. `Read` both checks and closes a hint, so the order of its
 * calls is the order in which the tutorial must speak.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Play;

public sealed class FirstGameTests
{
    [Fact]
    public void ANewPlayerFollowsTheTutorialToAFarmerAndFindsTheRealmAgain()
    {
        using var player = Player.FirstLaunch();
        Assert.StartsWith("Welcome, traveler!", player.PopupText, StringComparison.Ordinal);
        EnterName(player, "Matilda");
        Read(player, "We are famished");

        player.Tap("TapWood");
        Read(player, "Nice work!");
        player.Tap("TapWood");
        Read(player, "You found an herb!");
        player.Tap("ProfilePaneButton");
        Read(player, "Time to build something!");
        Assert.Equal("GET 2 WOOD + 2 SKINS. GATHER FOOD TO FIND SKINS", player.Text("ProfileGoalText"));

        GatherUntil(player, "TapWood", () => player["wood"].owned >= 2);
        // How many taps it takes to find the skins is not fixed, so the loop ends on the next
        // popup and not on a count.
        GatherUntil(player, "TapFood", () => player.HasPopup);
        Read(player, "You have enough resources to purchase a building");
        player.Tap("BuildingsPaneButton");
        player.Tap("tent/PurchaseButtonPositive");
        // Looking for skins also brings in food. With 20 or more already in store the tutorial
        // goes straight to the first subject; with less it first asks for more food, and gathering
        // has to go on.
        if (player["food"].owned < 20)
        {
            Read(player, "You have a tent, but there is no one to use it!");
            GatherUntil(player, "TapFood", () => player.HasPopup);
        }

        Read(player, "You can now create your first loyal subject");
        player.Tap("PopulationPaneButton");
        player.Tap("PopulationPurchaseRow/PurchaseButtonPositive");
        Read(player, "Your worker is eating food");
        player.Tap("farmer/PurchaseButtonPositive");
        // Before the player names the land it already has a drawn name, and the popup must quote
        // that one.
        Assert.Contains($"travelers called this land {player.Realm.CivName}.", player.PopupText, StringComparison.Ordinal);
        EnterName(player, "Oakhollow");
        Read(player, "Get the masonry upgrade now");

        var before = Holdings(player);
        var food = player["food"].owned;
        player.Restart();

        Assert.Equal(before, Holdings(player));
        // A new realm has 500 free land, and the tent takes 1 of it.
        Assert.Equal((1, 1, 499), (player["tent"].owned, player["farmer"].owned, player["freeLand"].owned));
        // Food keeps changing with time, so it is left out of `Holdings` and checked against a
        // range: it must have grown a little, by 5 at most.
        Assert.InRange(player["food"].owned, food + 0.3f, food + 5);
        Assert.False(player.HasPopup);
        Assert.EndsWith("Oakhollow", player.Text("TapBannerTitle"), StringComparison.OrdinalIgnoreCase);
        Assert.Equal("Matilda", player.Scene.Services.User.PlayerName);
        player.Tap("ProfilePaneButton");
        Assert.Equal("UNLOCK THE MASONRY UPGRADE", player.Text("ProfileGoalText"));
        Assert.Empty(player.Host.Log.Errors);
    }

    [Fact]
    public void ACrashInTheFirstFrameKeepsTheStartingRealm()
    {
        using var player = Player.FirstLaunch(new() { StopAtSplash = true });
        // `StopAtSplash` leaves the launch to be driven by hand, so the crash can come as soon as
        // the realm is loaded and before any play.
        player.WaitUntil(() => player.App.GameScene is { Game.IsLoaded: true });
        var names = (player.Realm.CivName, player.Scene.Services.User.PlayerName);

        player.Crash();
        player.PassSplash();

        Assert.Equal((500, 50), (player["freeLand"].owned, player["gold"].owned));
        Assert.Equal(names, (player.Realm.CivName, player.Scene.Services.User.PlayerName));
        // Without this check, two empty names would also pass the comparison above.
        Assert.NotEmpty(names.CivName);
    }

    [Fact]
    public void AFirstLaunchInAnotherLanguageSkipsTheWelcomeAndTheGoals()
    {
        using var player = Player.FirstLaunch(new() { Language = SystemLanguage.German });
        Assert.False(player.HasPopup);
        Assert.True(player.Sees("TapBannerTitle"));

        player.Tap("TapFood");
        Assert.False(player.HasPopup);
        // These are the holdings that the English goal text asks for, 2 wood and 2 skins. The
        // first building hint still comes in German, while the stored goal stays at 0.
        player.Own(("wood", 2), ("skins", 2));
        player.Tick();

        Assert.Equal(player.App.Foundation.Loc.L("Tutorial1"), player.PopupText);
        Assert.Equal(0, player.Saver.GetInt("CurrentGoal"));
    }

    private static void EnterName(Player player, string name)
    {
        // The first answer accepts the offer to choose a name and opens the entry; the second
        // confirms what was typed.
        player.Answer(true);
        player.Host.Type(name);
        player.Answer(true);
    }

    private static void Read(Player player, string hint)
    {
        Assert.Contains(hint, player.PopupText, StringComparison.Ordinal);
        player.ClosePopups();
    }

    private static void GatherUntil(Player player, string button, Func<bool> done)
    {
        // The gathering buttons are on the tap pane, and the step before may have left another
        // pane open.
        if (!player.Sees(button))
            player.Tap("TapPaneButton");
        player.Wait(seconds: 1);
        for (var taps = 0; !done(); taps++)
        {
            // Finds are a matter of chance, so the limit turns an endless loop into a failure that
            // names the button.
            Assert.True(taps < 300, $"{button} never got there");
            player.Tap(button);
        }
    }

    private static string[] Holdings(Player player) =>
        [.. player.Realm.civData.Where(obj => obj.id != "food").Select(obj => $"{obj.id} {Invariant.Text(obj.owned)}")];
}
