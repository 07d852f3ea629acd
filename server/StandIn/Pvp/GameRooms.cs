namespace StandIn.Pvp;

/// <summary>
/// Who of each room is connected to the game server, and the barriers each room's players are waiting at. A player
/// entering again replaces its earlier connection.
/// </summary>
public sealed class GameRooms
{
    private readonly Lock gate = new();
    private readonly Dictionary<(int Room, int Player), GameConnection> present = [];
    private readonly Dictionary<(int Room, int Sync), HashSet<int>> barriers = [];

    public void Enter(int room, int player, GameConnection connection)
    {
        lock (gate)
        {
            present[(room, player)] = connection;
        }
    }

    public void Leave(int room, int player, GameConnection connection)
    {
        lock (gate)
        {
            if (present.TryGetValue((room, player), out var current) && current == connection)
            {
                present.Remove((room, player));
            }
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

    /// <summary>Marks <paramref name="player"/> at the barrier; true once every one of <paramref name="players"/> reached it, which clears it.</summary>
    public bool Reach(int room, int sync, int player, IReadOnlyCollection<int> players)
    {
        lock (gate)
        {
            if (!barriers.TryGetValue((room, sync), out var reached))
            {
                barriers[(room, sync)] = reached = [];
            }
            reached.Add(player);
            if (!players.All(reached.Contains))
            {
                return false;
            }
            barriers.Remove((room, sync));
            return true;
        }
    }
}
