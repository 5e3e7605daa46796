/*
 * Checks what Scores, Achievements and Levels keep and what they pass on. Reports are read from
 * the two places where they end up: ScriptedPlatform.Calls for the game services and the host's
 * recorded network calls for the server. The level tests need neither and compare points, levels
 * and GainedLevel messages.
 */
using Hearthwick.Services;

namespace Hearthwick.Tests;

public sealed class ScoresTests
{
    [Fact]
    public void Boards_report_running_totals_and_new_records_only()
    {
        using var rig = new ServicesRig();
        var scores = rig.Services.Scores;
        rig.Services.User.PlayerName = "Ada Löw";
        // Score adds to a stored total, so 1 and then 2 are reported as 1 and 3. HighScore reports
        // 7 once and skips the equal and the lower value. The call for "friends" shows up in
        // neither list.
        scores.Score("totalTrades");
        scores.Score("totalTrades", 2);
        scores.HighScore("totalDragons", 7);
        scores.HighScore("totalDragons", 7);
        scores.HighScore("totalDragons", 3);
        scores.Score("friends");

        Assert.Equal(["score totalTrades 1", "score totalTrades 3", "score totalDragons 7"], Calls(rig, "score"));
        // The server gets the same three values, with the name URL-encoded. The rig fails each
        // request, but the host records it all the same.
        Assert.Equal(
            ["Ada+L%c3%b6w 5 1", "Ada+L%c3%b6w 5 3", "Ada+L%c3%b6w 2 7"],
            rig.Host.Network.Calls.Where(call => call.Url.EndsWith("/System/Soards.php", StringComparison.Ordinal))
                .Select(call => $"{call.Field("tag")} {call.Field("cat")} {call.Field("score")}"));
    }

    [Fact]
    public void An_achievement_moves_freely_until_complete_and_is_then_paid_once()
    {
        using var rig = new ServicesRig();
        var achievements = rig.Services.Achievements;
        var paid = new List<int>();
        achievements.PayOutAchievementValue = true;
        achievements.GoldEarned += paid.Add;

        // Progress may fall from 90 to 80, -5 is raised to 0 and 150 is cut to 100. From then on
        // the value is fixed, so the closing 10 changes nothing.
        float[] reported = [90, 80, -5, 150, 100, 10];
        // Select is lazy: the achievements are reported while Assert.Equal walks the sequence, so
        // the checks of payment and calls have to come after it.
        Assert.Equal([90, 80, 0, 100, 100, 100], reported.Select(progress =>
        {
            achievements.Achievement("elven", progress);
            return rig.Saver.GetFloat("elven");
        }));
        Assert.Equal([40], paid);
        // Partial progress is not sent to the platform. The three calls come from 150, 100 and 10,
        // each arriving as 100 once the achievement is complete.
        Assert.Equal(Enumerable.Repeat("progress elven 100", 3), Calls(rig, "progress"));
        Assert.Equal(16, achievements.Completion());
    }

    /// <summary>
    /// The number says how many entries of whenSignedIn are expected, counted from the start: a
    /// refused sign-in leaves only "activate", and Amazon not even that.
    /// </summary>
    [Theory]
    [InlineData(AndroidStorefronts.Google, true, 5, "")]
    [InlineData(AndroidStorefronts.Google, false, 1, "Please log in to Game Services")]
    [InlineData(AndroidStorefronts.Amazon, true, 0, "")]
    public void Game_services_hear_only_from_a_signed_in_player(
        AndroidStorefronts storefront, bool signsIn, int calls, string popup)
    {
        using var rig = new ServicesRig(storefront, new ScriptedPlatform { SignsIn = signsIn });
        rig.Services.Scores.Score("totalTrades");
        rig.Services.Achievements.Achievement("pious", 100);
        rig.Services.Scores.ShowLeaderboards();
        rig.Services.Achievements.ShowAchievements();

        string[] whenSignedIn =
            ["activate", "score totalTrades 1", "progress pious 100", "show leaderboards", "show achievements"];
        // The consent entry comes from the ads that the rig starts, not from the game services, so
        // it is taken out first.
        Assert.Equal(whenSignedIn[..calls], rig.Platform.Calls.Except(["gdpr.consent True"]));
        Assert.Equal(popup, rig.Popup);
        Assert.Equal(
            storefront == AndroidStorefronts.Amazon, rig.Host.Log.Errors.Contains("No leaderboards supported on Amazon"));
    }

    [Fact]
    public void Levels_follow_the_curve()
    {
        using var rig = new ServicesRig();
        var levels = rig.Services.Levels;
        // Level 100 is the last one. At its threshold progress reads 1 because nothing is left to
        // gain, and 100,000 points below it a player is half way through level 99.
        var top = levels.TotalExperienceAtLevel(100);
        (int Points, int Level, float Progress)[] cases =
            [(0, 1, 0), (99, 1, 0.99f), (100, 2, 0), (219, 3, 0), (952 + 364, 5, 0.5f), (top - 100_000, 99, 0.5f), (top, 100, 1)];
        Assert.Equal(cases, cases.Select(row =>
        {
            levels.SetExperience(row.Points);
            return (row.Points, levels.Level(), levels.Progress());
        }));

        // Setting experience sends no message, so the two heard below come from AddExperience
        // alone. Going from 50 to 1000 passes several levels but announces only the one reached,
        // 5. Adding int.MaxValue to 1000 stops at int.MaxValue instead of wrapping round.
        levels.SetExperience(0);
        Assert.Equal([50, 1000, int.MaxValue],
            [levels.AddExperience(50), levels.AddExperience(950), levels.AddExperience(int.MaxValue)]);
        Assert.Equal(["GainedLevel 5", "GainedLevel 100"], rig.Heard);

        levels.ExperienceFunction = 1;
        Assert.Equal([0, 150, 439], Enumerable.Range(0, 3).Select(levels.ExperienceForCompletingLevel));
    }

    private static IEnumerable<string> Calls(ServicesRig rig, string kind) =>
        rig.Platform.Calls.Where(call => call.StartsWith(kind, StringComparison.Ordinal));
}
