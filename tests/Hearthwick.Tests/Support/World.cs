using Hearthwick.Engine;
using Hearthwick.Server;

namespace Hearthwick.Tests;

/// <summary>A real game server on a manual clock, which any number of players can share.</summary>
public sealed class World : IDisposable
{
    private readonly GameServer server;
    private int devices;

    /// <param name="options">Left out, the world has no rival clans. Its database is always in memory.</param>
    public World(ServerOptions? options = null)
    {
        options = (options ?? new ServerOptions { Rivals = false }) with { Database = ServerOptions.InMemory };
        server = Task.Run(() => GameServer.StartAsync(options, Time, Log)).GetAwaiter().GetResult();
    }

    public ManualTime Time { get; } = new();

    public RecordedLog Log { get; } = new();

    public string Address => server.BaseAddress.ToString();

    public string NewDeviceId() => $"device{++devices}";

    public void Dispose() => Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
