using AssetBuilder.Generators;

namespace AssetBuilder.Tests;

/// <summary>
/// A PVP battle's log records its result as the winner's strength class plus 1 after a win, plus 5 after a defeat;
/// the history's plate of that value and the result banner of that class must name the same outcome.
/// </summary>
public sealed class ResultWordsTests
{
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(2, true, 1)]
    [InlineData(3, true, 2)]
    [InlineData(4, true, 3)]
    [InlineData(5, false, 0)]
    [InlineData(6, false, 1)]
    [InlineData(7, false, 2)]
    [InlineData(8, false, 3)]
    public void The_history_plate_of_a_logged_result_says_what_the_result_banner_of_that_battle_says(int logged, bool won, int strength) =>
        Assert.Equal(ResultArtGenerator.BannerWord(won, strength), BannerGenerator.HistoryWord(logged));
}
