using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>Keeps each achievement's progress. A completed one is frozen, and is paid for once.</summary>
public sealed class Achievements(App app, GameCenter gameCenter, PlatformScreens screens, Saver saver)
{
    private const float Complete = 100;

    /// <summary>Raised with an achievement's gold as it is completed, while <see cref="PayOutAchievementValue"/> is on.</summary>
    public event Action<int>? GoldEarned;

    public bool PayOutAchievementValue { get; set; }

    /// <summary>Loads the catalogue's achievements from the store and translates them. May run more than once.</summary>
    public static void InitializeAchievements(App app, Saver saver, Loc loc)
    {
        foreach (var achievement in app.Achievements)
        {
            achievement.Progress = saver.GetFloat(achievement.ID);
            achievement.LocalReported |= saver.GetBoolean(CompletedKey(achievement));
            (achievement.Name, achievement.Description) = (loc.L(achievement.Name), loc.L(achievement.Description));
        }
    }

    public void Achievement(string ID, float Progress)
    {
        foreach (var achievement in app.Achievements.Where(achievement => achievement.ID == ID))
        {
            if (!achievement.LocalReported)
                Record(achievement, Math.Clamp(Progress, 0, Complete));
            ReportGameServicesAchievement(achievement);
        }
    }

    public void ReportGameServicesAchievement(AchievementClass achievement)
    {
        if (achievement is { Progress: Complete, GameServicesID.Length: > 0 })
            gameCenter.SignedIn?.ReportProgress(achievement.GameServicesID, Complete);
    }

    /// <summary>Does nothing: no storefront of this game has a Game Center.</summary>
    public static void ReportAllGameCenterAchievements()
    {
    }

    /// <inheritdoc cref="ReportAllGameCenterAchievements"/>
    public static void ReportGameCenterAchievement(AchievementClass achievement)
    {
    }

    /// <summary>The progress over all achievements, in whole percent.</summary>
    public int Completion() =>
        app.Achievements.Sum(achievement => Invariant.RoundToInt(achievement.Progress)) / Math.Max(1, app.Achievements.Count);

    public void ShowAchievements() => screens.Show(
        "achievements", app.Achievements.Select(achievement => achievement.GameServicesID),
        services => services.ShowAchievements());

    private static string CompletedKey(AchievementClass achievement) => achievement.ID + "LocalReported";

    private void Record(AchievementClass achievement, float progress)
    {
        using var markAndGoldTogether = saver.Batch();
        achievement.Progress = progress;
        saver.Set(achievement.ID, progress);
        if (progress == Complete)
        {
            achievement.LocalReported = true;
            saver.Set(CompletedKey(achievement), true);
            if (PayOutAchievementValue)
                GoldEarned?.Invoke(achievement.Value);
        }

        saver.Save();
    }
}
