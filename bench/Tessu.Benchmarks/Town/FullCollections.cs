/*
 * Listens to the runtime's garbage collection events and sums them up in one report. Events flow
 * from the moment the listener exists, but OnEventWritten drops them until Start is called; Report
 * ends the listening and formats what was gathered. Events can arrive on several threads, hence
 * the concurrent collections and the volatile flag.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Tessu.Benchmarks.Town;

/// <summary>
/// Says why each full collection started and on which thread, and which types went to the large-object heap, whose growth is what
/// usually starts one. On Linux the game's thread has the process's own id; every other thread is the sandbox's, the sockets' or
/// the loaders'.
/// </summary>
internal sealed class FullCollections : EventListener
{
    private const long GcKeyword = 0x1;

    /// <summary>
    /// The place in this list is the reason number in the runtime's event, so the order must not
    /// change. A number past the end is printed as it is.
    /// </summary>
    private static readonly string[] Reasons =
    [
        "small allocations", "induced", "low memory", "empty", "large allocations", "no room for small objects",
        "no room for large objects", "induced, not forced", "internal", "induced by low memory", "induced, compacting",
        "low memory on the host", "a PM full collection", "a bgc stall",
    ];

    private readonly ConcurrentQueue<string> starts = [];
    private readonly ConcurrentDictionary<string, long> large = [];
    private volatile bool isListening;

    public void Start() => isListening = true;

    public string Report()
    {
        isListening = false;
        var total = Math.Max(1, large.Values.Sum());
        var top = large.OrderByDescending(entry => entry.Value).Take(6)
            .Select(entry => $"{entry.Value >> 10} KB {entry.Key}");
        return $"full collections started by: {(starts.IsEmpty ? "none" : string.Join("; ", starts))}\n"
            + $"  large objects sampled, {total >> 10} KB: {string.Join(", ", top)}";
    }

    /// <summary>
    /// Also called for sources that existed before the listener, which is how the runtime's own
    /// source is found.
    /// </summary>
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!isListening || written.Payload is not { } payload || written.PayloadNames is not { } names)
        {
            return;
        }

        var thread = written.OSThreadId == Environment.ProcessId ? "the game's thread" : "another thread";
        // Matched by prefix because the event's name ends in a version suffix. Depth is the
        // generation collected, and 2 is a full collection.
        if (written.EventName?.StartsWith("GCStart", StringComparison.Ordinal) == true && Number(payload[names.IndexOf("Depth")]) == 2)
        {
            var reason = (int)Number(payload[names.IndexOf("Reason")]);
            starts.Enqueue($"{(reason >= 0 && reason < Reasons.Length ? Reasons[reason] : reason.ToString(CultureInfo.InvariantCulture))} on {thread}");
        }
        else if (written.EventName == "GCAllocationTick_V4" && Number(payload[names.IndexOf("AllocationKind")]) == 1)
        {
            var name = $"{payload[names.IndexOf("TypeName")] as string ?? "?"} on {thread}";
            // The amount covers the allocations since the last sample, all credited to the type
            // that set this one off, so the shares are estimates.
            var amount = Number(payload[names.IndexOf("AllocationAmount64")]);
            large.AddOrUpdate(name, amount, (_, sum) => sum + amount);
        }
    }

    /// <summary>
    /// Payload numbers arrive boxed in differing integer types, which a plain cast to long would
    /// reject.
    /// </summary>
    private static long Number(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);
}
