using System.Globalization;
using Common.Story;
using Data.Master;
using Navigation;
using WebAPI;

namespace Game.Tests.Story;

/// <summary>
/// Side stories as the stage list's <c>sub_story_list</c> sends them, put into a story context the way the context
/// takes them: a side-story chapter record for every parent named, each entry through <c>SetLoadSubStage</c>, then
/// the chapters opened from their stages.
/// </summary>
internal static class SideStoryFixture
{
    /// <summary>The fighter of the open side story and the one of the closed side story.</summary>
    public const int Galrec = 100002;
    public const int Tessaldo = 100003;

    /// <summary>
    /// One side story of <paramref name="parts"/> parts of <paramref name="stages"/> stages each, hanging off
    /// <paramref name="chapter"/>: part n has the id <paramref name="firstId"/> + n − 1 and the group n; its stages are
    /// open, cleared and have one mission achieved each when asked, the last stage of a part a boss.
    /// </summary>
    public static OrderedDictionary<string, GetUserStageList.SubStoryListItem> SideStory(
        int firstId, int chapter, int fighter, int parts, int stages, bool open = true, bool cleared = false)
    {
        var list = new OrderedDictionary<string, GetUserStageList.SubStoryListItem>(StringComparer.Ordinal);
        for (var part = 0; part < parts; part++)
        {
            var id = firstId + part;
            var entry = new GetUserStageList.SubStoryListItem
            {
                name = $"外伝 第{part + 1}部", character_id = fighter, parent_id = part == 0 ? chapter : id - 1, position_id = part + 1, stage_list = new(StringComparer.Ordinal),
            };
            for (var stage = 1; stage <= stages; stage++)
            {
                entry.stage_list.Add(Key((id * 10) + stage), new GetUserStageList.StageListItem
                {
                    name = $"外伝{part + 1}-{stage}", type = stage == stages ? (int)Common.StageType.Boss : (int)Common.StageType.Normal, boss_icon = stage == stages ? "galrec" : null,
                    open_flag = open ? 1 : 0, clear_flag = cleared ? 1 : 0, group_id = part + 1, action_point = 5,
                    reward_info = new(StringComparer.Ordinal)
                    {
                        ["1"] = new() { status = cleared ? 1 : 0 },
                        ["2"] = new() { status = 0 },
                        ["3"] = new() { status = 0 },
                    },
                });
            }
            list.Add(Key(id), entry);
        }
        return list;
    }

    /// <summary>Takes the side stories into the context and names their fighters in the master tables.</summary>
    public static void Fill(StorySceneContext context, int chapter, params OrderedDictionary<string, GetUserStageList.SubStoryListItem>[] stories)
    {
        foreach (var (id, name) in new[] { (Galrec, "ガルレク"), (Tessaldo, "テッサルド") })
        {
            CharacterInfoMaster.Manager.Add(new CharacterInfoMaster { CharacterID = id, Name = name });
            CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = id });
        }
        var parents = stories.SelectMany(story => story.Values.Select(entry => entry.parent_id).Concat(story.Keys.Select(key => int.Parse(key, CultureInfo.InvariantCulture)))).Distinct();
        context.SubChapterList.AddRange(parents.Select(id => new Chapter
        {
            ChapterID = id, Name = $"外伝{id}", ChapterReward = { CumulationRewardCond1 = 2, CumulationRewardCond2 = 4, CumulationRewardCond3 = 6 },
        }));
        foreach (var entry in stories.SelectMany(story => story))
        {
            context.SetLoadSubStage(entry, chapter);
        }
        context.SubStageLoadAfterFunc();
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
