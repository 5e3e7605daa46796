/*
 * Keeps scores and achievement progress in one local profile, under prefixed keys so that a board
 * and an achievement with the same id stay apart. Activate opens the profile and Authenticate only
 * reports whether that worked, so Activate has to come first.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Desktop;

/// <summary>Game services for one: a local profile with its best scores and its achievements.</summary>
internal sealed class DesktopGameServices(Overlay overlay, App app, LocalProfile profile, Clock clock) : IGameServices
{
    private readonly ProfileSheets sheets = new(overlay);
    private bool opened;

    public bool DebugLogEnabled { get; set; }

    public void Activate() => opened = profile.TryOpen();

    public void Authenticate(Action<bool> finished) => finished(opened);

    public void ReportScore(string leaderboardId, int score) =>
        profile.Raise(BoardKey(leaderboardId), new Best(score, clock.Now));

    /// <summary>
    /// The cast drops the fraction: 99.9 is passed on as 99, short of the 100 that ShowAchievements
    /// asks for.
    /// </summary>
    public void ReportProgress(string achievementId, float progress) =>
        profile.Raise(AchievementKey(achievementId), new Best((int)progress, clock.Now));

    public void ShowLeaderboards() => sheets.ShowLeaderboards(
        app.Leaderboards.Where(board => !board.Invisible).Select(board => (board, profile.Find(BoardKey(board.GameServicesID)))));

    /// <summary>
    /// Without an entry the comparison is null &gt;= 100, which is false, so the achievement shows
    /// as not reached.
    /// </summary>
    public void ShowAchievements() => sheets.ShowAchievements(
        [.. app.Achievements.Select(goal => (goal, profile.Find(AchievementKey(goal.GameServicesID))?.Value >= 100))]);

    private static string BoardKey(string id) => "board/" + id;

    private static string AchievementKey(string id) => "achievement/" + id;
}
