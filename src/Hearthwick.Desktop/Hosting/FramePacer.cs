using Hearthwick.Engine;

namespace Hearthwick.Desktop;

/// <summary>Says how many updates are due, so that there are 60 a second however seldom the loop comes round.</summary>
public sealed class FramePacer(TimeProvider time)
{
    /// <summary>A gap up to this long is caught up with; a longer one was the machine sleeping.</summary>
    public static readonly TimeSpan LongestHitch = TimeSpan.FromSeconds(5);

    long lastTimestamp = time.GetTimestamp();
    DateTimeOffset lastWallTime = time.GetUtcNow();
    double owed;

    public (int Updates, DateTimeOffset? AsleepSince) Advance()
    {
        var (timestamp, wallTime) = (time.GetTimestamp(), time.GetUtcNow());
        var elapsed = time.GetElapsedTime(lastTimestamp, timestamp);
        var before = lastWallTime;
        (lastTimestamp, lastWallTime) = (timestamp, wallTime);

        // Some systems stop the steady clock during sleep and some do not, so the wall clock is asked too.
        if (elapsed > LongestHitch || wallTime - before > LongestHitch) return (1, before);
        owed += elapsed.TotalSeconds;
        var updates = (int)(owed / Stage.FrameSeconds);
        owed -= updates * Stage.FrameSeconds;
        return (updates, null);
    }

    /// <summary>How long until that many more updates are due.</summary>
    public TimeSpan Until(int updates) =>
        TimeSpan.FromSeconds(updates * Stage.FrameSeconds - owed) - time.GetElapsedTime(lastTimestamp);
}
