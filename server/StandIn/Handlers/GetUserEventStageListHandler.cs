using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The open stages of the asked event chapters with the player's standing. A chapter that is not an event chapter is
/// refused, and so is one that is not open now, by its dates, its weekday or the player's key.
/// </summary>
public sealed class GetUserEventStageListHandler(PlayerDatabase database, StageBook stages, StageRecords records, SampleContent content)
    : ApiHandler<GetUserEventStageList, GetUserEventStageList.RequestParams, GetUserEventStageList.ResponseParams>
{
    protected override GetUserEventStageList.ResponseParams Handle(GetUserEventStageList.RequestParams request, ApiCall call)
    {
        var chapters = ChapterIdList.Read(request.chapter_id_list)?.Select(id => content.Events.chapters.FirstOrDefault(chapter => chapter.id == id)).ToList();
        if (chapters is null || chapters.Any(chapter => chapter is null))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            if (chapters.OfType<EventContent.Chapter>().Any(chapter => !chapter.IsOpen(call.Now) && !EventKeys.IsOpen(connection, call.Player, chapter.id, call.Now)))
            {
                throw ApiRefusal.Error(ErrorCodes.StageNotOpen);
            }
            var states = stages.States(connection, call.Player);
            var listed = new OrderedDictionary<string, GetUserEventStageList.StageListItem>(StringComparer.Ordinal);
            var open = chapters.OfType<EventContent.Chapter>().SelectMany(chapter => chapter.stages).Where(stage => states.ContainsKey(stage.id)).ToList();
            foreach (var stage in open)
            {
                listed.TryAdd(PlayerStateStore.Key(stage.id), records.EventStage(connection, call.Player, stage, states[stage.id]));
            }
            StageBook.MarkSeen(connection, call.Player, open.Select(stage => stage.id));
            return new GetUserEventStageList.ResponseParams { stage_list = listed };
        });
    }
}
