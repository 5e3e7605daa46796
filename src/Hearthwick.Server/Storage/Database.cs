using System.Collections.Concurrent;

namespace Hearthwick.Server;

/// <summary>
/// The SQLite file. Reads run side by side, each on a snapshot of its own. Writes go to one writer, which takes all that are
/// waiting, runs each in a savepoint of its own and commits them together; one flush of the log to the disk then answers the lot.
/// Nothing is answered before what it wrote, or what it read, is on the disk.
/// </summary>
sealed class Database : IAsyncDisposable
{
    // Bounds what one failing commit takes down with it and how long the first in a group waits for the last.
    const int LargestGroup = 128;

    // About as often as SQLite would move the log into the file by itself, which it would do in the writer's time.
    const int GroupsPerCheckpoint = 32;

    /// <summary>What the log may take on the disk under load; docs/server.md promises it, and the load benchmark holds it.</summary>
    public const long LogBound = 64 << 20;

    // Past this the writer starts the log again from its beginning, and on its next commit cuts the file back to this size.
    // Readers nearly always overlap a checkpoint that never waits for them, so without that the log would only grow.
    const long LogLength = 16 << 20;

    // SQLite's extended code for a sync that failed.
    const int FsyncFailed = 10 | (4 << 8);

    // How long the writer waits for the reads in hand to move on to the newest snapshot; they take milliseconds.
    const int ReadersPatienceMs = 1000;

    readonly string connectionString;
    readonly bool inMemory;
    readonly PreparedConnection writer;
    readonly Action beforeFlush;
    readonly int writesWaiting;
    readonly long logRestartAt;
    readonly Queue<Write> waiting = new();
    readonly TaskCompletionSource writerStopped = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource flusherStopped = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly SemaphoreSlim checkpointDue = new(0);
    readonly Task checkpointing;
    readonly ConcurrentStack<PreparedConnection> idleReaders = new();
    bool closing;
    int groupsSinceCheckpoint;
    volatile bool restartDue;

    // Commits are numbered as they start; the flusher answers each once the log is on the disk up to it. Under its lock.
    readonly object flushing = new();
    List<Write> committed = [];
    readonly List<(long Commit, TaskCompletionSource Flushed)> readersWaiting = [];
    long commitsStarted, commitsHandedOver, commitsFlushed;
    bool flusherClosing;
    FileStream? log;

    static Database()
    {
        // SQLite counts its allocations under one lock for the whole process, which has the writer queueing behind every reader.
        const int MemoryStatistics = 9;
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(MemoryStatistics, 0);
    }

    public Database(string path, int writesWaiting = 1024)
        : this(path, beforeFlush: () => { }, writesWaiting)
    {
    }

    /// <param name="beforeFlush">Called on the flusher before each flush, so that a test can hold it.</param>
    /// <param name="writesWaiting">How many writes may wait for the writer before the next is refused.</param>
    /// <param name="logRestartAt">The length of the log, in bytes, at which it is started again.</param>
    internal Database(string path, Action beforeFlush, int writesWaiting = 1024, long logRestartAt = LogLength)
    {
        this.beforeFlush = beforeFlush;
        this.writesWaiting = writesWaiting;
        this.logRestartAt = logRestartAt;
        inMemory = path == ServerOptions.InMemory;
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true }
            .ToString();
        writer = new PreparedConnection(connectionString);
        try
        {
            writer.Open();
            writer.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA cache_size = -32000");
            Schema.Migrate(writer);
            // The log is made anew at each start, and however well its content is synced, a power cut can still take the
            // whole file until its folder is synced too. SQLite does that at a file's first sync, which a commit at this
            // level makes even when no migration wrote anything.
            writer.Execute($"PRAGMA user_version = {Wire.Text(writer.ExecuteScalar<long>("PRAGMA user_version"))}");
            // A log left behind by a kill or a power cut is moved into the file before anyone else is here to overlap that.
            writer.Execute($"""
                PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_size_limit = {Wire.Text(logRestartAt)};
                PRAGMA busy_timeout = {Wire.Text(ReadersPatienceMs)}
                """);
            // From here a commit reaches the operating system at once, and the disk when the flusher has synced the log, which
            // is before anyone hears of it. The writer gets on with the next group while the disk works.
            writer.Execute("PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0");
        }
        catch
        {
            writer.Dispose();
            throw;
        }
        // Threads of their own, so that a busy pool never keeps a group waiting for its turn.
        new Thread(WriteInGroups) { IsBackground = true, Name = "Database writer" }.Start();
        new Thread(FlushInGroups) { IsBackground = true, Name = "Database flusher" }.Start();
        checkpointing = inMemory ? Task.CompletedTask : Task.Run(CheckpointAsync);
    }

    /// <summary>
    /// Runs the work as if in a transaction of its own, and returns once that is on the disk. If the work throws, nothing it
    /// wrote is kept.
    /// </summary>
    /// <exception cref="TooBusyException">So many writes are waiting already that this one would only add to them.</exception>
    public Task<T> WriteAsync<T>(Func<SqliteConnection, T> work)
    {
        var write = new Write<T>(work);
        lock (waiting)
        {
            ObjectDisposedException.ThrowIf(closing, this);
            if (waiting.Count >= writesWaiting)
                return Task.FromException<T>(new TooBusyException());
            waiting.Enqueue(write);
            if (waiting.Count == 1)
                Monitor.Pulse(waiting);
        }
        return write.Done;
    }

    public Task<T> ReadAsync<T>(Func<SqliteConnection, T> work)
    {
        // A database in memory belongs to the one connection that made it.
        if (inMemory)
            return WriteAsync(work);
        ObjectDisposedException.ThrowIf(Volatile.Read(ref closing), this);

        var reader = idleReaders.TryPop(out var idle) ? idle : OpenReader();
        T result;
        try
        {
            using var transaction = reader.BeginTransaction(deferred: true);
            result = work(reader);
            transaction.Commit();
        }
        finally
        {
            idleReaders.Push(reader);
            // Closing may have begun while this read ran, and found idle only the connections that were idle then.
            if (Volatile.Read(ref closing))
                CloseIdleReaders();
        }

        // The snapshot may hold a commit that isn't on the disk yet; counted now, the number covers every commit it could hold.
        long seen = Volatile.Read(ref commitsStarted);
        return Volatile.Read(ref commitsFlushed) >= seen ? Task.FromResult(result) : AfterFlushAsync(seen, result);
    }

    /// <summary>Finishes the writes that were asked for, then closes. A read still running closes its connection as it ends.</summary>
    public async ValueTask DisposeAsync()
    {
        lock (waiting)
        {
            closing = true;
            Monitor.Pulse(waiting);
        }
        // Either a read that is still running sees that the database is closing as it hands its connection back, or this
        // finds that connection idle.
        Interlocked.MemoryBarrier();
        CloseIdleReaders();

        await writerStopped.Task.ConfigureAwait(false);
        lock (flushing)
        {
            flusherClosing = true;
            Monitor.Pulse(flushing);
        }
        await flusherStopped.Task.ConfigureAwait(false);
        checkpointDue.Release();
        await checkpointing.ConfigureAwait(false);

        log?.Dispose();
        // The last connection to close moves the whole log into the file.
        writer.Dispose();
    }

    void CloseIdleReaders()
    {
        while (idleReaders.TryPop(out var reader))
            reader.Dispose();
    }

    PreparedConnection OpenReader()
    {
        var reader = new PreparedConnection(connectionString);
        reader.Open();
        reader.Execute("PRAGMA query_only = ON");
        return reader;
    }

    async Task<T> AfterFlushAsync<T>(long commit, T result)
    {
        var flushed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (flushing)
        {
            if (commitsFlushed >= commit)
                return result;
            readersWaiting.Add((commit, flushed));
        }
        await flushed.Task.ConfigureAwait(false);
        return result;
    }

    void WriteInGroups()
    {
        var group = new List<Write>(LargestGroup);
        while (true)
        {
            lock (waiting)
            {
                while (waiting.Count == 0 && !closing)
                    Monitor.Wait(waiting);
                if (waiting.Count == 0)
                    break;
                // Whatever arrived while the last group was being committed goes in this one.
                while (group.Count < LargestGroup && waiting.TryDequeue(out var write))
                    group.Add(write);
            }

            while (group.Count > 0)
            {
                try
                {
                    group = Commit(group);
                }
                catch (Exception error)
                {
                    // Only a connection that can no longer even roll back gets here; what wasn't answered is lost, and says so.
                    group.ForEach(write => write.Fail(error));
                    group = [];
                    Abandon();
                }
            }
            if (restartDue)
                RestartLog();
        }
        writerStopped.SetResult();
    }

    /// <summary>
    /// Commits the group and hands it to the flusher. Returns those that must run again because another's failure took the
    /// whole transaction with it, which SQLite does on some errors, such as a full disk.
    /// </summary>
    List<Write> Commit(List<Write> group)
    {
        try
        {
            writer.Execute("BEGIN IMMEDIATE");
        }
        catch (Exception error)
        {
            group.ForEach(write => write.Fail(error));
            return [];
        }

        var kept = new List<Write>(group.Count);
        // A write alone needs no savepoint: when it fails, the transaction is all that it wrote.
        bool alone = group.Count == 1;
        for (int i = 0; i < group.Count; i++)
        {
            if (Run(group[i], alone))
                kept.Add(group[i]);
            else if (!InTransaction)
                return [.. kept, .. group.Skip(i + 1)];
        }

        // Numbered before it can be seen, so that no reader can see it under an earlier number.
        long commit = Interlocked.Increment(ref commitsStarted);
        bool done = false;
        try
        {
            writer.Execute("COMMIT");
            done = true;
        }
        catch (Exception error)
        {
            kept.ForEach(write => write.Fail(error));
            if (InTransaction)
                writer.Execute("ROLLBACK");
        }
        finally
        {
            HandOver(done ? kept : [], commit);
        }

        if (!inMemory && ++groupsSinceCheckpoint == GroupsPerCheckpoint)
        {
            groupsSinceCheckpoint = 0;
            if (checkpointDue.CurrentCount == 0)
                checkpointDue.Release();
        }
        return [];
    }

    /// <summary>Runs one write in its savepoint, or in the whole transaction when it is alone, and on failure undoes it alone
    /// and answers it.</summary>
    bool Run(Write write, bool alone)
    {
        try
        {
            if (!alone)
                writer.Execute("SAVEPOINT request");
            write.Run(writer);
            if (!alone)
                writer.Execute("RELEASE request");
            return true;
        }
        catch (Exception error)
        {
            write.Fail(error);
            if (alone)
                Abandon();
            else if (InTransaction)
                UndoOrGiveUp();
            return false;
        }
    }

    void UndoOrGiveUp()
    {
        try
        {
            writer.Execute("ROLLBACK TO request; RELEASE request");
        }
        catch (SqliteException)
        {
            // The savepoint can't be trusted, so neither can anything else in this transaction.
            Abandon();
        }
    }

    void Abandon()
    {
        try
        {
            if (InTransaction)
                writer.Execute("ROLLBACK");
        }
        catch (SqliteException)
        {
            // The next BEGIN will report it to those who ask.
        }
    }

    /// <summary>The writes waiting for the writer, for tests.</summary>
    internal int Waiting
    {
        get
        {
            lock (waiting)
                return waiting.Count;
        }
    }

    bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(writer.Handle) == 0;

    void HandOver(List<Write> writes, long commit)
    {
        lock (flushing)
        {
            committed.AddRange(writes);
            commitsHandedOver = commit;
            Monitor.Pulse(flushing);
        }
    }

    /// <summary>Syncs the log for every commit handed over since the last time, then answers their writes and readers.</summary>
    void FlushInGroups()
    {
        while (true)
        {
            List<Write> answering;
            long upTo;
            lock (flushing)
            {
                while (commitsHandedOver == commitsFlushed && !flusherClosing)
                    Monitor.Wait(flushing);
                if (commitsHandedOver == commitsFlushed)
                    break;
                (answering, committed, upTo) = (committed, [], commitsHandedOver);
            }

            Exception? failure = null;
            try
            {
                beforeFlush();
                FlushLog();
            }
            catch (Exception error)
            {
                // As SQLite reports a sync of its own that fails, so that callers tell it from their own faults alike.
                failure = new SqliteException($"The log could not be synced to the disk: {error.Message}", FsyncFailed);
            }

            answering.ForEach(write => write.Answer(failure));
            List<TaskCompletionSource> released;
            lock (flushing)
            {
                commitsFlushed = upTo;
                released = [.. readersWaiting.Where(reader => reader.Commit <= upTo).Select(reader => reader.Flushed)];
                readersWaiting.RemoveAll(reader => reader.Commit <= upTo);
            }
            released.ForEach(reader => _ = failure is null ? reader.TrySetResult() : reader.TrySetException(failure));
        }
        flusherStopped.SetResult();
    }

    void FlushLog()
    {
        if (inMemory)
            return;
        // The log lives as long as the writer's connection, so one handle serves. SQLite locks the database and the shared
        // memory file, never the log, so this handle can't upset its locks.
        log ??= new FileStream(
            SQLitePCL.raw.sqlite3_db_filename(writer.Handle, "main").utf8_to_string() + "-wal",
            FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        log.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Moves what is left of the log into the file once the reads in hand have moved on, and has the next commit write the
    /// log from its beginning. No write can start meanwhile, but the passive checkpoints have done most of the moving.
    /// </summary>
    void RestartLog()
    {
        restartDue = false;
        try
        {
            writer.Execute("PRAGMA wal_checkpoint(RESTART)");
        }
        catch (SqliteException)
        {
            // Then the next passive checkpoint finds the log as long, and asks again.
        }
    }

    /// <summary>
    /// Moves committed pages from the log into the database file beside the writer, so that no group waits for it. It never
    /// waits for a reader; what it can't move yet goes the next time. Once the log has grown long, it asks the writer to
    /// start it again.
    /// </summary>
    async Task CheckpointAsync()
    {
        using var checkpointer = new SqliteConnection(connectionString);
        long pageSize = 0;
        while (true)
        {
            await checkpointDue.WaitAsync().ConfigureAwait(false);
            if (Volatile.Read(ref flusherClosing))
                return;
            try
            {
                if (checkpointer.State != System.Data.ConnectionState.Open)
                {
                    checkpointer.Open();
                    checkpointer.Execute("PRAGMA synchronous = FULL");
                    pageSize = checkpointer.ExecuteScalar<long>("PRAGMA page_size");
                }
                var (_, frames, _) = checkpointer.QuerySingle<(long, long, long)>("PRAGMA wal_checkpoint(PASSIVE)");
                if (frames * pageSize >= logRestartAt)
                    restartDue = true;
            }
            catch (SqliteException)
            {
                // Then the log grows until the next one, or until the writer closes, which moves all of it.
            }
        }
    }

    abstract class Write
    {
        public abstract void Run(SqliteConnection db);

        /// <summary>With the result, or with why it can't be known to be on the disk.</summary>
        public abstract void Answer(Exception? failure);

        public abstract void Fail(Exception error);
    }

    sealed class Write<T>(Func<SqliteConnection, T> work) : Write
    {
        // Those waiting go on elsewhere, so that the flusher can start the next flush at once.
        readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        T result = default!;

        public Task<T> Done => done.Task;

        public override void Run(SqliteConnection db) => result = work(db);

        public override void Answer(Exception? failure)
        {
            if (failure is null)
                done.TrySetResult(result);
            else
                done.TrySetException(failure);
        }

        public override void Fail(Exception error) => done.TrySetException(error);
    }
}
