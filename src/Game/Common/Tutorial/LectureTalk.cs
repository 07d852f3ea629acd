using Navigation;
using Orvik.Utility;

namespace Common.Tutorial;

/// <summary>
/// What a screen's lecture does with the talk laid over the screen and with the screen beneath, stepped by its owner
/// once a frame: one pause counter at a time answers the talk's outside stops, each pause once, and watches of screen
/// values report their changes, the first sample included. The talk is driven only by resuming, showing and hiding.
/// </summary>
public sealed class LectureTalk
{
    private readonly List<IWatcher> watches = [];
    private Action<int>? pauseStep;
    private int? answeredStop;

    /// <summary>The talk driven; none before the lecture's talk has loaded.</summary>
    public EventTalkSceneContext? Talk
    {
        get;
        set
        {
            field = value;
            answeredStop = null;
        }
    }

    /// <summary>The pauses the current counter has answered, plus where it started.</summary>
    public int PauseCount { get; private set; }

    /// <summary>Whether a pause counter is set.</summary>
    public bool IsCounting => pauseStep is not null;

    public bool IsPaused => Talk?.GetOutsideStop() == true;

    public bool IsEnd => Talk?.IsEnd == true;

    /// <summary>
    /// Answers each pause from now on with <paramref name="step"/> and the counter, which starts at
    /// <paramref name="from"/> and goes up by one after every answer; a pause already standing is answered on the next
    /// step. Replaces the counter set before.
    /// </summary>
    public void CountPauses(Action<int> step, int from = 0)
    {
        ArgumentNullException.ThrowIfNull(step);
        pauseStep = step;
        PauseCount = from;
        answeredStop = null;
    }

    public void StopCounting() => pauseStep = null;

    /// <summary>
    /// Samples <paramref name="value"/> every step and calls <paramref name="changed"/> with the first sample and
    /// with every change; disposing the subscription ends the watch.
    /// </summary>
    public IDisposable Watch<T>(Func<T> value, Action<T> changed)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(changed);
        var watcher = new Watcher<T>(this, value, changed);
        watches.Add(watcher);
        return watcher;
    }

    /// <summary>
    /// Like <see cref="Watch"/>, the watch ending by itself once <paramref name="changed"/> answers true (it is done).
    /// </summary>
    public IDisposable WatchUntil(Func<bool> value, Func<bool, bool> changed)
    {
        ArgumentNullException.ThrowIfNull(changed);
        IDisposable? watch = null;
        watch = Watch(value, now =>
        {
            if (changed(now))
            {
                watch!.Dispose();
            }
        });
        return watch;
    }

    /// <summary>The dimming clears while the pointer shows, so the control it marks stands out, and comes back when it hides.</summary>
    public IDisposable DimWhilePointerHidden(TutorialTapAttention? attention, BackgroundSetting? background) =>
        Watch(() => attention is { GameObject.ActiveSelf: true }, shown =>
        {
            if (shown)
            {
                background?.Clear();
            }
            else
            {
                background?.Reset();
            }
        });

    /// <summary>Runs the watches, then answers a new pause; watches and the counter may be changed while they run.</summary>
    public void Step()
    {
        foreach (var watcher in watches.ToArray())
        {
            if (!watcher.IsDisposed)
            {
                watcher.Sample();
            }
        }
        // Each stop is told apart by the talk's count, so one released and met again between two steps is answered too.
        if (pauseStep is { } step && Talk is { } talk && IsPaused && talk.StopCount != answeredStop)
        {
            answeredStop = talk.StopCount;
            step(PauseCount++);
        }
    }

    /// <summary>Ends every watch and the counter.</summary>
    public void Clear()
    {
        foreach (var watcher in watches.ToArray())
        {
            watcher.Dispose();
        }
        pauseStep = null;
    }

    public void Resume() => Talk?.SetOutsideStopEnd();

    public void Show() => Talk?.SetDisplayOn();

    public void Hide() => Talk?.SetDisplayOff();

    public void ShowAndResume()
    {
        Show();
        Resume();
    }

    private interface IWatcher : IDisposable
    {
        bool IsDisposed { get; }

        void Sample();
    }

    private sealed class Watcher<T>(LectureTalk owner, Func<T> value, Action<T> changed) : IWatcher
    {
        private bool sampled;
        private T? last;

        public bool IsDisposed { get; private set; }

        public void Sample()
        {
            var now = value();
            if (sampled && EqualityComparer<T>.Default.Equals(now, last))
            {
                return;
            }
            (sampled, last) = (true, now);
            changed(now);
        }

        public void Dispose()
        {
            IsDisposed = true;
            owner.watches.Remove(this);
        }
    }
}
