using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Tessu.Benchmarks.Town;

/// <summary>
/// Names the types that the runtime's allocation samples fall on (one about every 100 KB) on the game's thread, to show where
/// steady frames allocate. On Linux that thread's system id is the process's.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GcKeyword = 0x1;
    private const string AllocationTick = "GCAllocationTick_V4";

    private readonly ConcurrentDictionary<string, long> bytes = [];
    private volatile bool isListening;

    public void Start() => isListening = true;

    /// <summary>The types that took the most, with their share of the sampled bytes.</summary>
    public IEnumerable<string> Top(int count)
    {
        isListening = false;
        var total = Math.Max(1, bytes.Values.Sum());
        return bytes.OrderByDescending(entry => entry.Value).Take(count).Select(entry => $"{100.0 * entry.Value / total,5:F1}% {entry.Key}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (isListening && written.OSThreadId == Environment.ProcessId && written.EventName == AllocationTick && written.Payload is { } payload)
        {
            var name = payload[written.PayloadNames!.IndexOf("TypeName")] as string ?? "?";
            var amount = Convert.ToInt64(payload[written.PayloadNames.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
            bytes.AddOrUpdate(name, amount, (_, sum) => sum + amount);
        }
    }
}
