/*
 * One object serves as both factory and logger, so every category writes to the same bounded
 * queue, which Lines and Errors filter afresh each time they are enumerated.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Engine;

/// <summary>Keeps the latest log lines for a test to read.</summary>
public sealed class RecordedLog : ILoggerFactory, ILogger
{
    const int LinesKept = 2000;

    readonly ConcurrentQueue<(LogLevel Level, string Text)> entries = new();

    public IEnumerable<string> Lines => entries.Select(entry => entry.Text);
    /// <summary>
    /// The levels are ordered, so Critical entries count as well.
    /// </summary>
    public IEnumerable<string> Errors => entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text);

    public ILogger CreateLogger(string categoryName) => this;
    public bool IsEnabled(LogLevel logLevel) => true;
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // The exception goes in the same entry after a line break, so one entry may span several
        // lines of text.
        entries.Enqueue((logLevel, formatter(state, exception) + (exception is null ? "" : $"\n{exception}")));
        // Each call adds one entry and drops at most one, so the 2001st pushes out the oldest.
        if (entries.Count > LinesKept) entries.TryDequeue(out _);
    }

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();
    public void Dispose() { }
}
