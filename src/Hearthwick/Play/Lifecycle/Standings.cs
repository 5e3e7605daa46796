/*
 * Sends the realm's milestones and scores to the outside services. The tick calls all three
 * reports, but each has its own brake: achievements have only their thresholds, population waits
 * for a counter, and prestiges need an exact tick and a saved flag.
 */
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Reports the realm's growth to the achievements and leaderboards.</summary>
public sealed class Standings(Realm realm, TickCounters counters, Achievements achievements, Scores scores, Saver saver)
{
    private const int PopulationReportTicks = 121;
    private const int PrestigeReportTick = 20;

    public void ReportAchievements()
    {
        // Nothing here remembers an earlier report, so the same achievement is sent again on each
        // tick while its threshold holds. The thresholds are inclusive: a population of exactly 20
        // counts.
        if (realm.population.current >= 20)
            achievements.Achievement("growing", 100);
        if (realm.population.current >= 100_000)
            achievements.Achievement("metropolis", 100);
        if (realm.civData["piety"].owned >= 10_000)
            achievements.Achievement("pious", 100);
    }

    public void ReportPopulation()
    {
        if (counters.PopulationLeaderboardCounter < PopulationReportTicks)
            return;

        counters.PopulationLeaderboardCounter = 0;
        // The board counts in thousands, so a population of 45,000 is sent as 45.
        scores.HighScore("totalPopulation", realm.population.current / 1000);
    }

    /// <summary>Once ever, for a player whose wonders are not on the board yet.</summary>
    public void ReportPrestiges()
    {
        // The test is for equality, so only the tick on which the counter reads 20 can report. A
        // realm without wonders at that moment leaves the flag unset and can still report at a
        // later such tick.
        if (counters.MasterCounter != PrestigeReportTick || realm.wonder.TotalWonders() <= 0
            || saver.GetBoolean("ReportedPrestiges"))
            return;

        saver.Set("ReportedPrestiges", true);
        scores.HighScore("totalPrestiges", realm.wonder.TotalWonders());
    }
}
