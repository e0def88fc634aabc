namespace Tessu.Engine;

/// <summary>Every kind of time that the game may read, all taken from the host so that tests can set it.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A stall longer than this slows the game down instead of skipping it ahead.</summary>
    public const float MaxDelta = 1f / 3f;

    /// <summary>Absorbs the rounding of float durations, so that 0.1 s is five frames at 50 Hz and not six.</summary>
    internal const double Tolerance = 1e-6;

    private const double FixedStep = 0.02;

    private static TimeProvider source = TimeProvider.System;
    private static long origin = source.GetTimestamp();
    private static double fixedTime;
    private static float frameDelta;

    /// <summary>Game seconds at the start of this frame, or of this fixed step.</summary>
    public static float Time => (float)(InFixedStep ? fixedTime : PreciseTime);

    public static double PreciseTime { get; private set; }

    /// <summary>Game seconds since the last frame; <see cref="FixedDelta"/> inside a fixed step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float FixedTime => (float)fixedTime;

    /// <summary>Real seconds at the start of this frame, whatever the time scale.</summary>
    public static double RealTime { get; private set; }

    public static float RealDelta { get; private set; }

    public static float TimeScale { get; set; } = 1;

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>Real seconds since the start, read now. Safe on any thread.</summary>
    public static double Monotonic => source.GetElapsedTime(origin).TotalSeconds;

    public static DateTime UtcNow => source.GetUtcNow().UtcDateTime;

    public static DateTime Now => source.GetLocalNow().DateTime;

    public static TimeZoneInfo LocalZone => source.LocalTimeZone;

    internal static void Reset(TimeProvider time)
    {
        source = time;
        origin = time.GetTimestamp();
        PreciseTime = RealTime = fixedTime = 0;
        frameDelta = RealDelta = 0;
        FrameCount = 0;
        TimeScale = 1;
        InFixedStep = false;
    }

    internal static void BeginFrame()
    {
        var now = Monotonic;
        var elapsed = now - RealTime;
        var scaled = Math.Min(elapsed, MaxDelta) * TimeScale;
        RealTime = now;
        RealDelta = (float)elapsed;
        PreciseTime += scaled;
        frameDelta = (float)scaled;
        FrameCount++;
    }

    internal static bool BeginFixedStep()
    {
        InFixedStep = fixedTime + FixedStep <= PreciseTime + Tolerance;
        if (InFixedStep)
        {
            fixedTime += FixedStep;
        }

        return InFixedStep;
    }

    internal static void EndFixedStep() => InFixedStep = false;
}
