/*
 * Counts allocation ticks per type name while Recording is set. The callbacks can come from
 * threads other than the one that prints, so counting and printing both lock the dictionary.
 */
using System.Diagnostics.Tracing;

namespace Swish.Bench;

/// <summary>Samples the runtime's allocation ticks (one per ~100 KB allocated) by type, to find what
/// allocates in frames that should not.</summary>
sealed class AllocationSampler : EventListener
{
    /// <summary>
    /// Initialised before the base constructor runs, which may already call back into this class.
    /// </summary>
    readonly Dictionary<string, int> byType = new();
    public bool Recording { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || e.EventName != "GCAllocationTick_V4" || e.Payload == null) return;
        // A tick without a type name is counted under "?".
        int i = e.PayloadNames!.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        lock (byType) byType[name] = byType.GetValueOrDefault(name) + 1;
    }

    public void Print()
    {
        lock (byType)
            foreach (var (type, count) in byType.OrderByDescending(p => p.Value).Take(15))
                Console.Error.WriteLine($"{count,6}  {type}");
    }
}
