using Engine;
using Orvik.MsgPackEasy;
using PVPBase.Net;
using PVPBase.Packets;

namespace PVPBase.InGameNet;

/// <summary>
/// Turns the game server's echo relay into an ordered, acknowledged channel: each side has at most one own message
/// waiting for the peer's <see cref="EchoTag.Accept"/>, and when both send at once the host's message goes first and
/// the guest's waits until the host's own traffic is through, so both inboxes hold every message in one order. It
/// owns the battle's watchdog, which any received echo re-arms and whose expiry tells the game server once.
/// </summary>
public sealed class EchoTrafficManager : IDisposable
{
    private readonly NetManager net;
    private readonly bool isHost;
    private readonly EchoIdFactory idFactory;
    private readonly List<EchoTrafficTask> trafficTaskQueue = [];
    private readonly IDisposable echoSubscription;
    private EchoTrafficTask? currentTask;

    public EchoTrafficManager(NetManager net, bool isHost)
    {
        ArgumentNullException.ThrowIfNull(net);
        this.net = net;
        this.isHost = isHost;
        idFactory = new EchoIdFactory(isHost);
        echoSubscription = net.ReceiveAsStream<EchoPacket>(OnReceivePacket);
        Timer = new TimeoutTimer { Enabled = !net.BotBattle };
        Timer.OnTimeout += SendTimeout;
    }

    /// <summary>The accepted peer messages in the order of acceptance: the inbox the in-game messaging reads.</summary>
    public List<EchoPayload> ReceivedPackets { get; } = [];

    public TimeoutTimer Timer { get; }

    /// <summary>Queues one own message; it leaves at once when nothing of ours waits for its acceptance.</summary>
    public void Post<T>(EchoTag tag, T data)
    {
        var payload = new EchoPayload { EchoId = idFactory.GetNextId(), EchoTag = (int)tag, Data = MsgPack.Serialize(data) };
        trafficTaskQueue.Add(new EchoTrafficTask(EchoTrafficTaskType.Post, payload));
        ResolveTask();
    }

    public void Dispose()
    {
        currentTask = null;
        trafficTaskQueue.Clear();
        ReceivedPackets.Clear();
        echoSubscription.Dispose();
        Timer.Dispose();
    }

    private void ResolveTask()
    {
        while (currentTask is null && trafficTaskQueue.Count > 0)
        {
            var task = trafficTaskQueue[0];
            trafficTaskQueue.RemoveAt(0);
            switch (task.Type)
            {
                case EchoTrafficTaskType.Reply:
                    SendReply(task.Payload.EchoId, EchoTag.Accept);
                    ReceivedPackets.Add(task.Payload);
                    break;
                case EchoTrafficTaskType.Post:
                    Send(task.Payload);
                    currentTask = task;
                    return;
                default:
                    return;
            }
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
            if (payload.EchoTag == (int)EchoTag.Accept && currentTask is not null && currentTask.Payload.EchoId == payload.EchoId)
            {
                currentTask = null;
                ResolveTask();
            }
            return;
        }
        var acceptedAtOnce = !isHost || currentTask is null;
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

    private void SendTimeout()
    {
        var match = net.MatchingData;
        net.Send(new GameTimeout { RoomID = match?.RoomID ?? 0, Token = match?.Token ?? string.Empty });
    }
}
