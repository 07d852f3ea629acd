using WebAPI;

namespace Common.Data;

/// <summary>
/// The content newly opened, as the story and event screens keep it for one visit: the answer's report, held as
/// received. An absent report or list means nothing new. Story stages stay new while the record lives; an event
/// stage's mark is taken once.
/// </summary>
public sealed class NewOpenStage
{
    private const int MainStory = 0;
    private const int SideStory = 1;

    private NewOpenStage(CheckTmpOpenStage.OpenedInfo? info) => OpenedInfoData = info;

    public CheckTmpOpenStage.OpenedInfo? OpenedInfoData { get; }

    public static NewOpenStage CreateFrom(CheckTmpOpenStage.OpenedInfo? info) => new(info);

    public bool CheckHasNewOpenStage(int stageId) => OpenedInfoData?.stage_list?.Values.Any(stage => stage.id == stageId) ?? false;

    public bool CheckHasNewOpenEventStage(int stageId) => OpenedInfoData?.event_stage_list?.Values.Any(stage => stage.id == stageId) ?? false;

    /// <summary>Whether a side chapter (<paramref name="isSub"/>) or a main chapter opened; other kinds count for neither.</summary>
    public bool CheckHasNewOpenChapter(bool isSub)
    {
        var kind = isSub ? SideStory : MainStory;
        return OpenedInfoData?.chapter_list?.Values.Any(chapter => chapter.is_side_story == kind) ?? false;
    }

    /// <summary>Removes every entry of the event stage, so its opening plays only once.</summary>
    public void SetNewOpenEventStage(int stageId)
    {
        if (OpenedInfoData?.event_stage_list is not { Count: > 0 } stages)
        {
            return;
        }
        var keys = stages.Where(entry => entry.Value.id == stageId).Select(entry => entry.Key).ToList();
        keys.ForEach(key => stages.Remove(key));
    }
}
