/*
 * Turns on the runtime's GC events at verbose level when their source appears, then counts
 * allocation ticks per type name while On is set. Disposing prints the twelve types seen most
 * often.
 */
using System.Diagnostics.Tracing;

namespace Delvemore.Bench;

/// <summary>Samples what the runtime allocates (one event per ~100 KB), by type, while it listens.</summary>
sealed class AllocSampler : EventListener, IDisposable
{
    public readonly Dictionary<string, int> ByType = new();
    public bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int i = e.PayloadNames.IndexOf("TypeName");
        string type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        // Ticks can arrive on whichever thread is allocating, so the count changes under a lock; a
        // type's first tick takes it from 0 to 1.
        lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + 1;
    }

    public override void Dispose()
    {
        Print();
        base.Dispose();
    }

    public void Print()
    {
        foreach (var (type, n) in ByType.OrderByDescending(kv => kv.Value).Take(12)) Console.WriteLine($"   alloc sample: {n,4} × {type}");
    }
}
