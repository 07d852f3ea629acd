using Engine;
using R3;

namespace Battle.Marker;

/// <summary>
/// What the three marker kinds share: the marker data, the clock that starts when the marker's object is
/// activated, the timers scheduled on it and the clean-up when the marker goes. Press and release moments are
/// seconds of game time after activation.
/// </summary>
public abstract class MarkerView : Component
{
    // Made when the clock starts: a field made with the object would be shared by every copy of a template, and the
    // first copy's end would cancel the timers of all the others.
    private CompositeDisposable timers = [];
    private IDisposable? closeTimer;
    private MarkerData? data;
    private bool isStarted;

    public MarkerData Data => data ?? throw new InvalidOperationException("The marker is not set up.");

    /// <summary>The game clock when the marker was activated.</summary>
    protected float BeginTime { get; private set; }

    /// <summary>How far out a ring round the marker may start, in the marker's half sizes, and stay inside the play area.</summary>
    public float RingRoom { get; internal set; } = float.PositiveInfinity;

    /// <summary>Seconds since activation.</summary>
    public float Elapsed => Time.CurrentTime - BeginTime;

    /// <summary>Takes the data of an inactive marker; activating its object starts its clock.</summary>
    public void Setup(MarkerManager manager, MarkerData markerData)
    {
        data = markerData;
        OnSetup();
    }

    /// <summary>Finishes the marker once; later calls do nothing.</summary>
    public abstract void Close();

    /// <summary>Cancels the automatic close, as a pause does; a press still closes the marker.</summary>
    public void Stop() => closeTimer?.Dispose();

    protected abstract void OnSetup();

    /// <summary>The clock started: schedule the marker's moments.</summary>
    protected abstract void OnBegin();

    /// <summary>
    /// Schedules work after that many seconds of game time, cancelled when the marker goes. Work due at once still
    /// waits for the frame loop's timers, so a marker never closes while it is being shown.
    /// </summary>
    protected IDisposable After(float seconds, Action action) =>
        Observable.Timer(seconds > 0f ? TimeSpan.FromSeconds(seconds) : TimeSpan.FromTicks(1)).Subscribe(_ => action()).AddTo(timers);

    /// <summary>Schedules the automatic close.</summary>
    protected void CloseAfter(float seconds) => closeTimer = After(seconds, Close);

    protected override void OnEnable()
    {
        if (isStarted || data is null)
        {
            return;
        }
        isStarted = true;
        timers = [];
        BeginTime = Time.CurrentTime;
        OnBegin();
    }

    protected override void OnDestroy()
    {
        timers.Dispose();
        OnRemoved();
        data?.Dispose();
    }

    /// <summary>Removes the listeners of the marker's own events.</summary>
    protected abstract void OnRemoved();
}
