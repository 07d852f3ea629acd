using System.Net.Sockets;
using PVPBase.Packets;
using StandIn.Api;
using StandIn.Players;

namespace StandIn.PVP;

/// <summary>
/// One client of the game server. <see cref="GameInitialize"/> enters a room: the room token must be the room's, the
/// user one of its two players, host and guest as the room has them, the mode a bot battle exactly for a bot room,
/// and the seat not taken by an earlier connection. Then, between two players, echoes and stamps go to the other
/// player unchanged and in order, a barrier is passed once both reached it (at once when the rival is gone or was
/// found silent), and a silence report is acknowledged and passes every barrier waited at when the server itself no
/// longer hears the rival (gone, or nothing from it for <see cref="GameServer.SilenceLimit"/>); a report against a
/// rival still heard is refused and changes nothing. In either room heartbeats come back and the battle's end is
/// recorded and acknowledged. A bot room takes heartbeats and the end only. A packet that names another room or a
/// wrong token, or comes before the room was entered, is answered with an <see cref="ErrorResponse"/>. A player whose
/// connection ends before it told the battle's end (its app gone, or dropped for reading too slowly) leaves its room
/// as one gone, and its rival is told at once with a <see cref="GameTimeoutResponse"/>; unless the rival had gone
/// first, the leaver is kept as the one who left, which loses it the battle.
/// </summary>
public sealed class GameConnection(TcpClient client, GameServer server) : PVPConnection(client, server)
{
    /// <summary>The code of every refusal of the game server.</summary>
    public const int Refused = ErrorCodes.InvalidRequest;

    /// <summary>A barrier passed.</summary>
    public const int SyncPassed = 0;

    /// <summary>A barrier not passed yet: the rival is still to come.</summary>
    public const int SyncWaiting = 1;

    private const int BotMode = 1;

    private PVPRooms.Room? room;
    private int playerId;
    private long lastHeard;
    private bool finished;
    private bool atEnd;

    /// <summary>When the last frame of this client came, on the server's clock.</summary>
    public DateTimeOffset LastHeard => new(Interlocked.Read(ref lastHeard), TimeSpan.Zero);

    private bool IsBotRoom => room?.GuestId == PVPRooms.Bot;

    protected override async Task HandleAsync(ushort id, byte[] body, CancellationToken stopping)
    {
        Interlocked.Exchange(ref lastHeard, server.Clock.GetUtcNow().UtcTicks);
        var switches = server.Switches.Current;
        if (switches.GameDelay > TimeSpan.Zero)
        {
            await Task.Delay(switches.GameDelay, stopping).ConfigureAwait(false);
        }
        switch (id)
        {
            case GamePackets.GameInitializeId:
                Initialize(Decode<GameInitialize>(body));
                break;
            case GamePackets.SelfEchoId when room is not null:
                var echo = Decode<SelfEcho>(body);
                if (echo.Token == OwnToken)
                {
                    Send(GamePackets.SelfEchoId, echo);
                }
                else
                {
                    Refuse();
                }
                break;
            case GamePackets.GameFinishId when room is not null:
                Finish(Decode<GameFinish>(body));
                break;
            case GamePackets.EchoPacketId when room is not null && !IsBotRoom:
                // Checked as an echo, passed on byte for byte.
                Relay(GamePackets.EchoPacketId, body, Decode<EchoPacket>(body).Data);
                break;
            case GamePackets.StampMessageId when room is not null && !IsBotRoom:
                var stamp = Decode<StampMessage>(body);
                if (InRoom(stamp.RoomID, stamp.Token))
                {
                    Relay(GamePackets.StampMessageId, body, null);
                }
                else
                {
                    Refuse();
                }
                break;
            case GamePackets.GameSyncBaseId when room is not null && !IsBotRoom:
                Sync(Decode<GameSyncBase>(body), switches.GameSyncWaitingFirst);
                break;
            case GamePackets.GameTimeoutId when room is not null && !IsBotRoom:
                Timeout(Decode<GameTimeout>(body));
                break;
            case GamePackets.EchoPacketId or GamePackets.StampMessageId or GamePackets.SelfEchoId or GamePackets.GameSyncBaseId
                or GamePackets.GameTimeoutId or GamePackets.GameFinishId:
                Refuse();
                break;
            default:
                throw new InvalidDataException($"a packet id {id} that no client sends");
        }
    }

    protected override void Closed()
    {
        if (room is null)
        {
            return;
        }
        Pass(server.Rooms.Leave(room.RoomId, playerId, this));
        if (IsBotRoom)
        {
            return;
        }
        if (!finished && !EndedByServer && !server.Rooms.Gone(room.RoomId, Rival))
        {
            // Leaving a battle its rival stays in, or has still to enter, loses it, whatever either side says later.
            server.RecordLeave(room.RoomId, playerId);
        }
        if ((Dropped || !finished) && server.Rooms.Of(room.RoomId, Rival) is { } rival)
        {
            // The rival plays on against nobody: it is told now, not after its watchdog's silence.
            server.Log($"[{nameof(GameConnection)}] room {room.RoomId}: player {playerId} left before the battle's end; player {Rival} is told");
            rival.Send(GamePackets.GameTimeoutResponseId, TimeoutAnswer(room));
        }
    }

    private string? OwnToken => room is null ? null : playerId == room.HostId ? room.HostToken : room.GuestToken;

    private int Rival => room is null ? PVPRooms.Bot : playerId == room.HostId ? room.GuestId : room.HostId;

    private bool InRoom(int roomId, string token) => room is not null && roomId == room.RoomId && token == room.RoomToken;

    private void Initialize(GameInitialize entry)
    {
        var found = room is null ? server.Room(entry.RoomID) : null;
        var bot = found?.GuestId == PVPRooms.Bot;
        if (found is null || entry.Token != found.RoomToken
            || entry.HostUserID != Key(found.HostId) || entry.GuestUserID != Key(found.GuestId)
            || (entry.UserID != Key(found.HostId) && (bot || entry.UserID != Key(found.GuestId)))
            || (entry.GameMode == BotMode) != bot)
        {
            Refuse();
            return;
        }
        var seat = entry.UserID == Key(found.HostId) ? found.HostId : found.GuestId;
        if (!server.Rooms.Enter(found.RoomId, seat, this, Join))
        {
            if (IsClosing)
            {
                // Closed meanwhile for a newcomer or the join limit.
                return;
            }
            server.Log($"[{nameof(GameConnection)}] room {found.RoomId}: a second entry for player {seat}'s seat is refused");
            Refuse();
            return;
        }
        (room, playerId) = (found, seat);
        Send(GamePackets.GameInitializeResponseId, new GameInitializeResponse
        {
            ResultCode = 0, RoomID = found.RoomId, HostUserID = Key(found.HostId), GuestUserID = Key(found.GuestId), Token = found.RoomToken,
        });
        if (server.Switches.Current.GameClose)
        {
            Close();
        }
    }

    private void Sync(GameSyncBase sync, bool waitingFirst)
    {
        if (room is null || sync.RoomID != room.RoomId || sync.Token != OwnToken)
        {
            Refuse();
            return;
        }
        var passed = server.Rooms.Reach(room.RoomId, sync.SyncID, playerId, Rival, this);
        if (passed.Count == 0 && waitingFirst)
        {
            Send(GamePackets.GameSyncBaseResponseId, Answer(playerId, sync.SyncID, SyncWaiting));
        }
        Pass(passed);
    }

    private void Timeout(GameTimeout timeout)
    {
        if (room is null || !InRoom(timeout.RoomID, timeout.Token))
        {
            Refuse();
            return;
        }
        if (server.Rooms.Of(room.RoomId, Rival) is { } rival && server.Clock.GetUtcNow() - rival.LastHeard < GameServer.SilenceLimit)
        {
            // Only the server's own hearing makes a rival silent: the report alone proves nothing.
            server.Log($"[{nameof(GameConnection)}] room {room.RoomId}: player {playerId} reported player {Rival} silent, who is still heard; the report is refused");
            return;
        }
        server.RecordTimeout(room.RoomId, playerId);
        Send(GamePackets.GameTimeoutResponseId, TimeoutAnswer(room));
        Pass(server.Rooms.TimeOut(room.RoomId));
    }

    private void Finish(GameFinish finish)
    {
        if (room is null || !InRoom(finish.RoomID, finish.Token) || (finish.Result != Key(room.HostId) && finish.Result != Key(room.GuestId)))
        {
            Refuse();
            return;
        }
        server.Record(room.RoomId, playerId, finish.Result);
        finished = true;
        Send(GamePackets.GameFinishResponseId, new GameFinishResponse
        {
            RoomID = room.RoomId, Result = finish.Result, HostUserID = Key(room.HostId), GuestUserID = Key(room.GuestId), Token = room.RoomToken,
        });
    }

    private void Pass(IReadOnlyList<GameRooms.Waiter> waiters)
    {
        foreach (var waiter in waiters)
        {
            waiter.Connection.Send(GamePackets.GameSyncBaseResponseId, Answer(waiter.Player, waiter.Sync, SyncPassed));
        }
    }

    private GameSyncBaseResponse Answer(int player, int sync, int result) => new()
    {
        SyncID = sync,
        SyncResult = result,
        Token = (room is null ? null : player == room.HostId ? room.HostToken : room.GuestToken) ?? string.Empty,
    };

    /// <summary>
    /// Passes the packet's body on to the other player of the room, when it is connected and the link is not switched
    /// dead. What the peer message <paramref name="echo"/> tells of the battle is kept as the server saw it: a side
    /// reaching the end, and the verdict the host sends its guest once both have.
    /// </summary>
    private void Relay(ushort id, byte[] body, byte[]? echo)
    {
        if (room is null)
        {
            return;
        }
        var message = RelayedVerdict.Read(echo);
        if (message?.EchoTag == RelayedVerdict.EndMarkerRateTag)
        {
            server.Rooms.ReachEnd(room.RoomId, playerId == room.HostId);
            if (!atEnd)
            {
                atEnd = true;
                server.RecordEnd(room.RoomId, playerId);
            }
        }
        if (server.Switches.Current.GameDropPeer || server.Rooms.Of(room.RoomId, Rival) is not { } rival)
        {
            return;
        }
        // Kept before the guest has it, so no word the guest tells after it can come first.
        if (playerId == room.HostId && server.Rooms.AtEnd(room.RoomId) && RelayedVerdict.HostWon(message) is { } hostWon)
        {
            server.RecordRelayedVerdict(room.RoomId, hostWon);
        }
        rival.SendBody(id, body);
    }

    private void Refuse() => Send(GamePackets.ErrorResponseId, new ErrorResponse { ErrorCode = Refused, ErrorMessage = "refused by the game server" });

    private static GameTimeoutResponse TimeoutAnswer(PVPRooms.Room room) => new() { RoomID = room.RoomId, HostUserID = Key(room.HostId), GuestUserID = Key(room.GuestId) };

    private static string Key(int id) => PlayerStateStore.Key(id);
}
