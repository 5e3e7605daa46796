/*
 * Measures the server with 1,000 players and then with 100,000, and turns the comparison into an
 * exit code. For each world MeasureAsync seeds a temporary database, starts a server on it, shares
 * the rulers among the connections, warms up, and then plays for the given time while
 * WatchLogAsync samples the log. Main holds both results against the targets.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Hearthwick.ServerLoad;

/// <summary>Loads the server over loopback, in a small world and a large one. The one argument is the seconds for each.</summary>
static class LoadTest
{
    /// <summary>
    /// Also the most requests under way at once, since a connection waits for its reply before it
    /// sends again.
    /// </summary>
    const int Connections = 64;

    /// <summary>
    /// PerSecond and P99 cover reads and writes together; times are in milliseconds and LogPeak is
    /// in bytes.
    /// </summary>
    sealed record Figures(double PerSecond, double P99, double WritesPerSecond, double WriteP99, int Errors, long LogPeak);

    static async Task<int> Main(string[] args)
    {
        // A missing, unreadable, zero or negative number, or more than one argument, gives 15
        // seconds.
        int seconds = args is [var text] && Wire.TryParseInt(text, out int given) && given > 0 ? given : 15;
        var duration = TimeSpan.FromSeconds(seconds);
        Console.WriteLine($"{Connections} connections, {seconds} s a world; the players share this process and its "
            + $"{Environment.ProcessorCount} cores with the server");
        Console.WriteLine("Each write is on the disk before it is answered.");
        Console.WriteLine("players    clans  requests/s   p50 ms   p99 ms   max ms   writes/s  write p99  read p99  errors");

        var small = await MeasureAsync(1_000, duration);
        var large = await MeasureAsync(100_000, duration);

        double share = large.PerSecond / small.PerSecond;
        // Speed is demanded of the large world alone, but errors and log size count in both. At
        // 8,000 requests a second in the small world, the large one needs 4,000 for its share.
        bool met = large is { PerSecond: >= 3000, P99: < 50, WritesPerSecond: >= 5000, WriteP99: <= 50, Errors: 0 }
            && small.Errors == 0 && share >= 0.5 && Math.Max(small.LogPeak, large.LogPeak) < Database.LogBound;
        Console.WriteLine($"The large world runs at {share:P0} of the small one's rate.");
        Console.WriteLine("Targets (3,000 a second, p99 under 50 ms, 5,000 writes a second with a p99 of at most 50 ms, no errors, "
            + $"half the rate, the log under {Database.LogBound >> 20} MB): {(met ? "met" : "missed")}");
        return met ? 0 : 1;
    }

    /// <summary>
    /// Needs an ascending list that is not empty. Of 200 times it takes index 198, the second
    /// longest; below 101 it takes the longest.
    /// </summary>
    static double P99(List<double> sorted) => sorted[sorted.Count * 99 / 100];

    static string Megabytes(long bytes) => (bytes / (double)(1 << 20)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The size of the database's log, ten times a second until stopped.</summary>
    static async Task<List<long>> WatchLogAsync(string path, CancellationToken stop)
    {
        var sizes = new List<long>();
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(100));
        // The first sample is taken before any waiting, so the list is never empty, which the peak
        // and the tenths rely on.
        do
        {
            var file = new FileInfo(path);
            sizes.Add(file.Exists ? file.Length : 0);
        }
        while (await timer.WaitForNextTickAsync(CancellationToken.None) && !stop.IsCancellationRequested);
        // The timer is not given the stop token, so stopping ends the loop at the next tick
        // instead of throwing and losing the sizes.
        return sizes;
    }

    static async Task<Figures> MeasureAsync(int players, TimeSpan duration)
    {
        var folder = Directory.CreateTempSubdirectory("hearthwick-load-");
        try
        {
            var options = new ServerOptions { Database = Path.Combine(folder.FullName, "world.db"), Rivals = false };
            var rulers = await Population.SeedAsync(options.Database, players);

            using var loggers = LoggerFactory.Create(log => log.AddSimpleConsole());
            await using var server = await GameServer.StartAsync(options, TimeProvider.System, loggers);
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.BaseAddress };
            // Dealt out in turn: connection 0 gets rulers 0, 64, 128 and so on. No ruler is
            // shared, as two connections would overwrite each other's tokens.
            var connections = Enumerable.Range(0, Connections)
                .Select(n => new Connection(http, [.. rulers.Where((_, i) => i % Connections == n)], seed: n)).ToList();

            // Five seconds of warming up, whose times the next PlayAsync clears.
            await Task.WhenAll(connections.Select(connection => connection.PlayAsync(TimeSpan.FromSeconds(5))));
            var clock = Stopwatch.StartNew();
            using var stop = new CancellationTokenSource();
            var log = WatchLogAsync(options.Database + "-wal", stop.Token);
            await Task.WhenAll(connections.Select(connection => connection.PlayAsync(duration)));
            // Taken before the log watcher is stopped, so that its last wait does not lower the
            // rates. The real elapsed time is used because the last requests run past the
            // duration.
            double seconds = clock.Elapsed.TotalSeconds;
            await stop.CancelAsync();
            var logSizes = await log;

            var writes = connections.SelectMany(connection => connection.Writes).Order().ToList();
            var reads = connections.SelectMany(connection => connection.Reads).Order().ToList();
            // Sorted again, since two sorted lists joined end to end are not in order.
            var times = writes.Concat(reads).Order().ToList();
            var figures = new Figures(
                times.Count / seconds, P99(times), writes.Count / seconds, P99(writes), connections.Sum(c => c.Errors),
                logSizes.Max());
            Console.WriteLine($"{players,7:N0} {players / Limits.CrewMembers,8:N0} {figures.PerSecond,11:N0} "
                + $"{times[times.Count / 2],8:F1} {figures.P99,8:F1} {times[^1],8:F1} {figures.WritesPerSecond,10:N0} "
                + $"{figures.WriteP99,10:F1} {P99(reads),9:F1} {figures.Errors,7}");
            // Ten samples spread over the run, so that a log that grows shows as a rising row.
            var spread = Enumerable.Range(1, 10).Select(tenth => logSizes[Math.Min(logSizes.Count - 1, logSizes.Count * tenth / 10)]);
            Console.WriteLine($"{"",16} log MB at each tenth: {string.Join(' ', spread.Select(Megabytes))}, "
                + $"at most {Megabytes(figures.LogPeak)}");
            return figures;
        }
        finally
        {
            // The server is declared inside the try, so it is disposed before its folder is
            // deleted.
            folder.Delete(recursive: true);
        }
    }
}
