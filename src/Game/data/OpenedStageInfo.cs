using WebAPI;

namespace Data;

/// <summary>
/// The content newly opened, as the story and event screens keep it for one visit. An absent report or list means
/// nothing new; an event stage's mark is shown once.
/// </summary>
public sealed class OpenedStageInfo(CheckTmpOpenStage.OpenedInfo? info)
{
    public bool IsNewStage(int stageId) => info?.stage_list?.Values.Any(stage => stage.id == stageId) ?? false;

    public bool HasNewMainChapter => info?.chapter_list?.Values.Any(chapter => chapter.is_side_story == 0) ?? false;

    public bool HasNewSideChapter => info?.chapter_list?.Values.Any(chapter => chapter.is_side_story == 1) ?? false;

    /// <summary>Whether the event stage's banner shows the new mark; the first time removes the stage's every entry.</summary>
    public bool TakeNewEventStage(int stageId)
    {
        if (info?.event_stage_list is not { } stages)
        {
            return false;
        }
        var keys = stages.Where(entry => entry.Value.id == stageId).Select(entry => entry.Key).ToList();
        keys.ForEach(key => stages.Remove(key));
        return keys.Count > 0;
    }
}
