using System.Net.Sockets;
using StandIn.Players;

namespace StandIn.Pvp;

/// <summary>
/// The PVP game server, on the port of <c>StandIn:GameServerPort</c>: the players of a room the matching formed enter
/// it with its room token and their places in it, then their peer messages and stamps are relayed to each other,
/// their heartbeats sent back and their barriers passed together.
/// </summary>
public sealed class GameServer(StandInSettings settings, PlayerDatabase database, ILogger<GameServer> logger)
    : PvpServer(settings?.GameServerPort ?? 0, logger)
{
    public GameRooms Rooms { get; } = new();

    public PvpRooms.Room? Room(int roomId) => database.InTransaction(connection => PvpRooms.Find(connection, roomId));

    protected override PvpConnection Serve(TcpClient client) => new GameConnection(client, this);
}
