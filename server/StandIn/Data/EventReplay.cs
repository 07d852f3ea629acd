using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace StandIn.Data;

/// <summary>A parser that hands out parsing events scanned before, in their order, as the scanning parser did.</summary>
public sealed class EventReplay(IReadOnlyList<ParsingEvent> events) : IParser
{
    private int next;

    public ParsingEvent? Current { get; private set; }

    public bool MoveNext()
    {
        if (next >= events.Count)
        {
            Current = null;
            return false;
        }
        Current = events[next++];
        return true;
    }
}
