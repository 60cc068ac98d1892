using System.Diagnostics.Tracing;

namespace Gobblemark.Bench;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated, naming the type of
/// the object that crossed the mark) to tell which types a frame allocates, without outside tools.
/// </summary>
public sealed class AllocatedTypes : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    const int AllocationTickEventId = 10;

    readonly Dictionary<string, long> _bytes = new();
    readonly object _lock = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTickEventId || e.Payload == null) return;
        int typeIndex = e.PayloadNames.IndexOf("TypeName");
        int amountIndex = e.PayloadNames.IndexOf("AllocationAmount64");
        if (typeIndex < 0 || amountIndex < 0) return;
        var type = e.Payload[typeIndex] as string ?? "?";
        long amount = Convert.ToInt64(e.Payload[amountIndex]);
        lock (_lock) _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }

    /// <summary>The types with the most sampled bytes, largest first.</summary>
    public List<(string type, long bytes)> Top(int count)
    {
        lock (_lock) return _bytes.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value)).ToList();
    }
}
