namespace Hearthwick.Engine;

/// <summary>Engine time, which stands still while the machine sleeps, and the device's wall clock.</summary>
public sealed class Clock(TimeProvider wall)
{
    /// <summary>Engine seconds since the app started.</summary>
    public double Time { get; private set; }

    /// <summary>The length of this frame in seconds.</summary>
    public float DeltaTime { get; private set; } = (float)Stage.FrameSeconds;

    public long Frame { get; private set; }

    public DateTime UtcNow => (HeldAt ?? wall.GetUtcNow()).UtcDateTime;
    public DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, wall.LocalTimeZone);

    internal DateTimeOffset? HeldAt { get; set; }

    internal void Advance(double seconds)
    {
        Time += seconds;
        DeltaTime = (float)seconds;
        Frame++;
    }
}
