using System.Net.Sockets;
using PVPBase.Packets;
using StandIn.Api;
using StandIn.Players;

namespace StandIn.Pvp;

/// <summary>
/// One client of the game server. <see cref="GameInitialize"/> enters a room: the room token must be the room's, the
/// user one of its two players, host and guest as the room has them and the mode a bot battle exactly for a bot room.
/// Then, between two players, echoes and stamps go to the other player unchanged and in order, a barrier is passed
/// once both reached it (at once when the rival is gone or reported silent), and a silence report is acknowledged
/// and passes every barrier waited at; in either room heartbeats come back and the battle's end is recorded and
/// acknowledged. A bot room takes heartbeats and the end only. A packet that names another room or a wrong token,
/// or comes before the room was entered, is answered with an <see cref="ErrorResponse"/>.
/// </summary>
public sealed class GameConnection(TcpClient client, GameServer server) : PvpConnection(client, server.Log)
{
    /// <summary>The code of every refusal of the game server.</summary>
    public const int Refused = ErrorCodes.InvalidRequest;

    /// <summary>A barrier passed.</summary>
    public const int SyncPassed = 0;

    /// <summary>A barrier not passed yet: the rival is still to come.</summary>
    public const int SyncWaiting = 1;

    private const int BotMode = 1;

    private PvpRooms.Room? room;
    private int playerId;

    private bool IsBotRoom => room?.GuestId == PvpRooms.Bot;

    protected override async Task HandleAsync(ushort id, byte[] body, CancellationToken stopping)
    {
        var switches = server.Switches.Current;
        if (switches.GameDelay > TimeSpan.Zero)
        {
            await Task.Delay(switches.GameDelay, stopping).ConfigureAwait(false);
        }
        switch (id)
        {
            case GamePackets.GameInitializeId:
                await InitializeAsync(Decode<GameInitialize>(body)).ConfigureAwait(false);
                break;
            case GamePackets.SelfEchoId when room is not null:
                var echo = Decode<SelfEcho>(body);
                await (echo.Token == OwnToken ? SendAsync(GamePackets.SelfEchoId, echo) : RefuseAsync()).ConfigureAwait(false);
                break;
            case GamePackets.GameFinishId when room is not null:
                await FinishAsync(Decode<GameFinish>(body)).ConfigureAwait(false);
                break;
            case GamePackets.EchoPacketId when room is not null && !IsBotRoom:
                // Checked as an echo, passed on byte for byte.
                Decode<EchoPacket>(body);
                await RelayAsync(GamePackets.EchoPacketId, body).ConfigureAwait(false);
                break;
            case GamePackets.StampMessageId when room is not null && !IsBotRoom:
                var stamp = Decode<StampMessage>(body);
                await (InRoom(stamp.RoomID, stamp.Token) ? RelayAsync(GamePackets.StampMessageId, body) : RefuseAsync()).ConfigureAwait(false);
                break;
            case GamePackets.GameSyncBaseId when room is not null && !IsBotRoom:
                await SyncAsync(Decode<GameSyncBase>(body), switches.GameSyncWaitingFirst).ConfigureAwait(false);
                break;
            case GamePackets.GameTimeoutId when room is not null && !IsBotRoom:
                await TimeoutAsync(Decode<GameTimeout>(body)).ConfigureAwait(false);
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
            _ = PassAsync(server.Rooms.Leave(room.RoomId, playerId, this));
        }
    }

    private string? OwnToken => room is null ? null : playerId == room.HostId ? room.HostToken : room.GuestToken;

    private int Rival => room is null ? PvpRooms.Bot : playerId == room.HostId ? room.GuestId : room.HostId;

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
        if (server.Switches.Current.GameClose)
        {
            Close();
        }
    }

    private async Task SyncAsync(GameSyncBase sync, bool waitingFirst)
    {
        if (room is null || sync.RoomID != room.RoomId || sync.Token != OwnToken)
        {
            await RefuseAsync().ConfigureAwait(false);
            return;
        }
        var passed = server.Rooms.Reach(room.RoomId, sync.SyncID, playerId, Rival, this);
        if (passed.Count == 0 && waitingFirst)
        {
            await SendAsync(GamePackets.GameSyncBaseResponseId, Answer(playerId, sync.SyncID, SyncWaiting)).ConfigureAwait(false);
        }
        await PassAsync(passed).ConfigureAwait(false);
    }

    private async Task TimeoutAsync(GameTimeout timeout)
    {
        if (room is null || !InRoom(timeout.RoomID, timeout.Token))
        {
            await RefuseAsync().ConfigureAwait(false);
            return;
        }
        server.RecordTimeout(room.RoomId, playerId);
        await SendAsync(GamePackets.GameTimeoutResponseId, new GameTimeoutResponse { RoomID = room.RoomId, HostUserID = Key(room.HostId), GuestUserID = Key(room.GuestId) })
            .ConfigureAwait(false);
        await PassAsync(server.Rooms.TimeOut(room.RoomId)).ConfigureAwait(false);
    }

    private async Task FinishAsync(GameFinish finish)
    {
        if (room is null || !InRoom(finish.RoomID, finish.Token) || (finish.Result != Key(room.HostId) && finish.Result != Key(room.GuestId)))
        {
            await RefuseAsync().ConfigureAwait(false);
            return;
        }
        var (roomId, player) = (room.RoomId, playerId);
        server.Record(roomId, player, finish.Result);
        await SendAsync(GamePackets.GameFinishResponseId, new GameFinishResponse
        {
            RoomID = room.RoomId, Result = finish.Result, HostUserID = Key(room.HostId), GuestUserID = Key(room.GuestId), Token = room.RoomToken,
        }).ConfigureAwait(false);
    }

    private async Task PassAsync(IReadOnlyList<GameRooms.Waiter> waiters)
    {
        foreach (var waiter in waiters)
        {
            await waiter.Connection.SendAsync(GamePackets.GameSyncBaseResponseId, Answer(waiter.Player, waiter.Sync, SyncPassed)).ConfigureAwait(false);
        }
    }

    private GameSyncBaseResponse Answer(int player, int sync, int result) => new()
    {
        SyncID = sync,
        SyncResult = result,
        Token = (room is null ? null : player == room.HostId ? room.HostToken : room.GuestToken) ?? string.Empty,
    };

    /// <summary>Passes the packet's body on to the other player of the room, when it is connected and the link is not switched dead.</summary>
    private Task RelayAsync(ushort id, byte[] body)
    {
        if (room is null || server.Switches.Current.GameDropPeer)
        {
            return Task.CompletedTask;
        }
        return server.Rooms.Of(room.RoomId, Rival) is { } connection ? connection.SendBodyAsync(id, body) : Task.CompletedTask;
    }

    private Task RefuseAsync() => SendAsync(GamePackets.ErrorResponseId, new ErrorResponse { ErrorCode = Refused, ErrorMessage = "refused by the game server" });

    private static string Key(int id) => PlayerStateStore.Key(id);
}
