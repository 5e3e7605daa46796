using System.Data;
using System.Data.Common;
using System.Diagnostics.CodeAnalysis;

namespace Hearthwick.Server;

/// <summary>
/// A connection that keeps each statement it has run prepared for the next time the same text comes round, which the
/// scripts' few texts do all the time: compiling one again costs several times as much as running it. Queries made through
/// the <see cref="IDbConnection"/> side, as Dapper's are, get a command from here; one that is asked for while another with
/// its text is still in use gets one of its own. Like any connection, it serves one thread at a time.
/// </summary>
sealed class PreparedConnection(string connectionString) : SqliteConnection(connectionString)
{
    // Beyond this many texts a statement is compiled for each use again, as it would be without this, so that SQL put
    // together at run time can't grow the cache without end.
    const int MostTexts = 256;

    readonly Dictionary<string, Stack<SqliteCommand>> kept = new(StringComparer.Ordinal);

    /// <summary>The texts that have a statement kept, for tests.</summary>
    internal int TextsKept => kept.Count;

    protected override DbCommand CreateDbCommand() => new KeptCommand(this);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var command in kept.Values.SelectMany(commands => commands))
                command.Dispose();
            kept.Clear();
        }
        base.Dispose(disposing);
    }

    SqliteCommand Take(string text)
    {
        var command = kept.TryGetValue(text, out var idle) && idle.TryPop(out var found)
            ? found
            : new SqliteCommand(text, this);
        command.Parameters.Clear();
        return command;
    }

    void Return(SqliteCommand command)
    {
        command.Parameters.Clear();
        if (kept.TryGetValue(command.CommandText, out var idle))
            idle.Push(command);
        else if (kept.Count < MostTexts)
            kept.Add(command.CommandText, new Stack<SqliteCommand>([command]));
        else
            command.Dispose();
    }

    /// <summary>Stands for a kept command from the moment its text is known until it is disposed.</summary>
    sealed class KeptCommand(PreparedConnection connection) : DbCommand
    {
        SqliteCommand? command;
        DbDataReader? reader;
        string text = "";
        int timeout = connection.DefaultTimeout;

        // Like a command of its own, it starts in the connection's transaction, and may be given another before its text.
        SqliteTransaction? transaction = connection.Transaction;

        [AllowNull]
        public override string CommandText
        {
            get => text;
            set
            {
                value ??= "";
                if (command is not null && value == text)
                    return;
                var next = connection.Take(value);
                next.CommandTimeout = timeout;
                next.Transaction = transaction;
                if (command is not null)
                {
                    // The parameters are this command's whatever its text: Dapper adds some before it writes a list into it.
                    next.Parameters.AddRange(command.Parameters.Cast<SqliteParameter>().ToArray());
                    Release();
                }
                (command, text) = (next, value);
            }
        }

        public override int CommandTimeout
        {
            get => timeout;
            set
            {
                timeout = value;
                if (command is not null)
                    command.CommandTimeout = value;
            }
        }

        public override CommandType CommandType
        {
            get => CommandType.Text;
            set
            {
                if (value != CommandType.Text)
                    throw new ArgumentException("Only text commands are supported.", nameof(value));
            }
        }

        public override bool DesignTimeVisible { get; set; }

        public override UpdateRowSource UpdatedRowSource { get; set; }

        protected override DbConnection? DbConnection
        {
            get => connection;
            set
            {
                if (value != connection)
                    throw new InvalidOperationException("A kept command stays with its connection.");
            }
        }

        protected override DbParameterCollection DbParameterCollection => Command.Parameters;

        protected override DbTransaction? DbTransaction
        {
            get => transaction;
            set
            {
                transaction = (SqliteTransaction?)value;
                if (command is not null)
                    command.Transaction = transaction;
            }
        }

        SqliteCommand Command => command ?? throw new InvalidOperationException("The command has no text yet.");

        public override void Cancel() => command?.Cancel();

        public override int ExecuteNonQuery() => Command.ExecuteNonQuery();

        public override object? ExecuteScalar() => Command.ExecuteScalar();

        public override void Prepare() => Command.Prepare();

        protected override DbParameter CreateDbParameter() => new SqliteParameter();

        protected override DbDataReader ExecuteDbDataReader(CommandBehavior behavior) => reader = Command.ExecuteReader(behavior);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                Release();
            base.Dispose(disposing);
        }

        void Release()
        {
            if (command is null)
                return;
            // As a command of its own would, it closes its reader, so that whoever takes the statement next finds it idle.
            reader?.Dispose();
            reader = null;
            connection.Return(command);
            command = null;
        }
    }
}
