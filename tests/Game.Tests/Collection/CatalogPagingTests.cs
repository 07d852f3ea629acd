using Collection;

namespace Game.Tests.Collection;

public sealed class CatalogPagingTests
{
    [Theory]
    [InlineData(1, 1, 3, 2)] // right after a build
    [InlineData(1, 1, 1, 1)] // one page: always page 1
    [InlineData(0, 1, 3, 2)] // the fighter catalogue's first look
    [InlineData(5, 1, 5, 2)] // five pages, forward past the end
    [InlineData(1, 5, 5, 4)] // five pages, back past the start
    [InlineData(2, 1, 2, 2)] // two pages, back to the first: the pick 0 becomes the last page
    [InlineData(1, 2, 3, 3)] // three pages: 1 → 2 loads 3
    [InlineData(2, 3, 3, 1)] // 2 → 3 wraps to 1
    [InlineData(3, 1, 3, 2)] // 3 → 1, the wrap forward
    [InlineData(1, 3, 3, 2)] // 1 → 3, the wrap back
    [InlineData(3, 2, 5, 1)] // one step back loads the page before
    [InlineData(2, 5, 9, 4)] // a longer jump forward loads the page before the new one
    public void A_change_of_page_loads_the_page_beyond_it_in_the_direction_of_travel(int before, int now, int pages, int expected) =>
        Assert.Equal(expected, CatalogPaging.PageToLoad(before, now, pages));
}
