using System.Collections.Concurrent;

namespace Hearthwick.Server;

/// <summary>
/// The SQLite file. Each piece of work is one transaction: writes take turns on one connection, and reads run beside them,
/// each on a snapshot of its own.
/// </summary>
sealed class Database : IAsyncDisposable
{
    readonly string connectionString;
    readonly bool inMemory;
    readonly SqliteConnection writer;
    readonly SemaphoreSlim turnToWrite = new(1);
    readonly ConcurrentStack<SqliteConnection> idleReaders = new();

    static Database()
    {
        // SQLite counts its allocations under one lock for the whole process, which has the writer queueing behind every reader.
        const int MemoryStatistics = 9;
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(MemoryStatistics, 0);
    }

    public Database(string path)
    {
        inMemory = path == ServerOptions.InMemory;
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true }
            .ToString();
        writer = new SqliteConnection(connectionString);
        try
        {
            writer.Open();
            // A commit is in the operating system's hands before it is acknowledged, so it outlives the process.
            writer.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA cache_size = -32000");
            Schema.Migrate(writer);
        }
        catch
        {
            writer.Dispose();
            throw;
        }
    }

    public async Task<T> WriteAsync<T>(Func<SqliteConnection, T> work)
    {
        await turnToWrite.WaitAsync().ConfigureAwait(false);
        try
        {
            return Transact(writer, work, deferred: false);
        }
        finally
        {
            turnToWrite.Release();
        }
    }

    public Task<T> ReadAsync<T>(Func<SqliteConnection, T> work)
    {
        // A database in memory belongs to the one connection that made it.
        if (inMemory)
            return WriteAsync(work);

        var reader = idleReaders.TryPop(out var idle) ? idle : OpenReader();
        try
        {
            return Task.FromResult(Transact(reader, work, deferred: true));
        }
        finally
        {
            idleReaders.Push(reader);
        }
    }

    public async ValueTask DisposeAsync()
    {
        while (idleReaders.TryPop(out var reader))
            reader.Dispose();

        await turnToWrite.WaitAsync().ConfigureAwait(false);
        writer.Dispose();
        turnToWrite.Release();
    }

    SqliteConnection OpenReader()
    {
        var reader = new SqliteConnection(connectionString);
        reader.Open();
        reader.Execute("PRAGMA query_only = ON");
        return reader;
    }

    static T Transact<T>(SqliteConnection db, Func<SqliteConnection, T> work, bool deferred)
    {
        using var transaction = db.BeginTransaction(deferred);
        var result = work(db);
        transaction.Commit();
        return result;
    }
}
