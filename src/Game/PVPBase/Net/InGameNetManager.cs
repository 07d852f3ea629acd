using Engine;
using Orvik.MsgPackEasy;
using PVPBase.InGameNet;
using PVPBase.Packets;
using R3;

namespace PVPBase.Net;

/// <summary>
/// What the PVP battle keeps both clients in step with: tagged peer messages (sent, taken oldest first, awaited,
/// cleared), a value synchronisation in which the host's value wins, and barriers through the game server. Against a
/// bot nothing is sent and every wait ends at once; once the watchdog expired every read comes back empty, so the
/// battle finishes on this device alone. It owns the echo relay and the heartbeat.
/// </summary>
public sealed class InGameNetManager : IDisposable
{
    /// <summary>A barrier's answer that keeps the client waiting.</summary>
    public const int SyncWaiting = 1;

    /// <summary>A barrier's answer that tells of a failed barrier.</summary>
    public const int SyncFailed = 2;

    private readonly NetManager net;
    private readonly bool isHost;
    private readonly EchoTrafficManager echo;
    private readonly SelfEchoManager selfEcho;
    private readonly CompositeDisposable disposables = [];
    private bool disposed;

    public InGameNetManager(NetManager net, bool isHost)
    {
        ArgumentNullException.ThrowIfNull(net);
        this.net = net;
        this.isHost = isHost;
        echo = new EchoTrafficManager(net, isHost);
        selfEcho = new SelfEchoManager(net, this);
    }

    public bool Timeouted => echo.Timer.Timeouted;

    /// <summary>Raised once, when the peer counts as gone: the watchdog expired, or the game server told that it left.</summary>
    public event Action? PeerLost
    {
        add => echo.Timer.OnTimeout += value;
        remove => echo.Timer.OnTimeout -= value;
    }

    /// <summary>The accepted peer messages not taken yet, oldest first.</summary>
    public IReadOnlyList<EchoPayload> Inbox => echo.ReceivedPackets;

    /// <summary>The heartbeat's answer times in seconds, for the finish report.</summary>
    public IReadOnlyList<float> pingTimeList => selfEcho.pingTimeList;

    /// <summary>Arms the watchdog and starts the heartbeat; the scene calls it once, at the load-complete barrier.</summary>
    public void Start()
    {
        echo.Timer.Reset();
        selfEcho.Start();
    }

    public void Send<T>(EchoTag tag, T data)
    {
        if (!net.BotBattle)
        {
            echo.Post(tag, data);
        }
    }

    /// <summary>The oldest received message of <paramref name="tag"/>, taken out; the default when there is none or the peer is lost.</summary>
    public T? Pull<T>(EchoTag tag) => Timeouted || Take(tag) is not { } payload ? default : Decode<T>(payload);

    /// <summary>The next message of <paramref name="tag"/>, once; the stream completes empty when the peer is lost first.</summary>
    public Observable<T?> Receive<T>(EchoTag tag) => Observable.Create<T?>(observer => Observable.EveryUpdate().Subscribe(_ =>
    {
        if (Timeouted)
        {
            observer.OnCompleted();
            return;
        }
        if (Take(tag) is { } payload)
        {
            observer.OnNext(Decode<T>(payload));
            observer.OnCompleted();
        }
    }));

    /// <summary>Ends with the tag of the oldest received message of any of <paramref name="tags"/>, which stays in the inbox for <see cref="Pull{T}"/>.</summary>
    public InGameWait WaitAny(params EchoTag[] tags)
    {
        ArgumentNullException.ThrowIfNull(tags);
        if (net.BotBattle)
        {
            return InGameWait.Done();
        }
        Log.Info($"wait receive [{string.Join(", ", tags)}]");
        var wait = new InGameWait();
        Hand(wait, Observable.EveryUpdate().Subscribe(_ =>
        {
            if (Timeouted)
            {
                wait.End();
            }
            else if (echo.ReceivedPackets.Find(payload => Array.IndexOf(tags, (EchoTag)payload.EchoTag) >= 0) is { } found)
            {
                wait.End((EchoTag)found.EchoTag);
            }
        }));
        return wait;
    }

    public void Clear(params EchoTag[] tags)
    {
        ArgumentNullException.ThrowIfNull(tags);
        echo.ReceivedPackets.RemoveAll(payload => Array.IndexOf(tags, (EchoTag)payload.EchoTag) >= 0);
    }

    /// <summary>The barrier: ends at the game server's first answer other than "waiting", at the watchdog's expiry, or at any answer once the peer is lost.</summary>
    public InGameWait Sync(SyncID id)
    {
        Log.Info($"Sync {id}");
        if (net.BotBattle)
        {
            return InGameWait.Done();
        }
        net.Send(new GameSyncBase { RoomID = net.MatchingData?.RoomID ?? 0, SyncID = (int)id, Token = net.APIToken });
        var wait = new InGameWait();
        void Expired() => wait.End();
        echo.Timer.OnTimeout += Expired;
        var answers = net.ReceiveAsStream<GameSyncBaseResponse>(response =>
        {
            if (Timeouted)
            {
                wait.End();
                return;
            }
            if (response.SyncResult == SyncWaiting)
            {
                return;
            }
            if (response.SyncID != (int)id || response.SyncResult == SyncFailed)
            {
                Log.Error($"sync error {id}");
            }
            Log.Info($"sync ok {id}");
            wait.End();
        });
        Hand(wait, Disposable.Combine(answers, Disposable.Create(() => echo.Timer.OnTimeout -= Expired)));
        return wait;
    }

    /// <summary>
    /// Settles one value both clients computed: the host sends its own and keeps it a frame later, the guest takes the
    /// host's (or keeps its own once the peer is lost); both hand the value to <paramref name="callback"/>.
    /// </summary>
    public InGameWait SyncData<T>(T data, Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (net.BotBattle)
        {
            callback(data);
            return InGameWait.Done();
        }
        Log.Info($"SyncData({typeof(T).Name})");
        var wait = new InGameWait();
        if (isHost)
        {
            Send(EchoTag.SyncData, data);
            Hand(wait, Observable.EveryUpdate().Take(1).Subscribe(_ => Settle(wait, callback, data)));
            return wait;
        }
        var kept = data;
        Hand(wait, Receive<T>(EchoTag.SyncData).Subscribe(
            value =>
            {
                if (value is not null)
                {
                    kept = value;
                }
            },
            _ => Settle(wait, callback, kept)));
        return wait;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        echo.Dispose();
        selfEcho.Dispose();
        disposables.Dispose();
    }

    private static void Settle<T>(InGameWait wait, Action<T> callback, T value)
    {
        try
        {
            callback(value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        wait.End();
    }

    private void Hand(InGameWait wait, IDisposable operation)
    {
        disposables.Add(wait);
        wait.Bind(Disposable.Create(() =>
        {
            operation.Dispose();
            disposables.Remove(wait);
        }));
    }

    private EchoPayload? Take(EchoTag tag)
    {
        var index = echo.ReceivedPackets.FindIndex(payload => payload.EchoTag == (int)tag);
        if (index < 0)
        {
            return null;
        }
        var payload = echo.ReceivedPackets[index];
        echo.ReceivedPackets.RemoveAt(index);
        return payload;
    }

    private static T? Decode<T>(EchoPayload payload)
    {
        if (payload.Data is null)
        {
            return default;
        }
        try
        {
            return MsgPack.Deserialize<T>(payload.Data);
        }
        catch (Exception exception)
        {
            Log.Error($"[InGameNetManager] a {(EchoTag)payload.EchoTag} message that does not read as {typeof(T).Name} is dropped: {exception.Message}");
            return default;
        }
    }
}
