/*
 * Checks how stored setting texts become typed values. Each test loads records into SettingsTable,
 * which SettingValues then reads through the names in SettingKeys, so the load has to come first.
 * The cases separate three situations that give different results: a missing record, a malformed
 * one and a good one. Lenient settings use a fallback or zero, while strict ones throw.
 */
using Data.Master;
using Engine;

namespace Game.Tests.Master;

public class SettingValuesTests : WorldTest
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this load without records runs before
    /// each one.
    /// </summary>
    public SettingValuesTests() => SettingsTable.Load();

    /// <summary>
    /// The fallback 9 applies only when there is no record; text that is present but not a number
    /// reads as 0. Surrounding spaces and a minus sign are accepted.
    /// </summary>
    [Theory]
    // key, stored value (none: no record) → what the reader gets
    [InlineData(SettingKeys.PVPMatchingEchoTimeout, null, 9)]
    [InlineData(SettingKeys.PVPMatchingEchoTimeout, "abc", 0)]
    [InlineData(SettingKeys.PVPMatchingEchoTimeout, " 12 ", 12)]
    [InlineData(SettingKeys.PVPMatchingEchoTimeout, "-3", -3)]
    [InlineData(SettingKeys.PVPRankingLoadCount, "ten", 0)]
    [InlineData(SettingKeys.RankingOffset, "99", 99)]
    public void LenientIntsReadMalformedTextAsZeroNotAsTheirFallback(string key, string? value, int expected)
    {
        // Null loads no record at all, which differs from a record with empty text.
        SettingsTable.Load(value is null ? [] : [(key, value)]);

        // The last arm catches any other key, so a case for a new setting needs its own arm or it
        // would read RankingOffset.
        var read = key switch
        {
            SettingKeys.PVPMatchingEchoTimeout => SettingValues.PVPMatchingEchoTimeout,
            SettingKeys.PVPRankingLoadCount => SettingValues.PVPRankingLoadCount,
            _ => SettingValues.RankingOffset,
        };
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// A decimal comma and empty text both count as malformed and give 0, not the fallbacks 3 and
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, 3f, 1f)]
    [InlineData("2.5", "0.25", 2.5f, 0.25f)]
    [InlineData("2,5", "", 0f, 0f)]
    public void LenientFloatsUseAPointAndFallBackOnlyWhenMissing(string? interval, string? alert, float expectedInterval, float expectedAlert)
    {
        var settings = new List<(string, string)>();
        if (interval is not null)
        {
            settings.Add((SettingKeys.PVPSelfEchoInterval, interval));
        }

        if (alert is not null)
        {
            settings.Add((SettingKeys.PVPSelfEchoAlertTime, alert));
        }

        SettingsTable.Load([.. settings]);

        Assert.Equal((expectedInterval, expectedAlert), (SettingValues.PVPSelfEchoInterval, SettingValues.PVPSelfEchoAlertTime));
    }

    /// <summary>
    /// Either bound falls back to 30 when missing and reads as 0 when malformed; then the maximum
    /// is raised to the minimum if it is lower. So minimum 25 with maximum "x" gives 25 and 0,
    /// raised to 25 and 25.
    /// </summary>
    [Theory]
    // minimum, maximum (none: no record) → bounds of the draw
    [InlineData(null, "20", 30, 30)]
    [InlineData(null, null, 30, 30)]
    [InlineData("abc", null, 0, 30)]
    [InlineData("20", "30", 20, 30)]
    [InlineData("40", "30", 40, 40)]
    [InlineData("25", "x", 25, 25)]
    public void TheMatchingTimeOutIsDrawnBetweenTheBoundsWithTheMaximumNeverBelowTheMinimum(string? min, string? max, int low, int high)
    {
        var settings = new List<(string, string)>();
        if (min is not null)
        {
            settings.Add((SettingKeys.PVPMatchingTimeout, min));
        }

        if (max is not null)
        {
            settings.Add((SettingKeys.PVPMatchingTimeoutMax, max));
        }

        SettingsTable.Load([.. settings]);

        Assert.Equal((low, high), SettingValues.PVPMatchingTimeoutBounds);
        // The fixed seed makes the draws repeatable. The check below needs each possible value to
        // turn up, so another seed or fewer draws could miss one.
        var random = new RandomSource(7);
        var draws = Enumerable.Range(0, 200).Select(_ => SettingValues.DrawPVPMatchingTimeout(random.Range)).ToArray();
        if (low == high)
        {
            Assert.All(draws, draw => Assert.Equal(low, draw));
        }
        else
        {
            // The upper bound is exclusive: 20 and 30 must yield exactly the ten values 20 to 29.
            // Equal bounds would leave an empty range, which is why the branch above expects the
            // bound itself.
            Assert.Equal(Enumerable.Range(low, high - low), draws.Distinct().Order());
        }
    }

    [Fact]
    public void PerLevelKeysUseTheLevelWithoutLeadingZeros()
    {
        // Both _07 and _7 are stored with different rates, so reading 1.25 proves that level 7 is
        // not padded.
        SettingsTable.Load(
            ("RADAR_CHART_RATE_07", "9.0"), ("RADAR_CHART_RATE_7", "1.25"), ("RADAR_CHART_RATE_10", "2"),
            ("CHARACTER_STATUS_RESET_COST_INCREASE_7", "70"));

        Assert.Equal(1.25f, SettingValues.RadarChartRate(7));
        Assert.Equal(2f, SettingValues.RadarChartRate(10));
        Assert.Equal(70, SettingValues.CharacterStatusResetCostIncrease(7));
        // No record exists for level 1, and this setting has no fallback, so the read throws.
        Assert.Throws<InvalidDataException>(() => SettingValues.RadarChartRate(1));
    }

    /// <summary>
    /// Whole-number division drops the rest: 5399 / 60 gives 89, and anything under a minute gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(5399, 89)]
    [InlineData(3600, 60)]
    [InlineData(59, 0)]
    public void TheEventOpenTimeIsShownInWholeMinutes(int seconds, int minutes)
    {
        SettingsTable.Load((SettingKeys.UseItemEventOpenTime, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.Equal(minutes, SettingValues.UseItemEventOpenMinutes);
    }

    [Fact]
    public void TheStaminaItemsComeInListOrder()
    {
        // A single record holds several ids, separated by commas.
        SettingsTable.Load((SettingKeys.ItemStaminaRecoveryId, "5001,5002"));

        Assert.Equal([5001, 5002], SettingValues.ItemStaminaRecoveryId);
    }

    /// <summary>
    /// The remaining time is rounded up to whole intervals, multiplied by the increase, and only
    /// then truncated: 1500 s at 600 s is 3 intervals, times 1.5 is 4.5, so 4. One second past an
    /// interval costs a whole further one, as 301 against 300 shows.
    /// </summary>
    public static TheoryData<int, double, int> UnlockCostCases => new()
    {
        // box rarity, remaining seconds → cost
        { 1, 301, 4 },    // N: ceil(301 / 300) × 2
        { 1, 300, 2 },
        { 7, 1200, 2 },   // no rarity keys: the defaults, ceil(1200 / 600) × 1
        { 0, 1, 1 },
        { 4, 5000, 0 },   // SSR: interval 0
        { 5, 1000, 3 },   // UR: ceil(1000 / 600) × 1.5
        { 5, 1500, 4 },   // 3 × 1.5 = 4.5, truncated
        { 2, 0, 0 },
        { 2, -1000, 0 },  // a box already unlocked costs nothing
    };

    [Theory]
    [MemberData(nameof(UnlockCostCases))]
    public void TheUnlockCostIsWholeIntervalsTimesTheIncrease(int rarity, double remaining, int cost)
    {
        // The two keys without a suffix serve rarities that have none of their own, here 0 and 7.
        // The SSR interval of 0 must give cost 0 despite its increase of 5.
        SettingsTable.Load(
            ("TREASURE_BOX_UNLOCK_COST_INCREASE", "1"), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME", "600"),
            ("TREASURE_BOX_UNLOCK_COST_INCREASE_N", "2"), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME_N", "300"),
            ("TREASURE_BOX_UNLOCK_COST_INCREASE_R", "1"), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME_R", "600"),
            ("TREASURE_BOX_UNLOCK_COST_INCREASE_SSR", "5"), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME_SSR", "0"),
            ("TREASURE_BOX_UNLOCK_COST_INCREASE_UR", "1.5"), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME_UR", "600"));

        Assert.Equal(cost, SettingValues.TreasureBoxUnlockCost(rarity, remaining));
    }

    /// <summary>
    /// Unlike box rarities, where 5 has its own UR keys, skill cards know only 1 to 4; 0 and 5 fall
    /// back to N.
    /// </summary>
    [Theory]
    [InlineData(1, "SKILL_LEVEL_LIMIT_N", "ITEM_ICON_SKILL_N")]
    [InlineData(2, "SKILL_LEVEL_LIMIT_R", "ITEM_ICON_SKILL_R")]
    [InlineData(3, "SKILL_LEVEL_LIMIT_SR", "ITEM_ICON_SKILL_SR")]
    [InlineData(4, "SKILL_LEVEL_LIMIT_SSR", "ITEM_ICON_SKILL_SSR")]
    [InlineData(0, "SKILL_LEVEL_LIMIT_N", "ITEM_ICON_SKILL_N")]
    [InlineData(5, "SKILL_LEVEL_LIMIT_N", "ITEM_ICON_SKILL_N")]
    public void SkillCardRaritiesOutsideOneToFourReadTheNKeys(int rarity, string limitKey, string iconKey)
    {
        Assert.Equal((limitKey, iconKey), (SettingKeys.SkillLevelLimit(rarity), SettingKeys.ItemIconSkill(rarity)));
    }

    [Theory]
    [InlineData(1, "TREASURE_BOX_WAIT_TIME_N")]
    [InlineData(5, "TREASURE_BOX_WAIT_TIME_UR")]
    [InlineData(6, "TREASURE_BOX_WAIT_TIME_NR")]
    [InlineData(7, null)]
    [InlineData(0, null)]
    public void OnlyBoxRaritiesOneToSixHaveAWaitTime(int rarity, string? key)
    {
        // The UR record is malformed on purpose: its key exists, so the time reads 0, whereas a
        // rarity without a key gives null.
        SettingsTable.Load(("TREASURE_BOX_WAIT_TIME_N", "900"), ("TREASURE_BOX_WAIT_TIME_UR", "x"), ("TREASURE_BOX_WAIT_TIME_NR", "1800"));

        Assert.Equal(key, SettingKeys.TreasureBoxWaitTime(rarity));
        // The cast gives the switch the type int?, so null can stand beside the numbers.
        Assert.Equal(rarity switch { 1 => 900, 5 => 0, 6 => 1800, _ => (int?)null }, SettingValues.TreasureBoxWaitTime(rarity));
    }

    [Fact]
    public void TextKindsConvertMarkersOnlyForLinesAndFallBackWhereTheyMay()
    {
        // Both texts carry [n], but only the message is converted; the item name must keep its
        // marker.
        SettingsTable.Load(
            (SettingKeys.AppDateLineMessage, "日付が変わりました。[n]ホーム画面に戻ります。"),
            (SettingKeys.ItemNameStone, "ブレヴァルド[n]小判"));

        Assert.Equal("日付が変わりました。\nホーム画面に戻ります。", SettingValues.AppDateLineMessage);
        Assert.Equal("ブレヴァルド[n]小判", SettingValues.ItemNameStone);
        // None of these is loaded. These three fall back to empty text, while the timeout message
        // below has a fallback of its own.
        Assert.Equal(("", "", ""), (SettingValues.NewCharacterGetText, SettingValues.NewCharacterTalkPath, SettingValues.PresentDuplicateErrorText));
        Assert.Equal("サーバーとの接続が切れました。", SettingValues.PVPMatchingTimeoutMessage);
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("1.5", "is not a whole number")]
    [InlineData("", "is not a whole number")]
    public void StrictKeysFaultNamingTheKeyWhenMissingOrMalformed(string? value, string message)
    {
        // The missing case loads the key in lower case, so it also shows that a strict lookup does
        // not ignore case. Empty text counts as malformed, not as missing.
        SettingsTable.Load(value is null ? [("pvp_time", "180")] : [(SettingKeys.PVPTime, value)]);

        var error = Assert.Throws<InvalidDataException>(() => SettingValues.PVPTime);
        // The message must name the stored key, so that a faulty record can be found from the
        // error alone.
        Assert.Contains("PVP_TIME", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("2099-12-31 23:59:59", "2099-12-31 23:59:59")]
    [InlineData("05:00", "2030-04-01 05:00:00")]
    [InlineData("明日", "0001-01-01 00:00:00")]
    public void DateTimesAreReadLenientlyWithATimeAloneMeaningToday(string value, string expected)
    {
        // The current time is passed in, which keeps the result independent of the clock. A time
        // alone takes that date even if it is already past, so 05:00 read at noon is the same
        // morning; unreadable text gives DateTime.MinValue.
        Assert.Equal(Parse(expected), SettingReader.ParseTime(value, Parse("2030-04-01 12:00:00")));
    }

    private static DateTime Parse(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
