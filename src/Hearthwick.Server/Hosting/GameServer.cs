using System.Net.Sockets;
using System.Security.Cryptography;

namespace Hearthwick.Server;

/// <summary>A running server. It writes nothing to the console and leaves the process's signals to its owner.</summary>
public sealed class GameServer : IAsyncDisposable
{
    readonly WebApplication app;
    readonly Database database;
    int disposed;

    GameServer(WebApplication app, Database database)
    {
        this.app = app;
        this.database = database;
        Addresses = [.. app.Urls.Select(url => new Uri(url))];
    }

    /// <summary>Where the server listens, with the ports it was actually given.</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    public Uri BaseAddress => Addresses[0];

    /// <summary>For tests that need to hold the writer or fill the disk.</summary>
    internal Database Database => database;

    /// <exception cref="ServerStartException">A setting is wrong, or the database or an address can't be opened.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options, TimeProvider time, ILoggerFactory loggers)
    {
        if (options.Problems().FirstOrDefault() is { } problem)
            throw new ServerStartException(problem);

        Database? database = null;
        WebApplication? app = null;
        try
        {
            database = new Database(options.Database, options.WritesWaiting);
            var calendar = new Calendar(database, time, options);
            await calendar.CatchUpAsync().ConfigureAwait(false);

            app = WebHosting.Build(options, loggers);
            var refusals = new Refusals(loggers.CreateLogger("Hearthwick.Server"), time);
            new ScriptRoutes(app, database, calendar, refusals).Map(options, time);
            Site.Map(app);
            await app.StartAsync().ConfigureAwait(false);
            return new GameServer(app, database);
        }
        catch (Exception error)
        {
            if (app is not null)
                await app.DisposeAsync().ConfigureAwait(false);
            if (database is not null)
                await database.DisposeAsync().ConfigureAwait(false);

            if (error is SqliteException)
                throw new ServerStartException($"Can't open the database {options.Database}: {error.Message}", error);
            if (error is IOException or SocketException or InvalidOperationException or CryptographicException
                or UnauthorizedAccessException)
                throw new ServerStartException($"Can't listen on {options.Urls}: {error.Message}", error);
            throw;
        }
    }

    /// <summary>Lets the requests in hand finish, then closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        await database.DisposeAsync().ConfigureAwait(false);
    }
}
