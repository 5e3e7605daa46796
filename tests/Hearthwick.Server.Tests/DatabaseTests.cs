/*
 * Tests the Database class on real files in a temporary folder: grouped commits, failures within a
 * group, answers held back until the log is synced, closing, a full queue, and the length of the
 * log. Two events let a test stop the writer just before a flush, and Writer.Hold keeps it busy
 * while further writes queue up. Note and Fail are the requests sent in, and Committed looks at
 * the result through a connection of its own.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Hearthwick.Server.Tests;

/// <summary>The writer that commits requests in groups: each is answered on its own, and only once it is on the disk.</summary>
public sealed class DatabaseTests : IAsyncDisposable
{
    /// <summary>
    /// Limits each wait, so that a writer or reader that gets stuck fails the test instead of
    /// hanging the run.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hearthwick-database-");
    /// <summary>
    /// While flushHeld is set, flushes pass; resetting it stops the next one. The hook sets
    /// flushing as a flush begins, and nothing but a test resets it.
    /// </summary>
    readonly ManualResetEventSlim flushHeld = new(), flushing = new();
    readonly Database database;

    public DatabaseTests()
    {
        // Must come before the Database is made, since its hook waits on this event and would
        // otherwise hold up the first flush.
        flushHeld.Set();
        database = new Database(Path, beforeFlush: () =>
        {
            flushing.Set();
            Assert.True(flushHeld.Wait(Patience));
        });
    }

    /// <summary>
    /// Hides the Path class of System.IO inside this class, which is why that one is written out in
    /// full.
    /// </summary>
    string Path => System.IO.Path.Combine(folder.FullName, "world.db");

    public async ValueTask DisposeAsync()
    {
        // Frees a writer still held in the hook, which closing would otherwise have to wait for.
        // The folder goes last, once the database has let go of its files. Some tests close the
        // database themselves, so closing it twice must be allowed.
        flushHeld.Set();
        await database.DisposeAsync();
        folder.Delete(recursive: true);
    }

    public enum Failure { Throws, LosesTheTransaction, BreaksAConstraint, FindsNoRoom }

    [Theory]
    [InlineData(Failure.FindsNoRoom)]
    [InlineData(Failure.Throws)]
    [InlineData(Failure.LosesTheTransaction)]
    [InlineData(Failure.BreaksAConstraint)]
    public async Task ARequestThatFailsInAGroupLeavesNoTraceAndTheOthersCommit(Failure failure)
    {
        // The UNIQUE rule is what Failure.BreaksAConstraint runs into, and the row numbers that
        // Note returns start at 1 in the new table.
        await database.WriteAsync(db => db.Execute("CREATE TABLE Notes (Text TEXT NOT NULL UNIQUE)"));
        var group = await WhileTheWriterIsBusy(() =>
        [
            database.WriteAsync(db => Note(db, "before")),
            database.WriteAsync(db => Fail(db, failure)),
            database.WriteAsync(db => Note(db, "after")),
        ]);

        var error = await Assert.ThrowsAnyAsync<Exception>(() => group[1]);
        // 13 is SQLITE_FULL. The caller must get SQLite's own error for its request, not a general
        // one for the group.
        if (failure == Failure.FindsNoRoom)
            Assert.Equal(13, Assert.IsType<SqliteException>(error).SqliteErrorCode);
        // The failed row gave its number back.
        Assert.Equal(new[] { 1, 2 }, await Task.WhenAll(group[0], group[2]));
        Assert.Equal(["before", "after"], Committed("SELECT Text FROM Notes ORDER BY rowid"));
    }

    [Theory]
    [InlineData(Failure.FindsNoRoom)]
    [InlineData(Failure.Throws)]
    [InlineData(Failure.LosesTheTransaction)]
    [InlineData(Failure.BreaksAConstraint)]
    public async Task ARequestThatFailsAloneLeavesNoTraceAndTheNextCommits(Failure failure)
    {
        await database.WriteAsync(db => db.Execute("CREATE TABLE Notes (Text TEXT NOT NULL UNIQUE)"));
        // This write is committed before the failing one is sent, so the failure has to undo its
        // own row without touching an earlier commit. The next row gets number 2, as if the failed
        // one had not been there.
        Assert.Equal(1, await database.WriteAsync(db => Note(db, "before")));

        var error = await Assert.ThrowsAnyAsync<Exception>(() => database.WriteAsync(db => Fail(db, failure)));

        if (failure == Failure.FindsNoRoom)
            Assert.Equal(13, Assert.IsType<SqliteException>(error).SqliteErrorCode);
        Assert.Equal(2, await database.WriteAsync(db => Note(db, "after")));
        Assert.Equal(["before", "after"], Committed("SELECT Text FROM Notes ORDER BY rowid"));
    }

    [Fact]
    public async Task NeitherAWriteNorAReadOfItIsAnsweredBeforeTheLogIsOnTheDisk()
    {
        await database.WriteAsync(db => db.Execute("CREATE TABLE Notes (Text TEXT NOT NULL UNIQUE)"));
        // Creating the table has already set this event, so without the reset the wait below would
        // return before the new write reached its flush.
        flushing.Reset();
        flushHeld.Reset();

        var write = database.WriteAsync(db => Note(db, "kept"));
        Assert.True(flushing.Wait(Patience));
        // Committed, and so in every new snapshot, but not yet synced.
        Assert.Equal(["kept"], Committed("SELECT Text FROM Notes"));
        var read = database.ReadAsync(db => db.Query<string>("SELECT Text FROM Notes").Single());
        // Gives a wrongly early answer time to arrive. The write and the read both hang on the
        // flush, which can't go on until flushHeld is set.
        await Task.Delay(TimeSpan.FromMilliseconds(200));
        Assert.False(write.IsCompleted);
        Assert.False(read.IsCompleted);

        flushHeld.Set();
        Assert.Equal(1, await write.WaitAsync(Patience));
        Assert.Equal("kept", await read.WaitAsync(Patience));
    }

    [Fact]
    public async Task ConcurrentWritersEachGetTheirOwnAnswerWhileReadsGoOn()
    {
        await database.WriteAsync(db => db.Execute("CREATE TABLE Counter (N INTEGER NOT NULL); INSERT INTO Counter VALUES (0)"));
        // Each update returns the count it made, so the answers in order must be exactly 1 to 400.
        // A lost update or an answer given to the wrong caller would show as a gap or a duplicate.
        var writes = Enumerable.Range(0, 400).Select(_ => Task.Run(
            () => database.WriteAsync(db => db.ExecuteScalar<int>("UPDATE Counter SET N = N + 1 RETURNING N"))));
        var reads = Enumerable.Range(0, 400).Select(_ => Task.Run(
            () => database.ReadAsync(db => db.ExecuteScalar<int>("SELECT N FROM Counter"))));

        var counts = await Task.WhenAll(writes);
        Assert.All(await Task.WhenAll(reads), seen => Assert.InRange(seen, 0, 400));
        Assert.Equal(Enumerable.Range(1, 400), counts.Order());
        Assert.Equal(["400"], Committed("SELECT N FROM Counter"));
    }

    [Fact]
    public async Task ClosingFinishesTheWritesAskedForAndRefusesLaterOnes()
    {
        await database.WriteAsync(db => db.Execute("CREATE TABLE Notes (Text TEXT NOT NULL UNIQUE)"));
        var writes = Enumerable.Range(0, 50).Select(n => database.WriteAsync(db => Note(db, $"note {n}"))).ToList();

        await database.DisposeAsync();

        Assert.Equal(Enumerable.Range(1, 50), (await Task.WhenAll(writes)).Order());
        Assert.Equal(["50"], Committed("SELECT count(*) FROM Notes"));
        // The exception comes from the call itself and not from the task, so the lambda throws the
        // task away without awaiting it.
        Assert.Throws<ObjectDisposedException>(() => { _ = database.WriteAsync(db => Note(db, "late")); });
    }

    [Fact]
    public async Task ClosingLetsAReadInHandFinishThenClosesItsConnectionAndRefusesLaterReads()
    {
        await database.WriteAsync(db => db.Execute("CREATE TABLE Notes (Text TEXT NOT NULL UNIQUE)"));
        await database.WriteAsync(db => Note(db, "kept"));
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var read = Task.Run(() => database.ReadAsync(db =>
        {
            inside.Set();
            Assert.True(release.Wait(Patience));
            return db.Query<string>("SELECT Text FROM Notes").Single();
        }));
        Assert.True(inside.Wait(Patience));

        // Has to return while the read is still held, for release is set only afterwards; waiting
        // for the read here would run into its time limit. From then on new reads are refused,
        // though the old one may finish.
        await database.DisposeAsync();
        Assert.Throws<ObjectDisposedException>(() => { _ = database.ReadAsync(db => db.Query<string>("SELECT Text FROM Notes")); });
        release.Set();

        // The log file is looked for right after this answer, so the read's connection must be
        // closed before its result is handed out.
        Assert.Equal("kept", await read.WaitAsync(Patience));
        // Only the last connection to close takes the log away, having moved it into the file.
        Assert.False(File.Exists(Path + "-wal"));
    }

    [Fact]
    public async Task BeyondTheWritesThatMayWaitTheNextIsRefusedAtOnceAndTheOthersGoOn()
    {
        const int MayWait = 8;
        await using var small = new Database(System.IO.Path.Combine(folder.FullName, "small.db"), writesWaiting: MayWait);
        await small.WriteAsync(db => db.Execute("CREATE TABLE Notes (Text TEXT NOT NULL UNIQUE)"));
        var release = Writer.Hold(small);

        var queued = Enumerable.Range(0, MayWait).Select(n => small.WriteAsync(db => Note(db, $"note {n}"))).ToList();
        // The writer is held and eight writes fill the queue, so this ninth one finds no room. It
        // must have failed by the time the call returns, and through the task, unlike a write to a
        // closed database, which throws from the call.
        var refused = small.WriteAsync(db => Note(db, "one too many"));

        Assert.True(refused.IsFaulted);
        await Assert.ThrowsAsync<TooBusyException>(() => refused);
        await release();
        Assert.Equal(Enumerable.Range(1, MayWait), (await Task.WhenAll(queued)).Order());
        // The refused write left no row, so after notes 1 to 8 this one is number 9.
        Assert.Equal(MayWait + 1, await small.WriteAsync(db => Note(db, "room again")));
    }

    [Fact]
    public async Task AWriteWhoseLogCantBeSyncedIsAnsweredAsSqliteAnswersAFailedSync()
    {
        // Turned on only after the table has been made, so that the sync of the tested write is
        // the one that fails.
        bool failing = false;
        await using var failingDisk = new Database(System.IO.Path.Combine(folder.FullName, "failing.db"), beforeFlush: () =>
        {
            if (failing)
                throw new IOException("No space left on device");
        });
        await failingDisk.WriteAsync(db => db.Execute("CREATE TABLE Notes (Text TEXT NOT NULL UNIQUE)"));

        failing = true;
        var error = await Assert.ThrowsAsync<SqliteException>(() => failingDisk.WriteAsync(db => Note(db, "unsure")));

        // 10 is SQLITE_IOERR. The low byte holds the primary code whatever extended code comes
        // with it: 1034, a failed fsync, & 0xFF is 10.
        Assert.Equal(10, error.SqliteErrorCode & 0xFF);
        Assert.True(Refusals.IsOutOfRoom(error));
    }

    [Fact]
    public async Task TheLogStartsAgainOnceItIsLongThoughReadsAlwaysOverlapIt()
    {
        // One megabyte. The longest log seen must reach it, or no restart was put to the test, and
        // must stay within 16 times as much.
        const long RestartAt = 1 << 20;
        string path = System.IO.Path.Combine(folder.FullName, "busy.db");
        await using var busy = new Database(path, beforeFlush: () => { }, logRestartAt: RestartAt);
        await busy.WriteAsync(db => db.Execute("CREATE TABLE Blobs (Id INTEGER PRIMARY KEY, Data BLOB NOT NULL)"));

        // Some read is nearly always under way, as under load, so a checkpoint that never waits can't reach the log's end.
        using var stop = new CancellationTokenSource();
        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
                await busy.ReadAsync(db => db.ExecuteScalar<int>(
                    "WITH RECURSIVE n(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM n WHERE x < 20000) SELECT count(*) FROM n, Blobs"));
        })).ToList();

        // 25 MB of log in all, over a few hundred commits.
        long longest = 0;
        // Two writers store 200 blobs of 64 KB each, 400 in all. The id modulo 8 makes them
        // replace the same eight rows, so the log grows while the table stays small.
        await Task.WhenAll(Enumerable.Range(0, 2).Select(writer => Task.Run(async () =>
        {
            for (int n = 0; n < 200; n++)
            {
                await busy.WriteAsync(db => db.Execute(
                    "INSERT OR REPLACE INTO Blobs VALUES (@id, randomblob(65536))", new { id = (writer * 200 + n) % 8 }));
                var log = new FileInfo(path + "-wal");
                long length = log.Exists ? log.Length : 0;
                InterlockedMax(ref longest, length);
            }
        })));
        await stop.CancelAsync();
        await Task.WhenAll(readers);

        // It runs on past the length until the checkpoint beside the writer notices, which on a busy machine took up to 9.7 MB;
        // never started again, the log holds nearly all of the 25 MB written (30.7 MB with its headers).
        Assert.InRange(longest, RestartAt, 16 * RestartAt);
    }

    [Fact]
    public async Task ALogLeftBehindByAKillIsMovedIntoTheFileAtStart()
    {
        string source = System.IO.Path.Combine(folder.FullName, "running.db"), killed = System.IO.Path.Combine(folder.FullName, "killed.db");
        // Copies taken while a connection still holds its log are what a kill leaves: a database and a long log beside it.
        using (var running = new SqliteConnection($"Data Source={source};Pooling=False"))
        {
            running.Open();
            // With automatic checkpoints off, the 64 rows of 64 KB stay in the log.
            running.Execute("""
                PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0;
                CREATE TABLE Kept (Data BLOB NOT NULL);
                WITH RECURSIVE n(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM n WHERE x < 64)
                INSERT INTO Kept SELECT randomblob(65536) FROM n
                """);
            // Copied while the connection is open, because closing the last one would move the log
            // into the file and delete it.
            File.Copy(source, killed);
            File.Copy(source + "-wal", killed + "-wal");
        }
        // The blobs alone come to 64 * 65,536 = 4,194,304 bytes, which is 4 << 20, and the log's
        // headers take it past that. So the data is in the log and a start that ignored it would
        // lose the rows.
        Assert.True(new FileInfo(killed + "-wal").Length > 4 << 20);

        await using var restarted = new Database(killed);

        // Checked before any request is sent, so opening alone must empty the log. The file must
        // still be there, as Length throws for a missing one.
        Assert.Equal(0, new FileInfo(killed + "-wal").Length);
        Assert.Equal(64, await restarted.ReadAsync(db => db.ExecuteScalar<int>("SELECT count(*) FROM Kept")));
    }

    /// <summary>
    /// Raises the shared maximum without a lock. If it stands at 5 and another thread makes it 7
    /// before 9 is stored, the exchange does nothing, 7 is read, and 9 is tried again; the loop
    /// ends once the value is no longer greater.
    /// </summary>
    static void InterlockedMax(ref long most, long value)
    {
        for (long seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
            Interlocked.CompareExchange(ref most, value, seen);
    }

    /// <summary>
    /// Writes a row first, so that there is something to undo, and then fails in the way asked for.
    /// A rollback ends the transaction under the writer, taking along whatever else was written in
    /// it, and then falls through to the throw. Breaking the constraint needs a row "before" to be
    /// there already.
    /// </summary>
    static int Fail(SqliteConnection db, Failure failure)
    {
        Note(db, "failing");
        if (failure == Failure.LosesTheTransaction)
            db.Execute("ROLLBACK");
        if (failure == Failure.BreaksAConstraint)
            return Note(db, "before");
        if (failure == Failure.FindsNoRoom)
        {
            // The file may grow no further, as on a full disk.
            db.ExecuteScalar<long>($"PRAGMA max_page_count = {db.ExecuteScalar<long>("PRAGMA page_count")}");
            // With the page count capped at its present size, 64 KB of text can't fit in the pages
            // there are, so SQLite reports that the database is full.
            return Note(db, new string('x', 64 * 1024));
        }
        throw new InvalidOperationException("The request went wrong");
    }

    /// <summary>
    /// Returns the new row's number, one above the highest in the table, so a row that was rolled
    /// back leaves no gap.
    /// </summary>
    static int Note(SqliteConnection db, string text) =>
        db.ExecuteScalar<int>("INSERT INTO Notes (Text) VALUES (@text) RETURNING rowid", new { text });

    /// <summary>Queues the writes while the writer is held inside another, so that they all go in its next group.</summary>
    async Task<Task<int>[]> WhileTheWriterIsBusy(Func<Task<int>[]> queue)
    {
        // The order matters: the writer is held first, the writes are queued, and only then is it
        // let go. The tasks are returned without being awaited, so the caller can look at each
        // success or failure by itself.
        var release = Writer.Hold(database);
        var queued = queue();
        await release();
        return queued;
    }

    /// <summary>What a connection of its own finds in the file.</summary>
    List<string> Committed(string sql)
    {
        // A separate connection sees only what is committed, not what the writer has still open.
        // Without pooling it is really closed on disposal and keeps no hold on the file or its
        // log.
        using var db = new SqliteConnection($"Data Source={Path};Pooling=false");
        db.Open();
        // Takes queries with one column, as Single throws on more, and turns numbers into text
        // too, so a count of 50 comes back as "50".
        return [.. db.Query<object>(sql).Select(row => Convert.ToString(((IDictionary<string, object>)row).Values.Single(),
            System.Globalization.CultureInfo.InvariantCulture)!)];
    }
}
