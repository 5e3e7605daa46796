/*
 * Drives the running game: TickCiv loops for as long as its task lives, and each Run simulates,
 * redraws, counts, reports and saves in a fixed order. The counters advance midway, so the reports
 * and the save test below that point see this tick's values.
 */
using Hearthwick.Engine;

namespace Hearthwick.Play;

/// <summary>The game's heartbeat: everything that happens once a second, in order.</summary>
public sealed class Tick(
    Simulation simulation, TickDisplay display, TickCounters counters, Standings standings, ServerOrders orders,
    SavedGame savedGame, SaveWatch saveWatch, Music music, IWar war, ICrews crews)
{
    private const int TicksBetweenSaves = 2;

    public IEnumerator<Wait> TickCiv(TaskRunner tasks)
    {
        while (true)
        {
            // Run comes before the wait, so the first tick is not held back a second. An exception
            // that escaped this iterator would end it and stop the heartbeat, hence the guard
            // around Run.
            tasks.Guard(Run);
            yield return Wait.Seconds(1);
        }
    }

    public void Run()
    {
        simulation.Advance();
        display.Refresh();
        crews.UpdateTower();
        crews.TickCrewCounters();
        orders.StartConquestWeek();
        standings.ReportAchievements();

        counters.Advance();
        standings.ReportPopulation();
        if (counters.SaveCounter >= TicksBetweenSaves)
            savedGame.SaveGame();
        saveWatch.Check();
        standings.ReportPrestiges();

        music.KeepPlaying();
        war.CheckAsyncRaid(OpeningCheck: false);
        // This comes after the tick's regular save, and a gift of stone triggers a save of its
        // own.
        orders.GrantGifts();
        crews.UpdateTowerTexts();
    }
}
