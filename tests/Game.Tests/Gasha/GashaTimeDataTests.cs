/*
 * Checks GashaTimeData with an explicit device zone and a fixed clock value, so no result hangs on
 * the machine's own zone or time. CloseTime turns a Japan-time text into a DateTime in the
 * device's zone, and IsOpenGashaTime compares such a text with the clock passed in. The table
 * covers the boundary second and texts outside the pattern; the other tests vary the culture and
 * the zone.
 */
using System.Globalization;
using Common.Gasha;

namespace Game.Tests.Gasha;

/// <summary>The one open test of a gacha: the close time, read from Japan time into the device's zone, strictly after the clock.</summary>
public sealed class GashaTimeDataTests
{
    // 12:00 UTC on the device is 21:00 in Japan.
    private static readonly DateTime now = new(2026, 6, 1, 12, 0, 0);

    private readonly GashaTimeData time = new(TimeZoneInfo.Utc);

    /// <summary>
    /// 21:00:01 in Japan is 12:00:01 UTC, one second after the clock, so it counts as open.
    /// </summary>
    public static TheoryData<string?, bool> Closes => new()
    {
        { "2026-06-01 21:00:01", true },
        { "2026-06-01 21:00:00", false },   // equal to the clock: closed
        { "2026-06-01 20:59:59", false },
        { "2099-12-31 23:59:59", true },
        { "", false },
        { null, false },
        { "2099/12/31 23:59:59", false },
        { "2099-12-31T23:59:59", false },
        { "2099-12-31", false },
        { "31-12-2099 23:59:59", false },
        { "終了未定", false },
    };

    [Theory]
    [MemberData(nameof(Closes))]
    public void A_gacha_is_open_only_while_its_close_time_in_the_one_pattern_lies_after_the_clock(string? close, bool open) =>
        Assert.Equal(open, time.IsOpenGashaTime(close, now));

    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fr-FR")]
    public void The_device_s_culture_changes_no_close_time(string culture)
    {
        // The culture outlives the test on its thread, so it is put back even when an assertion
        // throws.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Thai culture uses the Buddhist calendar by default: a culture-bound parse would take
            // 2026 as the year 1483.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(new DateTime(2026, 6, 1, 12, 0, 1), time.CloseTime("2026-06-01 21:00:01"));
            Assert.False(time.IsOpenGashaTime("2026-06-01 21:00:00", now));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_device_in_Japan_reads_the_close_time_as_written()
    {
        // With Japan's own nine-hour offset the conversion shifts nothing.
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("Test/Tokyo", TimeSpan.FromHours(9), "Tokyo", "Tokyo");
        Assert.Equal(new DateTime(2026, 6, 1, 21, 0, 0), new GashaTimeData(tokyo).CloseTime("2026-06-01 21:00:00"));
    }
}
