namespace Hearthwick.Services;

/// <summary>The platform's player profile, with its leaderboards and achievements.</summary>
public interface IGameServices
{
    bool DebugLogEnabled { get; set; }

    /// <summary>Makes this the app's social platform. Called before anything else.</summary>
    void Activate();

    /// <summary>Signs the local user in and answers, on any thread, whether that worked.</summary>
    void Authenticate(Action<bool> finished);

    void ReportScore(string leaderboardId, int score);

    void ReportProgress(string achievementId, float progress);

    void ShowLeaderboards();

    void ShowAchievements();
}
