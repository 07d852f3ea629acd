using System.Net.Sockets;
using PVPBase.Packets;
using StandIn.Api;
using StandIn.Players;

namespace StandIn.PVP;

/// <summary>
/// One client of the matching server. Echoes come back as they came; a <see cref="MatchingStart"/> whose token is a
/// standby's and names that standby's player queues it, or pairs it with the player waiting first, who hosts; a
/// <see cref="MatchingTimeout"/> of a player still waiting gives it a bot room. A wrong token is answered with an
/// <see cref="ErrorResponse"/>; a malformed frame or a packet a client never sends closes this connection alone.
/// </summary>
public sealed class MatchingConnection(TcpClient client, MatchingServer server) : PVPConnection(client, server)
{
    /// <summary>The code of an <see cref="ErrorResponse"/> for a token that is no standby's.</summary>
    public const int InvalidToken = ErrorCodes.InvalidRequest;

    private bool matched;

    /// <summary>The player once its <see cref="MatchingStart"/> was taken; 0 before.</summary>
    public int PlayerId { get; private set; }

    public string Token { get; private set; } = string.Empty;

    protected override async Task HandleAsync(ushort id, byte[] body, CancellationToken stopping)
    {
        switch (id)
        {
            case MatchingPackets.MatchingEchoId:
                await EchoAsync(body, stopping).ConfigureAwait(false);
                break;
            case MatchingPackets.MatchingStartId:
                var start = Decode<MatchingStart>(body);
                Start(start.UserID, start.Token);
                break;
            case MatchingPackets.MatchingTimeoutId:
                var timeout = Decode<MatchingTimeout>(body);
                Timeout(timeout.UserID, timeout.Token);
                break;
            default:
                throw new InvalidDataException($"a packet id {id} that no client sends");
        }
    }

    protected override void Closed() => server.Queue.Leave(this);

    private async Task EchoAsync(byte[] body, CancellationToken stopping)
    {
        var switches = server.Switches.Current;
        if (switches.MatchingNoEcho)
        {
            return;
        }
        if (switches.MatchingEchoDelay > TimeSpan.Zero)
        {
            await Task.Delay(switches.MatchingEchoDelay, stopping).ConfigureAwait(false);
        }
        Send(MatchingPackets.MatchingEchoId, new MatchingEcho { Data = Decode<MatchingEcho>(body).Data });
    }

    private void Start(string userId, string token)
    {
        if (matched || PlayerId != 0)
        {
            return;
        }
        if (server.Standby(userId, token) is not { } standby)
        {
            Refuse();
            return;
        }
        if (!Join())
        {
            // Closed meanwhile for a newcomer or the join limit.
            return;
        }
        PlayerId = standby.PlayerId;
        Token = standby.Token;
        if (server.Queue.Pair(this) is { } host)
        {
            var room = server.OpenRoom(host.PlayerId, host.Token, PlayerId, Token);
            host.matched = matched = true;
            host.Send(MatchingPackets.MatchingResultId, server.Result(room));
            Send(MatchingPackets.MatchingResultId, server.Result(room));
            return;
        }
        if (server.Switches.Current.MatchingClose)
        {
            server.Queue.Leave(this);
            Close();
        }
    }

    private void Timeout(string userId, string token)
    {
        if (PlayerId == 0 || userId != Key(PlayerId) || token != Token)
        {
            Refuse();
            return;
        }
        if (!server.Queue.Leave(this))
        {
            return;
        }
        matched = true;
        var room = server.OpenRoom(PlayerId, Token, PVPRooms.Bot, null);
        Send(MatchingPackets.MatchingResultId, server.Result(room));
    }

    private void Refuse() =>
        Send(MatchingPackets.ErrorResponseId, new ErrorResponse { ErrorCode = InvalidToken, ErrorMessage = "invalid pvp token" });

    private static string Key(int id) => PlayerStateStore.Key(id);
}
