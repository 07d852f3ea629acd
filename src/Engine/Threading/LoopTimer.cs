/*
 * Keeps its due time in provider ticks, with long.MaxValue meaning idle; Change sets it and the
 * provider's Run polls it through FireIfDue.
 */
namespace Engine.Threading;

/// <summary>A timer of a <see cref="LoopTimeProvider"/>, fired by the frame loop.</summary>
internal sealed class LoopTimer(LoopTimeProvider provider, TimerCallback callback, object? state) : ITimer
{
    private long due = long.MaxValue;
    private long period;
    private bool disposed;

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (disposed)
        {
            return false;
        }
        due = dueTime == Timeout.InfiniteTimeSpan ? long.MaxValue : provider.Now + Math.Max(0, dueTime.Ticks);
        this.period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
        return true;
    }

    public void FireIfDue(long now)
    {
        if (disposed || now < due)
        {
            return;
        }
        // Rescheduling before the callback lets a Change made inside it stand. Stepping from the
        // due time prevents drift: due 100 with period 50, fired at 120, is next due at 150. A
        // period of 0 fires once.
        due = period > 0 ? due + period : long.MaxValue;
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public void Dispose()
    {
        disposed = true;
        provider.Remove(this);
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
