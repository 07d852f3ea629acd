using System.Net.Sockets;
using StandIn.Api;
using StandIn.Players;

namespace StandIn.PVP;

/// <summary>
/// The PVP game server, on the port of <c>StandIn:GameServerPort</c>: the players of a room the matching formed enter
/// it with its room token and their places in it, then their peer messages and stamps are relayed to each other,
/// their heartbeats sent back, their barriers passed together and each one's word on the winner recorded.
/// </summary>
public sealed class GameServer(StandInSettings settings, PlayerDatabase database, ServerSwitches switches, TimeProvider clock, ILogger<GameServer> logger)
    : PVPServer(settings, clock, settings?.GameServerPort ?? 0, logger)
{
    /// <summary>How long the server hears nothing from a player before a report that the player is silent holds: the clients' own watchdog.</summary>
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(10);

    public GameRooms Rooms { get; } = new();

    public ServerSwitches Switches => switches;

    public PVPRooms.Room? Room(int roomId) => database.InTransaction(connection => PVPRooms.Find(connection, roomId));

    /// <summary>Keeps the winner a player of the room told at the battle's end; a player's first word stands.</summary>
    public void Record(int roomId, int playerId, string result) =>
        database.InTransaction(connection => PVPGameFinishes.Record(connection, roomId, playerId, result));

    /// <summary>Keeps that a player of the room reported its rival silent.</summary>
    public void RecordTimeout(int roomId, int playerId) =>
        database.InTransaction(connection =>
        {
            PVPGameFinishes.RecordTimeout(connection, roomId, playerId);
            return true;
        });

    /// <summary>Keeps that a player of the room reached the battle's end.</summary>
    public void RecordEnd(int roomId, int playerId) =>
        database.InTransaction(connection =>
        {
            PVPGameFinishes.RecordEnd(connection, roomId, playerId);
            return true;
        });

    /// <summary>Keeps that a player left the room before telling the battle's end, its rival not gone first; the first one stands.</summary>
    public void RecordLeave(int roomId, int playerId) =>
        database.InTransaction(connection =>
        {
            PVPGameFinishes.RecordLeave(connection, roomId, playerId);
            return true;
        });

    /// <summary>Keeps the verdict the host sent its guest through this server at the battle's end (true: the host won); the first one stands.</summary>
    public void RecordRelayedVerdict(int roomId, bool hostWon) =>
        database.InTransaction(connection =>
        {
            PVPGameFinishes.RecordRelayedVerdict(connection, roomId, hostWon);
            return true;
        });

    protected override PVPConnection Serve(TcpClient client) => new GameConnection(client, this);
}
