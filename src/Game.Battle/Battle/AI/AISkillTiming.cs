namespace Battle.AI;

/// <summary>The moments at which the card-hand bot may play a card: 0 to 3 in its own attack, 4 to 7 in its defence.</summary>
public enum AISkillTiming
{
    TimingAttackOnStartCombo = 0,
    TimingAttackOnFinishCombo = 1,
    TimingAttackOnGainGauge = 2,
    TimingAttackOnInvokeSkill = 3,
    TimingDefenseOnStartCombo = 4,
    TimingDefenseOnStartExtraCombo = 5,
    TimingDefenseOnGainGauge = 6,
    TimingDefenseOnInvokeSkill = 7,
}
