using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>The reward of one rank band of an event's ranking. Loaded and cached; the ranking screens take their rewards from a server call instead.</summary>
public sealed class RankingRewardMaster : IndexableDataObject<RankingRewardMaster, int>
{
    public override int IndexKey => ID;

    public int ID { get; set; }

    public int EventID { get; set; }

    public int Memo { get; set; }

    /// <summary>Best ranking place of the band.</summary>
    public int MinRank { get; set; }

    /// <summary>Worst ranking place of the band.</summary>
    public int MaxRank { get; set; }

    public int RewardID { get; set; }

    public static RankingRewardMaster CreateFrom(GetMasterData.MstEventRankingRewardItem item) => new()
    {
        ID = item.merr_id,
        EventID = item.merr_event_id,
        Memo = item.merr_memo,
        MinRank = item.merr_min_rank,
        MaxRank = item.merr_max_rank,
        RewardID = item.merr_reward_id,
    };
}
