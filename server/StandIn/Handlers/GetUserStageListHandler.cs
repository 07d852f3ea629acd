/*
 * Checks the asked chapter ids against the story content before opening a transaction, then lists
 * the stages the player has a state for, grouped by chapter. The listed stages are marked seen in
 * the same transaction, so a failure while the answer is built leaves no mark behind.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The open stages of the asked story chapters with the player's standing; once listed, they are no longer new. A
/// chapter id that is not a story chapter is refused.
/// </summary>
public sealed class GetUserStageListHandler(PlayerDatabase database, StageBook stages, StageRecords records, SampleContent content)
    : ApiHandler<GetUserStageList, GetUserStageList.RequestParams, GetUserStageList.ResponseParams>
{
    protected override GetUserStageList.ResponseParams Handle(GetUserStageList.RequestParams request, ApiCall call)
    {
        // An unreadable id list gives null and an unknown id gives a null element; either refuses
        // the whole request, so no partial list is sent.
        var chapters = ChapterIdList.Read(request.chapter_id_list)?.Select(id => content.Story.chapters.FirstOrDefault(chapter => chapter.id == id)).ToList();
        if (chapters is null || chapters.Any(chapter => chapter is null))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            // Read before the stages are marked seen, so this answer still shows the standing from
            // before the mark.
            var states = stages.States(connection, call.Player);
            var listed = new OrderedDictionary<string, OrderedDictionary<string, GetUserStageList.MainStoryListItem>>(StringComparer.Ordinal);
            var seen = new List<int>();
            foreach (var chapter in chapters.OfType<StoryContent.Chapter>())
            {
                var open = new OrderedDictionary<string, GetUserStageList.MainStoryListItem>(StringComparer.Ordinal);
                foreach (var stage in chapter.stages.Where(stage => states.ContainsKey(stage.id)))
                {
                    open.Add(PlayerStateStore.Key(stage.id), records.StoryStage(connection, call.Player, stage, states[stage.id]));
                    seen.Add(stage.id);
                }
                // A chapter asked for twice is listed once, at its first place; one with no open
                // stage still gets an entry, with an empty map.
                listed.TryAdd(PlayerStateStore.Key(chapter.id), open);
            }
            StageBook.MarkSeen(connection, call.Player, seen);
            // Covers the whole story, not just the asked chapters; with no open story stage the
            // default makes the best id 0 instead of Max throwing.
            var story = content.Story.chapters.SelectMany(chapter => chapter.stages).Select(stage => stage.id).Where(states.ContainsKey);
            return new GetUserStageList.ResponseParams
            {
                best_stage_id = story.DefaultIfEmpty().Max(),
                user_stage_list = new GetUserStageList.UserStageList
                {
                    main_story_list = new(StringComparer.Ordinal),
                    sub_story_list = new(StringComparer.Ordinal),
                    tmp_main_story_list = listed,
                },
            };
        });
    }
}
