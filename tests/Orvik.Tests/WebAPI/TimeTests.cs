using Engine;

namespace Orvik.Tests.WebAPI;

public class TimeTests
{
    [Theory]
    [InlineData(9, 0, "1970-01-01T09:00:00")]
    [InlineData(0, 0, "1970-01-01T00:00:00")]
    [InlineData(-5, 0, "1969-12-31T19:00:00")]
    [InlineData(9, 1_700_000_000, "2023-11-15T07:13:20")]
    public void Unix_times_read_as_universal_time_in_the_device_s_zone(int zoneHours, int unixTime, string local)
    {
        using var host = OrvikWorld.Start(new WorldOptions { WallClock = new ManualClock(DateTimeOffset.UnixEpoch, ManualClock.Zone(zoneHours)) });

        Assert.Equal(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), Orvik.WebAPI.Time.ConvertFromUnixTime(unixTime));
    }

    [Fact]
    public void The_clock_runs_with_the_device_clock_at_the_offset_of_the_last_synchronisation()
    {
        var clock = new ManualClock(new DateTimeOffset(2024, 4, 1, 0, 0, 0, TimeSpan.Zero), ManualClock.Zone(9));
        using var host = OrvikWorld.Start(new WorldOptions { WallClock = clock });
        var device = () => clock.GetLocalNow().DateTime;

        Orvik.WebAPI.Time.UpdateServerTime(device());
        Assert.Equal(device(), Orvik.WebAPI.Time.Now);

        Orvik.WebAPI.Time.UpdateServerTime(device().AddMinutes(-90));
        clock.UtcNow += TimeSpan.FromSeconds(42);
        Assert.Equal(device().AddMinutes(-90), Orvik.WebAPI.Time.Now);
    }
}
