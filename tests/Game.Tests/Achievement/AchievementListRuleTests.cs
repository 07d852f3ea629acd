/*
 * Pins down two small calculations of the achievement screen: the number of pages for a list and
 * the filled share of a progress gauge, which both tabs must compute alike.
 */
using Achievement.UI;

namespace Game.Tests.Achievement;

/// <summary>The achievement list's page counts and the gauges of both tabs.</summary>
public sealed class AchievementListRuleTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(7, 3)]
    public void A_list_counts_pages_of_three_with_a_remainder_as_one_more_and_an_empty_list_as_one(int rows, int pages) =>
        Assert.Equal(pages, AchievementPageManager.PageCount(rows));

    /// <summary>
    /// The share is capped at 1, so 9 of 5 is still full, and a desired value of 0 gives 1 instead
    /// of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0.6f)]
    [InlineData(0, 5, 0f)]
    [InlineData(5, 5, 1f)]
    [InlineData(9, 5, 1f)]
    [InlineData(0, 0, 1f)]
    [InlineData(4, 0, 1f)]
    public void A_gauge_fills_by_the_share_reached_and_is_full_when_nothing_is_needed(int current, int desired, float fill)
    {
        Assert.Equal(fill, AchievementItem.CalcGauge(current, desired), 5);
        Assert.Equal(fill, MissionPrefab.CalcGauge(current, desired), 5);
    }
}
