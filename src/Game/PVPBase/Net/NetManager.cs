using Engine;
using PVPBase.Packets;
using PVPBase.RealNet;
using R3;

namespace PVPBase.Net;

/// <summary>
/// One PVP connection as the screens and the battle use it: packet types registered by id, records sent at once and
/// awaited once with a time-out or taken as a per-frame stream, and the data of the match the owners carry along. It
/// serves one connection: once disposed nothing works any more, and no close is told.
/// </summary>
public sealed class NetManager : IPacketRegistry, IDisposable
{
    /// <summary>How long <see cref="Receive{T}"/> waits for its packet.</summary>
    public const int TimeoutSeconds = 10;

    // Frame times add up in single precision; a wait is over once it is within this of its length.
    private const double TimeSlack = 1e-4;

    private readonly MiddleNet net = new();
    private readonly CompositeDisposable disposables = [];

    /// <summary>The PVP token of the standby answer.</summary>
    public string APIToken { get; set; } = string.Empty;

    public MatchingResult? MatchingData { get; set; }

    public int PlayerID { get; set; }

    /// <summary>The rival's player id; 0 for a bot.</summary>
    public int RivalID { get; set; }

    public string ServerAddress { get; set; } = string.Empty;

    public int ServerPort { get; set; }

    public bool IsHost { get; set; }

    public bool BotBattle { get; set; }

    /// <summary>The whole seconds left on the battle clock when the battle ended.</summary>
    public int EndTime { get; set; }

    public bool IsConnected => net.IsConnected;

    /// <summary>Raised on the main thread when the server or a pause closed the connection.</summary>
    public event Action? OnClose
    {
        add => net.OnClose += value;
        remove => net.OnClose -= value;
    }

    public void Register<T>(ushort packetId)
        where T : new()
        => net.Register<T>(packetId);

    /// <summary>Opens the connection, blocking until it is open; a failure is thrown.</summary>
    public void Connect(string host, int port) => net.Connect(host, port);

    public void Send<T>(T data)
        where T : new()
        => net.Send(data);

    /// <summary>
    /// The next <typeparamref name="T"/>, looked for once a frame from the frame after subscribing (one queued already
    /// comes then); fails with a <see cref="TimeoutException"/> when none came within <see cref="TimeoutSeconds"/>, or
    /// with the decoding error of a body that does not read.
    /// </summary>
    public Observable<T> Receive<T>()
        where T : class, new()
        => Observable.Create<T>(observer =>
        {
            var waited = 0d;
            return Observable.EveryUpdate().Subscribe(_ =>
            {
                T? packet;
                try
                {
                    packet = net.Pull<T>();
                }
                catch (Exception exception) when (exception is InvalidDataException or KeyNotFoundException)
                {
                    observer.OnCompleted(R3.Result.Failure(exception));
                    return;
                }
                if (packet is not null)
                {
                    observer.OnNext(packet);
                    observer.OnCompleted();
                    return;
                }
                waited += Time.UnscaledDeltaTime;
                if (waited >= TimeoutSeconds - TimeSlack)
                {
                    observer.OnCompleted(R3.Result.Failure(new TimeoutException($"no {typeof(T).Name} came within {TimeoutSeconds} s")));
                }
            });
        });

    /// <summary>
    /// Hands every <typeparamref name="T"/> to <paramref name="callback"/>, one a frame in arrival order, until the
    /// subscription or the connection is disposed. A failure (a body that does not decode, the callback's error) is
    /// logged and ends the stream; later packets stay queued.
    /// </summary>
    public IDisposable ReceiveAsStream<T>(Action<T> callback)
        where T : class, new()
    {
        var subscription = new SingleAssignmentDisposable();
        subscription.Disposable = Observable.EveryUpdate().Subscribe(_ =>
        {
            try
            {
                if (net.Pull<T>() is { } packet)
                {
                    callback(packet);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                subscription.Dispose();
            }
        });
        disposables.Add(subscription);
        return subscription;
    }

    /// <summary>Whether a received <typeparamref name="T"/> waits for its stream or wait.</summary>
    public bool IsQueued<T>()
        where T : class, new()
        => net.IsQueued<T>();

    public void Dispose()
    {
        net.Dispose();
        disposables.Dispose();
    }
}
