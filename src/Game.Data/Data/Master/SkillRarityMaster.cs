using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>What a card rarity allows: the highest level of the strength curve and the level-cost pattern of its cards.</summary>
public sealed class SkillRarityMaster : IndexableDataObject<SkillRarityMaster, int>
{
    public override int IndexKey => Rarity;

    /// <summary>1 N, 2 R, 3 SR, 4 SSR.</summary>
    public int Rarity { get; set; }

    /// <summary>The highest card level of the strength curve and the detail views (the level-up cap is a setting).</summary>
    public int MaxLevel { get; set; }

    /// <summary>The first key of this rarity's level-cost rows.</summary>
    public int ExpPatternID { get; set; }

    public int SalesValue { get; set; }

    public static SkillRarityMaster CreateFrom(GetMasterData.MstSkillRarityItem item) => new()
    {
        Rarity = item.msr_rarity,
        MaxLevel = item.msr_max_level,
        ExpPatternID = item.msr_exp_pattern_id,
        SalesValue = item.msr_sales_value,
    };
}
