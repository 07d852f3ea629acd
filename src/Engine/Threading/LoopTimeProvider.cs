namespace Engine.Threading;

/// <summary>
/// A time provider on the frame loop's scaled or unscaled clock. Its timers fire inside the frame, on the main thread;
/// the wall clock (<see cref="GetUtcNow"/>, <see cref="LocalTimeZone"/>) comes from the injected wall-clock provider.
/// </summary>
public sealed class LoopTimeProvider : TimeProvider
{
    private readonly Func<double> seconds;
    private readonly TimeProvider wallClock;
    private readonly List<LoopTimer> timers = [];

    internal LoopTimeProvider(Func<double> seconds, TimeProvider wallClock)
    {
        this.seconds = seconds;
        this.wallClock = wallClock;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)Math.Round(seconds() * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => wallClock.GetUtcNow();

    public override TimeZoneInfo LocalTimeZone => wallClock.LocalTimeZone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(this, callback, state);
        lock (timers)
        {
            timers.Add(timer);
        }
        timer.Change(dueTime, period);
        return timer;
    }

    internal long Now => GetTimestamp();

    /// <summary>The timers made and not disposed.</summary>
    public int Count
    {
        get
        {
            lock (timers)
            {
                return timers.Count;
            }
        }
    }

    internal void Remove(LoopTimer timer)
    {
        lock (timers)
        {
            timers.Remove(timer);
        }
    }

    /// <summary>Fires every timer that is due, in creation order.</summary>
    internal void Run()
    {
        LoopTimer[] snapshot;
        lock (timers)
        {
            snapshot = [.. timers];
        }
        var now = Now;
        foreach (var timer in snapshot)
        {
            timer.FireIfDue(now);
        }
    }
}
