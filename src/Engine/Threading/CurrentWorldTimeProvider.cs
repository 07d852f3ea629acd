namespace Engine.Threading;

/// <summary>R3's default time provider: the scaled time of the world running in the caller's flow.</summary>
internal sealed class CurrentWorldTimeProvider : TimeProvider
{
    public static CurrentWorldTimeProvider Instance { get; } = new();

    private static LoopTimeProvider Time => World.Current.ScaledTime;

    public override long TimestampFrequency => Time.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => Time.LocalTimeZone;

    public override long GetTimestamp() => Time.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => Time.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        Time.CreateTimer(callback, state, dueTime, period);
}
