/*
 * Builds the playable scene in one constructor: the widget canvas first, then a single node that
 * carries the menus, the game and match play. Each part is handed the ones made before it, so the
 * statements stand in order of need. The menus are made before the game exists, and Connect gives
 * them the game, the services and match play at the end.
 */
using Hearthwick.Dormant;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Services;

namespace Hearthwick.Scenes;

/// <summary>The second scene: the widget tree, and the one node that carries the framework, the services and the game.</summary>
public sealed class GameScene
{
    public GameScene(Foundation app, AppServices appServices)
    {
        var (scene, resources) = (app.Stage.Scene, app.Stage.Resources);
        Ui = scene.Add(new GameUi(resources).Build(MoreMenu.Build(resources, app.App.MoreApps), LoginMenu.Build()));

        var node = scene.Add(new Node("Game"));
        Menus = Menus.AddTo(node, app, new MenusSetup { InitializeTune = Game.InitializeTune, TapSound = resources.Clip("tap") })
            ?? throw new InvalidOperationException("The game scene is loaded once in a run");
        Services = new MenuServices(app, appServices, Menus);
        Game = PlayComposition.AddGame(Ui, app, Menus, Services);
        Services.Achievements.PayOutAchievementValue = true;
        // The handler reads Game when gold is earned, so it is attached only after AddGame has set
        // that property.
        Services.Achievements.GoldEarned += gold => Game.AddCurrency(Curr.Gold, gold);
        var matchPlay = node.AddComponent(
            new MatchPlay(app, Menus, Services, appServices.GameCenter, Game.Tasks, new MatchSettings(), new NoMatchTransport()));
        Menus.Connect(Game, Services, matchPlay);
    }

    public Canvas Ui { get; }

    public Menus Menus { get; }

    public MenuServices Services { get; }

    public Game Game { get; }
}
