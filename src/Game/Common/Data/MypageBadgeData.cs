using Orvik.GameData;

namespace Common.Data;

/// <summary>
/// The home page's badge counts, one record in the store, each copied from the batch-list count of the same key;
/// a count whose key was not asked for keeps its value from the last visit.
/// </summary>
public sealed class MypageBadgeData : DataObject<MypageBadgeData>
{
    /// <summary>Event battles left ("event_remaining_count").</summary>
    public int RemainEventBattleNum { get; set; }

    /// <summary>New skill cards in the collection ("skill_new_flg_total").</summary>
    public int SkillCollectionNewTotal { get; set; }

    /// <summary>New fighters in the collection ("character_new_flg_total").</summary>
    public int CharacterCollectionNewTotal { get; set; }

    /// <summary>New comics in the collection ("comic_new_flg_total").</summary>
    public int ComicCollectionNewTotal { get; set; }

    /// <summary>Cleared achievements ("achievement_count").</summary>
    public int ClearedAchievementCount { get; set; }

    /// <summary>Cleared missions ("mission_count").</summary>
    public int ClearedMissionCount { get; set; }

    /// <summary>Presents in the present box ("present_count").</summary>
    public int PresentNum { get; set; }

    /// <summary>Notices ("information_count").</summary>
    public int NoticeNum { get; set; }

    /// <summary>New friends ("friend_count").</summary>
    public int NewFriendNum { get; set; }

    /// <summary>Treasure boxes ready to open ("treasure_box_count").</summary>
    public int OpenBoxNum { get; set; }

    /// <summary>New honorary titles ("title_count").</summary>
    public int NewTitleNum { get; set; }

    public int NewCollectionNum => SkillCollectionNewTotal + CharacterCollectionNewTotal + ComicCollectionNewTotal;

    /// <summary>The achievement badge: cleared achievements and cleared missions.</summary>
    public int AchievementNum => ClearedAchievementCount + ClearedMissionCount;

    /// <summary>Copies each count of <paramref name="counts"/> whose key is among <paramref name="askedKeys"/>; the others stay.</summary>
    public void SetCounts(WebAPI.GetMypageBatchList.MypageBatchList counts, IEnumerable<string> askedKeys)
    {
        ArgumentNullException.ThrowIfNull(counts);
        foreach (var key in askedKeys)
        {
            switch (key)
            {
                case "event_remaining_count":
                    RemainEventBattleNum = counts.event_remaining_count;
                    break;
                case "character_new_flg_total":
                    CharacterCollectionNewTotal = counts.character_new_flg_total;
                    break;
                case "skill_new_flg_total":
                    SkillCollectionNewTotal = counts.skill_new_flg_total;
                    break;
                case "comic_new_flg_total":
                    ComicCollectionNewTotal = counts.comic_new_flg_total;
                    break;
                case "achievement_count":
                    ClearedAchievementCount = counts.achievement_count;
                    break;
                case "mission_count":
                    ClearedMissionCount = counts.mission_count;
                    break;
                case "present_count":
                    PresentNum = counts.present_count;
                    break;
                case "information_count":
                    NoticeNum = counts.information_count;
                    break;
                case "friend_count":
                    NewFriendNum = counts.friend_count;
                    break;
                case "treasure_box_count":
                    OpenBoxNum = counts.treasure_box_count;
                    break;
                case "title_count":
                    NewTitleNum = counts.title_count;
                    break;
            }
        }
    }
}
