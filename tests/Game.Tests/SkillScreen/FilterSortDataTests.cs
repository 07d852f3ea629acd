/*
 * Exercises the stored form of the filter and sort choices: button states packed into integer
 * masks, defaults filled in for missing keys, and the values the setters accept. The mask tests
 * call the static converters, while the others build a FilterSortData over the fixture's
 * Preferences and run Initialize before using its getters or setters. Results are read back
 * through those getters or straight from the Preferences by key.
 */
using Common.Choices;

namespace Game.Tests.SkillScreen;

public sealed class FilterSortDataTests : SkillScreenTest
{
    /// <summary>
    /// Four buttons weigh 8, 4, 2 and 1, so on-off-off-on gives 8 + 1 = 9; with eight buttons the
    /// first weighs 128.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, false, true }, 9)]
    [InlineData(new[] { false, false, false, false }, 0)]
    [InlineData(new[] { true, true, true, true }, 15)]
    [InlineData(new[] { false, false, false, true }, 1)]
    [InlineData(new[] { true, false, false, false, false, false, false, true }, 129)]
    public void A_group_s_first_button_is_its_most_significant_bit_both_ways(bool[] states, int mask)
    {
        Assert.Equal(mask, FilterSortData.ConvertInt(states));
        Assert.Equal(states, FilterSortData.ConvertBool(mask, states.Length));
    }

    /// <summary>
    /// 25 is 16 + 8 + 1; the 16 lies outside four buttons, which leaves 1001.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { true, false, false, true })]
    [InlineData(-1, new[] { true, true, true, true })]
    [InlineData(16, new[] { false, false, false, false })]
    public void Bits_above_a_group_s_size_are_ignored(int mask, bool[] states)
    {
        Assert.Equal(states, FilterSortData.ConvertBool(mask, 4));
    }

    [Fact]
    public void Initialize_writes_only_the_missing_keys_no_filter_rarity_and_descending()
    {
        Preferences.SetInt(FilterSortData.SortKey, 3);
        Preferences.SetInt(FilterSortData.CostKey, 200);
        var data = new FilterSortData(Preferences);

        data.Initialize();

        Assert.Equal((0, 0, 200, 0, 3, 1), (Preferences.GetInt(FilterSortData.AttributeKey), Preferences.GetInt(FilterSortData.RarityKey),
            Preferences.GetInt(FilterSortData.CostKey), data.GetBuildUpKey(), data.GetSortKey(), data.GetIsSortUpDownKey()));
        // 200 = 128 + 64 + 8, which turns on the first, second and fifth of the eight buttons.
        Assert.Equal([true, true, false, false, true, false, false, false], data.GetCostKeyList());
        // A second instance over the same folder reads the value from the file rather than from
        // the first one's memory.
        Assert.Equal(3, new Engine.Device.Preferences(Path.GetDirectoryName(Preferences.FilePath)!).GetInt(FilterSortData.SortKey));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    public void The_two_switches_take_0_and_1_only_while_the_sort_position_takes_any_value(int value, int stored)
    {
        var data = new FilterSortData(Preferences);
        data.Initialize();
        data.SetIsSkillBuildUpKey(1);

        // Both switches stand at 1 here, so 2 and -1 leave that 1 in place, while 0 overwrites it.
        data.SetIsSkillBuildUpKey(value);
        data.SetIsSortUpDownKey(value);
        data.SetSortKey(value + 6);

        Assert.Equal((stored, stored, value + 6), (data.GetBuildUpKey(), data.GetIsSortUpDownKey(), data.GetSortKey()));
    }
}
