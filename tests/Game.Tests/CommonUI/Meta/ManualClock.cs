namespace Game.Tests.CommonUI.Meta;

/// <summary>A device clock that stands still until the test moves it, in universal time unless the test gives it another zone.</summary>
internal sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private long ticks = start.UtcTicks;

    /// <summary>The device's own time zone.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

    /// <summary>Puts the device in a zone <paramref name="hours"/> from UTC and its clock at <paramref name="moment"/>.</summary>
    public void Set(int hours, DateTimeOffset moment)
    {
        Zone = TimeZoneInfo.CreateCustomTimeZone($"device{hours:+0;-0}", TimeSpan.FromHours(hours), $"UTC{hours:+0;-0}", $"UTC{hours:+0;-0}");
        Interlocked.Exchange(ref ticks, moment.UtcTicks);
    }
}
