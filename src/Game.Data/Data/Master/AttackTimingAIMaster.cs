/*
 * Turns a server row of attack-card timings into flags that an AIMaster row selects through its
 * AttackTimingAI id. CreateFrom copies the id and reduces eight phase numbers to booleans, and
 * IndexKey offers that id as the table key.
 */
using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>When the card-hand bot may play attack cards: one flag per timing of the bot (0 to 3 in its attack, 4 to 7 in its defence).</summary>
public sealed class AttackTimingAIMaster : IndexableDataObject<AttackTimingAIMaster, int>
{
    public override int IndexKey => AttackTimingAIID;

    public int AttackTimingAIID { get; set; }

    public bool EnableSkillUseAttackOnStartCombo { get; set; }

    public bool EnableSkillUseAttackOnFinishCombo { get; set; }

    public bool EnableSkillUseAttackOnGainGauge { get; set; }

    public bool EnableSkillUseAttackOnInvokeSkill { get; set; }

    public bool EnableSkillUseDefenseOnStartCombo { get; set; }

    public bool EnableSkillUseDefenseOnStartExtraCombo { get; set; }

    public bool EnableSkillUseDefenseOnGainGauge { get; set; }

    public bool EnableSkillUseDefenseOnInvokeSkill { get; set; }

    /// <summary>
    /// A phase value of 0 gives false and any other value true, so 2 or -1 also enables the timing.
    /// Phase numbers restart for defence and differ in meaning: attack phase 2 is the finish of a
    /// combo, defence phase 2 the start of the extra combo.
    /// </summary>
    public static AttackTimingAIMaster CreateFrom(GetMasterData.MstAiAttackSkillItem value) => new()
    {
        AttackTimingAIID = value.maas_id,
        EnableSkillUseAttackOnStartCombo = value.maas_attack_phase1 != 0,
        EnableSkillUseAttackOnFinishCombo = value.maas_attack_phase2 != 0,
        EnableSkillUseAttackOnGainGauge = value.maas_attack_phase3 != 0,
        EnableSkillUseAttackOnInvokeSkill = value.maas_attack_phase4 != 0,
        EnableSkillUseDefenseOnStartCombo = value.maas_defense_phase1 != 0,
        EnableSkillUseDefenseOnStartExtraCombo = value.maas_defense_phase2 != 0,
        EnableSkillUseDefenseOnGainGauge = value.maas_defense_phase3 != 0,
        EnableSkillUseDefenseOnInvokeSkill = value.maas_defense_phase4 != 0,
    };
}
