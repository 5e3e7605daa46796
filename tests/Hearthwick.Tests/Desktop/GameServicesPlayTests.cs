/*
 * Checks achievements and high scores, both in the local profile.json and on the game's own
 * server. Restarting the player makes the game read the profile again, which is how the tests tell
 * what was saved from what was merely in memory. The profile is deleted, locked or damaged on
 * purpose to see when it is written and what the player is then shown.
 */
namespace Hearthwick.Tests;

public sealed class GameServicesPlayTests
{
    [Fact]
    public void An_achievement_pays_once_is_written_once_and_shows_after_a_restart()
    {
        using var player = Player.WithRealm(("piety", 10_001));
        player.Scene.Services.Scores.HighScore("totalTrophies", 1240);
        player.Restart();
        Assert.Equal(100, player["gold"].owned);

        var profile = player.Host.Stage.Files.PathOf("profile.json");
        // If the achievement were reported again, the deleted file would reappear within the 5
        // seconds.
        File.Delete(profile);
        player.Wait(5);
        Assert.False(File.Exists(profile));

        player.Tap("ProfilePaneButton");
        player.Tap("ProfileAchievements");
        Assert.Equal((true, false), (player.Sees("pious/Earned"), player.Sees("elven/Earned")));
        player.Tap("SheetClose");
        player.Tap("ProfileBoards");
        // The file is gone by now, so the score comes from what was loaded at the restart.
        Assert.Equal("1,240", player.Text("totalTrophies/Score"));
        Assert.Empty(player.Host.Stage.Resources.Missing);
    }

    [Fact]
    public void Our_server_accepts_a_score_and_lists_it()
    {
        using var player = Player.WithRealm();
        var scores = player.Scene.Services.Scores;
        scores.HighScore("totalDragons", 12);
        player.Wait(1);

        // Stays null until the callback delivers the reply, which is what the wait below looks
        // for.
        string[]? board = null;
        scores.GetScores(2, fields => board = fields, failFunction: null);
        player.WaitUntil(() => board is not null);
        Assert.Contains("Aldric-12", board![0].Split(','));
    }

    [Fact]
    public void A_profile_that_cannot_be_read_fails_the_sign_in_and_is_not_written_over()
    {
        using var player = Player.WithRealm();
        player.Scene.Services.Scores.HighScore("totalTrophies", 1240);
        // An exclusive handle makes the profile unreadable during the restart and is released
        // right after it.
        using (player.Host.Stage.Files.Open("profile.json", FileMode.OpenOrCreate, FileShare.None))
            player.Restart();
        // A score earned after the failed sign-in must not replace the file, or the 1,240 would be
        // missing after the next restart.
        player.Scene.Services.Scores.Score("totalTrades");
        player.Tap("ProfilePaneButton");
        player.Tap("ProfileBoards");
        Assert.Equal("Please log in to Game Services", player.PopupText);

        player.Restart();
        player.Tap("ProfilePaneButton");
        player.Tap("ProfileBoards");
        Assert.Equal("1,240", player.Text("totalTrophies/Score"));
    }

    /// <summary>
    /// The second case is valid JSON whose value is null. Either way the new score counts from
    /// nothing and shows 1.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "board/totalTrades": null }""")]
    public void A_damaged_profile_starts_afresh(string content)
    {
        using var player = Player.WithRealm(
            new PlayerOptions { BeforeLaunch = host => File.WriteAllText(host.Stage.Files.PathOf("profile.json"), content) });
        player.Scene.Services.Scores.Score("totalTrades");
        player.Tap("ProfilePaneButton");
        player.Tap("ProfileBoards");
        Assert.Equal("1", player.Text("totalTrades/Score"));
    }
}
