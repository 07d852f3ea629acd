/*
 * Takes the player's newly opened stages of one kind from the stage book and sorts them into an
 * answer keyed by stage or chapter id. The starting stages are ensured first, and taking the new
 * ones shares that transaction, so a failure while the answer is built does not use up the report.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The story (check type 1) or event (2) stages opened since the last check of that kind, each reported once; a
/// story stage that opens its chapter reports the chapter too.
/// </summary>
public sealed class CheckTmpOpenStageHandler(PlayerDatabase database, StageBook stages, SampleContent content)
    : ApiHandler<CheckTmpOpenStage, CheckTmpOpenStage.RequestParams, CheckTmpOpenStage.ResponseParams>
{
    protected override CheckTmpOpenStage.ResponseParams Handle(CheckTmpOpenStage.RequestParams request, ApiCall call)
    {
        if (request.check_type is not (CheckTmpOpenStage.StoryCheck or CheckTmpOpenStage.EventCheck))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var isEvent = request.check_type == CheckTmpOpenStage.EventCheck;
        return database.InTransaction(connection =>
        {
            // Must come before the take, so that stages opened by this very call can be reported
            // in it.
            stages.EnsureStarted(connection, call.Player);
            var opened = stages.TakeNewlyOpened(connection, call.Player, isEvent);
            // All four lists are created up front, so a kind that was not asked for is answered as
            // empty rather than null.
            var info = new CheckTmpOpenStage.OpenedInfo
            {
                chapter_list = new(StringComparer.Ordinal),
                stage_list = new(StringComparer.Ordinal),
                event_chapter_list = new(StringComparer.Ordinal),
                event_stage_list = new(StringComparer.Ordinal),
            };
            foreach (var place in opened)
            {
                var key = PlayerStateStore.Key(place.Stage.id);
                if (isEvent)
                {
                    // Add throws on a repeated key, so the places taken must have distinct stage
                    // ids.
                    info.event_stage_list.Add(key, StageRecords.OpenedEventStage(place));
                    continue;
                }
                info.stage_list.Add(key, StageRecords.OpenedStoryStage(place));
                // A chapter counts as opened when its first stage is: with stages 11 and 12,
                // opening 11 reports the chapter too, while 12 reports only itself. Reading
                // stages[0] requires each chapter searched to have at least one stage.
                if (content.Story.chapters.FirstOrDefault(chapter => chapter.stages[0].id == place.Stage.id) is { } chapter)
                {
                    info.chapter_list.Add(PlayerStateStore.Key(chapter.id), new CheckTmpOpenStage.ChapterListItem
                    {
                        id = chapter.id,
                        name = chapter.name,
                        series_id = content.Story.series_id,
                        map_pattern_id = chapter.map_pattern_id,
                        is_side_story = 0,
                    });
                }
            }
            return new CheckTmpOpenStage.ResponseParams { opened_info = info };
        });
    }
}
