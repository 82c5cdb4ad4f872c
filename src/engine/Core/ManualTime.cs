namespace Engine.Core;

/// <summary>Real time and a date that move only when told to.</summary>
public sealed class ManualTime : TimeProvider
{
    private long _ticks;

    /// <summary>The date. Setting it is the user changing the clock: real time does not jump.</summary>
    public DateTimeOffset Now { get; set; } = new(2025, 6, 2, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan span)
    {
        _ticks += span.Ticks;
        Now += span;
    }

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
    public override long GetTimestamp() => _ticks;
}
