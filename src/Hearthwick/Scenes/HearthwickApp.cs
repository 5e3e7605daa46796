using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Scenes;

/// <summary>One running copy of the game. Creating it puts the splash on the stage; the host then only steps and draws.</summary>
public sealed class HearthwickApp
{
    private static readonly string[] GamePictures =
        ["backdrop", "building", "gold", "icon", "pane", "resource", "scene", "settlement", "unit", "upgrade"];

    /// <param name="files">Left out, the store lives on the disk, in the stage's private folder.</param>
    /// <param name="localWorld">The world of the server that the host runs for the game; none for a shared server.</param>
    public HearthwickApp(
        Stage stage, AppOptions options, Func<Stage, App, Settings, PlatformServices> createPlatform, IStoreFiles? files = null,
        ILocalWorld? localWorld = null)
    {
        Foundation = new Foundation(stage, options, files, localWorld);
        Services = new AppServices(Foundation, createPlatform(stage, Foundation.App, Foundation.Settings));
        stage.Surround = new Tiled(stage.Resources.Sprite("surround/wood"), opaque: true);

        var splash = stage.Scene.Register(_ => SplashScene.Build(Foundation, Services.Platform.Consent, Services));
        stage.Scene.Register(_ => GameScene = new GameScene(Foundation, Services), GamePictures);
        stage.Scene.Load(splash);
    }

    public Foundation Foundation { get; }

    public AppServices Services { get; }

    /// <summary>Null while the splash shows.</summary>
    public GameScene? GameScene { get; private set; }

    /// <summary>Lets the game save, and returns once that save is on the disk.</summary>
    public void Quit()
    {
        Foundation.Stage.ReportQuit();
        Foundation.Saver.Save();
        Foundation.Saver.Flush();
    }
}
