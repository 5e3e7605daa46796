/*
 * Runs a GameServer for one test and gives access to its clock, log, HTTP client and database
 * file. StartAsync opens the server and RulerAsync or CrewAsync add players. RestartAsync closes
 * and reopens it with the same options and clock, so what was saved in the file carries over.
 * DisposeAsync stops the server and deletes the folder.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Hearthwick.Server.Tests;

/// <summary>A real server on loopback, with a database file of its own and a clock that the test moves.</summary>
sealed class World : IAsyncDisposable
{
    /// <summary>A Wednesday, at noon.</summary>
    public static readonly DateTimeOffset Start = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hearthwick-server-");
    readonly ServerOptions options;
    readonly ILoggerFactory loggers;
    GameServer server = null!;

    World(ServerOptions options)
    {
        // A path in the caller's options is replaced, on a copy, so worlds don't share a file.
        this.options = options with { Database = Path.Combine(folder.FullName, "world.db") };
        loggers = LoggerFactory.Create(log => log.SetMinimumLevel(LogLevel.Trace).AddProvider(new QueueLog(Log)));
    }

    public FakeTimeProvider Clock { get; } = new(Start);
    public ConcurrentQueue<string> Log { get; } = new();
    public HttpClient Http { get; private set; } = null!;

    /// <summary>The server's own, to hold its writer or fill its disk.</summary>
    internal Database Database => server.Database;

    /// <summary>Without options, a world with no rivals in it.</summary>
    public static async Task<World> StartAsync(ServerOptions? options = null)
    {
        // Options that are passed in are used as they are, so rivals stay on unless those options
        // turn them off.
        var world = new World(options ?? new ServerOptions { Rivals = false });
        await world.OpenAsync();
        return world;
    }

    /// <summary>
    /// The lambda reads Http at each send, so rulers made before a restart go on to use the new
    /// client.
    /// </summary>
    public Task<Ruler> RulerAsync(string name) => Ruler.ArriveAsync(request => Http.Send(request), name);

    /// <summary>A clan of new players, its lord first.</summary>
    public async Task<Ruler[]> CrewAsync(string name, params string[] members)
    {
        // Players arrive at the same time, so their order on the server isn't fixed, but the array
        // keeps the order of the names. At least one member is needed, as the first creates the
        // clan and the others need its id to join.
        var rulers = await Task.WhenAll(members.Select(RulerAsync));
        await rulers[0].Create(name);
        foreach (var ruler in rulers.Skip(1))
            await ruler.Join(rulers[0].CrewId);
        return rulers;
    }

    public async Task RestartAsync()
    {
        await CloseAsync();
        await OpenAsync();
    }

    /// <summary>Every row of every table as text, to show that something changed nothing.</summary>
    public string Dump()
    {
        var tables = Sql("SELECT name FROM sqlite_schema WHERE type = 'table'");
        return string.Join('\n', tables.SelectMany(table => Sql($"SELECT * FROM {table}")));
    }

    public List<string> Sql(string sql)
    {
        // Without pooling the file is closed at the end of the call, and doesn't stay open to
        // hinder the folder's deletion.
        using var db = new SqliteConnection($"Data Source={options.Database};Pooling=false");
        db.Open();
        using var command = new SqliteCommand(sql, db);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // SQLite gives numbers as text too, so GetString serves for the columns whatever their
            // type; NULL becomes an empty cell.
            var cells = Enumerable.Range(0, reader.FieldCount).Select(i => reader.IsDBNull(i) ? "" : reader.GetString(i));
            rows.Add(string.Join('|', cells));
        }
        return rows;
    }

    public async ValueTask DisposeAsync()
    {
        // The server goes first: it uses the loggers and holds the database file inside the
        // folder.
        await CloseAsync();
        loggers.Dispose();
        folder.Delete(recursive: true);
    }

    async Task OpenAsync()
    {
        server = await GameServer.StartAsync(options, Clock, loggers);
        // Made anew at each opening, since the address is known only once the server has started.
        Http = Client.For(server.BaseAddress);
    }

    async Task CloseAsync()
    {
        Http.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// One object is both the provider and the logger of every category, so all messages land in
    /// one queue. It is concurrent because the server logs from several threads.
    /// </summary>
    sealed class QueueLog(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public bool IsEnabled(LogLevel logLevel) => true;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
            lines.Enqueue($"{format(state, error)} {error}");

        public void Dispose() { }
    }
}
