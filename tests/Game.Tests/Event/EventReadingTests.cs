/*
 * Checks the small calculations behind the event screen without loading a scene. Hand-built server
 * answers go into static methods, and the result is compared directly: which stage requests follow
 * from a chapter list, where the ranking page around a player begins, and how many points are
 * missing for a reward. The last two tests cover display rules of the ranking, the text of a place
 * band and the scale of its digits. The tests share no state, so their order does not matter.
 */
using Event;
using WebAPI;

namespace Game.Tests.Event;

public sealed class EventReadingTests
{
    [Fact]
    public void Stages_are_asked_for_the_open_limited_chapters_then_the_open_weekday_chapters()
    {
        // Open and closed chapters of both types are mixed, so filtering by flag and grouping by
        // type both show: type 1 keeps 20201001 and 20201003 in list order, type 2 keeps only
        // 20301003.
        var chapters = Chapters((20201001, 1, 1), (20201002, 1, 0), (20301000, 2, 0), (20301003, 2, 1), (20201003, 1, 1));

        var calls = EventStageRequests.For(chapters, 5000);

        Assert.Equal(
            [(EventStageRequests.LimitedChapter, new object?[] { 20201001, 20201003 }), (EventStageRequests.WeekdayChapter, [20301003])],
            calls.Select(c => (c.ChapterType, c.Call.Request.chapter_id_list!.ToArray())));
        Assert.All(calls, c => Assert.Equal((5000, (int?)null), (c.Call.Request.player_id, c.Call.Request.chapter_id)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Only_chapters_of_one_type_open_ask_only_for_that_type(int openType)
    {
        var calls = EventStageRequests.For(Chapters((1, 1, openType == 1 ? 1 : 0), (2, 2, openType == 2 ? 1 : 0)), 5000);

        Assert.Equal([openType], calls.Select(c => c.ChapterType));
    }

    [Fact]
    public void No_open_chapter_asks_for_no_stages()
    {
        Assert.Empty(EventStageRequests.For(Chapters((1, 1, 0), (2, 2, 0)), 5000));
        Assert.Empty(EventStageRequests.For(new GetUserEventChapterList.ResponseParams(), 5000));
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(16, 1)]
    [InlineData(17, 2)]
    [InlineData(100, 85)]
    public void The_ranking_page_around_the_player_starts_half_a_page_above_but_never_above_first(int place, int index)
    {
        // The page starts 15 places above the player and is held at 1: 17 gives 2 and 100 gives
        // 85, while 10 would give -5 and so becomes 1.
        Assert.Equal(index, EventDetail.RankingIndexAround(place));
    }

    [Theory]
    [InlineData(new[] { 1, 0, 0 }, 250, 50)]
    [InlineData(new[] { 1, 1, 1 }, 250, 0)]
    [InlineData(new[] { 0, 0, 0 }, 30, 70)]
    [InlineData(new[] { 0, 0, 0 }, 150, 0)]
    public void The_points_to_go_are_those_of_the_first_reward_not_yet_obtained(int[] statuses, int points, int toGo)
    {
        // With 100 obtained and 250 points, the next reward at 300 leaves 50. With nothing
        // obtained and 150 points, the reward at 100 is already passed, so the answer is 0, not
        // the 150 still missing for the one at 300.
        var rewards = new[] { 100, 300, 600 }.Select((point, i) => new EventGetPointRewardInfo.PointRewardListItem { point = point, status = statuses[i] });

        Assert.Equal(toGo, EventDetail.PointsToGo(rewards, points));
    }

    private static GetUserEventChapterList.ResponseParams Chapters(params (int Id, int Type, int Open)[] chapters) => new()
    {
        chapter_list = new(chapters.Select(c => KeyValuePair.Create($"{c.Id}", new GetUserEventChapterList.ChapterListItem { type = c.Type, open_flag = c.Open }))),
    };

    [Theory]
    [InlineData(1, 1, "1位")]
    [InlineData(4, 10, "4位～10位")]
    [InlineData(11, 100, "11位～100位")]
    public void A_band_of_one_place_reads_as_that_place_and_a_wider_band_as_its_two_ends(int min, int max, string text)
    {
        Assert.Equal(text, EventBattle.UI.RewardTexts.Places(min, max));
    }

    [Theory]
    [InlineData(9999, 1f)]
    [InlineData(10000, 0.8f)]
    [InlineData(100000, 0.7f)]
    [InlineData(1000000, 0.6f)]
    public void A_long_place_number_is_drawn_smaller(int place, float scale)
    {
        Assert.Equal(scale, EventBattle.UI.LimitedEventRankingIcon.DigitScale(place));
    }
}
