namespace Common;

/// <summary>The kinds of PVP battle-log entry a skill clash reports.</summary>
public enum BattleLogType
{
    BattleCostUp = 15,
    BattleCostDown = 16,
    BattleCostUpByAttribute = 17,
    BattleCostReverse = 18,
    BattleEffectInvalid = 19,
    AriseCounter = 20,
    AriseAiki = 21,
    AriseGuard = 22,
    AriseGuardBreak = 23,
    AriseFaint = 24,
    AriseDamageCut = 25,
    SkillResultWin = 26,
    SkillResultWinByGuardBreak = 28,
    SkillResultDrawByGuard = 29,
}
