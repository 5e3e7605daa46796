/*
 * Takes log lines from the whole game and appends them to one file in the player's folder. Each
 * Logger formats its message and hands it to Write, which drops most repeats, blanks out secrets,
 * shortens and stamps the text, and passes it to Append. One lock covers all of that, so the
 * secrets, the counts and the file are touched by one thread at a time.
 */
using System.Globalization;
using System.Text;
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Desktop;

/// <summary>The log file and the one before it, each of bounded size. Lines that can't be written go to the console.</summary>
public sealed class FileLog(PrivateFiles files, TimeProvider time, int maxBytes = 512 * 1024) : ILoggerProvider
{
    public const string FileName = "hearthwick.log";
    public const string OlderFileName = "hearthwick.old.log";

    const int LongestMessage = 8_000;
    /// <summary>
    /// When more different messages than this have been counted, all the counts are dropped, which
    /// bounds the dictionary. A message that still recurs then starts again at its 1st time and is
    /// written.
    /// </summary>
    const int MessagesCounted = 256;

    readonly Lock writing = new();
    readonly List<string> secrets = [];
    readonly Dictionary<int, int> timesSeen = [];

    /// <summary>Blanks the text out of every later line, wherever it may turn up.</summary>
    public void Conceal(string secret)
    {
        // Replace throws on an empty search text, so an empty secret in the list would make later
        // writes fail.
        if (secret.Length == 0) return;
        lock (writing) secrets.Add(secret);
    }

    /// <summary>
    /// Keeps what follows the last dot: "Hearthwick.Desktop.BuiltInServer" becomes "BuiltInServer".
    /// With no dot, LastIndexOf gives -1 and the whole name stays.
    /// </summary>
    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName[(categoryName.LastIndexOf('.') + 1)..]);

    /// <summary>
    /// Append opens and closes the file for each line, so nothing is held between lines.
    /// </summary>
    public void Dispose() { }

    void Write(string message)
    {
        lock (writing)
        {
            // A fault that recurs every frame is written at its 1st, 2nd, 4th, 8th... time, and so can't push the rest out.
            if (timesSeen.Count > MessagesCounted) timesSeen.Clear();
            // Counted before the time stamp goes on, since stamped lines would seldom match.
            var key = message.GetHashCode(StringComparison.Ordinal);
            var repeats = timesSeen[key] = timesSeen.GetValueOrDefault(key) + 1;
            if (!int.IsPow2(repeats)) return;

            // Blanked before the cut: a secret lying across the limit would otherwise lose its
            // end, no longer match, and leave its beginning in the log.
            var shown = secrets.Aggregate(message, (text, secret) => text.Replace(secret, "***", StringComparison.Ordinal));
            if (shown.Length > LongestMessage) shown = shown[..LongestMessage] + "...";
            var stamp = time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            Append($"{stamp} {shown}{(repeats > 1 ? $" ({repeats} times)" : "")}{Environment.NewLine}");
        }
    }

    void Append(string line)
    {
        try
        {
            // The size is checked before the line is added, so the file can pass maxBytes by one
            // line at most. The move overwrites the older file, which keeps the total at two.
            if (new FileInfo(files.PathOf(FileName)) is { Exists: true } log && log.Length >= maxBytes)
                log.MoveTo(files.PathOf(OlderFileName), overwrite: true);
            using var file = files.Open(FileName, FileMode.Append);
            file.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.Write(line);
        }
    }

    sealed class Logger(FileLog log, string source) : ILogger
    {
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
                log.Write($"{logLevel} {source}: {formatter(state, exception)}{(exception is null ? "" : $": {exception}")}");
        }
    }
}
