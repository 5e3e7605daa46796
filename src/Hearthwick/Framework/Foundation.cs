using Hearthwick.Engine;
using Hearthwick.Protocol;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>The framework's objects that live as long as the app, through both scenes. The scenes hand them out.</summary>
public sealed class Foundation
{
    public Foundation(Stage stage, AppOptions options, IStoreFiles? files = null, ILocalWorld? localWorld = null)
    {
        Stage = stage;
        LocalWorld = localWorld;
        Log = stage.Logs.CreateLogger("Hearthwick");
        Saver = new Saver(stage.Files.Folder, files ?? new DiskStoreFiles(), Log);
        App = new App(options, Settings.ReadEdition(stage.Resources.Text(Settings.ProPath)));
        Settings = new Settings(Saver, App, () => new DeviceFacts(
            stage.Device.Id, stage.Device.Language.ToString(), stage.Screen.Width, stage.Screen.Height, stage.Screen.Dpi));
        Settings.Initialize();
        Loc = new Loc(() => Settings.Language, stage.Resources.Text, Log);
        Tunes = new Tunes(Saver, Log);
        var requests = new Requests(Settings.DeviceID, new Signatures(options.Signing));
        Server = new ServerCalls(options.ServerHost, requests, stage.Http, stage.Clock, Saver);
        Remotes = new Remotes(stage, Server, new CheckInReply(Saver, App));
    }

    public Stage Stage { get; }

    public ILogger Log { get; }

    public Saver Saver { get; }

    public App App { get; }

    public Settings Settings { get; }

    public Loc Loc { get; }

    public Tunes Tunes { get; }

    public ServerCalls Server { get; }

    public Remotes Remotes { get; }

    /// <summary>The world kept on this machine, when the game server is the game's own; null for a shared one.</summary>
    public ILocalWorld? LocalWorld { get; }

    /// <summary>Why the game server can't be used, in the player's language.</summary>
    public string ServerTrouble() => Loc.L(LocalWorld switch
    {
        null => "Server Error",
        { IsOpen: false } => "WorldNotOpened",
        _ => "WorldNotWritten",
    });

    /// <summary>Whether a <see cref="Menus"/> has been created. The first keeps the role for the life of the app.</summary>
    public bool InstanceExists { get; internal set; }
}
