using System.Net.Sockets;
using PVPBase.Packets;
using StandIn.Api;
using StandIn.Players;

namespace StandIn.Pvp;

/// <summary>
/// One client of the game server. <see cref="GameInitialize"/> enters a room: the room token must be the room's, the
/// user one of its two players, host and guest as the room has them and the mode a bot battle exactly for a bot room.
/// Then echoes and stamps go to the other player of the room, heartbeats come back, a barrier is answered once both
/// players reached it (at once in a bot room), and a time-out or the battle's end is acknowledged. A packet that
/// names another room or a wrong token, or comes before the room was entered, is answered with an
/// <see cref="ErrorResponse"/>.
/// </summary>
public sealed class GameConnection(TcpClient client, GameServer server) : PvpConnection(client, server.Log)
{
    /// <summary>The code of every refusal of the game server.</summary>
    public const int Refused = ErrorCodes.InvalidRequest;

    /// <summary>A barrier passed.</summary>
    public const int SyncPassed = 0;

    private const int BotMode = 1;

    private PvpRooms.Room? room;
    private int playerId;

    protected override async Task HandleAsync(ushort id, byte[] body, CancellationToken stopping)
    {
        switch (id)
        {
            case GamePackets.GameInitializeId:
                await InitializeAsync(Decode<GameInitialize>(body)).ConfigureAwait(false);
                break;
            case GamePackets.EchoPacketId when room is not null:
                await RelayAsync(GamePackets.EchoPacketId, new EchoPacket { Data = Decode<EchoPacket>(body).Data }).ConfigureAwait(false);
                break;
            case GamePackets.StampMessageId when room is not null:
                var stamp = Decode<StampMessage>(body);
                await (InRoom(stamp.RoomID, stamp.Token) ? RelayAsync(GamePackets.StampMessageId, stamp) : RefuseAsync()).ConfigureAwait(false);
                break;
            case GamePackets.SelfEchoId when room is not null:
                var echo = Decode<SelfEcho>(body);
                await (echo.Token == OwnToken ? SendAsync(GamePackets.SelfEchoId, echo) : RefuseAsync()).ConfigureAwait(false);
                break;
            case GamePackets.GameSyncBaseId when room is not null:
                await SyncAsync(Decode<GameSyncBase>(body)).ConfigureAwait(false);
                break;
            case GamePackets.GameTimeoutId when room is not null:
                var timeout = Decode<GameTimeout>(body);
                await (InRoom(timeout.RoomID, timeout.Token)
                    ? SendAsync(GamePackets.GameTimeoutResponseId, new GameTimeoutResponse { RoomID = room.RoomId, HostUserID = Key(room.HostId), GuestUserID = Key(room.GuestId) })
                    : RefuseAsync()).ConfigureAwait(false);
                break;
            case GamePackets.GameFinishId when room is not null:
                var finish = Decode<GameFinish>(body);
                await (InRoom(finish.RoomID, finish.Token) && (finish.Result == Key(room.HostId) || finish.Result == Key(room.GuestId))
                    ? SendAsync(GamePackets.GameFinishResponseId, new GameFinishResponse
                    {
                        RoomID = room.RoomId, Result = finish.Result, HostUserID = Key(room.HostId), GuestUserID = Key(room.GuestId), Token = room.RoomToken,
                    })
                    : RefuseAsync()).ConfigureAwait(false);
                break;
            case GamePackets.EchoPacketId or GamePackets.StampMessageId or GamePackets.SelfEchoId or GamePackets.GameSyncBaseId
                or GamePackets.GameTimeoutId or GamePackets.GameFinishId:
                await RefuseAsync().ConfigureAwait(false);
                break;
            default:
                throw new InvalidDataException($"a packet id {id} that no client sends");
        }
    }

    protected override void Closed()
    {
        if (room is not null)
        {
            server.Rooms.Leave(room.RoomId, playerId, this);
        }
    }

    private string? OwnToken => room is null ? null : playerId == room.HostId ? room.HostToken : room.GuestToken;

    private bool InRoom(int roomId, string token) => room is not null && roomId == room.RoomId && token == room.RoomToken;

    private async Task InitializeAsync(GameInitialize entry)
    {
        var found = room is null ? server.Room(entry.RoomID) : null;
        var bot = found?.GuestId == PvpRooms.Bot;
        if (found is null || entry.Token != found.RoomToken
            || entry.HostUserID != Key(found.HostId) || entry.GuestUserID != Key(found.GuestId)
            || (entry.UserID != Key(found.HostId) && (bot || entry.UserID != Key(found.GuestId)))
            || (entry.GameMode == BotMode) != bot)
        {
            await RefuseAsync().ConfigureAwait(false);
            return;
        }
        room = found;
        playerId = entry.UserID == Key(found.HostId) ? found.HostId : found.GuestId;
        server.Rooms.Enter(found.RoomId, playerId, this);
        await SendAsync(GamePackets.GameInitializeResponseId, new GameInitializeResponse
        {
            ResultCode = 0, RoomID = found.RoomId, HostUserID = Key(found.HostId), GuestUserID = Key(found.GuestId), Token = found.RoomToken,
        }).ConfigureAwait(false);
    }

    private async Task SyncAsync(GameSyncBase sync)
    {
        if (room is null || sync.RoomID != room.RoomId || sync.Token != OwnToken)
        {
            await RefuseAsync().ConfigureAwait(false);
            return;
        }
        var players = room.GuestId == PvpRooms.Bot ? new[] { room.HostId } : new[] { room.HostId, room.GuestId };
        if (!server.Rooms.Reach(room.RoomId, sync.SyncID, playerId, players))
        {
            return;
        }
        foreach (var player in players)
        {
            if (server.Rooms.Of(room.RoomId, player) is { } connection)
            {
                var token = player == room.HostId ? room.HostToken : room.GuestToken ?? string.Empty;
                await connection.SendAsync(GamePackets.GameSyncBaseResponseId, new GameSyncBaseResponse { SyncID = sync.SyncID, SyncResult = SyncPassed, Token = token }).ConfigureAwait(false);
            }
        }
    }

    /// <summary>Sends the packet to the other player of the room, when it is connected; a bot room has nobody to tell.</summary>
    private Task RelayAsync<T>(ushort id, T packet)
        where T : new()
    {
        if (room is null || room.GuestId == PvpRooms.Bot)
        {
            return Task.CompletedTask;
        }
        var other = playerId == room.HostId ? room.GuestId : room.HostId;
        return server.Rooms.Of(room.RoomId, other) is { } connection ? connection.SendAsync(id, packet) : Task.CompletedTask;
    }

    private Task RefuseAsync() => SendAsync(GamePackets.ErrorResponseId, new ErrorResponse { ErrorCode = Refused, ErrorMessage = "refused by the game server" });

    private static string Key(int id) => PlayerStateStore.Key(id);
}
