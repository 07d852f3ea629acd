using Engine;
using R3;

namespace PVPBase.InGameNet;

/// <summary>
/// The battle's watchdog: armed, it expires 10 seconds of unscaled time after its last reset, once; after that it
/// stays expired and neither starts nor resets again. A disabled watchdog (a bot battle) never expires. When the game
/// server tells that the peer has gone, it expires at once (<see cref="ExpireNow"/>): the end the battle expects of a
/// rival that left, logged as information; only the silence is logged as the error it is.
/// </summary>
public sealed class TimeoutTimer : IDisposable
{
    public const string TimeoutMessage = "通信がタイムアウトしました";

    public const string PeerGoneMessage = "[TimeoutTimer] the game server told that the rival has gone";

    public static readonly TimeSpan Span = TimeSpan.FromSeconds(10);

    private readonly TimeProvider clock = World.Current.UnscaledTime;
    private IDisposable? token;

    public bool Enabled { get; set; } = true;

    /// <summary>True from the expiry on, for the rest of the battle.</summary>
    public bool Timeouted { get; private set; }

    public event Action? OnTimeout;

    public void StartTimer()
    {
        if (!Enabled || Timeouted)
        {
            return;
        }
        token = Observable.Timer(Span, clock).Subscribe(_ => Expire(told: false));
    }

    public void Reset()
    {
        token?.Dispose();
        token = null;
        StartTimer();
    }

    /// <summary>Expires now, as after 10 s of silence, the peer being gone; nothing when disabled or expired already.</summary>
    public void ExpireNow()
    {
        if (!Enabled || Timeouted)
        {
            return;
        }
        token?.Dispose();
        Expire(told: true);
    }

    public void Dispose()
    {
        token?.Dispose();
        token = null;
        OnTimeout = null;
    }

    /// <param name="told">the game server told that the peer has gone, rather than the peer falling silent</param>
    private void Expire(bool told)
    {
        token = null;
        if (!Enabled)
        {
            return;
        }
        if (told)
        {
            Log.Info(PeerGoneMessage);
        }
        else
        {
            Log.Error(TimeoutMessage);
        }
        Timeouted = true;
        OnTimeout?.Invoke();
    }
}
