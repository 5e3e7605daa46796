using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Protocol;
using Hearthwick.Server;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Desktop;

/// <summary>The game server inside the game: on a free loopback port, with its database beside the save.</summary>
public sealed class BuiltInServer : ILocalWorld, IDisposable
{
    public const string DatabaseFile = "world.db";

    // Nothing can listen on port 0, so the check-in fails and the splash offers offline play.
    const string Nowhere = "http://127.0.0.1:0";

    readonly Task<GameServer?> starting;

    /// <summary>Starts in the background, while the window opens.</summary>
    public BuiltInServer(PrivateFiles files, SigningSettings signing, TimeProvider time, ILoggerFactory logs) =>
        starting = Task.Run(async () =>
        {
            try
            {
                // Made here so that it is the owner's alone; SQLite gives its side files the same mode.
                files.Open(DatabaseFile, FileMode.OpenOrCreate).Dispose();
                return await GameServer.StartAsync(
                    new ServerOptions { Database = files.PathOf(DatabaseFile), Signing = signing }, time, logs);
            }
            catch (Exception error) when (error is ServerStartException or IOException or UnauthorizedAccessException)
            {
                logs.CreateLogger<BuiltInServer>().LogError("The built-in server did not start. {Reason}", error.Message);
                return null;
            }
        });

    /// <summary>Waits for the start, like <see cref="WaitForAddress"/>.</summary>
    public bool IsOpen => starting.GetAwaiter().GetResult() is not null;

    public string WaitForAddress() => starting.GetAwaiter().GetResult()?.BaseAddress.GetLeftPart(UriPartial.Authority) ?? Nowhere;

    public void Dispose() => starting.GetAwaiter().GetResult()?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
