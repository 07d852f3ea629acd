/*
 * Builds friends in memory and checks two things a list screen relies on: the order FriendOrder
 * gives them and the pages SuggestionPager cuts from them. Players are told apart by id alone, so
 * expected results are written as id sequences. For the pager the order of calls matters:
 * FirstPage, then NextPage while IsPaging holds, then Replace with a new list.
 */
using Data.Player;
using FriendScene;

namespace Game.Tests.Friends;

/// <summary>The friend lists' sort orders and the paging through the suggested players.</summary>
public sealed class FriendListingTests
{
    /// <summary>
    /// A login left out stays null, which is how the tests make a player with no login date.
    /// </summary>
    private static Friend Player(int id, int rank = 0, int level = 0, int points = 0, string? login = null)
    {
        var friend = new Friend { FriendID = id, Rank = rank, LastLoginDate = login };
        friend.Character.CharacterLevel = level;
        friend.Record.LeaguePoint = points;
        return friend;
    }

    [Fact]
    public void The_sort_steps_from_login_to_rank_level_points_and_back_to_login()
    {
        // Starting at League makes the first press wrap round to login; the fifth press shows the
        // cycle closing again.
        var order = FriendSortData.League;
        var labels = new List<string>();
        for (var press = 0; press < 5; press++)
        {
            order = FriendOrder.Next(order);
            labels.Add(FriendOrder.Label(order));
        }

        Assert.Equal(["ログイン順", "ランク順", "レベル順", "ポイント順", "ログイン順"], labels);
    }

    /// <summary>
    /// By rank, players 1 and 3 tie at 10 and 3 comes first because it stands later in the list,
    /// then 4 with 7 and 2 with 5. By level, 2 leads with 9, then 4 and 1 tie at 3 in reverse
    /// order, then 3 with 1.
    /// </summary>
    [Theory]
    [InlineData(FriendSortData.Rank, new[] { 3, 1, 4, 2 })]
    [InlineData(FriendSortData.Level, new[] { 2, 4, 1, 3 })]
    [InlineData(FriendSortData.League, new[] { 4, 3, 2, 1 })]
    public void Each_order_lists_the_highest_first_and_equal_keys_in_the_reverse_of_list_order(FriendSortData order, int[] ids)
    {
        Friend[] listed = [Player(1, rank: 10, level: 3, points: 100), Player(2, rank: 5, level: 9, points: 200), Player(3, rank: 10, level: 1, points: 300), Player(4, rank: 7, level: 3, points: 400)];

        Assert.Equal(ids, FriendOrder.Sorted(listed, friend => friend, order).Select(friend => friend.FriendID));
    }

    [Fact]
    public void Login_dates_sort_as_dates_and_a_missing_or_unreadable_one_comes_last()
    {
        Friend[] listed =
        [
            Player(1, login: "2026-12-01 09:00:00"),
            Player(2),
            Player(3, login: "2026-12-27 08:00:00"),
            Player(4, login: "昨日"),
            Player(5, login: "2026-12-03 23:59:59"),
        ];

        // Player 4's text cannot be read as a date and player 2 has none, so both fall to the end,
        // again in reverse list order: 4 before 2.
        Assert.Equal([3, 5, 1, 4, 2], FriendOrder.Sorted(listed, friend => friend, FriendSortData.Login).Select(friend => friend.FriendID));
    }

    private static List<int> Ids(IEnumerable<Friend> page) => [.. page.Select(friend => friend.FriendID)];

    [Theory]
    [InlineData(25, new[] { 10, 10, 5 })]
    [InlineData(20, new[] { 10, 10, 0 })]
    [InlineData(7, new[] { 7, 0 })]
    public void Suggestions_page_ten_at_a_time_and_the_page_past_the_end_asks_for_a_new_list(int count, int[] pages)
    {
        var pager = new SuggestionPager(Enumerable.Range(1, count).Select(id => Player(id)));
        var shown = new List<int> { pager.FirstPage.Count };

        // Paging ends after a NextPage shorter than ten. With 25 players the page of 5 ends it;
        // with 20 the last full page does not, so one empty page follows. A first page of 7 does
        // not end it either, hence 7 and then 0.
        while (pager.IsPaging)
        {
            shown.Add(pager.NextPage().Count);
        }
        pager.Replace(Enumerable.Range(101, 25).Select(id => Player(id)));

        Assert.Equal(pages, shown);
        // Replace starts again at the top of the new list, so the next page is 101 to 110 whatever
        // was paged before.
        Assert.Equal(Enumerable.Range(101, 10), Ids(pager.NextPage()));
    }

    [Fact]
    public void A_followed_suggestion_leaves_the_hand_and_the_next_page_skips_nobody()
    {
        var pager = new SuggestionPager(Enumerable.Range(1, 25).Select(id => Player(id)));
        var firstPage = pager.FirstPage;

        // Index 3 is player 4. Removing it moves each later player up one index, so a position
        // that stayed at 10 would start the next page at 12 and skip 11.
        pager.Remove(firstPage[3]);

        Assert.Equal(Enumerable.Range(11, 10), Ids(pager.NextPage()));
        Assert.Equal(24, pager.Suggestions.Count);
        Assert.DoesNotContain(4, Ids(pager.Suggestions));
    }
}
