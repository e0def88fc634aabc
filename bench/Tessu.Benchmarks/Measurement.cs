using System.Diagnostics;

namespace Tessu.Benchmarks;

/// <summary>Milliseconds and bytes allocated per call of a piece of work.</summary>
public readonly record struct Measurement(double Median, double P99, double Worst, double Bytes)
{
    /// <summary>Warms the work up until it is fully compiled, then times each of <paramref name="runs"/> calls.</summary>
    public static Measurement Of(Action work, int runs = 300, double warmUpSeconds = 1.5)
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < warmUpSeconds;)
        {
            work();
        }

        var times = new double[runs];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return new Measurement(times[runs / 2], times[runs * 99 / 100], times[^1], (double)allocated / runs);
    }

    public override string ToString() => $"median {Median:F3} ms, 99th percentile {P99:F3} ms, worst {Worst:F3} ms, {Bytes:F0} B allocated";
}
