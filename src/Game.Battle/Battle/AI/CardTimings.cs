using Data.Master;

namespace Battle.AI;

/// <summary>Reads the bot's timing tables at one <see cref="AISkillTiming"/>: whether an attack or a buff card may be played then.</summary>
public static class CardTimings
{
    /// <summary>Whether an attack card may be played at <paramref name="timing"/>; any timing outside 0 to 7 allows it.</summary>
    public static bool AllowsAttackCard(this AttackTimingAIMaster row, AISkillTiming timing) => timing switch
    {
        AISkillTiming.TimingAttackOnStartCombo => row.EnableSkillUseAttackOnStartCombo,
        AISkillTiming.TimingAttackOnFinishCombo => row.EnableSkillUseAttackOnFinishCombo,
        AISkillTiming.TimingAttackOnGainGauge => row.EnableSkillUseAttackOnGainGauge,
        AISkillTiming.TimingAttackOnInvokeSkill => row.EnableSkillUseAttackOnInvokeSkill,
        AISkillTiming.TimingDefenseOnStartCombo => row.EnableSkillUseDefenseOnStartCombo,
        AISkillTiming.TimingDefenseOnStartExtraCombo => row.EnableSkillUseDefenseOnStartExtraCombo,
        AISkillTiming.TimingDefenseOnGainGauge => row.EnableSkillUseDefenseOnGainGauge,
        AISkillTiming.TimingDefenseOnInvokeSkill => row.EnableSkillUseDefenseOnInvokeSkill,
        _ => true,
    };

    /// <summary>Whether a buff card may be played at <paramref name="timing"/>; false at every timing no flag names.</summary>
    public static bool AllowsBuffCard(this BuffTimingAIMaster row, AISkillTiming timing) => timing switch
    {
        AISkillTiming.TimingAttackOnStartCombo => row.EnableBuffSkillUseAttackOnStartCombo,
        AISkillTiming.TimingAttackOnGainGauge => row.EnableBuffSkillUseAttackOnGainGauge,
        AISkillTiming.TimingDefenseOnStartCombo or AISkillTiming.TimingDefenseOnStartExtraCombo => row.EnableBuffSkillUseDefenseOnStartCombo,
        AISkillTiming.TimingDefenseOnGainGauge => row.EnableBuffSkillUseDefenseOnGainGauge,
        _ => false,
    };
}
