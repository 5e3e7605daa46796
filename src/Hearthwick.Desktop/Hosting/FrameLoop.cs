/*
 * Runs the game on the calling thread until the stage asks to quit or closing is cancelled; saving
 * is left to the caller. Each turn takes in events, steps the stage as often as the pacer says,
 * draws if the window can be seen and something may have changed, and then waits for the next
 * updates.
 */
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Desktop;

sealed class FrameLoop(Stage stage, SdlWindow window, Summons summons, TimeProvider time, ILogger log)
{
    /// <summary>
    /// At 60 updates a second, 6 a turn makes about ten turns a second, and 30 about two.
    /// </summary>
    const int UpdatesPerTurnUnattended = 6;
    const int UpdatesPerTurnMinimised = 30;

    int sceneShown = -1;

    public void Run(CancellationToken closing)
    {
        var events = new SdlEvents(stage, window);
        var pacer = new FramePacer(time);
        while (!stage.QuitRequested && !closing.IsCancellationRequested)
        {
            events.Pump();
            if (summons.Arrived()) window.ComeForward();

            var (updates, asleepSince) = pacer.Advance();
            if (asleepSince is { } since) stage.ReportSleep(since);
            for (var i = 0; i < updates; i++) stage.Step();

            var visible = window.IsVisible;
            if (visible && (updates > 0 || window.IsStale)) Draw();

            if (visible && events.IsAttended) SdlEvents.Sleep(pacer.Until(1));
            else SdlEvents.SleepUntilEvent(pacer.Until(visible ? UpdatesPerTurnUnattended : UpdatesPerTurnMinimised));
        }
    }

    void Draw()
    {
        // A frame that wasn't drawn leaves sceneShown alone, so the scene is logged once it is
        // really on screen.
        if (!window.Draw(stage)) return;
        if (sceneShown == stage.Scene.Index) return;
        sceneShown = stage.Scene.Index;
        log.LogInformation("Scene {Index} is on screen", sceneShown);
    }
}
