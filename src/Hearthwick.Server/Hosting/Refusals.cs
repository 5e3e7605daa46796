namespace Hearthwick.Server;

/// <summary>The writers' queue is full. The request is refused at once rather than wait behind all the others.</summary>
sealed class TooBusyException() : Exception("Too many writes are waiting.");

/// <summary>
/// Requests that the server can't serve just now: too many writes waiting, or a disk without room. Games read the status as a
/// reply that failed and carry on offline, as they do when the server can't be reached. A full disk is logged when it is
/// found, then as a count once a minute while it lasts, and again when writes succeed.
/// </summary>
sealed class Refusals(ILogger log, TimeProvider time)
{
    // SQLite's codes for a disk that is full, or won't take what is written to it.
    const int OutOfRoom = 13, CannotWrite = 10;

    static readonly TimeSpan CountEvery = TimeSpan.FromMinutes(1);
    static readonly TimeSpan BusyRetry = TimeSpan.FromSeconds(5), FullRetry = TimeSpan.FromMinutes(1);

    readonly Lock turn = new();
    volatile bool full;
    int refusedSinceCount, refusedWhileFull;
    DateTimeOffset countedAt;

    /// <summary>Whether the error says that what was written can't be on the disk.</summary>
    public static bool IsOutOfRoom(Exception error) =>
        error is SqliteException { SqliteErrorCode: var code } && (code & 0xFF) is OutOfRoom or CannotWrite;

    /// <summary>Runs the request, answering 503 with a time to try again when it can't be served.</summary>
    public async Task ServeAsync(HttpContext http, Func<Task> serve)
    {
        try
        {
            await serve();
        }
        catch (TooBusyException)
        {
            Refuse(http, BusyRetry);
        }
        catch (Exception error) when (IsOutOfRoom(error))
        {
            OutOfRoomFound();
            Refuse(http, FullRetry);
        }
    }

    /// <summary>A write that couldn't be kept for want of room.</summary>
    public void OutOfRoomFound()
    {
        var now = time.GetUtcNow();
        lock (turn)
        {
            refusedWhileFull++;
            if (!full)
            {
                (full, countedAt, refusedSinceCount) = (true, now, 0);
                log.LogError("The disk is full, or won't take what is written to it: writes are refused until there is room.");
                return;
            }
            refusedSinceCount++;
            if (now - countedAt >= CountEvery)
            {
                log.LogWarning("The disk is still full: {Count} more writes refused since the last line.", refusedSinceCount);
                (countedAt, refusedSinceCount) = (now, 0);
            }
        }
    }

    /// <summary>A write that reached the disk.</summary>
    public void Wrote()
    {
        if (!full)
            return;
        lock (turn)
        {
            if (!full)
                return;
            log.LogWarning("Writes succeed again, after {Count} were refused for want of room.", refusedWhileFull);
            (full, refusedWhileFull) = (false, 0);
        }
    }

    static void Refuse(HttpContext http, TimeSpan retry)
    {
        http.Response.Clear();
        http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        http.Response.Headers.RetryAfter = Wire.Text((int)retry.TotalSeconds);
        http.Response.Headers.CacheControl = "no-store";
    }
}
