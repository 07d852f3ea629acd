namespace StandIn.PVP;

/// <summary>The players waiting for a rival, first come first served; one player waits once, whichever connection it came on.</summary>
public sealed class MatchingQueue
{
    private readonly Lock gate = new();
    private readonly List<MatchingConnection> waiting = [];

    /// <summary>Pairs <paramref name="arriving"/> with the first other player waiting, who becomes the host; queues it when nobody waits.</summary>
    public MatchingConnection? Pair(MatchingConnection arriving)
    {
        lock (gate)
        {
            waiting.RemoveAll(connection => connection.PlayerId == arriving.PlayerId);
            var host = waiting.FirstOrDefault();
            if (host is null)
            {
                waiting.Add(arriving);
                return null;
            }
            waiting.Remove(host);
            return host;
        }
    }

    /// <summary>Takes <paramref name="connection"/> off the queue; false when it was not waiting (matched already, or never queued).</summary>
    public bool Leave(MatchingConnection connection)
    {
        lock (gate)
        {
            return waiting.Remove(connection);
        }
    }
}
