using Battle.Data;
using Battle.Interface;
using Common;

namespace Battle.Controllers;

/// <summary>
/// Records the steps of a skill clash into the battle log. It records only once a logged skill phase (a PVP battle's)
/// has bound its log; in other battles no such phase starts, so every report is dropped.
/// </summary>
public sealed class BattleLogSkillManager(BattleManager manager)
{
    private List<BattleLogData>? log;
    private Fighter? attacker;
    private Fighter? receiver;
    private SkillCalcData? attackerData;
    private SkillCalcData? receiverData;

    /// <summary>Binds the clash about to be fought: its log, its two fighters and their records.</summary>
    public void SetSkillPhaseData(ILoggedSkillPhase phase)
    {
        log = phase.BattleLogList;
        attacker = phase.Attacker;
        receiver = phase.Receiver;
        attackerData = phase.CalcData;
        receiverData = phase.CounterCalcData;
    }

    /// <summary>An entry of the record's side, when the record holds a card.</summary>
    public void AddSkillBattleLog(BattleLogType type, SkillCalcData data)
    {
        if (data.Skill is not null && FighterOf(data) is { } user)
        {
            AddSkillBattleLog(type, user);
        }
    }

    /// <summary>
    /// An entry of the fighter's side, with the fighter's cost modifier for a cost change, when the clash is one of
    /// two cards: a card met by no counter card has nothing to clash with.
    /// </summary>
    public void AddSkillBattleLog(BattleLogType type, Fighter user)
    {
        if (log is null || receiverData is not { Skill: not null })
        {
            return;
        }
        var cost = user.Params.Status.SkillBattleCost;
        var (param, value, side) = type switch
        {
            BattleLogType.BattleCostUp => (ParameterType.Value, (int)cost.GetBuffTotalValue(), SideOf(user)),
            BattleLogType.BattleCostDown => (ParameterType.Value, (int)cost.GetDebuffTotalValue(), SideOf(user)),
            BattleLogType.BattleCostUpByAttribute => (ParameterType.Value, 1, SideOf(user)),
            >= BattleLogType.BattleCostReverse and <= BattleLogType.AriseDamageCut => (ParameterType.Value, 0, SideOf(user)),
            _ => (default(ParameterType), 0, TargetType.None),
        };
        log.Add(new BattleLogData { T = type, P = param, V = value, O = side });
    }

    /// <summary>An entry of the given kind and value for the side of the record.</summary>
    public void AddLog(BattleLogType type, ParameterType paramType, int param, SkillCalcData skillData)
    {
        if (log is null || FighterOf(skillData) is not { } fighter)
        {
            return;
        }
        log.Add(new BattleLogData { T = type, P = paramType, V = param, O = SideOf(fighter) });
    }

    private Fighter? FighterOf(SkillCalcData data) => data == attackerData ? attacker : data == receiverData ? receiver : null;

    private TargetType SideOf(Fighter fighter) => fighter == manager.Env.Player ? TargetType.Player : TargetType.Enemy;
}
