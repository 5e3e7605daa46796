namespace Hearthwick.Engine;

/// <summary>A wall clock that moves only when told. Its timers and timestamps stay real, so a server can run on it.</summary>
public sealed class ManualTime(DateTimeOffset? start = null) : TimeProvider
{
    long ticks = (start ?? new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero)).UtcTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
