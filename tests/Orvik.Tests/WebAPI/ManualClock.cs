namespace Orvik.Tests.WebAPI;

/// <summary>
/// A wall clock that stands still until moved, in a chosen time zone. It can hold readers on other threads (the web API
/// worker) at their read until released, so a test can act on the main thread while the worker is mid-way.
/// </summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider, IDisposable
{
    private ManualResetEventSlim? hold;
    private int holder;

    public DateTimeOffset UtcNow { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => zone;

    /// <summary>Set once a reader on another thread waits at a hold.</summary>
    public ManualResetEventSlim OtherThreadWaiting { get; } = new();

    public override DateTimeOffset GetUtcNow()
    {
        if (hold is { } gate && Environment.CurrentManagedThreadId != holder)
        {
            OtherThreadWaiting.Set();
            gate.Wait();
        }
        return UtcNow;
    }

    /// <summary>From now on, reads from threads other than this one wait until <see cref="Release"/>.</summary>
    public void HoldOtherThreads()
    {
        holder = Environment.CurrentManagedThreadId;
        OtherThreadWaiting.Reset();
        hold = new ManualResetEventSlim();
    }

    public void Release()
    {
        var gate = hold;
        hold = null;
        gate?.Set();
    }

    /// <summary>Releases every held reader; a reader that comes after finds no hold.</summary>
    public void Dispose()
    {
        Release();
        OtherThreadWaiting.Dispose();
    }

    public static TimeZoneInfo Zone(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"test{hours:+0;-0}", TimeSpan.FromHours(hours), $"UTC{hours:+0;-0}", $"UTC{hours:+0;-0}");
}
