using Data.Player;
using Orvik.GameData;
using WebAPI;

namespace Common.Story;

/// <summary>One side story: the fighter it is about, where it hangs, and its stages.</summary>
public sealed class SubStage : IndexableDataObject<SubStage, int>
{
    public override int IndexKey => SubStageCapterID;

    public int SubStageCapterID { get; set; }

    public string? Name { get; set; }

    public int CharacterID { get; set; }

    /// <summary>The main chapter it hangs from, or the side story it follows.</summary>
    public int ParentID { get; set; }

    public int PositionID { get; set; }

    /// <summary>In wire order; these stages never enter the store's table.</summary>
    public List<Stage> StageList { get; } = [];

    public static SubStage CreateFrom(string key, int chapterId, GetUserStageList.SubStoryListItem data)
    {
        var story = new SubStage
        {
            SubStageCapterID = RecordKey.Parse(key),
            Name = data.name,
            CharacterID = data.character_id,
            ParentID = data.parent_id,
            PositionID = data.position_id,
        };
        foreach (var (stageKey, stage) in data.stage_list ?? [])
        {
            story.StageList.Add(Stage.CreateFrom(stageKey, chapterId, stage));
        }
        return story;
    }
}
