/*
 * Tests AtRandom, which picks one element of a list, for range, even spread and refusal of bad
 * input.
 */
namespace Orvik.Tests.Extensions;

public sealed class ListExtensionsTests : CanvasTest
{
    [Fact]
    public void A_one_element_list_always_gives_that_element()
    {
        string[] only = ["vorn"];

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("vorn", only.AtRandom()));
    }

    [Fact]
    public void Picks_are_spread_evenly_over_every_index()
    {
        List<int> tips = [0, 1, 2, 3];
        var counts = new int[4];

        for (var i = 0; i < 4000; i++)
        {
            counts[tips.AtRandom()]++;
        }

        // The expected count is 4000 / 4 = 1000, and a margin of 150 is over five standard
        // deviations (about 27).
        Assert.All(counts, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void A_missing_or_empty_list_is_refused()
    {
        List<int>? missing = null;

        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => missing!.AtRandom()).ParamName);
        // Assert.Throws needs the exact type, so an ArgumentNullException would not pass for an
        // empty list.
        Assert.Equal("source", Assert.Throws<ArgumentException>(() => new List<int>().AtRandom()).ParamName);
    }
}
