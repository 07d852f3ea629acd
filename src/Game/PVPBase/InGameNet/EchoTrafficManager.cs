using Engine;
using Orvik.MsgPackEasy;
using PVPBase.Net;
using PVPBase.Packets;
using R3;

namespace PVPBase.InGameNet;

/// <summary>
/// Turns the game server's echo relay into an ordered, acknowledged channel. Own messages leave as they are posted,
/// numbered, without waiting for the ones before them to be accepted (up to <see cref="InFlightLimit"/> at once, so a
/// number is never in use twice); the relay keeps their order, and the peer's <see cref="EchoTag.Accept"/> of one
/// message accepts every own message sent before it too. When both send at once the host's traffic goes first: the
/// guest's message waits until every own message the host sent or queued before it is accepted, so both inboxes hold
/// every message in one order. It owns the battle's watchdog, which any received echo re-arms and whose expiry tells
/// the game server once; the game server's word that the peer of this room has gone (a <see cref="GameTimeoutResponse"/>
/// this side did not wait 10 s for) expires it as soon as what the peer sent before it left has been read, or after
/// <see cref="LeftGrace"/> at most.
/// </summary>
public sealed class EchoTrafficManager : IDisposable
{
    /// <summary>How many own messages may wait for acceptance at once: half the numbers of a side.</summary>
    public const int InFlightLimit = 32;

    /// <summary>How long the peer's last messages may wait to be read once the game server told that the peer left.</summary>
    public static readonly TimeSpan LeftGrace = TimeSpan.FromSeconds(1);

    private readonly NetManager net;
    private readonly bool isHost;
    private readonly EchoIdFactory idFactory;
    private readonly List<EchoTrafficTask> trafficTaskQueue = [];
    private readonly IDisposable echoSubscription;
    private readonly IDisposable goneSubscription;
    private IDisposable? leaving;
    private readonly List<EchoPayload> inFlight = [];

    public EchoTrafficManager(NetManager net, bool isHost)
    {
        ArgumentNullException.ThrowIfNull(net);
        this.net = net;
        this.isHost = isHost;
        idFactory = new EchoIdFactory(isHost);
        echoSubscription = net.ReceiveAsStream<EchoPacket>(OnReceivePacket);
        Timer = new TimeoutTimer { Enabled = !net.BotBattle };
        Timer.OnTimeout += SendTimeout;
        goneSubscription = net.ReceiveAsStream<GameTimeoutResponse>(OnPeerGone);
    }

    /// <summary>The accepted peer messages in the order of acceptance: the inbox the in-game messaging reads.</summary>
    public List<EchoPayload> ReceivedPackets { get; } = [];

    public TimeoutTimer Timer { get; }

    /// <summary>Queues one own message; it leaves at once unless the window is full or a held peer message is ahead of it.</summary>
    public void Post<T>(EchoTag tag, T data)
    {
        var payload = new EchoPayload { EchoId = idFactory.GetNextId(), EchoTag = (int)tag, Data = MsgPack.Serialize(data) };
        trafficTaskQueue.Add(new EchoTrafficTask(EchoTrafficTaskType.Post, payload));
        ResolveTask();
    }

    public void Dispose()
    {
        inFlight.Clear();
        trafficTaskQueue.Clear();
        ReceivedPackets.Clear();
        echoSubscription.Dispose();
        goneSubscription.Dispose();
        leaving?.Dispose();
        Timer.Dispose();
    }

    /// <summary>
    /// Works the queue in order: own messages leave while the window has room; a held peer message is accepted once
    /// nothing of ours sent before it waits, and what was queued behind it waits with it.
    /// </summary>
    private void ResolveTask()
    {
        while (trafficTaskQueue.Count > 0)
        {
            var task = trafficTaskQueue[0];
            switch (task.Type)
            {
                case EchoTrafficTaskType.Reply when inFlight.Count == 0:
                    SendReply(task.Payload.EchoId, EchoTag.Accept);
                    ReceivedPackets.Add(task.Payload);
                    break;
                case EchoTrafficTaskType.Post when inFlight.Count < InFlightLimit:
                    Send(task.Payload);
                    inFlight.Add(task.Payload);
                    break;
                default:
                    return;
            }
            trafficTaskQueue.RemoveAt(0);
        }
    }

    private void OnReceivePacket(EchoPacket packet)
    {
        Timer.Reset();
        EchoPayload payload;
        try
        {
            payload = MsgPack.Deserialize<EchoPayload>(packet.Data) ?? throw new InvalidDataException("a nil peer message");
        }
        catch (Exception exception)
        {
            // One bad message must not silence the peer for the rest of the battle: it is dropped, the stream goes on.
            Log.Error($"[EchoTrafficManager] a peer message of {packet.Data.Length} bytes that does not decode is dropped: {exception.Message}");
            return;
        }
        if (payload.EchoTag is (int)EchoTag.Accept or (int)EchoTag.Pending)
        {
            // The relay keeps our order and the peer accepts in it: accepting one accepts all sent before it.
            var accepted = payload.EchoTag == (int)EchoTag.Accept ? inFlight.FindIndex(own => own.EchoId == payload.EchoId) : -1;
            if (accepted >= 0)
            {
                inFlight.RemoveRange(0, accepted + 1);
                ResolveTask();
            }
            return;
        }
        // Nothing of ours waiting means nothing held either: the queue is worked whenever the window empties.
        var acceptedAtOnce = !isHost || inFlight.Count == 0;
        SendReply(payload.EchoId, acceptedAtOnce ? EchoTag.Accept : EchoTag.Pending);
        if (acceptedAtOnce)
        {
            ReceivedPackets.Add(payload);
        }
        else
        {
            trafficTaskQueue.Add(new EchoTrafficTask(EchoTrafficTaskType.Reply, payload));
        }
    }

    private void SendReply(int echoId, EchoTag tag) => Send(new EchoPayload { EchoId = echoId, EchoTag = (int)tag, Data = null });

    private void Send(EchoPayload payload) => net.Send(new EchoPacket { Data = MsgPack.Serialize(payload) });

    /// <summary>The answer to this side's own report, or the server's word that the peer left: either way the peer is gone.</summary>
    private void OnPeerGone(GameTimeoutResponse answer)
    {
        Log.Warning("Receive GameTimeoutResponse");
        if (answer.RoomID != net.MatchingData?.RoomID || Timer.Timeouted || leaving is not null)
        {
            return;
        }
        // The peer's last messages came before this answer: they are read first, as they would have been in the silence.
        var waited = 0d;
        leaving = Observable.EveryUpdate().Subscribe(_ =>
        {
            waited += Time.UnscaledDeltaTime;
            if ((!net.IsQueued<EchoPacket>() && ReceivedPackets.Count == 0) || waited >= LeftGrace.TotalSeconds)
            {
                leaving?.Dispose();
                Timer.ExpireNow();
            }
        });
    }

    private void SendTimeout()
    {
        var match = net.MatchingData;
        net.Send(new GameTimeout { RoomID = match?.RoomID ?? 0, Token = match?.Token ?? string.Empty });
    }
}
