/*
 * Checks how NewOpenStage answers from a report of newly opened chapters, story stages and event
 * stages. Asking about a stage leaves the report as it was, while SetNewOpenEventStage removes
 * entries from it, so the order of calls matters for event stages. Most tests start from Report(),
 * and the last one passes it through the response cache first.
 */
using Common.Data;
using Orvik.WebAPI;
using WebAPI;

namespace Game.Tests.Story;

public sealed class NewOpenStageTests : WorldTest
{
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    public void A_reported_chapter_counts_as_main_or_side_by_its_kind_and_any_other_kind_counts_for_neither(int kind, bool side, bool main)
    {
        // The argument true asks for side chapters and false for main ones: kind 0 gives (false,
        // true), kind 1 gives (true, false) and kind 2 gives false twice.
        var opened = NewOpenStage.CreateFrom(new CheckTmpOpenStage.OpenedInfo { chapter_list = new() { ["20101002"] = new() { is_side_story = kind } } });

        Assert.Equal((side, main), (opened.CheckHasNewOpenChapter(true), opened.CheckHasNewOpenChapter(false)));
    }

    [Fact]
    public void A_reported_story_stage_stays_new_however_often_it_is_asked_and_others_are_not_new()
    {
        var opened = NewOpenStage.CreateFrom(Report());

        Assert.Equal([true, true, false], new[] { opened.CheckHasNewOpenStage(30100102), opened.CheckHasNewOpenStage(30100102), opened.CheckHasNewOpenStage(30100103) });
        // An empty stage list, with the other lists left unset, must answer false.
        Assert.False(NewOpenStage.CreateFrom(new CheckTmpOpenStage.OpenedInfo { stage_list = new() }).CheckHasNewOpenStage(30100102));
    }

    [Fact]
    public void Taking_an_event_stage_removes_all_its_entries_and_an_unlisted_id_changes_nothing()
    {
        var opened = NewOpenStage.CreateFrom(Report());

        opened.SetNewOpenEventStage(30201999);
        Assert.Equal(["1", "2", "3"], opened.OpenedInfoData!.event_stage_list!.Keys);
        Assert.True(opened.CheckHasNewOpenEventStage(30201102));

        // Entries are matched by the id they hold and not by their key: "1" and "2" both hold
        // 30201102, so one call drops both and leaves "3".
        opened.SetNewOpenEventStage(30201102);
        Assert.False(opened.CheckHasNewOpenEventStage(30201102));
        Assert.Equal(["3"], opened.OpenedInfoData.event_stage_list.Keys);
        Assert.True(opened.CheckHasNewOpenEventStage(30201103));
    }

    [Fact]
    public void A_cached_answer_announces_nothing_and_an_absent_report_neither()
    {
        // The report put into the cache is a full one, so the silence checked below comes from the
        // cached answer and not from empty input.
        var response = new CheckTmpOpenStage.ResponseParams { opened_info = Report() };
        WebAPIResponseCache.SetToken("token");
        WebAPIResponseCache.SaveCache("http://127.0.0.1/stage/check_tmp_open_stage.php", [1, 2, 3], 10, response);

        var cached = (CheckTmpOpenStage.ResponseParams)WebAPIResponseCache.GetCacheIfExists("http://127.0.0.1/stage/check_tmp_open_stage.php", [1, 2, 3])!;

        foreach (var opened in new[] { NewOpenStage.CreateFrom(cached.opened_info), NewOpenStage.CreateFrom(null) })
        {
            Assert.False(opened.CheckHasNewOpenStage(30100102));
            Assert.False(opened.CheckHasNewOpenChapter(true));
            Assert.False(opened.CheckHasNewOpenEventStage(30201102));
            // Taking a stage must also pass without an exception when there is nothing to take
            // from.
            opened.SetNewOpenEventStage(30201102);
        }
    }

    private static CheckTmpOpenStage.OpenedInfo Report() => new()
    {
        chapter_list = new() { ["a"] = new() { id = 20102001, is_side_story = 1 } },
        stage_list = new() { ["x"] = new() { id = 30100102 } },
        event_stage_list = new()
        {
            ["1"] = new() { id = 30201102 },
            ["2"] = new() { id = 30201102 },
            ["3"] = new() { id = 30201103 },
        },
    };
}
