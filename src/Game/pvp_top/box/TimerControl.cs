using Engine;
using R3;

namespace PVPTop.Box;

/// <summary>The PVP top's one clock for every box countdown: the synchronised server time, copied once a second.</summary>
public sealed class TimerControl : Component
{
    private IDisposable? ticks;

    public DateTimeOffset CurTime { get; private set; }

    /// <summary>Reads the server time now and again every second for as long as the component lives.</summary>
    public void Initialize()
    {
        CurTime = Orvik.WebAPI.Time.NowOffset;
        ticks?.Dispose();
        ticks = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => CurTime = Orvik.WebAPI.Time.NowOffset);
    }

    protected override void OnDestroy() => ticks?.Dispose();
}
