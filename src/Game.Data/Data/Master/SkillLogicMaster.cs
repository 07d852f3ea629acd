using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// One row of the card-hand bot's card-choice settings: a number per logic, 0 switching the logic off and any other
/// value switching it on with that value as its parameter. An AI pattern names one row for attack and one for defence.
/// </summary>
public sealed class SkillLogicMaster : IndexableDataObject<SkillLogicMaster, int>
{
    public override int IndexKey => SkillLogicID;

    public int SkillLogicID { get; set; }

    public int LogicPatternByCost { get; set; }

    public int LogicPatternByRarity { get; set; }

    public int LogicPatternByRemainderHP { get; set; }

    public int LogicPatternByRivalGauge { get; set; }

    public int LogicPatternByKeepGauge { get; set; }

    public int LogicPatternByGaugeLower { get; set; }

    public int LogicPatternByGaugeUpper { get; set; }

    public int LogicPatternByComboRetry { get; set; }

    public int LogicPatternByFinishCounter { get; set; }

    public int LogicPatternByRushCounter { get; set; }

    public static SkillLogicMaster CreateFrom(GetMasterData.MstAiSkillLogicItem value) => new()
    {
        SkillLogicID = value.masl_id,
        LogicPatternByCost = value.masl_cond_cost,
        LogicPatternByRarity = value.masl_cond_rarity,
        LogicPatternByRemainderHP = value.masl_cond_hp,
        LogicPatternByRivalGauge = value.masl_cond_rival_gauge,
        LogicPatternByKeepGauge = value.masl_cond_skill_use,
        LogicPatternByGaugeLower = value.masl_cond_gauge_lower,
        LogicPatternByGaugeUpper = value.masl_cond_gauge_upper,
        LogicPatternByComboRetry = value.masl_cond_combo_retry,
        LogicPatternByFinishCounter = value.masl_cond_finish_counter,
        LogicPatternByRushCounter = value.masl_cond_rash_counter,
    };
}
