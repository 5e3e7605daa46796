/*
 * Checks that PreparedConnection reuses compiled statements without letting one use disturb
 * another. The tests run Dapper queries, and one bare command, over a table of notes. Reuse is
 * seen from outside by walking SQLite's own list of statements, and isolation by the rows that
 * come back. xUnit builds a new instance for each test, so each has its own in-memory database,
 * which lasts until Dispose closes the connection.
 */
using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Hearthwick.Server.Tests;

/// <summary>The connection that keeps its statements: each use must see its own parameters and nothing of another's.</summary>
public sealed class PreparedConnectionTests : IDisposable
{
    readonly PreparedConnection db = new("Data Source=:memory:");

    public PreparedConnectionTests()
    {
        db.Open();
        // Must come before the first statement: the wrapper tracks statements from here on, and
        // Statements() can't walk them without that.
        db.Handle!.enable_sqlite3_next_stmt(true);
        // UNIQUE is what makes the repeated insert fail in the test of failed statements.
        db.Execute("CREATE TABLE Notes (Id INTEGER PRIMARY KEY, Text TEXT NOT NULL UNIQUE)");
    }

    public void Dispose() => db.Dispose();

    [Fact]
    public void AStatementIsCompiledOnceAndEachRunBindsItsOwnParameters()
    {
        for (int i = 1; i <= 100; i++)
            Assert.Equal(i, db.ExecuteScalar<int>("INSERT INTO Notes (Text) VALUES (@text) RETURNING Id", new { text = $"n{i}" }));
        // Counted after the inserts, so that the 200 queries below may add two statements, one for
        // each text.
        int statements = Statements();

        for (int i = 1; i <= 100; i++)
        {
            Assert.Equal($"n{i}", db.QueryFirst<string>("SELECT Text FROM Notes WHERE Id = @i", new { i }));
            Assert.Equal(100 - i, db.ExecuteScalar<int>("SELECT count(*) FROM Notes WHERE Id > @i", new { i }));
        }

        Assert.Equal(statements + 2, Statements());
        // A parameter that one run gave and the next doesn't is missing, not left over.
        Assert.ThrowsAny<Exception>(() => db.QueryFirst<string>("SELECT Text FROM Notes WHERE Id = @i"));
    }

    [Fact]
    public void ATextInUseGivesTheNextAskerAStatementOfItsOwn()
    {
        for (int i = 1; i <= 3; i++)
            db.Execute("INSERT INTO Notes (Text) VALUES (@text)", new { text = $"n{i}" });
        const string Above = "SELECT Id FROM Notes WHERE Id > @id ORDER BY Id";
        // Read to its end, so the text has been used and let go before the nested queries ask for
        // it again.
        Assert.Equal(3, db.Query<int>(Above, new { id = 0 }).Count());

        // Unbuffered, the outer reader is still open while the inner query runs the same text. On
        // a shared statement the inner run would rebind and rewind the outer one; apart, outer 1
        // yields 2 and 3, outer 2 yields 3, and outer 3 nothing.
        var pairs = db.Query<int>(Above, new { id = 0 }, buffered: false)
            .SelectMany(outer => db.Query<int>(Above, new { id = outer }).Select(inner => (outer, inner)))
            .ToList();

        Assert.Equal([(1, 2), (1, 3), (2, 3)], pairs);
    }

    [Fact]
    public void AStatementThatFailedRunsAgainAndInsideATransaction()
    {
        const string Insert = "INSERT INTO Notes (Text) VALUES (@text)";
        db.Execute(Insert, new { text = "taken" });
        // The statement stops on the UNIQUE rule and must be reset before the same text can run
        // again, first in a transaction and then after its rollback.
        Assert.Throws<SqliteException>(() => db.Execute(Insert, new { text = "taken" }));

        using (var transaction = db.BeginTransaction())
        {
            db.Execute(Insert, new { text = "undone" });
            transaction.Rollback();
        }
        db.Execute(Insert, new { text = "kept" });

        Assert.Equal(["taken", "kept"], db.Query<string>("SELECT Text FROM Notes ORDER BY Id"));
    }

    [Fact]
    public void ATransactionGivenFirstAndATextRewrittenLastKeepTheirParameters()
    {
        using (var transaction = db.BeginTransaction())
        {
            for (int i = 1; i <= 4; i++)
                db.Execute("INSERT INTO Notes (Text) VALUES (@text)", new { text = $"n{i}" }, transaction);
            transaction.Commit();
        }

        // Dapper writes a list or a literal into the text after it has added the other parameters.
        Assert.Equal([2, 3], db.Query<int>("SELECT Id FROM Notes WHERE Text <> @text AND Id IN @ids ORDER BY Id",
            new { text = "n1", ids = new[] { 1, 2, 3 } }));
        Assert.Equal("n4", db.QueryFirst<string>("SELECT Text FROM Notes WHERE Id = {=id} AND Text <> @text", new { id = 4, text = "" }));
    }

    [Fact]
    public void ACommandThatEndsBeforeItsReaderTakesTheReaderWithIt()
    {
        for (int i = 1; i <= 3; i++)
            db.Execute("INSERT INTO Notes (Text) VALUES (@text)", new { text = $"n{i}" });
        const string All = "SELECT Text FROM Notes ORDER BY Id";
        var command = ((DbConnection)db).CreateCommand();
        command.CommandText = All;
        var reader = command.ExecuteReader();
        Assert.True(reader.Read());

        // The reader stands on the first of three rows here. If the statement weren't reset, the
        // query below could carry on from n2 instead of starting at n1.
        command.Dispose();

        Assert.True(reader.IsClosed);
        Assert.Equal(["n1", "n2", "n3"], db.Query<string>(All));
    }

    [Fact]
    public void TextsMadeAtRunTimeDontGrowTheCacheWithoutEnd()
    {
        for (int i = 0; i < 1_000; i++)
            Assert.Equal(i, db.ExecuteScalar<int>($"SELECT {i}"));

        // The lower bound shows that something is still kept. The count of statements below shows
        // that texts dropped from the cache have their statements freed as well.
        Assert.InRange(db.TextsKept, 1, 256);
        Assert.InRange(Statements(), 1, 256);
    }

    int Statements()
    {
        int count = 0;
        // Passing null asks for the first statement, and passing a statement asks for the one
        // after it; a null or invalid handle ends the list.
        for (var statement = SQLitePCL.raw.sqlite3_next_stmt(db.Handle, null); statement is not null && !statement.IsInvalid;
             statement = SQLitePCL.raw.sqlite3_next_stmt(db.Handle, statement))
            count++;
        return count;
    }
}
