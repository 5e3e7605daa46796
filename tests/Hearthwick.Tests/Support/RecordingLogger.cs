/*
 * Turns a log call into text at once and puts it in one concurrent queue, so threads may log while
 * a test enumerates the lines.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Tests;

/// <summary>Keeps what was logged, for a test to read.</summary>
public sealed class RecordingLogger : ILogger
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> entries = new();

    public IEnumerable<string> Lines => entries.Select(entry => entry.Text);

    /// <summary>
    /// Critical ranks above Error and so is included. The query runs afresh on enumeration, so
    /// later entries show up too.
    /// </summary>
    public IEnumerable<string> Errors => entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        entries.Enqueue((logLevel, formatter(state, exception)));
}
