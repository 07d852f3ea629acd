using System.Globalization;
using Data.Master;
using Engine;
using PVPBase.Net;
using PVPBase.Packets;
using R3;

namespace PVPBase.InGameNet;

/// <summary>
/// The battle's heartbeat: a <see cref="SelfEcho"/> after each pause, timed on the unscaled clock until the game
/// server sends it back (or its wait of 10 seconds fails), every time kept for the finish report, and the scene's
/// connecting icon shown while an answer is late. It stops once an answer finds the watchdog expired or the
/// connection closed.
/// </summary>
public sealed class SelfEchoManager : IDisposable
{
    public const string IntervalKey = "PVP_SELF_ECHO_INTERVAL";
    public const string AlertTimeKey = "PVP_SELF_ECHO_ALERT_TIME";

    private readonly NetManager net;
    private readonly InGameNetManager inGameNet;
    private readonly TimeProvider clock = World.Current.UnscaledTime;
    private readonly SerialDisposable pause = new();
    private readonly SerialDisposable answer = new();
    private readonly float selfEchoInterval;
    private readonly float alertSpan;
    private ConnectingIcon? connectingIcon;
    private Beat? waiting;

    public SelfEchoManager(NetManager net, InGameNetManager inGameNet)
    {
        ArgumentNullException.ThrowIfNull(net);
        ArgumentNullException.ThrowIfNull(inGameNet);
        this.net = net;
        this.inGameNet = inGameNet;
        selfEchoInterval = GetSettingParam(3f, IntervalKey);
        alertSpan = GetSettingParam(1f, AlertTimeKey);
    }

    /// <summary>Each heartbeat's answer time in seconds, in order.</summary>
    public List<float> pingTimeList { get; } = [];

    /// <summary>The setting's number; the default without a row, 0 for a value that is not a number.</summary>
    public static float GetSettingParam(float fallback, string key) =>
        SettingReader.Find(key) is { } value
            ? float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0f
            : fallback;

    public void Start()
    {
        connectingIcon = GameObject.FindObjectOfType<ConnectingIcon>();
        ScheduleNext();
    }

    public void Dispose()
    {
        waiting?.Finish(this);
        SetIcon(false);
        connectingIcon = null;
        pause.Dispose();
        answer.Dispose();
    }

    private void ScheduleNext() =>
        pause.Disposable = Observable.Timer(TimeSpan.FromSeconds(selfEchoInterval), clock).Subscribe(_ => Send());

    private void Send()
    {
        var beat = new Beat(Time.RealtimeSinceStartup)
        {
            Alert = Observable.Timer(TimeSpan.FromSeconds(alertSpan), clock).Subscribe(_ =>
            {
                if (!inGameNet.Timeouted && !net.BotBattle)
                {
                    SetIcon(true);
                }
            }),
        };
        waiting = beat;
        net.Send(new SelfEcho { Data = [0], Token = net.APIToken });
        answer.Disposable = net.Receive<SelfEcho>().Subscribe(
            _ => beat.Answered = true,
            _ => Answered(beat));
    }

    private void Answered(Beat beat)
    {
        beat.Finish(this);
        if (beat.Answered && (inGameNet.Timeouted || !net.IsConnected))
        {
            return;
        }
        ScheduleNext();
    }

    private void SetIcon(bool shown)
    {
        if (connectingIcon is { IsDestroyed: false, Icon: { } icon })
        {
            icon.SetActive(shown);
        }
    }

    /// <summary>One heartbeat in flight.</summary>
    private sealed class Beat(float sendTime)
    {
        public IDisposable? Alert { get; init; }

        public bool Answered { get; set; }

        public bool Finished { get; private set; }

        /// <summary>Keeps the time taken, cancels the alert and hides the icon, once however the wait ended.</summary>
        public void Finish(SelfEchoManager owner)
        {
            if (Finished)
            {
                return;
            }
            Finished = true;
            owner.pingTimeList.Add(Time.RealtimeSinceStartup - sendTime);
            Alert?.Dispose();
            owner.SetIcon(false);
            if (owner.waiting == this)
            {
                owner.waiting = null;
            }
        }
    }
}
