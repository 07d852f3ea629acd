/*
 * Checks the deck screen's arithmetic through static methods: the average cost text, rounded up to
 * a tenth, and the card list's column count and width.
 */
using CommonUI.DeckEditor;

namespace Game.Tests.SkillScreen;

public sealed class DeckRulesTests
{
    /// <summary>
    /// 25 / 8 = 3.125 shows as 3.2, while an exact 4 stays 4 and an empty deck reads 0.
    /// </summary>
    public static TheoryData<int[], string> Costs => new()
    {
        { [3, 3, 3, 3, 3, 3, 3, 4], "3.2" },
        { [.. Enumerable.Repeat(3, 99), 4], "3.1" },
        { [4, 4, 4, 4], "4" },
        { [1, 2], "1.5" },
        { [], "0" },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void The_average_cost_is_taken_up_to_the_next_tenth(int[] costs, string shown)
    {
        Assert.Equal(shown, DeckViewer.AverageCostText(costs));
    }

    /// <summary>
    /// Seven cards need three columns, so 3 * (110 + 22) + 100 = 496; zero cards still keep one
    /// column.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 232f)]
    [InlineData(1, 1, 232f)]
    [InlineData(3, 1, 232f)]
    [InlineData(4, 2, 364f)]
    [InlineData(6, 2, 364f)]
    [InlineData(7, 3, 496f)]
    public void The_card_list_takes_a_column_for_every_three_cards_and_100_more_than_its_columns(int shown, int columns, float width)
    {
        Assert.Equal(columns, ViewerWidthChange.Columns(shown));
        Assert.Equal(width, ViewerWidthChange.Width(shown, cellWidth: 110f, spacing: 22f));
    }
}
