namespace Tessu.Engine.Platform;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualTime : TimeProvider
{
    private long ticks;
    private DateTimeOffset origin = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => origin.AddTicks(GetTimestamp());

    public void Advance(double seconds) => Interlocked.Add(ref ticks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));

    /// <summary>Changes the wall clock and leaves the monotonic one alone.</summary>
    public void SetUtcNow(DateTimeOffset now) => origin = now.AddTicks(-GetTimestamp());
}
