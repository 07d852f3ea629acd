using PVPBase.Net;
using PVPBase.Packets;
using R3;

namespace StandIn.Tests.Support;

/// <summary>One client stack of a PVP room: its game connection, entered into the room, and its in-game messaging.</summary>
public sealed class PVPSide : IDisposable
{
    internal PVPSide(int playerId, bool isHost, bool bot, string pvpToken, MatchingResult match)
    {
        PlayerId = playerId;
        Net = new NetManager { IsHost = isHost, BotBattle = bot, APIToken = pvpToken, MatchingData = match, PlayerID = playerId };
        GamePackets.RegisterAll(Net);
        Net.OnClose += () => Closes++;
        Net.ReceiveAsStream<ErrorResponse>(Refusals.Add);
        Messaging = new InGameNetManager(Net, isHost);
    }

    public int PlayerId { get; }

    public NetManager Net { get; }

    public InGameNetManager Messaging { get; }

    /// <summary>How often the connection's close was told.</summary>
    public int Closes { get; private set; }

    public List<ErrorResponse> Refusals { get; } = [];

    public bool Entered { get; private set; }

    /// <summary>Connects to the game server and asks to enter the room; <see cref="Entered"/> turns true with the answer.</summary>
    internal void Enter(string host, int port)
    {
        var match = Net.MatchingData ?? throw new InvalidOperationException("no match");
        Net.Connect(host, port);
        Net.Receive<GameInitializeResponse>().Subscribe(_ => Entered = true, _ => { });
        Net.Send(new GameInitialize
        {
            RoomID = match.RoomID,
            GameMode = Net.BotBattle ? 1 : 0,
            UserID = PVPKey(PlayerId),
            HostUserID = match.HostUserID,
            GuestUserID = match.GuestUserID,
            Token = match.Token,
        });
    }

    /// <summary>Kills the stack as a crashed app leaves it: the socket closes, nothing is said.</summary>
    public void Dispose()
    {
        Messaging.Dispose();
        Net.Dispose();
    }

    internal static string PVPKey(int playerId) => playerId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
