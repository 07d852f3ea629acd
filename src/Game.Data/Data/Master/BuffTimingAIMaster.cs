using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>When the card-hand bot may play buff cards. No flag covers the timings 1, 3 and 7: buffs are never played then.</summary>
public sealed class BuffTimingAIMaster : IndexableDataObject<BuffTimingAIMaster, int>
{
    public override int IndexKey => BuffTimingAIID;

    public int BuffTimingAIID { get; set; }

    public bool EnableBuffSkillUseAttackOnStartCombo { get; set; }

    public bool EnableBuffSkillUseAttackOnGainGauge { get; set; }

    /// <summary>Consulted at the start of the opponent's combo and of its extra combo.</summary>
    public bool EnableBuffSkillUseDefenseOnStartCombo { get; set; }

    public bool EnableBuffSkillUseDefenseOnGainGauge { get; set; }

    public static BuffTimingAIMaster CreateFrom(GetMasterData.MstAiBuffSkillItem value) => new()
    {
        BuffTimingAIID = value.mabs_id,
        EnableBuffSkillUseAttackOnStartCombo = value.mabs_attack_phase1 != 0,
        EnableBuffSkillUseAttackOnGainGauge = value.mabs_attack_phase2 != 0,
        EnableBuffSkillUseDefenseOnStartCombo = value.mabs_defense_phase1 != 0,
        EnableBuffSkillUseDefenseOnGainGauge = value.mabs_defense_phase2 != 0,
    };
}
