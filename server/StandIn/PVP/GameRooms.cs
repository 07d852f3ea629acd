namespace StandIn.PVP;

/// <summary>
/// Who of each room is connected to the game server, the barriers its players wait at and whether a player reported
/// the rival silent. A barrier is passed once every player of the room reached it, or at once when the rival is gone
/// or was reported silent; a report or a rival's leaving passes every barrier waited at. A seat is the first
/// connection's that entered it: a later entry for it is refused, even once that connection has gone. A room is at
/// its end once both its sides reached it.
/// </summary>
public sealed class GameRooms
{
    private readonly Lock gate = new();
    private readonly Dictionary<(int Room, int Player), GameConnection> present = [];
    private readonly Dictionary<(int Room, int Sync), Dictionary<int, GameConnection>> barriers = [];
    private readonly HashSet<int> timedOut = [];
    private readonly HashSet<(int Room, int Player)> seated = [];
    private readonly HashSet<(int Room, bool Host)> ends = [];

    /// <summary>A player to tell that the barrier <paramref name="Sync"/> is passed.</summary>
    public sealed record Waiter(int Player, int Sync, GameConnection Connection);

    /// <summary>
    /// Seats the connection as <paramref name="player"/> of the room once <paramref name="join"/> let it join; false
    /// when the seat was taken before or the connection could not join.
    /// </summary>
    public bool Enter(int room, int player, GameConnection connection, Func<bool> join)
    {
        ArgumentNullException.ThrowIfNull(join);
        lock (gate)
        {
            if (seated.Contains((room, player)) || !join())
            {
                return false;
            }
            seated.Add((room, player));
            present[(room, player)] = connection;
            return true;
        }
    }

    /// <summary>Forgets the connection; the barriers its rival waits at are passed and returned.</summary>
    public IReadOnlyList<Waiter> Leave(int room, int player, GameConnection connection)
    {
        lock (gate)
        {
            if (!present.TryGetValue((room, player), out var current) || current != connection)
            {
                return [];
            }
            present.Remove((room, player));
            foreach (var barrier in barriers.Where(barrier => barrier.Key.Room == room))
            {
                barrier.Value.Remove(player);
            }
            return ReleaseAll(room);
        }
    }

    /// <summary>Whether <paramref name="player"/> entered the room and has left it since.</summary>
    public bool Gone(int room, int player)
    {
        lock (gate)
        {
            return seated.Contains((room, player)) && !present.ContainsKey((room, player));
        }
    }

    /// <summary>The connection of <paramref name="player"/> in <paramref name="room"/>, or null.</summary>
    public GameConnection? Of(int room, int player)
    {
        lock (gate)
        {
            return present.GetValueOrDefault((room, player));
        }
    }

    /// <summary>
    /// Marks <paramref name="player"/> at the barrier; the players to tell that it is passed, or none while the rival
    /// is still to come.
    /// </summary>
    public IReadOnlyList<Waiter> Reach(int room, int sync, int player, int rival, GameConnection connection)
    {
        lock (gate)
        {
            if (!barriers.TryGetValue((room, sync), out var reached))
            {
                barriers[(room, sync)] = reached = [];
            }
            reached[player] = connection;
            if (!reached.ContainsKey(rival) && present.ContainsKey((room, rival)) && !timedOut.Contains(room))
            {
                return [];
            }
            barriers.Remove((room, sync));
            return [.. reached.Select(waiter => new Waiter(waiter.Key, sync, waiter.Value))];
        }
    }

    /// <summary>Notes that a player of the room reported its rival silent; every barrier waited at is passed and returned.</summary>
    public IReadOnlyList<Waiter> TimeOut(int room)
    {
        lock (gate)
        {
            timedOut.Add(room);
            return ReleaseAll(room);
        }
    }

    /// <summary>Notes that a side of the room reached the battle's end.</summary>
    public void ReachEnd(int room, bool host)
    {
        lock (gate)
        {
            ends.Add((room, host));
        }
    }

    /// <summary>Whether both sides of the room reached the battle's end.</summary>
    public bool AtEnd(int room)
    {
        lock (gate)
        {
            return ends.Contains((room, true)) && ends.Contains((room, false));
        }
    }

    private List<Waiter> ReleaseAll(int room)
    {
        var released = barriers.Where(barrier => barrier.Key.Room == room).ToList();
        foreach (var barrier in released)
        {
            barriers.Remove(barrier.Key);
        }
        return [.. released.SelectMany(barrier => barrier.Value.Select(waiter => new Waiter(waiter.Key, barrier.Key.Sync, waiter.Value)))];
    }
}
