/*
 * Listens to the .NET runtime's events and adds up the sampled allocation bytes per type between
 * Begin and End. Events can arrive on other threads, so the totals sit in a concurrent dictionary
 * and the switch is volatile. Begin clears the old totals before switching on, and End switches
 * off before sorting the largest first.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace StyleShowdown.Bench.Goals;

/// <summary>Counts the runtime's allocation samples (one per ~100 KB) by type while switched on: where frame bytes go.</summary>
internal sealed class AllocationSampler : EventListener
{
    private const int AllocationTick = 10;
    private readonly ConcurrentDictionary<string, long> _bytes = new();
    private volatile bool _on;

    public void Begin()
    {
        _bytes.Clear();
        _on = true;
    }

    public IReadOnlyList<(string type, long bytes)> End()
    {
        _on = false;
        return _bytes.OrderByDescending(p => p.Value).Select(p => (p.Key, p.Value)).ToArray();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventId != AllocationTick || e.Payload is null || e.PayloadNames is null) return;
        // Fields are found by name, so their order in the payload does not matter; a null type
        // name is counted under "?".
        var type = e.Payload[e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
        _bytes.AddOrUpdate(type, amount, (_, v) => v + amount);
    }
}
