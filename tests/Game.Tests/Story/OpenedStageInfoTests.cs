/*
 * Checks OpenedStageInfo, which tells from a report which stages are new and which kind of chapter
 * opened. TakeNewEventStage both answers and uses up the mark, so a second call for the same id
 * gives a different result. Report() supplies the data, directly or by way of the response cache.
 */
using Data;
using Orvik.WebAPI;
using WebAPI;

namespace Game.Tests.Story;

public sealed class OpenedStageInfoTests : WorldTest
{
    [Fact]
    public void A_report_tells_new_stages_and_which_kind_of_chapter_opened()
    {
        var opened = new OpenedStageInfo(Report());

        Assert.True(opened.IsNewStage(30100102));
        Assert.False(opened.IsNewStage(30100103));
        Assert.Equal((false, true), (opened.HasNewMainChapter, opened.HasNewSideChapter));
    }

    [Fact]
    public void An_event_stage_s_mark_is_shown_once_even_when_it_is_reported_twice()
    {
        var opened = new OpenedStageInfo(Report());

        // The array's elements are evaluated from left to right, so true belongs to the first
        // call. That call uses up both entries with this id, otherwise the second would still find
        // one.
        Assert.Equal([true, false], new[] { opened.TakeNewEventStage(30201102), opened.TakeNewEventStage(30201102) });
        Assert.True(opened.TakeNewEventStage(30201103));
    }

    [Fact]
    public void A_cached_answer_announces_nothing_and_an_absent_report_neither()
    {
        var response = new CheckTmpOpenStage.ResponseParams { opened_info = Report() };
        WebAPIResponseCache.SetToken("token");
        WebAPIResponseCache.SaveCache("http://127.0.0.1/stage/check_tmp_open_stage.php", [1, 2, 3], 10, response);

        var cached = (CheckTmpOpenStage.ResponseParams)WebAPIResponseCache.GetCacheIfExists("http://127.0.0.1/stage/check_tmp_open_stage.php", [1, 2, 3])!;

        // A cached report and a null one must behave alike, although the report was full when it
        // was saved.
        foreach (var opened in new[] { new OpenedStageInfo(cached.opened_info), new OpenedStageInfo(null) })
        {
            Assert.False(opened.IsNewStage(30100102));
            Assert.False(opened.HasNewSideChapter);
            Assert.False(opened.TakeNewEventStage(30201102));
        }
    }

    /// <summary>
    /// The keys "a" and "x" are no ids, so a lookup has to go by the id field inside each entry.
    /// </summary>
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
