/*
 * Creates the objects behind mobs and raids and returns them as one War. Build first makes the
 * display, combat, invasion and losses, because later constructors take them and several must
 * share the same instance. It then gives Bind the objects that answer the battle pane's buttons,
 * and last assembles the War from the rest.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Play.Screen;
using Hearthwick.Services;

namespace Hearthwick.Scenes;

/// <summary>Puts mobs and raids together, and wires the battle pane's buttons to them.</summary>
public sealed class WarComposition(
    Canvas ui, Foundation app, Menus menus, MenuServices services, Realm realm, Herald herald, Displays displays,
    Refreshes refreshes)
{
    private readonly Rng rng = app.Stage.Rng;

    /// <summary>
    /// The pane's buttons must already be in the canvas, since Bind looks them up by name. Each
    /// call adds the handlers again, so a second call on the same canvas would make one press act
    /// twice.
    /// </summary>
    public War Build(
        Backdrop backdrop, TickCounters counters, Costs costs, Goals goals, Tutorials tutorials, Mood mood, Health health,
        ICrews crews, SavedGame savedGame)
    {
        var banner = new RaidBanner(ui, realm.civData, displays.Titles, app.Stage.Resources);
        var display = new RaidDisplay(ui, backdrop, banner, rng, menus.Tasks);
        var combat = new Combat(realm, rng);
        // Matchmaking, plunder, battles, raids by others and the War itself all receive this one
        // instance, so that they work on the same invasion.
        var invasion = new Invasion(
            realm, display, refreshes.RaidPanel, refreshes.Rows, app.Tunes, app.Saver, rng, app.Log);
        var losses = new RaidLosses(realm, herald, app.Tunes, rng);

        // These three do not go into the War; they are reached through the button handlers that
        // Bind adds.
        Bind(
            display,
            new Matchmaking(realm, invasion, herald, menus.Loading, app.Server, app.Stage, menus.Tasks),
            new Plunder(
                realm, invasion, new RaidScores(realm, herald, app.Saver, rng), costs, mood, goals, herald, display,
                refreshes.Resources, refreshes.RaidPanel, crews, services.User, savedGame, app.Server, app.Saver, menus.Tasks),
            new Taming(realm.civData, herald, displays.Feedback, display, app.Saver, rng));

        return new War(
            new Mobs(realm, combat, displays.Ticker, displays.Badges, refreshes.RaidPanel, rng),
            new Mischief(realm, health, herald, refreshes.Rows, refreshes.Resources, rng),
            new Battle(realm, combat, invasion, losses, goals, services.Achievements, herald, display, app.Saver),
            new RaidsByOthers(
                realm, counters, invasion, losses, tutorials, herald, displays.Badges, refreshes.RaidPanel, app.Server,
                app.Remotes, app.Tunes, app.Saver, app.Stage),
            invasion,
            menus.Tasks);
    }

    private void Bind(RaidDisplay display, Matchmaking matchmaking, Plunder plunder, Taming taming)
    {
        // One method serves all the raid buttons and learns from the index which was pressed. The
        // names start at "RaidButton0", so the pane needs as many buttons as RaidButtons says.
        for (var i = 0; i < RaidPanel.RaidButtons; i++)
            ui.Find<Button>($"RaidButton{i}").AddButtonListener(matchmaking.RaidButtonEvent, i);
        ui.Find<Button>("TrainButton").Clicked += taming.WolfTraining;
        ui.Find<Button>("PlunderButton").Clicked += plunder.PlunderButtonWasPressed;
        ui.Find<Button>("PlunderMenuClose").Clicked += display.HidePlunder;
    }
}
