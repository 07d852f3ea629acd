using Data.Player;
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Story;

/// <summary>A main chapter or a side chapter of the story, with its three treasures and their rewards.</summary>
public sealed class Chapter : IndexableDataObject<Chapter, int>
{
    private const int TreasureCount = 3;

    public override int IndexKey => ChapterID;

    public int ChapterID { get; set; }

    public string? Name { get; set; }

    public string? Title { get; set; }

    /// <summary>With line breaks for a main chapter; as sent for a side chapter.</summary>
    public string? SummaryText { get; set; }

    public string? OpenData { get; set; }

    public string? CloseData { get; set; }

    public string? CampaignType { get; set; }

    public string? CampaignValue { get; set; }

    public string? CampaignOpenData { get; set; }

    public string? CampaignCloseData { get; set; }

    /// <summary>The layout of the chapter's stage buttons (<see cref="StageLayoutData"/>); 0 for a side chapter without one.</summary>
    public int MapPatternID { get; set; }

    /// <summary>Set by the story screen: a main chapter up to the furthest reached, a side chapter once one of its stages is open.</summary>
    public bool OpenFlag { get; private set; }

    public int StageMissionClearCount { get; set; }

    public StageMissionReward ChapterReward { get; } = new();

    /// <summary>By treasure number ("1" to "3"), then by the server's reward key, in wire order.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, RewardListItem>> RewardList { get; } = new(StringComparer.Ordinal);

    public static Chapter CreateFrom(string key, GetUserChapterList.ChapterListItem_0 data)
    {
        var chapter = Create(key, data.name, data.title, data.open_date, data.close_date, data.stage_mission_reward, data.reward_list);
        chapter.SummaryText = CommonLineFeed.ConvertText(data.text);
        chapter.CampaignType = data.campaign_type;
        chapter.CampaignValue = data.campaign_value;
        chapter.CampaignOpenData = data.campaign_open_date;
        chapter.CampaignCloseData = data.campaign_close_date;
        chapter.MapPatternID = data.map_pattern_id;
        chapter.StageMissionClearCount = data.stage_mission_clear_count;
        return chapter;
    }

    public static Chapter CreateFrom(string key, GetUserChapterList.ChapterListItem_1 data)
    {
        var chapter = Create(key, data.name, data.title, data.open_date, data.close_date, data.stage_mission_reward, data.reward_list);
        chapter.SummaryText = data.text;
        chapter.CampaignType = data.campaign_type;
        chapter.CampaignValue = data.campaign_value;
        chapter.CampaignOpenData = data.campaign_open_date;
        chapter.CampaignCloseData = data.campaign_close_date;
        chapter.MapPatternID = data.map_pattern_id_list is [var first, ..] ? first : 0;
        chapter.StageMissionClearCount = data.stage_mission_clear_count;
        return chapter;
    }

    public void SetOpenFlag(bool open) => OpenFlag = open;

    /// <summary>The number of treasures a chapter has.</summary>
    public int GetRewardTresureNum() => TreasureCount;

    private static Chapter Create(
        string key,
        string? name,
        string? title,
        string? openDate,
        string? closeDate,
        GetUserChapterList.StageMissionReward? reward,
        OrderedDictionary<string, OrderedDictionary<string, GetUserChapterList.RewardListItem>>? rewards)
    {
        var chapter = new Chapter { ChapterID = RecordKey.Parse(key), Name = name, Title = title, OpenData = openDate, CloseData = closeDate };
        if (reward is not null)
        {
            chapter.ChapterReward.CopyFrom(reward);
        }
        foreach (var (number, items) in rewards ?? [])
        {
            var list = new OrderedDictionary<string, RewardListItem>(StringComparer.Ordinal);
            foreach (var (rewardKey, item) in items ?? [])
            {
                list.Add(rewardKey, new RewardListItem
                {
                    item_category = item.item_category,
                    item_id = item.item_id ?? 0,
                    item_num = item.item_num,
                    item_name = item.item_name,
                });
            }
            chapter.RewardList.Add(number, list);
        }
        return chapter;
    }

    /// <summary>The chapter's treasures 1 to 3 (bronze, silver, gold): the stars each needs and whether it is taken.</summary>
    public sealed class StageMissionReward
    {
        public int? CumulationRewardCond1 { get; set; }

        public int? CumulationRewardCond2 { get; set; }

        public int? CumulationRewardCond3 { get; set; }

        /// <summary>0 not yet earned, 1 earned and waiting, 2 received.</summary>
        public int ReceiveRewardStatus1 { get; set; }

        public int ReceiveRewardStatus2 { get; set; }

        public int ReceiveRewardStatus3 { get; set; }

        /// <summary>The stars treasure 1, 2 or 3 needs; no value for any other number.</summary>
        public int? GetCumulationRewardCond(int treasure) => treasure switch
        {
            1 => CumulationRewardCond1,
            2 => CumulationRewardCond2,
            3 => CumulationRewardCond3,
            _ => null,
        };

        /// <summary>The status of treasure 1, 2 or 3; 0 for any other number.</summary>
        public int GetReceiveRewardStatus(int treasure) => treasure switch
        {
            1 => ReceiveRewardStatus1,
            2 => ReceiveRewardStatus2,
            3 => ReceiveRewardStatus3,
            _ => 0,
        };

        /// <summary>Sets the status of treasure 1, 2 or 3; any other number changes nothing.</summary>
        public void SetReceiveRewardStatus(int treasure, int status)
        {
            switch (treasure)
            {
                case 1:
                    ReceiveRewardStatus1 = status;
                    break;
                case 2:
                    ReceiveRewardStatus2 = status;
                    break;
                case 3:
                    ReceiveRewardStatus3 = status;
                    break;
                default:
                    break;
            }
        }

        internal void CopyFrom(GetUserChapterList.StageMissionReward reward)
        {
            CumulationRewardCond1 = reward.cumulation_reward_cond1;
            CumulationRewardCond2 = reward.cumulation_reward_cond2;
            CumulationRewardCond3 = reward.cumulation_reward_cond3;
            ReceiveRewardStatus1 = reward.receive_reward_status1;
            ReceiveRewardStatus2 = reward.receive_reward_status2;
            ReceiveRewardStatus3 = reward.receive_reward_status3;
        }
    }

    /// <summary>One reward of a treasure; an id the server left empty is 0.</summary>
    public sealed class RewardListItem
    {
        public int item_category { get; set; }

        public int item_id { get; set; }

        public int item_num { get; set; }

        public string? item_name { get; set; }
    }
}
