using System.Globalization;
using System.Net.Sockets;
using PVPBase.Packets;
using StandIn.Api;
using StandIn.Players;

namespace StandIn.PVP;

/// <summary>
/// The PVP matching server, on the port of <c>StandIn:MatchingPort</c>: players entered by their standby tokens are
/// paired into rooms, or given a bot. The rooms are kept in the players' database, where the battle-begin call and
/// the game server check them.
/// </summary>
public sealed class MatchingServer(StandInSettings settings, PlayerDatabase database, ServerSwitches switches, GameServer game, TimeProvider clock, ILogger<MatchingServer> logger)
    : PVPServer(settings, clock, settings?.MatchingPort ?? 0, logger)
{
    public MatchingQueue Queue { get; } = new();

    public ServerSwitches Switches => switches;

    /// <summary>The standby that holds <paramref name="token"/>, when it is the standby of the player <paramref name="userId"/> names.</summary>
    public PVPStandby.Entry? Standby(string userId, string token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return null;
        }
        var entry = database.InTransaction(connection => PVPStandby.ByToken(connection, token));
        return entry is not null && PlayerStateStore.Key(entry.PlayerId) == userId ? entry : null;
    }

    public PVPRooms.Room OpenRoom(int hostId, string hostToken, int guestId, string? guestToken) =>
        database.InTransaction(connection => PVPRooms.Open(connection, hostId, hostToken, guestId, guestToken, Clock.GetUtcNow().ToUnixTimeSeconds()));

    /// <summary>The result both players of <paramref name="room"/> get: host, guest ("0" for a bot), the game server and the room token.</summary>
    public MatchingResult Result(PVPRooms.Room room) => new()
    {
        RoomID = room.RoomId,
        HostUserID = PlayerStateStore.Key(room.HostId),
        GuestUserID = room.GuestId.ToString(CultureInfo.InvariantCulture),
        GameServer = game.Host,
        Port = game.Port,
        Token = room.RoomToken,
    };

    protected override PVPConnection Serve(TcpClient client) => new MatchingConnection(client, this);
}
